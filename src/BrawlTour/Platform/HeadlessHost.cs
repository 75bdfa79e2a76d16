using System.Diagnostics;
using BrawlTour.Autoplay;
using BrawlTour.CommandLine;
using BrawlTour.Composition;
using BrawlTour.Engine.Audio;
using BrawlTour.Engine.Platform;

namespace BrawlTour.Platform;

/// <summary>No window: fixed 1/60 s steps as fast as they go, silent, until --quit-after or a stop signal.</summary>
public static class HeadlessHost
{
    public const float Step = 1f / 60f;

    public static int Run(Options options, string dataDirectory, string sceneName)
    {
        using var quit = new QuitSignal();
        var app = GameApp.Start(sceneName, dataDirectory, new RecordingAudioOutput(), headless: true);
        var stats = options.Bench ? new FrameStats() : null;
        using var autoplay = options.Autoplay ? new AutoplayRun(app, options.Levels, options.Seed ?? 0) : null;
        if (autoplay is not null) app.Scene.DeliverInput = autoplay.Deliver;
        var frames = 0L;
        while (!quit.Requested && autoplay?.ExitCode is null && (options.QuitAfter is not { } limit || frames * (double)Step < limit - 1e-9))
        {
            stats?.BeginFrame();
            app.Scene.Step(Step);
            frames++;
            stats?.EndFrame();
        }
        Log.Info(quit.Requested ? "stop signal received" : autoplay?.ExitCode is not null ? "autoplay over" : "quit-after reached");
        app.Stop();
        if (autoplay is not null) Console.WriteLine(autoplay.Summary());
        if (stats is not null) Console.WriteLine(stats.Report(Process.GetCurrentProcess().PeakWorkingSet64));
        return app.ExitCode(autoplay?.ExitCode ?? 0);
    }
}
