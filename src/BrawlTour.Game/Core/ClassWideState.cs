using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Core;

/// <summary>
/// The game's class-wide state (the panel registry, the tutorial task, the vibration gate) stays static
/// as the game reads it, and goes back to its program-start values with every scene built or torn down.
/// The time scale needs nothing here: it lives on each scene's own clock.
/// </summary>
public static class ClassWideState
{
    /// <summary>Has the scene reset this state when it begins and when it is torn down.</summary>
    public static void ResetWith(Scene scene) => scene.AddReset(Reset);

    public static void Reset()
    {
        UIController.ResetRegistry();
        GameManager.TutTaskNum = TutorialMsg.None;
        VibrationController.CanVibration = true;
    }
}
