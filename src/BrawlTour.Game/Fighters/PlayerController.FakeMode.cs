using BrawlTour.Game.Progress;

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
        BeginWarmUp(FakeHp);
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
        EndWarmUp();
        ReleaseButtons();
        isPlayerControllable = false;
        chargedAttackDelay = -1f;
        fakeMode = false;
    }
}
