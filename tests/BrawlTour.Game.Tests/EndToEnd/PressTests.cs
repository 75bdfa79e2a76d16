using BrawlTour.Engine.Ui;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.EndToEnd;

/// <summary>Presses that come when they should not: behind the loading screen, or twice on the play button.</summary>
public sealed class PressTests
{
    [Fact]
    public void Nothing_behind_the_loading_screen_takes_a_click_or_a_key()
    {
        using var run = new GameRun();
        var play = run.Panel<MainPanelController>().tapToPlayButton;

        // Every 0.2 s of the loading screen: a click on play, and both fight keys held a moment.
        while (!run.IsShown(UIPanelType.Main) || run.IsShown(UIPanelType.Promo))
        {
            Assert.True(run.Now < 30, "the loading screen never went");
            if (run.IsShown(UIPanelType.Promo) && play.SceneObject.ActiveInHierarchy) run.Click(play);
            run.Ui.Bindings.SetHeld(FightButtons.Attack, true);
            run.Ui.Bindings.SetHeld(FightButtons.Block, true);
            run.Driver.RunSeconds(0.1);
            run.Ui.Bindings.SetHeld(FightButtons.Attack, false);
            run.Ui.Bindings.SetHeld(FightButtons.Block, false);
            run.Driver.RunSeconds(0.1);
        }

        Assert.Equal(0, run.Log.Count<EnemySetSelf>());
        // The warm-up's own two presses are all the attack button ever heard.
        Assert.Equal(2, run.Log.Count<AttackBtnPressed>());
        Assert.Equal([UIPanelType.Main, UIPanelType.Info], run.Shown.Where(p => p is UIPanelType.Main or UIPanelType.Info));
    }

    [Fact]
    public void Two_clicks_on_play_in_one_frame_start_one_level()
    {
        using var run = new GameRun();
        run.StartUp();
        var play = run.Panel<MainPanelController>().tapToPlayButton;

        run.Click(play);
        run.Click(play);
        run.Driver.Step();
        run.Click(play);
        run.Driver.RunSeconds(1);

        Assert.Equal(1, run.Log.Count<EnemySetSelf>());
        Assert.Equal(1, run.Log.Count<StartRoulette>());
    }
}
