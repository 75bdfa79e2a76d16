using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.EndToEnd;

/// <summary>The lesson's counter task on a first run, played through the buttons, whatever the player does meanwhile.</summary>
public sealed class LessonCounterTests
{
    // An attack tapped this long after the charged attack that ends the hold lesson, in the pause before the
    // counter task: its release or its blow can close the counter window just opened, which opens again at once,
    // while its sign is still shrinking away.
    [Theory]
    [InlineData(0.2)]
    [InlineData(0.25)]
    [InlineData(0.45)]
    [InlineData(0.8)]
    public void The_counter_sign_is_up_whenever_the_counter_can_be_pressed(double _tapAfter)
    {
        using var run = new GameRun();
        run.StartUp();
        run.Click(run.Panel<MainPanelController>().tapToPlayButton);
        foreach (var (task, button, hold) in new[] { (TutorialMsg.TapAttack, FightButtons.Attack, 0.05), (TutorialMsg.HoldBlock, FightButtons.Block, 1.2),
            (TutorialMsg.HoldAttack, FightButtons.Attack, 2.5) })
        {
            run.RunUntil(() => run.Hud.tutPanels[(int)task].ActiveInHierarchy, 60, $"the {task} hint");
            run.Hold(button, hold);
            run.RunUntil(() => !run.Hud.tutPanels[(int)task].ActiveInHierarchy, 5, $"the {task} task");
        }
        run.Driver.RunSeconds(_tapAfter);
        run.Tap(FightButtons.Attack);

        var icon = run.Hud.counterIcon;
        var player = run.Parts.Player;
        var open = 0;
        for (var frame = 0; frame < 240; frame++)
        {
            run.Driver.Step();
            if (!player.isCounterAvailable) continue;
            open++;
            Assert.True(icon.SceneObject.ActiveInHierarchy && icon.Color == Engine.Color.White,
                $"frame {frame}: the counter can be pressed but its sign is {(icon.SceneObject.ActiveInHierarchy ? "closing" : "hidden")}");
        }
        Assert.True(open > 0, "the counter window never opened");
        Assert.Equal(TutorialMsg.TapBlock, GameManager.TutTaskNum);
    }
}
