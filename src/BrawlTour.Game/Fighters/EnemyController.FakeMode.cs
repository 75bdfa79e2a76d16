using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Fighters;

// The start-up warm-up: the first mob of the stage takes the player's two practice blows, muted.
public sealed partial class EnemyController
{
    // Enough to outlast both warm-up blows.
    private const int FakeHp = 900;

    private void SetForFakeHitReaction()
    {
        BeginWarmUp(FakeHp);
        isBoss = false;
        EnemySetSelfReaction(EnemyType.Mob_0);
    }

    private void ResetAfterFakeHitReaction()
    {
        StopRoutine(blinkRoutine);
        blinkRoutine = null;
        StopRoutine(fightRoutine);
        fightRoutine = null;
        StopRoutine(blockRoutine);
        blockRoutine = null;
        EndWarmUp();
        enemyType = EnemyType.Mob_0;
        currentStage = StageType.Street;
        mainRndr = null;
        subRndr = null;
        attackRate = blockRate = chargedAttackRate = -1;
        isBoss = false;
    }
}
