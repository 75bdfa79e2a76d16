/*
 * Checks that static state shared by all scenes, the panel list and two class-wide values, does
 * not leak from a torn-down scene into the next one.
 */
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Timing;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.Core;

public class ClassWideStateTests
{
    private sealed class Panel : InterfacePanel;

    /// <summary>
    /// ResetWith gets the scene before the panel is added and before Begin. The test makes no other
    /// reset call, so the restored values after Teardown come from this tie to the scene.
    /// </summary>
    private static (Scene, Panel) SceneWithPanel()
    {
        var scene = new Scene(new FakeWallClock());
        ClassWideState.ResetWith(scene);
        var panel = new SceneObject(scene, "panel").AddComponent<Panel>();
        panel.panelContainer = new SceneObject(scene, "container", panel.SceneObject);
        return (scene, panel);
    }

    [Fact]
    public void A_rebuilt_scene_registers_only_its_own_panels_and_starts_from_the_program_start_values()
    {
        var (first, destroyed) = SceneWithPanel();
        first.Begin();
        // Both values are moved away from None and true, so the check after the teardown can tell
        // a reset from values that were never touched.
        GameManager.TutTaskNum = TutorialMsg.HoldBlock;
        VibrationController.CanVibration = false;

        first.Teardown();
        Assert.Empty(UIController.InterfacePanels);
        Assert.Equal((TutorialMsg.None, true), (GameManager.TutTaskNum, VibrationController.CanVibration));
        var (second, panel) = SceneWithPanel();
        // A panel that slipped into the list after the teardown is still dropped when the next scene begins.
        UIController.InterfacePanels.Add(destroyed);
        second.Begin();

        Assert.Same(panel, Assert.Single(UIController.InterfacePanels));
        second.Teardown();
    }
}
