/*
 * Plays the warm-up, in which both fighters go into a fake-hit mode and the attack button is
 * worked by itself, and checks that nothing of it is heard, felt or left behind. WarmUp raises the
 * sequence: set both fighters up, tap, hold, then reset both. Checks on the state during the
 * warm-up go into its callback, because the reset wipes that state. Checks on what remains follow
 * the call.
 */
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.Fighters;

/// <summary>The start-up warm-up behind the loading screen, raised the way the start-up routine raises it.</summary>
public sealed class WarmUpTests : IDisposable
{
    private readonly FightScene f = new(_tutorialDone: false);

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The callback runs after both blows but before the reset, the last moment at which the
    /// dummy's health and the vibration lock can be seen.
    /// </summary>
    private void WarmUp(Action? _meanwhile = null)
    {
        PlayerController.RaiseSetForFakeHitAction();
        EnemyController.RaiseSetForFakeHitAction();
        f.Run(0.1);
        GamePanelController.RaiseAttackBtnPressedAction();
        f.Run(0.1);
        GamePanelController.RaiseAttackBtnReleasedAction();
        // Outlasts the 0.8 s attack clip, so the second press finds the fighter free.
        f.Run(1);
        GamePanelController.RaiseAttackBtnPressedAction();
        // In this mode 0.4 s is enough for the charged blow, where a fight needs a hold of 2 s.
        f.Run(0.4);
        GamePanelController.RaiseAttackBtnReleasedAction();
        f.Run(1);
        _meanwhile?.Invoke();
        PlayerController.RaiseResetAfterFakeHitAction();
        EnemyController.RaiseResetAfterFakeHitAction();
    }

    [Fact]
    public void The_warm_up_gives_one_tap_and_one_charged_blow_muted_and_without_a_buzz_on_a_dummy_that_survives()
    {
        // Set before the warm-up, because the dummy's skin is picked from the stored stage.
        f.Data.SetStage(StageType.Ring);

        WarmUp(() =>
        {
            Assert.Equal([new EnemyOnHitWriting(5), new EnemyOnHitWriting(10)], f.Log.Of<EnemyOnHitWriting>());
            // The two hits of 5 and 10 take 15 off and leave 885.
            Assert.Equal(885, f.Mob.currHp);
            Assert.True(f.Mob.skins[4].ActiveSelf); // the first mob of the stored stage
            Assert.False(VibrationController.CanVibration);
        });

        Assert.Empty(f.Vibrations.Patterns);
        // Needed ahead of the volume check, since Assert.All passes on an empty list.
        Assert.NotEmpty(f.Played);
        Assert.All(f.Played, p => Assert.Equal(0f, p.Volume));
        Assert.Empty(f.Log.Of<EnemyTryToBlock>());
        Assert.Empty(f.Log.Of<TutTaskCompleted>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_warm_up_the_sound_is_back_and_vibration_follows_the_setting(bool _vibrationOn)
    {
        f.Data.IsVibrationOn = _vibrationOn;
        // The static flag starts out equal to the setting. The false row shows that the reset
        // restores the setting and does not simply switch vibration on.
        VibrationController.CanVibration = _vibrationOn;

        WarmUp();

        Assert.Equal(_vibrationOn, VibrationController.CanVibration);
        Assert.Equal(1f, f.Player.sfxCtrl.audioSource.Volume);
        Assert.Equal(1f, f.Mob.sfxCtrl.audioSource.Volume);
    }

    [Fact]
    public void The_warm_up_shows_the_default_skin_and_fists_but_keeps_the_stored_choice_and_leaves_no_fight_state()
    {
        f.Data.CurrentSkinType = SkinType.Type_1;
        f.Data.CurrentWeaponType = WeaponType.Katana;
        PlayerController.RaisePlayerSetSetSkinAction(SkinType.Type_1);
        PlayerController.RaisePlayerSetWeaponAction(WeaponType.Katana);

        // Raised once by itself to look at the fighter's appearance; WarmUp raises it again, so
        // setting up twice in a row must work too.
        PlayerController.RaiseSetForFakeHitAction();
        Assert.True(f.Player.skins[(int)SkinType.Default].ActiveSelf);
        Assert.True(f.Player.R_hand_weapons[(int)WeaponType.Fists].ActiveSelf);
        Assert.Equal(0, f.Player.anim.GetInteger(FighterAnim.WeaponId));
        WarmUp();

        Assert.Equal((SkinType.Type_1, WeaponType.Katana), (f.Data.CurrentSkinType, f.Data.CurrentWeaponType));
        var p = f.Player;
        // Apart from the two rounds, these fields go back to -1, so no health, damage or animation
        // id of the warm-up reaches the first fight.
        Assert.Equal((2, -1, -1, -1, -1, -1, -1, -1, -1), (p.roundsLeft, p.currHp, p.maxHp, p.currDmg, p.attackId, p.memoId, p.fatalityId, p.hurtId, p.deathId));
        Assert.False(p.isPlayerControllable || p.fakeMode || p.isArmed || p.isOutOfScene || p.isCharging);
        Assert.Null(p.currWeapon);
        Assert.Equal(default, p.timerStartTime);
        var e = f.Mob;
        Assert.Equal((2, -1, -1, -1, -1), (e.roundsLeft, e.currHp, e.attackRate, e.blockRate, e.deathId));
        Assert.True(e.isOutOfScene && e.isNextAttackAllowed);
        Assert.Null(e.mainRndr);
        Assert.Null(e.blinkRoutine);
        Assert.Equal((EnemyType.Mob_0, StageType.Street), (e.enemyType, e.currentStage));
    }
}
