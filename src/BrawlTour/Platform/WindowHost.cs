using System.Diagnostics;
using System.Text.RegularExpressions;
using BrawlTour.Audio;
using BrawlTour.Autoplay;
using BrawlTour.CommandLine;
using BrawlTour.Composition;
using BrawlTour.Engine.Platform;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Storage;
using BrawlTour.Engine.Timing;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Content.Ui;
using BrawlTour.Game.Ui;
using BrawlTour.Input;
using BrawlTour.Rendering;
using BrawlTour.Replays;
using BrawlTour.Ui;
using Raylib_cs;

namespace BrawlTour.Platform;

/// <summary>
/// The game in a window: opens it, runs the scene's frames with drawing, turns the window's events into the
/// application notifications, and closes everything cleanly.
/// </summary>
internal sealed partial class WindowHost
{
    public const int Width = 1280;
    public const int Height = 720;
    public const int ExitNoDisplay = 3;

    // How often the input is polled while the loop waits for the next frame.
    private const double PollEvery = 0.001;

    private readonly Options options;
    private readonly QuitSignal quit;
    private readonly Stopwatch runTime = Stopwatch.StartNew();
    private readonly Action draw;
    private readonly Action drawCanvas;
    private readonly CanvasRenderer canvas;
    private readonly InputSampler sampler = new();
    private readonly InputRouter input;
    private readonly FixedStepper stepper;
    private readonly BetweenSteps betweenSteps = new();
    private readonly TextureCache textures;
    private readonly SceneRenderer renderer;
    private readonly DeviceAudioOutput audio;
    private readonly GameApp app;
    private readonly Screenshots? screenshots;
    private readonly PartialFrameCheck? partialCheck = PartialFrameCheck.IsWanted ? new() : null;
    private readonly FrameStats? stats;
    private readonly AutoplayRun? autoplay;
    private readonly PauseController? pause;
    private bool paused;
    private bool firstFrameShown;
    private WindowPlacement placement;
    private int levelsSeen = -1;
    // When the frame being stepped began, on the run's clock; its steps take the input that came by their ends.
    private double frameMoment;
    private double nextFrameAt;

    private WindowHost(Options options, GameApp app, SteppedWallClock wallClock, DeviceAudioOutput audio, WindowPlacement placement,
        TextureCache textures, SceneRenderer renderer, QuitSignal quit, Recording recording)
    {
        this.quit = quit;
        this.placement = placement;
        this.options = options;
        this.app = app;
        this.audio = audio;
        this.textures = textures;
        this.renderer = renderer;
        draw = Draw;
        input = new InputRouter(sampler);
        stepper = new FixedStepper(app.Scene, wallClock) { BeforeStep = BeforeStep };
        canvas = new CanvasRenderer(textures.Get, versionOf: textures.Version) { Partial = renderer.Partial };
        // The pause overlay is drawn last, over a camera that draws above the panels too.
        drawCanvas = () => canvas.Draw(app.Scene, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), int.MinValue, PauseOverlay.SortOrder - 1);
        Action play = () => input.Deliver(app.Scene, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        pause = PauseController.Find(app.Scene);
        input.Pause = pause;
        // The bot plays in place of the mouse and the keys, so a stray key cannot fight it.
        if (options.Autoplay)
        {
            autoplay = new AutoplayRun(app, options.Levels, options.Seed ?? 0, options.StayInShop);
            play = autoplay.Deliver;
        }
        // A replay plays in place of both; otherwise every level played is recorded.
        if (recording.Replay is { } replay)
        {
            playback = new ReplayPlayback(app, wallClock, replay);
            // The texts over the fighters still follow the window's size, which the router would have told.
            play = () =>
            {
                UiSystem.Of(app.Scene).ScreenSize = new System.Numerics.Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                playback.Deliver();
            };
        }
        else recorder = ReplayRecorder.For(app, recording.SceneName, wallClock, recording.DataDirectory, play);
        app.Scene.DeliverInput = recorder is not null ? recorder.Deliver : play;
        if (options.ScreenshotDirectory is { } dir) screenshots = new Screenshots(dir, options.ScreenshotEvery);
        if (options.Bench) stats = new FrameStats();
    }

    public static int Run(Options options, string dataDirectory, string sceneName, QuitSignal quit, Replay? replay)
    {
        if (!DisplayCheck.HasDisplay())
            return NoDisplay("no display found (DISPLAY and WAYLAND_DISPLAY are not set)");
        if (DisplayCheck.MissingOpenGl() is { } missing) return NoDisplay(missing, DisplayCheck.HowToInstallOpenGl);
        try
        {
            return Open(options, dataDirectory, sceneName, quit, replay);
        }
        catch (DllNotFoundException e)
        {
            // raylib, or a library it loads, is not there: a machine that cannot draw, not a fault of the game.
            Log.Error($"a native library is missing: {e}");
            var name = Regex.Match(e.Message, "'([^']+)'").Groups[1].Value;
            return NoDisplay($"the library {(name.Length > 0 ? name : "it draws with")} cannot be loaded", DisplayCheck.HowToInstallOpenGl);
        }
    }

    private static int Open(Options options, string dataDirectory, string sceneName, QuitSignal quit, Replay? replay)
    {
        RaylibLog.Install();
        // Start-up overlaps: the game is built and the sound device opens on other threads, and a child tries
        // the window, while this thread opens it; none needs another's work before the first frame.
        // The one store of the run is opened first: the window opens as it was left, and the game plays on the
        // same store, so there is one writer of the file.
        // A replay watched plays on a record of its own in memory, its window of the usual size.
        var prefs = GameApp.OpenStore(sceneName, replaying: replay is not null, dataDirectory, SystemWallClock.Instance);
        var audio = new DeviceAudioOutput(Resources.DefaultAssetsRoot);
        // The play clock moves with the fixed steps from the launch, as headless, so a fight's timings repeat;
        // the save stamps the real time. A replay's starts at its level's start.
        const float step = 1f / FixedStepper.DefaultStepsPerSecond;
        var wallClock = replay is null ? new SteppedWallClock(step) : ReplayPlayback.Clock(replay, step);
        var building = Task.Run(() => GameApp.Start(sceneName, dataDirectory, audio, headless: false, wallClock, prefs));
        TextureCache? textures = null;
        SceneRenderer? renderer = null;
        WindowHost? host = null;
        var windowOpen = false;
        try
        {
            using var probe = WindowProbe.Start();
            if (probe.SoftwareRendered() is not { } software)
                return NoDisplay("the display cannot be opened, or it lacks OpenGL 3.3");
            // Asked to stop while starting: the record is read on the first frame, so nothing is played or saved.
            if (quit.Requested)
            {
                Log.Info("stop signal received before the window opened");
                return 0;
            }
            var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow;
            // 4× multisampling costs a software renderer about 6 ms a frame; a GPU does it for nothing.
            if (!software) flags |= ConfigFlags.Msaa4xHint;
            Log.Info(software ? "software renderer: multisampling off" : "GPU renderer: 4x multisampling");
            Raylib.SetConfigFlags(flags);
            var placement = WindowPlacement.Read(prefs);
            Raylib.InitWindow(placement.Width, placement.Height, "Brawl Tour");
            if (!Raylib.IsWindowReady())
                return NoDisplay("the display cannot be opened, or it lacks OpenGL 3.3");
            windowOpen = true;
            X11Errors.Install();
            placement = Restore(placement);
            Log.Info($"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()} on {RaylibLog.Device}");
            Raylib.SetExitKey(KeyboardKey.Null);
            WindowIcon.Apply();
            // The loop paces its frames itself, polling the input while it waits (Pace).
            Raylib.SetTargetFPS(0);
            textures = new TextureCache(Resources.DefaultAssetsRoot);
            renderer = new SceneRenderer(textures, keepStillScenery: software && OperatingSystem.IsLinux());
            if (!renderer.IsReady) return NoDisplay("the display's OpenGL cannot build the game's shaders");
            host = new WindowHost(options, building.GetAwaiter().GetResult(), wallClock, audio, placement, textures, renderer, quit,
                new Recording(replay, sceneName, dataDirectory));
            X11Errors.SaveOnLoss = host.SaveAsTheWindowGoes;
            host.Loop();
            host.Quit();
            return host.app.ExitCode(host.playback?.ExitCode ?? host.autoplay?.ExitCode ?? 0);
        }
        finally
        {
            if (host is not null) host.Close();
            else
            {
                // A start that went no further: the build is let finish (it may fail, then there is no game to stop).
                try { building.Wait(); }
                catch (AggregateException) { }
                audio.Dispose();
            }
            renderer?.Dispose();
            textures?.Dispose();
            if (windowOpen) Raylib.CloseWindow();
        }
    }

    private static int NoDisplay(string why, string? whatToDo = null)
    {
        Log.Error($"cannot open the window: {why}");
        Console.Error.WriteLine($"Brawl Tour cannot open its window: {why}; {whatToDo ?? DisplayCheck.HowToRunWithoutDisplay(AppInfo.Platform)}.");
        return ExitNoDisplay;
    }

    private void Loop()
    {
        var period = FramePeriod();
        frameMoment = nextFrameAt = runTime.Elapsed.TotalSeconds;
        while (!Raylib.WindowShouldClose() && !quit.Requested && !TimeIsUp && autoplay?.ExitCode is null && pause?.QuitRequested != true
               && !WatchOver)
        {
            stats?.BeginFrame();
            var before = frameMoment;
            frameMoment = runTime.Elapsed.TotalSeconds;
            FollowFocus();
            FollowPause();
            audio.Update();
            stepper.Frame(frameMoment - before, draw);
            stats?.EndFrame(autoplay?.Bot.IsOnBenchedScreen ?? true);
            // Measuring takes the frame's own work, so the bench runs without waiting for the next frame.
            if (!options.Bench) Pace(period);
        }
        partialCheck?.Report();
        Log.Info(quit.Requested ? "stop signal received" : TimeIsUp ? "quit-after reached" : autoplay?.ExitCode is not null ? "autoplay over"
            : pause?.QuitRequested == true ? "quit from the pause overlay" : WatchOver ? "replay over" : "window closed");
    }

    /// <summary>The window is gone for good: the quit's save, with no call to the window, and the code to end with.</summary>
    private int SaveAsTheWindowGoes()
    {
        app.Scene.NotifyQuit();
        return app.ExitCode(0);
    }

    /// <summary>
    /// Before each fixed step: the input that came by the step's end becomes the step's. The window's own keys
    /// are read here, so they work whoever plays.
    /// </summary>
    private void BeforeStep(double endsBeforeFrame)
    {
        betweenSteps.Note(renderer.Drawn);
        sampler.TakeStep(frameMoment - endsBeforeFrame);
        HandleWindowKeys();
        if (playback is not null) FollowWatch();
    }

    /// <summary>
    /// Waits for the next frame, at the display's pace (its swap may wait for it as well), polling the input every
    /// millisecond or so meanwhile, so that a button's press and release both count however quick.
    /// </summary>
    private void Pace(double period)
    {
        var now = runTime.Elapsed.TotalSeconds;
        // A frame that ran late starts the next one's count, rather than calling for a hurried one to catch up.
        nextFrameAt = Math.Max(nextFrameAt + period, now);
        while (nextFrameAt - now > PollEvery / 2)
        {
            Raylib.WaitTime(Math.Min(PollEvery, nextFrameAt - now));
            now = runTime.Elapsed.TotalSeconds;
            sampler.Poll(now);
        }
    }

    /// <summary>One refresh of the window's screen; 60 Hz where it does not say.</summary>
    private static double FramePeriod()
    {
        var hertz = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return 1.0 / (hertz is > 0 and < 1000 ? hertz : FixedStepper.DefaultStepsPerSecond);
    }

    private bool TimeIsUp => options.QuitAfter is { } limit && runTime.Elapsed.TotalSeconds >= limit;

    private void Draw()
    {
        Raylib.BeginDrawing();
        // The first frame shows only the loading screen, which covers the rest: the scene's first drawing
        // (its pictures, shaders and fonts) comes a frame later, behind it, so the window shows something at once.
        // Later frames leave clearing the window to the renderer, which knows when nothing is left to clear.
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var (renderWidth, renderHeight) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (!firstFrameShown) Raylib.ClearBackground(Color.Black);
        else
        {
            // A display faster than the steps shows each picture between the last two.
            betweenSteps.Apply(stepper.Alpha);
            renderer.Partial?.BeginFrame(renderWidth, renderHeight, (width, height) == (renderWidth, renderHeight));
            canvas.LoadFonts(app.Scene, width, height);
            canvas.NoteChanges(app.Scene, width, height);
            renderer.Draw(app.Scene, renderWidth, renderHeight, drawCanvas, canvas.HidesScene);
        }
        var lowest = firstFrameShown ? PauseOverlay.SortOrder : LoadingScreen.SortOrder;
        canvas.Draw(app.Scene, width, height, lowest, int.MaxValue);
        if (partialCheck is not null && firstFrameShown && renderer.Partial is { } partial && partialCheck.IsDue(partial))
        {
            partialCheck.ReadPartial(renderWidth, renderHeight);
            partial.EndFrame();
            partial.DrawWhole = true;
            partial.BeginFrame(renderWidth, renderHeight, true);
            renderer.Draw(app.Scene, renderWidth, renderHeight, drawCanvas, canvas.HidesScene, drawCaptures: false);
            canvas.Draw(app.Scene, width, height, lowest, int.MaxValue);
            partial.DrawWhole = false;
            partialCheck.CompareWhole(renderWidth, renderHeight);
        }
        if (firstFrameShown) renderer.Partial?.EndFrame();
        betweenSteps.Restore();
        var now = runTime.Elapsed.TotalSeconds;
        if (screenshots is not null && screenshots.IsDue(now)) screenshots.Take(now);
        Raylib.EndDrawing();
        // Ending the drawing polled the input.
        sampler.Sample(runTime.Elapsed.TotalSeconds);
        if (!firstFrameShown) FirstFrameShown();
    }

    private void FirstFrameShown()
    {
        firstFrameShown = true;
        var ms = (SystemWallClock.Instance.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds;
        Log.Info($"first frame on screen {ms:F0} ms after the start");
        if (stats is not null) stats.FirstFrameMs = ms;
        // What building the game left behind goes now, behind the loading screen, and the heap gives its room
        // back before the scene's pictures and meshes are made: the run's peak memory is lower by that much.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private void HandleWindowKeys()
    {
        var keys = sampler.Keys;
        var altEnter = keys.WasPressedWithAlt(KeyboardKey.Enter);
        // The Enter of Alt+Enter is the window's: it presses no button, in the menus or the pause overlay.
        if (altEnter) keys.Swallow(KeyboardKey.Enter);
        if (keys.WasPressed(KeyboardKey.F11) || altEnter) SetFullscreen(!IsFullscreen);
    }

    // Minimised or in the background: the game pauses (its clock stands still) until the window is back.
    private void FollowFocus()
    {
        // A replay holds the clock only where the recorded game's was held.
        if (playback is not null) return;
        // The copy playing a replay is asked first: it must be seen to end even while this window has no focus.
        var nowPaused = IsWatching() || Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused();
        if (nowPaused == paused) return;
        paused = nowPaused;
        Log.Info(paused ? "window left: paused" : "window back: resumed");
        // Leaving the window during a fight opens the pause menu, which lets go of the buttons held: the player's doing.
        if (recorder is not null) recorder.Outside(() => app.Scene.NotifyPause(paused));
        else app.Scene.NotifyPause(paused);
    }

    /// <summary>What the player chose in the pause overlay: fullscreen now, and the volumes.</summary>
    private void FollowPause()
    {
        if (pause is null) return;
        FollowWatchRequest(pause);
        if (pause.FullscreenRequest is { } wanted) SetFullscreen(wanted);
        if (pause.FullscreenRequest is not null || pause.fullscreenToggle.IsOn != IsFullscreen) pause.ShowFullscreen(IsFullscreen);
        if (pause.settings.Version == levelsSeen) return;
        levelsSeen = pause.settings.Version;
        audio.SetLevels(pause.settings.MusicVolume, pause.settings.SoundVolume);
    }

    /// <summary>The placement goes beside the record first, so the quit's save writes both in one.</summary>
    private void Quit()
    {
        RememberPlacement();
        app.Stop();
    }

    private void Close()
    {
        Quit();
        if (autoplay is not null)
        {
            RunOutput.Line(autoplay.Summary());
            autoplay.Dispose();
        }
        recorder?.Dispose();
        StopWatching();
        if (playback is not null) EndWatch();
        audio.Dispose();
        sampler.Dispose();
        canvas.Dispose();
        if (stats is not null) RunOutput.Line(stats.Report(Process.GetCurrentProcess().PeakWorkingSet64));
    }
}
