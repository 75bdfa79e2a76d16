using System.Collections;

namespace BrawlTour.Game.Fighters;

// The guard: raised by chance when the player's attack invites it, for one second.
public sealed partial class EnemyController
{
    private void EnemyTryToBlockReaction()
    {
        if (currHp < 1 || isStunned || isBlocking || isPerformingAttack || isPerformingCharged || isCharging) return;
        if (Chance(blockRate)) blockRoutine = StartRoutine(BlockRoutine());
    }

    private IEnumerator BlockRoutine()
    {
        isBlocking = true;
        isNextAttackAllowed = false;
        anim.SetBool(FighterAnim.IsBlocking, true);
        yield return wait_1_sec;
        InterruptBlock();
    }

    /// <summary>Drops a guard that is up, at once, and frees the enemy; nothing happens without one.</summary>
    private void InterruptBlock()
    {
        if (blockRoutine is null) return;
        StopRoutine(blockRoutine);
        blockRoutine = null;
        isBlocking = false;
        anim.SetBool(FighterAnim.IsBlocking, false);
        isNextAttackAllowed = true;
    }
}
