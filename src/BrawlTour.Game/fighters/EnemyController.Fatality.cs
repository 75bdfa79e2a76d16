using System.Collections;
using BrawlTour.Engine.Routines;

namespace BrawlTour.Game.Fighters;

// The player is down: the enemy stops fighting and a second later finishes it.
public sealed partial class EnemyController
{
    private const float FatalityDelay = 1f;

    private void EnemySetFatalityReaction() => StartRoutine(PerformFatalityRoutine());

    private IEnumerator PerformFatalityRoutine()
    {
        InterruptFightRoutine();
        InterruptBlock();
        yield return new WaitForSeconds(FatalityDelay);
        isPerformingFatality = true;
        fatalityId = StartFatalityClip(isArmed, WeaponTypeInHand, attackId);
    }
}
