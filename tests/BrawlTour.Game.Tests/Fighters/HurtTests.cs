using BrawlTour.Game.Fighters;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Tests.Fighters;

/// <summary>What a blow of 10 does to the fighter it reaches, by the receiver's state.</summary>
public sealed class HurtTests : IDisposable
{
    private readonly FightScene f = new();

    public void Dispose() => f.Dispose();

    private static void BlowOnPlayer(int _damage, bool _charged, int _attackId = 0) =>
        PlayerController.RaisePlayerHurtAction(_damage, _attackId, _charged, false, -1, false);

    private static void BlowOnEnemy(int _damage, bool _charged, int _attackId = 0) =>
        EnemyController.RaiseEnemyHurtAction(_damage, _attackId, _charged, false, -1, false);

    private void PutPlayerIn(string _state)
    {
        switch (_state)
        {
            case "guard":
                f.PressBlock();
                f.Run(0.15);
                break;
            case "counter":
                PlayerController.RaisePlayerSetCounterAction(true);
                f.PressBlock();
                break;
        }
        f.Log.Clear();
    }

    private void PutEnemyIn(string _state)
    {
        switch (_state)
        {
            case "guard":
                f.Enemy.SetRates(_block: 100);
                EnemyController.RaiseEnemyTryToBlockAction();
                break;
            case "attacking":
                EnemyController.RaiseTutorialEnemyDoNormalHitAction();
                break;
            case "charging":
                f.Enemy.SetRates(_attack: 100, _charged: 100);
                Assert.True(f.Driver.RunUntil(() => f.Enemy.isCharging, 1));
                break;
        }
        f.Log.Clear();
    }

    // state, charged ─ hp lost, hurt, blink red, buzz, text
    [Theory]
    [InlineData("idle", false, 10, true, true, true, 10)]
    [InlineData("idle", true, 20, true, true, true, 20)]
    [InlineData("guard", false, 0, false, false, false, 0)]
    [InlineData("guard", true, 20, true, true, false, 20)]
    [InlineData("counter", false, 0, false, false, true, -1)]
    [InlineData("counter", true, 20, true, true, true, 20)]
    public void A_blow_on_the_player(string _state, bool _charged, int _lost, bool _hurt, bool _red, bool _buzz, int _text)
    {
        f.StartRound();
        PutPlayerIn(_state);

        BlowOnPlayer(10, _charged);

        Assert.Equal(f.Player.maxHp - _lost, f.Player.currHp);
        Assert.Equal(_hurt, f.Player.isStunned);
        Assert.Equal(_red ? BlinkColors.Red : BlinkColors.Grey, FightScene.TintOf(f.Player.skins[0]));
        Assert.Equal(_buzz ? 1 : 0, f.Vibrations.Patterns.Count);
        Assert.Equal([new PlayerOnHitWriting(_text)], f.Log.Of<PlayerOnHitWriting>());
        Assert.Equal([new PlayerUpdateHpBar(f.Player.currHp, f.Player.maxHp)], f.Log.Of<PlayerUpdateHpBar>());
        Assert.Equal([_lost > 0 ? "Hurt_by_punch" : "Block_unarmed_attack"], f.SoundsOf(f.Player));
    }

    [Theory]
    [InlineData("idle", false, 10, true, true, true, 10)]
    [InlineData("idle", true, 20, true, true, true, 20)]
    [InlineData("charging", false, 10, true, true, true, 10)]
    [InlineData("attacking", false, 10, false, true, true, 10)]
    [InlineData("attacking", true, 20, false, true, true, 20)]
    [InlineData("guard", false, 0, false, false, false, 0)]
    [InlineData("guard", true, 20, true, true, false, 20)]
    public void A_blow_on_the_enemy(string _state, bool _charged, int _lost, bool _hurt, bool _red, bool _buzz, int _text)
    {
        f.StartRound();
        PutEnemyIn(_state);

        BlowOnEnemy(10, _charged);

        Assert.Equal(f.Enemy.maxHp - _lost, f.Enemy.currHp);
        Assert.Equal(_hurt, f.Enemy.isStunned);
        Assert.False(f.Enemy.isBlocking && _charged);
        Assert.Equal(_red ? BlinkColors.Red : BlinkColors.Grey, FightScene.TintOf(f.Enemy.skins[0]));
        Assert.Equal(_red ? BlinkColors.Red : BlinkColors.Grey, f.Enemy.subRndr!.Color);
        Assert.Equal(_buzz ? 1 : 0, f.Vibrations.Patterns.Count);
        Assert.Equal([new EnemyOnHitWriting(_text)], f.Log.Of<EnemyOnHitWriting>());
        Assert.Equal([new PlayerSetCounter(false)], f.Log.Of<PlayerSetCounter>());
        Assert.Equal([_lost > 0 ? "Hurt_by_punch" : "Block_unarmed_attack"], f.SoundsOf(f.Enemy));
    }

    [Fact]
    public void An_attacking_enemy_takes_the_blow_and_its_own_blow_still_arrives()
    {
        f.StartRound();
        EnemyController.RaiseTutorialEnemyDoNormalHitAction();
        f.Run(TestClips.Hit / 2);

        BlowOnEnemy(10, _charged: false);
        f.Run(TestClips.Hit);

        Assert.Equal(f.Enemy.maxHp - 10, f.Enemy.currHp);
        Assert.Single(f.Log.Of<PlayerHurt>());
        Assert.Equal(f.Player.maxHp - f.Enemy.currDmg, f.Player.currHp);
    }

    [Fact]
    public void In_tutorial_mode_a_blow_shows_its_damage_but_takes_no_health()
    {
        f.StartRound();
        PlayerController.RaiseTutorialPlayerSetTutorialModeAction(true);
        EnemyController.RaiseTutorialEnemySetTutorialModeAction(true);

        BlowOnPlayer(500, _charged: false);
        BlowOnEnemy(500, _charged: true);

        Assert.Equal(f.Player.maxHp, f.Player.currHp);
        Assert.Equal(f.Enemy.maxHp, f.Enemy.currHp);
        Assert.Equal<Raise>([new PlayerOnHitWriting(500), new EnemyOnHitWriting(1000)], [.. f.Log.Of<PlayerOnHitWriting>(), .. f.Log.Of<EnemyOnHitWriting>()]);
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

        Assert.Same(f.Player.vfxCtrl.partSysUnits.Find(u => u.PartSysType == _blood)!.PS, f.Player.vfxCtrl.blood_PS);
        Assert.Equal(0, f.Player.currHp);
        Assert.True(f.Player.anim.IsTriggerSet(FighterAnim.Stun));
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
        f.Player.RaiseGuard();

        BlowOnPlayer(10, _charged: false);   // blocked: it would blink grey

        Assert.Equal(BlinkColors.Red, FightScene.TintOf(f.Player.skins[0]));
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
        Assert.NotNull(f.Player.vfxCtrl.R_Slash_PS);
    }

    [Fact]
    public void A_vibration_gate_that_is_closed_keeps_every_blow_silent_to_the_vibrator()
    {
        f.StartRound();
        VibrationController.CanVibration = false;

        BlowOnPlayer(10, _charged: false);
        BlowOnEnemy(10, _charged: false);

        Assert.Empty(f.Vibrations.Patterns);
    }
}
