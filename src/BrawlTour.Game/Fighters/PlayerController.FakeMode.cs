using BrawlTour.Game.Progress;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Fighters;

// The start-up warm-up behind the loading screen: one tap and one charged attack, muted, on a sturdy dummy.
public sealed partial class PlayerController
{
    private const int FakeHp = 200;
    private const int FakeDamage = 5;
    // Short enough that the warm-up's 0.4 s hold gives a charged attack.
    private const float FakeChargeSeconds = 0.3f;

    private void SetForFakeHitReaction()
    {
        fakeMode = true;
        sfxCtrl.SetSfxVolume(0f);
        if (dataSO.Data.IsVibrationOn) VibrationController.CanVibration = false;
        roundsLeft = 2;
        currHp = maxHp = FakeHp;
        currWeapon = dataSO.Data.Weapons[0];
        isArmed = false;
        currDmg = FakeDamage;
        chargedAttackDelay = FakeChargeSeconds;
        chargeDuration = FakeChargeSeconds;
        // Shown only: the stored choice is loaded right after the warm-up.
        WearSkin(SkinType.Default);
        HoldWeapon(WeaponType.Fists);
        isPlayerControllable = true;
    }

    private void ResetAfterFakeHitReaction()
    {
        roundsLeft = 2;
        currHp = maxHp = currDmg = attackId = memoId = fatalityId = hurtId = deathId = -1;
        currWeapon = null;
        isArmed = false;
        timerStartTime = default;
        isAttackBtnPressed = false;
        isNextAttackAllowed = true;
        isPlayerControllable = false;
        isOutOfScene = false;
        isStunned = false;
        isCounterAvailable = false;
        isBlocking = false;
        isPerformingCharged = false;
        isPerformingFatality = false;
        isPerformingCounter = false;
        isBlockBtnPressed = false;
        isCounterPending = false;
        chargedAttackDelay = -1f;
        chargeDuration = -1f;
        isCharging = false;
        fakeMode = false;
        sfxCtrl.SetSfxVolume(1f);
        if (dataSO.Data.IsVibrationOn) VibrationController.CanVibration = true;
    }
}
