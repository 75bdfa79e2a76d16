using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Fighters;

// The tutorial: the enemy stands still and strikes only when asked.
public sealed partial class EnemyController
{
    private void TutorialEnemySetTutorialModeReaction(bool _set)
    {
        tutMode = _set;
        if (!_set)
        {
            RoundStartReaction();
            return;
        }
        // The guard flags stay as they are.
        StopRoutine(fightRoutine);
        fightRoutine = null;
        StopRoutine(blockRoutine);
        blockRoutine = null;
    }

    /// <summary>A normal attack at once: no counter window, no delay.</summary>
    private void TutorialEnemyDoNormalHitReaction() => PerformAttack();

    private void TutorialEnemyRestoreHpReaction()
    {
        currHp = dataSO.GetEnemyHealth();
        GamePanelController.RaiseEnemyUpdateHpBarAction(currHp, maxHp);
    }
}
