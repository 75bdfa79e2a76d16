/*
 * Plays whole exchanges between the player and the enemy in a simulated scene and checks what they
 * leave in the log, the health, the sounds and the flags. Each test starts a round, sets up a
 * state, presses HUD buttons or raises a static channel, then advances time with Run, since
 * nothing lands until frames pass. Raises are logged with their times, so a test can measure the
 * delay from a press or release to a blow. The timelines in the tests count seconds.
 */
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Tests.Fighters;

/// <summary>Two fighters exchange blows through the HUD's buttons, frame by frame.</summary>
public sealed class FightTests : IDisposable
{
    private readonly FightScene f = new();

    /// <summary>
    /// The channels are static and outlive a test; xUnit builds a new instance for each row, so
    /// each row gets its own scene, disposed of here.
    /// </summary>
    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(WeaponType.Fists, 15)]
    [InlineData(WeaponType.Katana, 30)]
    [InlineData(WeaponType.Naginata, 35)]
    public void A_tap_gives_one_normal_blow_of_the_player_damage_plus_the_weapon_at_the_hit_frame(WeaponType _weapon, int _damage)
    {
        PlayerController.RaisePlayerSetWeaponAction(_weapon);
        f.StartRound();
        // Guards the table itself: each expected number must be the stored player damage plus the
        // weapon's own, so changed game data fails here and not in the checks on the blow.
        Assert.Equal(_damage, f.Storage.GetPlayerDamage() + f.Data.GetWeaponByType(_weapon)!.Dmg);

        // press 0.0 ─ release 0.1: the attack starts ─ hit frame 0.3 later
        f.HoldAttack(0.1);
        var releasedAt = f.Now;
        // Stops 0.25 s after the release, 0.05 s short of the hit frame, to show that no damage
        // comes early; the next run goes on to 0.35 s.
        f.Run(TestClips.Hit - 0.05);
        Assert.Equal(0, f.Log.Count<EnemyHurt>());
        f.Run(0.1);

        var blow = Assert.Single(f.Log.Of<EnemyHurt>());
        Assert.Equal((_damage, false, false), (blow.Damage, blow.Charged, blow.Fatality)); // neither charged nor a finishing move
        Assert.InRange(f.Log.TimeOf(blow)!.Value - releasedAt, TestClips.Hit, TestClips.Hit + 0.05);
        Assert.Equal(f.Enemy.maxHp - _damage, f.Enemy.currHp);
        Assert.Equal([new EnemyOnHitWriting(_damage)], f.Log.Of<EnemyOnHitWriting>());
        f.Run(2);
        Assert.Equal(1, f.Log.Count<EnemyHurt>());
    }

    [Fact]
    public void A_two_second_hold_gives_a_charged_blow_of_twice_the_damage()
    {
        f.StartRound();

        // press 0.0 ─ bar 0.3 ─ launch 2.0 ─ hit frame 2.3
        var pressedAt = f.Now;
        f.PressAttack();
        // The launch comes at 2.0 with the button still down; letting go at 2.2, before the hit
        // frame at 2.3, must not cancel the blow.
        f.Run(2.2);
        f.ReleaseAttack();
        f.Run(0.5);

        Assert.InRange(f.Log.TimeOf(new PlayerShowChargeBar(2f))!.Value - pressedAt, 0.3, 0.32);
        Assert.Equal<Raise>([new PlayerShowChargeBar(2f), new PlayerHideChargeBar(true)], [.. f.Log.Of<PlayerShowChargeBar>(), .. f.Log.Of<PlayerHideChargeBar>()]);
        Assert.InRange(f.Log.TimeOf(new PlayerHideChargeBar(true))!.Value - pressedAt, 2.0, 2.02);
        var charged = Assert.Single(f.Log.Of<EnemyHurt>());
        // The raise carries the plain 15 and the charged flag; the receiver doubles it, so the
        // text and the health loss are 2 × 15 = 30.
        Assert.Equal((15, true, false), (charged.Damage, charged.Charged, charged.Fatality));
        Assert.Equal([new EnemyOnHitWriting(30)], f.Log.Of<EnemyOnHitWriting>());
        Assert.Equal(f.Enemy.maxHp - 30, f.Enemy.currHp);
    }

    [Fact]
    public void A_normal_blow_on_the_raised_guard_is_blocked_and_takes_nothing()
    {
        f.StartRound();
        f.PressBlock();
        // The guard goes up only after a short wait in its routine, so time must pass before the
        // blow.
        f.Run(0.2);
        Assert.True(f.Player.isBlocking);

        EnemyController.RaiseTutorialEnemyDoNormalHitAction();
        f.Run(TestClips.Hit + 0.1);

        // A blocked blow is still raised as a hurt; the receiver turns it into a 0.
        Assert.Single(f.Log.Of<PlayerHurt>());
        Assert.Equal([new PlayerOnHitWriting(0)], f.Log.Of<PlayerOnHitWriting>());
        Assert.Equal(f.Player.maxHp, f.Player.currHp);
        Assert.Contains("Block_unarmed_attack", f.SoundsOf(f.Player));
        Assert.Empty(f.Vibrations.Patterns);
        Assert.True(f.Player.isBlocking);
    }

    [Fact]
    public void A_counter_in_the_window_meets_the_enemy_blow_with_minus_one()
    {
        f.StartRound(_attackRate: 100);
        // window opens 0.1 ─ block press: counter ─ enemy attack 0.3 ─ enemy hit 0.6 ─ counter ends 0.8
        Assert.True(f.Driver.RunUntil(() => f.Player.isCounterAvailable, 1));
        // With the window open the press launches a counter instead of a guard, and the release
        // right after does not end it.
        f.PressBlock();
        f.ReleaseBlock();
        Assert.True(f.Player.isPerformingCounter);
        // Runs from 0.1 to 0.7: past the enemy's hit at 0.6, but before the counter ends at 0.8.
        f.Run(0.6);

        Assert.Equal([new HideCounterIcon(true)], f.Log.Of<HideCounterIcon>().Take(1));
        Assert.Single(f.Log.Of<PlayerHurt>());
        // -1 is the text for a countered blow, not a loss: health stays full.
        Assert.Equal([new PlayerOnHitWriting(-1)], f.Log.Of<PlayerOnHitWriting>());
        Assert.Equal(f.Player.maxHp, f.Player.currHp);
        Assert.False(f.Player.isStunned);
        Assert.Contains("Block_unarmed_attack", f.SoundsOf(f.Player));
        // The counter's own blow landed on the attacking enemy without stopping its attack.
        Assert.Equal([new EnemyOnHitWriting(15)], f.Log.Of<EnemyOnHitWriting>());
        Assert.False(f.Enemy.isStunned);
    }

    [Fact]
    public void Knocking_the_enemy_out_runs_the_finishing_move_and_ends_the_round_once_in_victory()
    {
        f.StartRound();
        // Less than the 15 of a bare-handed tap: 10 - 15 = -5, which the bar must show as 0.
        f.Enemy.SetHealth(10);

        // tap ─ hit: knock-out ─ 1 s ─ finishing move ─ its hit frame: death and the round's end
        f.HoldAttack(0.1);
        f.Run(TestClips.Hit + 0.05);
        Assert.Equal([new EnemyUpdateHpBar(0, 110)], f.Log.Of<EnemyUpdateHpBar>());
        Assert.Equal([new PlayerSetFatality()], f.Log.Of<PlayerSetFatality>());
        Assert.True(f.Enemy.anim.CurrentState!.Name == "stun");
        Assert.False(f.Player.isPlayerControllable);
        f.Run(1 + TestClips.FatalityHit + 0.1);

        Assert.Equal([new RoundFinish(RoundResult.Victory)], f.Log.Of<RoundFinish>());
        Assert.Equal(1, f.Enemy.roundsLeft);
        Assert.True(f.Enemy.isOutOfScene);
        Assert.Equal("death", f.Enemy.anim.CurrentState!.Name);
        Assert.InRange(f.Player.fatalityId, 0, 4);
        // The tap's own blow is in the log too, so the finishing one is the last.
        var finishing = f.Log.Of<EnemyHurt>()[^1];
        Assert.Equal((true, f.Player.fatalityId), (finishing.Fatality, finishing.FatalityId));
        f.Run(3);
        Assert.Equal(1, f.Log.Count<RoundFinish>());
    }

    [Fact]
    public void Being_knocked_out_lets_the_enemy_finish_the_player_and_ends_the_round_once_in_defeat()
    {
        f.StartRound();
        f.Player.SetHealth(10);

        EnemyController.RaiseTutorialEnemyDoNormalHitAction();
        f.Run(TestClips.Hit + 0.05);
        Assert.Equal([new EnemySetFatality()], f.Log.Of<EnemySetFatality>());
        Assert.Equal(0, f.Player.currHp);
        f.Run(1 + TestClips.FatalityHit + 0.1);

        Assert.Equal([new RoundFinish(RoundResult.Defeat)], f.Log.Of<RoundFinish>());
        Assert.Equal(1, f.Player.roundsLeft);
        Assert.True(f.Player.isOutOfScene);
        f.Run(3);
        Assert.Equal(1, f.Log.Count<RoundFinish>());
    }

    [Fact]
    public void Slow_motion_stretches_a_clip_fivefold_but_a_two_second_hold_still_charges_in_two_seconds_of_wall_time()
    {
        f.StartRound();
        // At 0.2 a clip takes 1 / 0.2 = 5 times as long, hence the factor 5 below.
        f.Scene.Time.TimeScale = 0.2f;

        // release 0.1 ─ hit frame 0.3 of clip time, 1.5 s of wall time later
        f.HoldAttack(0.1);
        var releasedAt = f.Now;
        f.Run(5 * TestClips.Hit - 0.1);
        Assert.Equal(0, f.Log.Count<EnemyHurt>());
        f.Run(0.2);
        Assert.InRange(f.Log.TimeOf(f.Log.Of<EnemyHurt>()[0])!.Value - releasedAt, 5 * TestClips.Hit, 5 * TestClips.Hit + 0.1);

        f.Run(5 * TestClips.AttackLength);
        Assert.True(f.Player.isNextAttackAllowed);
        var pressedAt = f.Now;
        f.PressAttack();
        // In scaled time this is only 0.42 s, so a charge timed by the slowed clock would not
        // launch.
        f.Run(2.1);
        f.ReleaseAttack();
        Assert.InRange(f.Log.TimeOf(new PlayerHideChargeBar(true))!.Value - pressedAt, 2.0, 2.02);
    }
}
