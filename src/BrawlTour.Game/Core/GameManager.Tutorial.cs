using System.Collections;
using BrawlTour.Engine.Routines;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Core;

// The first-run lesson inside the first round: tap attack, hold block, hold attack, tap block.
public sealed partial class GameManager
{
    private static readonly WaitForSeconds tutorialPause = new(1f);

    internal IEnumerator TutorialRoutine()
    {
        PlayerController.RaiseTutorialPlayerSetTutorialModeAction(true);
        EnemyController.RaiseTutorialEnemySetTutorialModeAction(true);
        GamePanelController.RaiseSetTutorialPanelAction(true);
        yield return TutorialTask(TutorialMsg.TapAttack);
        yield return tutorialPause;

        yield return TutorialTask(TutorialMsg.HoldBlock);
        yield return tutorialPause;

        yield return TutorialTask(TutorialMsg.HoldAttack);
        yield return tutorialPause;

        TutTaskNum = TutorialMsg.TapBlock;
        OpenCounterWindow();
        GamePanelController.RaiseSetTutorialMsgAction((int)TutorialMsg.TapBlock, true);
        tutTaskCompleted = false;
        counterClosed = false;
        WaitingFor = nameof(tutTaskCompleted);
        // A tap from the pause that lands or is released, or a block press, closes the window for good;
        // without it no press could complete the task, so it opens again until the counter is taken.
        while (!tutTaskCompleted)
        {
            if (counterClosed)
            {
                counterClosed = false;
                OpenCounterWindow();
            }
            yield return null;
        }
        WaitingFor = "";

        EnemyController.RaiseTutorialEnemyDoNormalHitAction();
        yield return tutorialPause;

        PlayerController.RaiseTutorialPlayerSetControllableAction(false);
        GamePanelController.RaiseSetTutorialPanelAction(false);
        Data.IsTutorialDone = true;
        TutTaskNum = TutorialMsg.None;
        GamePanelController.RaiseShowMessageAction(IsBossLevel ? MsgType.Boss : MsgType.Fight);
        sfxCtrl.PlaySfx(SfxType.Fight);
        yield return Awaiting(nameof(msgDone), () => !msgDone);
        msgDone = false;

        PlayerController.RaiseTutorialPlayerSetControllableAction(true);
        PlayerController.RaiseTutorialPlayerSetTutorialModeAction(false);
        EnemyController.RaiseTutorialEnemySetTutorialModeAction(false);
    }

    private static void OpenCounterWindow()
    {
        PlayerController.RaisePlayerSetCounterAction(true);
        GamePanelController.RaiseShowCounterIconAction();
    }

    // Only the counter task listens: the window closed without a counter (a blow landed, a press was too early).
    private void HideCounterIconReaction(bool _result)
    {
        if (!_result && TutTaskNum == TutorialMsg.TapBlock) counterClosed = true;
    }

    /// <summary>Shows the task's hint and waits until the player has done it; a completion from before the hint does not count.</summary>
    private IEnumerator TutorialTask(TutorialMsg _task)
    {
        TutTaskNum = _task;
        GamePanelController.RaiseSetTutorialMsgAction((int)_task, true);
        tutTaskCompleted = false;
        yield return Awaiting(nameof(tutTaskCompleted), () => !tutTaskCompleted);
    }
}
