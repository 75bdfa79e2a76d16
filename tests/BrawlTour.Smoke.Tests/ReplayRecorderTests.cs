using BrawlTour.Autoplay;
using BrawlTour.Composition;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Ui;
using BrawlTour.Platform;
using BrawlTour.Replays;

namespace BrawlTour.Smoke.Tests;

/// <summary>A level recorded in this process, with what the window does between steps, plays back to its own end.</summary>
[Collection(InProcessGame.Name)]
public sealed class ReplayRecorderTests
{
    // The bot holds the attack between blows; the window is left at such a moment, which opens the pause menu and
    // lets go of the button outside any step's input, and half a second later the player clicks RESUME.
    [Fact]
    public void A_window_left_in_a_fight_with_the_attack_held_replays_as_it_was_played()
    {
        using var dir = new TempDirectory();
        var folder = Path.Combine(dir.Path, ReplayFile.FolderName);
        var host = HeadlessHost.Start(SceneRegistry.Default, dir.Path);
        var pause = PauseController.Find(host.App.Scene)!;
        var bindings = UiSystem.Of(host.App.Scene).Bindings;
        using var bot = new AutoplayRun(host.App, 1, 11);
        var resumeAt = -1L;
        var leftAt = -1;
        ReplayRecorder recorder = null!;
        recorder = new ReplayRecorder(host.App, host.WallClock, folder, () =>
        {
            if (host.WallClock.Frames == resumeAt) pause.Close();
            bot.Deliver();
        });
        host.App.Scene.DeliverInput = recorder.Deliver;
        try
        {
            for (var frame = 0; frame < 100_000 && bot.ExitCode is null; frame++)
            {
                host.StepFrame();
                if (resumeAt < 0 && bot.Bot.Screen == "fight" && bindings.IsHeld(FightButtons.Attack) && host.App.Scene.Time.RealTime > 25)
                {
                    leftAt = recorder.Step;
                    recorder.Outside(() => host.App.Scene.NotifyPause(true));
                    Assert.True(pause.IsOpen);
                    recorder.Outside(() => host.App.Scene.NotifyPause(false));
                    resumeAt = host.WallClock.Frames + 30;
                }
            }
        }
        finally
        {
            recorder.Dispose();
            host.App.Stop();
        }
        Assert.Equal(0, bot.ExitCode);
        Assert.True(resumeAt > 0, "the bot never held the attack in a fight");
        var replay = ReplayFile.Load(recorder.LastWritten!);
        // The menu's release is noted for the step after the one the window was left in, and the clock held from it.
        Assert.Contains(new ReplayEvent(leftAt + 1, ReplayEventKind.AttackUp), replay.Events);
        Assert.Contains(new ReplayEvent(leftAt + 1, ReplayEventKind.Pause), replay.Events);

        var clock = ReplayPlayback.Clock(replay, HeadlessHost.Step);
        var again = HeadlessHost.Start(SceneRegistry.Default, dir.Path, clock, GameApp.OpenStore(SceneRegistry.Default, replaying: true, dir.Path, clock));
        using var playback = new ReplayPlayback(again.App, again.WallClock, replay);
        again.App.Scene.DeliverInput = playback.Deliver;
        try
        {
            for (var frame = 0; frame < 100_000 && playback.ExitCode is null; frame++) again.StepFrame();
        }
        finally
        {
            again.App.Stop();
        }
        Assert.Equal($"replay {replay.Outcome}", playback.Report);
    }
}
