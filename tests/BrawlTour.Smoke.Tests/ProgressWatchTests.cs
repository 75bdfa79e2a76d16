/*
 * Checks when an unattended run is declared stuck. The first test feeds ProgressWatch a clock of
 * its own and one kind of movement at a fixed period, either through the game's static events or
 * through the two strings given to IsStuck. The second runs the real game under AutoplayRun with
 * its camera switched off and expects the stuck exit code and a report naming the awaited answer.
 */
using BrawlTour.Autoplay;
using BrawlTour.Composition;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;
using BrawlTour.Platform;

namespace BrawlTour.Smoke.Tests;

/// <summary>A run is stuck when nothing moves for five minutes of game time, however long its level lasts.</summary>
[Collection(InProcessGame.Name)]
public sealed class ProgressWatchTests
{
    /// <summary>
    /// The watch reads this field through the lambda it is built with, so advancing it in the loop
    /// is what makes time pass.
    /// </summary>
    private double now;

    // Something moves every period seconds for twenty minutes; null: nothing moves at all.
    public static TheoryData<string, double?, bool> Movements => new()
    {
        { "nothing", null, true },
        { "the enemy's health", 20, false },
        { "the player's health", 250, false },
        { "the same health told again", 20, true },
        { "the answer the flow waits for", 100, false },
        { "the bot's screen", 100, false },
        { "a panel shown", 299, false },
        { "the enemy's health, too seldom", 301, true },
    };

    [Theory]
    [MemberData(nameof(Movements))]
    public void A_run_is_stuck_only_after_five_minutes_in_which_nothing_moved(string _what, double? _every, bool _stuck)
    {
        using var watch = new ProgressWatch(() => now);
        var waitingFor = "camMoveDone";
        var screen = "fight";
        var stuckAt = (double?)null;
        var moves = 0;
        // 72,000 frames at 60 a second make twenty minutes; the loop ends early once the watch
        // reports a stall.
        for (var frame = 0; frame <= 20 * 60 * 60 && stuckAt is null; frame++)
        {
            now = frame / 60.0;
            // A period of 20 seconds becomes one movement every 1,200 frames. Frame 0 is skipped,
            // so the first comes a full period after the start.
            if (_every is { } every && frame % (int)(every * 60) == 0 && frame > 0)
            {
                moves++;
                switch (_what)
                {
                    // Subtracting moves makes each reported health differ from the last, unlike
                    // the repeated 700 below, which must not count as movement.
                    case "the enemy's health" or "the enemy's health, too seldom": GamePanelController.RaiseEnemyUpdateHpBarAction(10_000 - moves, 10_000); break;
                    case "the player's health": GamePanelController.RaisePlayerUpdateHpBarAction(500 - moves, 500); break;
                    case "the same health told again": GamePanelController.RaiseEnemyUpdateHpBarAction(700, 10_000); break;
                    case "the answer the flow waits for": waitingFor = moves % 2 == 0 ? "camMoveDone" : "msgDone"; break;
                    case "the bot's screen": screen = moves % 2 == 0 ? "fight" : "result"; break;
                    case "a panel shown": UIController.RaiseShowUIPanelsAction(UIPanelType.Game); break;
                }
            }
            if (watch.IsStuck(waitingFor, screen)) stuckAt = now;
        }

        Assert.Equal(_stuck, stuckAt is not null);
        // The period is added because a first report can still count as movement: health first
        // told at 20 seconds may put the stall near 320, within the limit of 322.
        if (_stuck) Assert.InRange(stuckAt!.Value, 300, 302 + (_every ?? 0));
    }

    [Fact]
    public void A_game_whose_camera_never_answers_is_stuck_and_says_what_the_flow_waits_for()
    {
        using var dir = new TempDirectory();
        var host = HeadlessHost.Start(SceneRegistry.Default, dir.Path);
        using var run = new AutoplayRun(host.App, 1, 1);
        host.App.Scene.DeliverInput = run.Deliver;
        // With the camera controller disabled its move never finishes, so the flow is left waiting
        // for camMoveDone.
        foreach (var o in host.App.Scene.AllObjects())
            if (o.GetComponent<MainCameraController>() is { } camera) camera.Enabled = false;
        try
        {
            while (run.ExitCode is null && host.WallClock.Frames < 400 * 60) host.StepFrame();
        }
        finally
        {
            host.App.Stop();
        }

        Assert.Equal(AutoplayRun.ExitStuck, run.ExitCode);
        Assert.Contains("the flow waits for camMoveDone", run.StuckReport);
        // The stall must be found 300 to 310 seconds in, the extra ten leaving the game time to
        // reach the wait; the loop's cap of 400 seconds ends a run that is never found stuck.
        Assert.InRange(host.WallClock.Frames / 60.0, 300, 310);
    }
}
