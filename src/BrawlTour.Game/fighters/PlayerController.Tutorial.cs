using BrawlTour.Game.Core;
using BrawlTour.Game.Data;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Fighters;

// The tutorial's hooks: which buttons a task accepts, and when a task is done.
public sealed partial class PlayerController
{
    /// <summary>The first-run lesson is under way (the start-up warm-up is no lesson).</summary>
    private bool IsTutorialRunning => !fakeMode && !dataSO.Data.IsTutorialDone;

    private void TutorialPlayerSetControllableReaction(bool _set) => isPlayerControllable = _set;

    private void TutorialPlayerSetTutorialModeReaction(bool _set) => tutMode = _set;

    /// <summary>Completes the current task if it is <paramref name="_task"/>: its hint goes, then the tutorial hears of it.</summary>
    private void CompleteTutorialTask(TutorialMsg _task)
    {
        if (!IsTutorialRunning || GameManager.TutTaskNum != _task) return;
        GamePanelController.RaiseSetTutorialMsgAction((int)GameManager.TutTaskNum, false);
        GameManager.RaiseTutTaskCompletedAction();
    }
}
