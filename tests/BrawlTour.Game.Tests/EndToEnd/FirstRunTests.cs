/*
 * Plays the whole game in a GameRun by pressing its buttons, with no completion or round result
 * raised by hand. The test goes through start-up, menu, roulette, lesson and rounds in that order,
 * and each step waits for a visible state before the next input is given. Do performs one lesson
 * task, and Fight.UntilResult plays the rounds. Who wins is left open, so the last checks accept
 * either result.
 */
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.EndToEnd;

/// <summary>A first run from the first frame to the result screen, played through the on-screen buttons.</summary>
public sealed class FirstRunTests
{
    [Fact]
    public void A_first_run_goes_from_the_loading_screen_through_the_lesson_and_the_rounds_to_a_paid_result()
    {
        using var run = new GameRun();

        // Start-up: the warm-up behind the full loading bar, then the menu; the warm-up's looks never reach the record.
        var promo = run.Panel<PromoPanelController>();
        // Stops right after the warm-up, while the loading screen must still cover it.
        run.RunUntil(() => run.Log.Count<HideMobAfterFakeHit>() == 1, 10, "the warm-up");
        Assert.True(run.IsShown(UIPanelType.Promo));
        run.StartUp();
        Assert.Equal(1f, promo.loadingSlider.Value);
        Assert.Equal([new PlayerLoad(SkinType.Default, WeaponType.Fists)], run.Log.Of<PlayerLoad>());
        Assert.Equal((SkinType.Default, WeaponType.Fists), (run.Data.CurrentSkinType, run.Data.CurrentWeaponType));
        Assert.Equal([UIPanelType.Main, UIPanelType.MenuBtns, UIPanelType.Info], run.Shown);

        // Play: the roulette first, then the fight.
        run.Click(run.Panel<MainPanelController>().tapToPlayButton);
        run.Driver.Step();
        Assert.Equal([UIPanelType.Roulette], run.Shown);
        run.RunUntil(() => run.IsShown(UIPanelType.Game), 20, "the fight after the roulette");

        // The lesson: each hint done through the buttons, in order.
        var hints = new List<TutorialMsg>();
        foreach (var task in new[] { TutorialMsg.TapAttack, TutorialMsg.HoldBlock, TutorialMsg.HoldAttack, TutorialMsg.TapBlock })
        {
            // The hint panels are indexed by the task's enum value.
            run.RunUntil(() => run.Hud.tutPanels[(int)task].ActiveInHierarchy, 30, $"the {task} hint");
            hints.Add(task);
            Do(run, task);
            // The last task has no successor to wait for, so the finished lesson ends the wait
            // too.
            run.RunUntil(() => GameManager.TutTaskNum != task || run.Data.IsTutorialDone, 10, $"the {task} task");
        }
        run.RunUntil(() => run.Data.IsTutorialDone && !run.Hud.tutContainer.ActiveInHierarchy, 10, "the end of the lesson");
        Assert.Equal([TutorialMsg.TapAttack, TutorialMsg.HoldBlock, TutorialMsg.HoldAttack, TutorialMsg.TapBlock], hints);

        // The rounds, fought through the buttons, to the result screen.
        var coins = run.Data.Coins;
        Fight.UntilResult(run);

        var rounds = run.Log.Of<ShowMessage>().Select(m => m.Message).ToList();
        // Three banners for each round prepared: two rounds give six, three give nine. The first
        // round's Fight banner is the one that closes the lesson.
        Assert.Equal(Fight.ExpectedBanners(run.Log.Count<RoundPrepare>()), rounds);
        Assert.True(run.Data.Coins > coins, "the level paid nothing");
        var won = run.Data.LastLevelResult == LevelResult.Victory;
        // Coins are paid after a loss as well, but only a win moves the level on from 0.
        Assert.Equal(won ? 1 : 0, run.Data.CurrentLevel);
    }

    private static void Do(GameRun _run, TutorialMsg _task)
    {
        switch (_task)
        {
            case TutorialMsg.TapAttack:
                _run.Tap(FightButtons.Attack);
                break;
            case TutorialMsg.HoldBlock:
                _run.Hold(FightButtons.Block, 1.2);
                break;
            case TutorialMsg.HoldAttack:
                _run.Hold(FightButtons.Attack, 2.5);
                break;
            default:
                // TapBlock needs the counter window, so the tap waits until the icon shows.
                _run.RunUntil(() => _run.Hud.counterIcon.SceneObject.ActiveInHierarchy, 5, "the counter icon");
                _run.Tap(FightButtons.Block);
                break;
        }
    }
}
