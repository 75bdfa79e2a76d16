/*
 * Checks the receiving side of a blow by raising the hurt channels directly, so no attack clip has
 * to reach its hit frame first. PutIn brings the receiver into a state and clears the log, the
 * blow helpers raise one hit, and the tests then read health, stun, tint, sounds, vibrations and
 * logged raises. The large table sets the receiver's states against normal and charged blows; the
 * other tests take single rules, such as deaths, tutorial mode, knock-outs and blinking. Each test
 * starts the round before it sends a blow.
 */
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Tests.Fighters;

/// <summary>What a blow of 10 does to the fighter it reaches, by the receiver's state.</summary>
public sealed class HurtTests : IDisposable
{
    private readonly FightScene f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// An ordinary hit: the false and -1 after the charged flag mean no finishing move and no move
    /// id.
    /// </summary>
    private static void BlowOnPlayer(int _damage, bool _charged, int _attackId = 0) =>
        PlayerController.RaisePlayerHurtAction(_damage, _attackId, _charged, false, -1, false);

    private static void BlowOnEnemy(int _damage, bool _charged, int _attackId = 0, bool _playerIsArmed = false) =>
        EnemyController.RaiseEnemyHurtAction(_damage, _attackId, _charged, false, -1, _playerIsArmed);

    /// <summary>Puts the receiver in a state; "idle" leaves it as the round started.</summary>
    private void PutIn(string _receiver, string _state)
    {
        // A pair without a case changes nothing, which is how "idle" works, so a new state needs
        // its own case here.
        switch (_receiver, _state)
        {
            case ("player", "guard"):
                f.PressBlock();
                // Gives the guard routine time to put the guard up.
                f.Run(0.15);
                break;
            case ("player", "counter"):
                // Opens the counter window by hand; the press that follows then starts a counter
                // and not a guard.
                PlayerController.RaisePlayerSetCounterAction(true);
                f.PressBlock();
                break;
            case ("enemy", "guard"):
                // 100 makes the guard certain where it would otherwise depend on a draw; it is up
                // without any time passing.
                f.Enemy.SetRates(_block: 100);
                EnemyController.RaiseEnemyTryToBlockAction();
                break;
            case ("enemy", "attacking"):
                // No time is run, so the blow meets the enemy before its own hit frame.
                EnemyController.RaiseTutorialEnemyDoNormalHitAction();
                break;
            case ("enemy", "charging"):
                // Both chances are needed: one to attack at all, the other to make that attack a
                // charged one.
                f.Enemy.SetRates(_attack: 100, _charged: 100);
                Assert.True(f.Driver.RunUntil(() => f.Enemy.isCharging, 1));
                break;
        }
        // Setting up a state raises channels too; clearing leaves just what the blow causes.
        f.Log.Clear();
    }

    // receiver, state, charged ─ hp lost, hurt, blink red, buzz, text
    [Theory]
    [InlineData("player", "idle", false, 10, true, true, true, 10)]
    [InlineData("player", "idle", true, 20, true, true, true, 20)]
    [InlineData("player", "guard", false, 0, false, false, false, 0)]
    [InlineData("player", "guard", true, 20, true, true, false, 20)]
    [InlineData("player", "counter", false, 0, false, false, true, -1)]
    [InlineData("player", "counter", true, 20, true, true, true, 20)]
    [InlineData("enemy", "idle", false, 10, true, true, true, 10)]
    [InlineData("enemy", "idle", true, 20, true, true, true, 20)]
    [InlineData("enemy", "charging", false, 10, true, true, true, 10)]
    [InlineData("enemy", "attacking", false, 10, false, true, true, 10)]
    [InlineData("enemy", "attacking", true, 20, false, true, true, 20)]
    [InlineData("enemy", "guard", false, 0, false, false, false, 0)]
    [InlineData("enemy", "guard", true, 20, true, true, false, 20)]
    public void A_blow_of_10_by_the_receivers_state(string _receiver, string _state, bool _charged, int _lost, bool _hurt, bool _red, bool _buzz, int _text)
    {
        var onPlayer = _receiver == "player";
        Fighter receiver = onPlayer ? f.Player : f.Enemy;
        f.StartRound();
        PutIn(_receiver, _state);

        if (onPlayer) BlowOnPlayer(10, _charged);
        else BlowOnEnemy(10, _charged);

        // A guarding player hit by a charged 10 loses 2 × 10 = 20, since the guard stops only
        // normal blows.
        Assert.Equal(receiver.maxHp - _lost, receiver.currHp);
        // An attacking enemy loses health but is not stunned, so its attack goes on.
        Assert.Equal(_hurt, receiver.isStunned);
        Assert.Equal(_red ? BlinkColors.Red : BlinkColors.Grey, FightScene.TintOf(receiver.skins[0]));
        // The buzz is not tied to the loss: a counter buzzes with nothing lost, while a charged
        // blow through the guard costs 20 without a buzz.
        Assert.Equal(_buzz ? 1 : 0, f.Vibrations.Patterns.Count);
        Assert.Equal([_lost > 0 ? "Hurt_by_punch" : "Block_unarmed_attack"], f.SoundsOf(receiver));
        if (onPlayer)
        {
            Assert.Equal([new PlayerOnHitWriting(_text)], f.Log.Of<PlayerOnHitWriting>());
            // The bar is sent even when the blow took nothing.
            Assert.Equal([new PlayerUpdateHpBar(f.Player.currHp, f.Player.maxHp)], f.Log.Of<PlayerUpdateHpBar>());
        }
        else
        {
            Assert.Equal([new EnemyOnHitWriting(_text)], f.Log.Of<EnemyOnHitWriting>());
            Assert.Equal([new EnemyUpdateHpBar(f.Enemy.currHp, f.Enemy.maxHp)], f.Log.Of<EnemyUpdateHpBar>());
            // A charged blow drops the enemy's guard at once; a mob's second body part blinks with the first; every
            // blow on the enemy closes the counter window.
            Assert.False(f.Enemy.isBlocking && _charged);
            Assert.Equal(_red ? BlinkColors.Red : BlinkColors.Grey, f.Enemy.subRndr!.Color);
            Assert.Equal([new PlayerSetCounter(false)], f.Log.Of<PlayerSetCounter>());
        }
    }

    // The jabs and hooks are punches, the kicks kick; any weapon sounds as one.
    [Theory]
    [InlineData(false, 0, "Hurt_by_punch")]
    [InlineData(false, 2, "Hurt_by_kick")]
    [InlineData(false, 4, "Hurt_by_punch")]
    [InlineData(false, 5, "Hurt_by_kick")]
    [InlineData(false, 6, "Hurt_by_kick")]
    [InlineData(true, 1, "Hurt_by_weapon")]
    public void A_landed_blow_sounds_by_the_attackers_weapon_and_attack(bool _armed, int _attackId, string _sound)
    {
        f.StartRound();

        BlowOnEnemy(10, _charged: false, _attackId, _armed);

        Assert.Equal([_sound], f.SoundsOf(f.Enemy));
    }

    // Finishing move ─ the victim's death clip (two of them by a draw of 51 chances in 101)
    [Theory]
    [InlineData(0, "1")]
    [InlineData(1, "3")]
    [InlineData(2, "1 3")]
    [InlineData(3, "2 3")]
    [InlineData(4, "1 3")]
    [InlineData(5, "4")]
    public void A_finishing_blow_plays_the_death_its_move_calls_for(int _fatalityId, string _deaths)
    {
        f.StartRound();

        // The finishing flag kills, not the damage: 10 would leave an enemy at full health alive.
        // Only move 5 is sent as an armed attack.
        EnemyController.RaiseEnemyHurtAction(10, 0, false, true, _fatalityId, _fatalityId == 5);

        // Some moves draw between two deaths, so either listed id is right; splitting makes the
        // check compare whole ids.
        Assert.Contains(f.Enemy.deathId.ToString(), _deaths.Split(' '));
        Assert.Equal(f.Enemy.deathId, f.Enemy.anim.GetInteger(FighterAnim.DeathId));
        Assert.True(f.Enemy.isOutOfScene);
        Assert.Equal([new RoundFinish(RoundResult.Victory)], f.Log.Of<RoundFinish>());
    }

    [Fact]
    public void An_attacking_enemy_takes_the_blow_and_its_own_blow_still_arrives()
    {
        f.StartRound();
        EnemyController.RaiseTutorialEnemyDoNormalHitAction();
        // Half way to the hit frame, at 0.15 s; the second run brings the attack to 0.45 s, past
        // its hit at 0.3.
        f.Run(TestClips.Hit / 2);

        BlowOnEnemy(10, _charged: false);
        f.Run(TestClips.Hit);

        Assert.Equal(f.Enemy.maxHp - 10, f.Enemy.currHp);
        Assert.Single(f.Log.Of<PlayerHurt>());
        Assert.Equal(f.Player.maxHp - f.Enemy.currDmg, f.Player.currHp);
    }

    [Fact]
    public void In_tutorial_mode_a_blow_takes_no_health_and_shows_no_damage_it_did_not_do()
    {
        f.StartRound();
        PlayerController.RaiseTutorialPlayerSetTutorialModeAction(true);
        EnemyController.RaiseTutorialEnemySetTutorialModeAction(true);

        // 500 is far above full health, so outside tutorial mode each blow would be a knock-out.
        BlowOnPlayer(500, _charged: false);
        BlowOnEnemy(500, _charged: true);

        Assert.Equal(f.Player.maxHp, f.Player.currHp);
        Assert.Equal(f.Enemy.maxHp, f.Enemy.currHp);
        Assert.Empty(f.Log.Of<PlayerOnHitWriting>());
        Assert.Empty(f.Log.Of<EnemyOnHitWriting>());
        Assert.Empty(f.Log.Of<EnemySetFatality>());
        Assert.Empty(f.Log.Of<PlayerSetFatality>());
    }

    [Theory]
    [InlineData(8, PartSysType.Head_Blood)]    // 5 → -3: hurt while still alive, then set to 0
    [InlineData(5, PartSysType.Body_Blood)]    // exactly 0: the hurt already counts as a death
    public void A_knock_out_blow_clamps_health_to_zero_after_the_hurt_reaction(int _damage, PartSysType _blood)
    {
        f.StartRound();
        f.Player.SetHealth(5);

        BlowOnPlayer(_damage, _charged: false, _attackId: 0);

        // The kind of blood shows which health the reaction saw: -3 gives the head, exactly 0 the
        // body.
        Assert.Same(f.Player.vfxCtrl.partSysUnits.Find(u => u.PartSysType == _blood)!.PS, f.Player.vfxCtrl.blood_PS);
        Assert.Equal(0, f.Player.currHp);
        Assert.True(f.Player.anim.IsTriggerSet(FighterAnim.Stun));
        // There is one update, and it is sent after the clamp: 0 and not -3.
        Assert.Equal([new PlayerUpdateHpBar(0, 110)], f.Log.Of<PlayerUpdateHpBar>());
        Assert.Equal([new EnemySetFatality()], f.Log.Of<EnemySetFatality>());
        Assert.False(f.Player.isPlayerControllable);
    }

    [Fact]
    public void A_second_blow_within_the_blink_starts_no_second_blink_and_the_body_turns_white_again()
    {
        f.StartRound();
        BlowOnPlayer(10, _charged: false);   // red
        f.Run(0.05);
        // Set directly, because waiting for the guard routine would use up the 0.1 s blink.
        f.Player.RaiseGuard();

        BlowOnPlayer(10, _charged: false);   // blocked: it would blink grey

        Assert.Equal(BlinkColors.Red, FightScene.TintOf(f.Player.skins[0]));
        // 0.05 + 0.06 = 0.11 s, just past the first blink's 0.1 s; a blink restarted by the second
        // blow would still show.
        f.Run(0.06);
        Assert.Equal(BlinkColors.White, FightScene.TintOf(f.Player.skins[0]));
        Assert.Null(f.Player.blinkRoutine);
    }

    [Fact]
    public void The_boss_blinks_on_its_body_alone()
    {
        f.CallForBoss();
        f.StartRound();

        BlowOnEnemy(10, _charged: false);

        // The boss has no second renderer, so blinking has to cope with null here.
        Assert.Null(f.Boss.subRndr);
        Assert.Equal(BlinkColors.Red, FightScene.TintOf(f.Boss.skins[0]));
    }

    [Fact]
    public void The_enemy_hurt_stops_its_trails_at_once_the_player_keeps_them_until_its_clip_stops_them()
    {
        f.StartRound();
        f.Enemy.vfxCtrl.SetVfxTrail(WeaponType.Fists, 1, false, -1);
        f.Player.vfxCtrl.SetVfxTrail(WeaponType.Fists, 1, false, -1);

        BlowOnEnemy(10, _charged: false);
        BlowOnPlayer(10, _charged: false);

        Assert.Null(f.Enemy.vfxCtrl.R_Slash_PS);
        // The same trail call was made for both fighters, so the player's slash shows that there
        // was one to stop.
        Assert.NotNull(f.Player.vfxCtrl.R_Slash_PS);
    }

    [Fact]
    public void A_vibration_gate_that_is_closed_keeps_every_blow_silent_to_the_vibrator()
    {
        f.StartRound();
        // With the gate open each of these blows buzzes once, as the idle rows of the table show.
        VibrationController.CanVibration = false;

        BlowOnPlayer(10, _charged: false);
        BlowOnEnemy(10, _charged: false);

        Assert.Empty(f.Vibrations.Patterns);
    }
}
