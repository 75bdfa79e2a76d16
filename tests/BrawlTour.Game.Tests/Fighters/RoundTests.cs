/*
 * Checks how fighters get ready for a round, come back onto the stage and lose or regain rounds.
 * The tests raise the static game actions that the fighters listen to, run the scene's clock and
 * compare the log with the expected raises in order. Whether a fighter is off the stage decides
 * the path: one standing there reports ready within the prepare call, while one outside first
 * travels from the entry point to its stand point. LoseARound brings the player into that second
 * state.
 */
using BrawlTour.Game.Core;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Tests.Fighters;

/// <summary>Round preparation, the walk back onto the stage after a lost round, and the level's rounds.</summary>
public sealed class RoundTests : IDisposable
{
    private readonly FightScene f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_fighter_on_the_stage_reports_ready_at_once_with_full_health_and_the_chosen_weapon()
    {
        f.StartRound();
        PlayerController.RaisePlayerSetWeaponAction(WeaponType.Sai);
        // Health of 1 makes the restored 110 visible; without it a preparation that left health
        // alone would pass too.
        f.Player.SetHealth(1);
        f.Log.Clear();

        GameManager.RaiseRoundPrepareAction();

        // The order counts as well: each fighter reports health, then rounds, then ready, with the
        // player before the enemy.
        Assert.Equal([new PlayerUpdateHpBar(110, 110), new PlayerUpdateRounds(2), new PlayerIsReadyToFight(), new EnemyUpdateHpBar(110, 110), new EnemyUpdateRounds(2), new EnemyIsReadyToFight()],
            f.Log.Raises);
        Assert.Equal((15 + 10, true, WeaponType.Sai), (f.Player.currDmg, f.Player.isArmed, f.Player.currWeapon!.WeaponType));
        Assert.Equal((2f, 0.3f, 1f), (f.Player.chargeDuration, f.Player.chargedAttackDelay, f.Enemy.chargeDuration));
        Assert.Equal((50, 50, 30), (f.Enemy.attackRate, f.Enemy.blockRate, f.Enemy.chargedAttackRate));
    }

    // Off the stage at a round's preparation: the enemy at the first round, the player after losing one.
    [Theory]
    [InlineData("enemy", 2)]
    [InlineData("player", 1)]
    public void A_fighter_off_the_stage_comes_in_and_reports_ready_only_on_landing_2_4_seconds_later(string _who, int _roundsLeft)
    {
        var onPlayer = _who == "player";
        Fighter who = onPlayer ? f.Player : f.Enemy;
        // The enemy is off the stage from the beginning, so a round has to be lost only for the
        // player's case.
        if (onPlayer) LoseARound();
        Assert.True(who.isOutOfScene);
        f.Log.Clear();
        // Losing the round may already have logged jumps, so the test compares the count before
        // and after instead of expecting exactly one.
        var jumps = f.SoundsOf(who).Count(s => s == "Jump");

        var start = f.Now;
        GameManager.RaiseRoundPrepareAction();
        // The other fighter stands on the stage and is ready at once.
        Assert.Equal(onPlayer ? [new EnemyIsReadyToFight()] : [new PlayerIsReadyToFight()], f.Log.Raises.Where(r => r is PlayerIsReadyToFight or EnemyIsReadyToFight));
        Assert.Equal(FightScene.EntryPoint, who.Node.Position);
        if (onPlayer) Assert.True(f.Player.anim.IsTriggerSet(FighterAnim.ReturnToScene));
        Assert.True(f.Driver.RunUntil(() => f.Log.Count(onPlayer ? new PlayerIsReadyToFight() : new EnemyIsReadyToFight()) == 1, 5));

        // The 0.02 s of slack covers a little more than one frame at 60 frames a second.
        Assert.InRange(f.Now - start, 2.4, 2.42);
        Assert.Equal(FightScene.StandPoint, who.Node.Position);
        Assert.False(who.isOutOfScene);
        Assert.Equal(jumps + 1, f.SoundsOf(who).Count(s => s == "Jump"));
        // The raises are filtered by side because the fighter already on the stage logs its own
        // during the same preparation.
        Assert.Equal(onPlayer
                ? [new PlayerIsOnStage(), new PlayerUpdateHpBar(110, 110), new PlayerUpdateRounds(_roundsLeft), new PlayerIsReadyToFight()]
                : [new EnemyUpdateHpBar(110, 110), new EnemyUpdateRounds(_roundsLeft), new EnemyIsReadyToFight()],
            f.Log.Raises.Where(r => onPlayer ? r is IPlayerSide : r is IEnemySide));
    }

    /// <summary>The enemy's blow knocks the player out and its finishing move ends the round.</summary>
    private void LoseARound()
    {
        f.StartRound();
        f.Player.SetHealth(1);
        EnemyController.RaiseTutorialEnemyDoNormalHitAction();
        // The blow lands at 0.3 s, the finishing move follows a second later and hits 0.5 s into
        // its clip; with 0.1 s to spare that is 1.9 s.
        f.Run(TestClips.Hit + 1 + TestClips.FatalityHit + 0.1);
        Assert.Equal(1, f.Player.roundsLeft);
    }

    [Fact]
    public void The_walk_back_after_a_lost_level_tells_the_result_screen_on_landing()
    {
        f.Player.Node.Position = FightScene.EntryPoint;

        PlayerController.RaisePlayerGoToStageAction();
        // Long enough for the 2.4 s entrance that the test above measures.
        f.Run(2.5);

        Assert.Equal([new PlayerIsOnStage()], f.Log.Of<PlayerIsOnStage>());
        Assert.False(f.Player.isOutOfScene);
    }

    [Fact]
    public void A_lost_round_takes_one_round_from_the_enemy_and_a_new_level_gives_both_back()
    {
        f.StartRound();
        f.Enemy.SetHealth(1);
        f.HoldAttack(0.05);
        // The tap takes the last point of health, then the same 1.9 s as in LoseARound lets the
        // finishing blow land and take the round.
        f.Run(TestClips.Hit + 1 + TestClips.FatalityHit + 0.1);
        Assert.Equal((1, true), (f.Enemy.roundsLeft, f.Enemy.isOutOfScene));

        EnemyController.RaiseEnemyResetRoundsAction();
        PlayerController.RaisePlayerResetRoundsAction();

        Assert.Equal((2, 2), (f.Enemy.roundsLeft, f.Player.roundsLeft));
    }

    [Fact]
    public void The_round_start_gives_the_player_control_and_its_end_takes_it_away_with_both_buttons()
    {
        f.PrepareRound();
        Assert.False(f.Player.isPlayerControllable);
        GameManager.RaiseRoundStartAction();
        Assert.True(f.Player.isPlayerControllable);
        f.PressBlock();
        f.PressAttack();

        // Both buttons are down and no time runs after this call, so the finish itself must clear
        // the two flags along with the control.
        GameManager.RaiseRoundFinishAction(RoundResult.Victory);

        Assert.False(f.Player.isPlayerControllable || f.Player.isBlockBtnPressed || f.Player.isAttackBtnPressed);
    }
}
