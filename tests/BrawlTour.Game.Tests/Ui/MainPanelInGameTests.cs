using BrawlTour.Game.Content.Ui;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Tests.EndToEnd;
using BrawlTour.Game.Tests.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.Ui;

/// <summary>The main panel inside the whole game scene, behind the real loading screen and under the real flow.</summary>
public sealed class MainPanelInGameTests : IDisposable
{
    private readonly StorageHarness storage = new();
    private int levelStarts;

    public MainPanelInGameTests() => GameManager.LevelStartAction += OnLevelStart;

    public void Dispose()
    {
        GameManager.LevelStartAction -= OnLevelStart;
        storage.Dispose();
    }

    private void OnLevelStart() => levelStarts++;

    [Fact]
    public void Nothing_pressed_during_start_up_reaches_the_menu_and_play_then_starts_one_level()
    {
        var stored = storage.Loaded();
        stored.Data.AddCoins(10000);
        stored.Data.IsTutorialDone = true;
        stored.SaveData();
        using var run = new GameRun(storage);
        var panel = run.Panel<MainPanelController>();

        // Every frame of start-up: a click on play and on an upgrade, and Enter on the focus pressed and let go.
        var held = false;
        run.RunUntil(() =>
        {
            if (run.IsShown(UIPanelType.Main) && !run.IsShown(UIPanelType.Promo)) return true;
            if (panel.skillViewers.Count > 0) run.Click(panel.skillViewers[0].upgradeSkillButton);
            run.Click(panel.tapToPlayButton);
            held = !held;
            run.Ui.Focus.SetPressHeld(held);
            return false;
        }, 60, "the main menu");
        run.Ui.Focus.SetPressHeld(false);
        Assert.Equal(0, levelStarts);
        Assert.Equal(1, run.Data.GetSkill(SkillType.HealthCapacity)!.Level);
        Assert.Equal(10000, run.Data.Coins);

        // Two quick presses, the mouse and the key in one frame.
        run.Click(panel.tapToPlayButton);
        run.Ui.Focus.SetPressHeld(true);
        run.Ui.Focus.SetPressHeld(false);
        run.Driver.RunFrames(2);

        Assert.Equal(1, levelStarts);
        Assert.False(run.IsShown(UIPanelType.Main));
    }
}
