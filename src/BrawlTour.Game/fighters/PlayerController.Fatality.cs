/*
 * Ends the player's control, waits out the delay, then starts the finishing clip.
 */
using System.Collections;
using BrawlTour.Engine.Routines;

namespace BrawlTour.Game.Fighters;

// The enemy is down: a second later the player finishes it.
public sealed partial class PlayerController
{
    private const float FatalityDelay = 1f;

    private void PlayerSetFatalityReaction() => StartRoutine(PerformFatalityRoutine());

    private IEnumerator PerformFatalityRoutine()
    {
        // With these flags cleared, a running guard or charge routine ends itself during the wait.
        isAttackBtnPressed = false;
        isPlayerControllable = false;
        isBlockBtnPressed = false;
        yield return new WaitForSeconds(FatalityDelay);
        // Lets Anim_HitFrame send the blow although control is off.
        isPerformingFatality = true;
        fatalityId = StartFatalityClip(isArmed, WeaponTypeInHand, attackId);
    }
}
