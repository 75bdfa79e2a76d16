using System.Diagnostics;
using BrawlTour.Autoplay;
using BrawlTour.CommandLine;
using BrawlTour.Composition;
using BrawlTour.Engine.Audio;
using BrawlTour.Engine.Platform;
using BrawlTour.Engine.Storage;
using BrawlTour.Engine.Timing;
using BrawlTour.Replays;

namespace BrawlTour.Platform;

/// <summary>
/// No window: fixed 1/60 s steps as fast as they go, silent, until --quit-after or a stop signal. The wall clock
/// starts at the launch and moves by exactly one step per frame, so holds and charges time out in frames as they
/// would in real time, and a seed repeats the run.
/// </summary>
public sealed class HeadlessHost
{
    public const float Step = 1f / FixedStepper.DefaultStepsPerSecond;

    private HeadlessHost(GameApp app, SteppedWallClock wallClock)
    {
        App = app;
        WallClock = wallClock;
    }

    public GameApp App { get; }

    public SteppedWallClock WallClock { get; }

    /// <summary>Builds the scene for a headless run, its play clock at the real time of launch (its saves stamp the real time) unless one is given.</summary>
    /// <param name="prefs">The store to play on; the data folder's when null.</param>
    public static HeadlessHost Start(string sceneName, string dataDirectory, SteppedWallClock? clock = null, PreferenceStore? prefs = null)
    {
        clock ??= new SteppedWallClock(Step);
        return new HeadlessHost(GameApp.Start(sceneName, dataDirectory, new RecordingAudioOutput(), headless: true, clock, prefs), clock);
    }

    /// <summary>One frame: the wall clock first, as a real frame's time would have passed, then the scene.</summary>
    public void StepFrame()
    {
        WallClock.Step();
        App.Scene.Step(Step);
    }

    public static int Run(Options options, string dataDirectory, string sceneName, QuitSignal quit, Replay? replay)
    {
        if (replay is not null) return Play(replay, dataDirectory, quit, options.QuitAfter);
        var host = Start(sceneName, dataDirectory);
        var app = host.App;
        var stats = options.Bench ? new FrameStats() : null;
        using var autoplay = options.Autoplay ? new AutoplayRun(app, options.Levels, options.Seed ?? 0, options.StayInShop) : null;
        using var recorder = ReplayRecorder.For(app, sceneName, host.WallClock, dataDirectory, autoplay is null ? null : autoplay.Deliver);
        app.Scene.DeliverInput = recorder is not null ? recorder.Deliver : autoplay is not null ? autoplay.Deliver : null;
        while (!quit.Requested && autoplay?.ExitCode is null && host.HasTimeLeft(options.QuitAfter))
        {
            stats?.BeginFrame();
            host.StepFrame();
            stats?.EndFrame();
        }
        Log.Info(quit.Requested ? "stop signal received" : autoplay?.ExitCode is not null ? "autoplay over" : "quit-after reached");
        app.Stop();
        if (autoplay is not null) RunOutput.Line(autoplay.Summary());
        if (stats is not null) RunOutput.Line(stats.Report(Process.GetCurrentProcess().PeakWorkingSet64));
        return app.ExitCode(autoplay?.ExitCode ?? 0);
    }

    /// <summary>Checks a replay as fast as the steps go, on a record of its own in memory, and says how it ended.</summary>
    private static int Play(Replay replay, string dataDirectory, QuitSignal quit, double? quitAfter)
    {
        var clock = ReplayPlayback.Clock(replay, Step);
        var host = Start(SceneRegistry.Default, dataDirectory, clock, GameApp.OpenStore(SceneRegistry.Default, replaying: true, dataDirectory, clock));
        using var playback = new ReplayPlayback(host.App, host.WallClock, replay);
        host.App.Scene.DeliverInput = playback.Deliver;
        while (!quit.Requested && playback.ExitCode is null && host.HasTimeLeft(quitAfter)) host.StepFrame();
        host.App.Stop();
        if (playback.ExitCode is null)
        {
            if (!quit.Requested) RunOutput.Line(playback.Stopped);
            return 0;
        }
        RunOutput.Line(playback.Report);
        return playback.ExitCode.Value;
    }

    // --quit-after counts run time: 60 steps make a second.
    private bool HasTimeLeft(double? quitAfter) => quitAfter is not { } limit || WallClock.Frames * (double)Step < limit - 1e-9;
}
