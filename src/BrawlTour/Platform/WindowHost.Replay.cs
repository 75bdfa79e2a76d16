using System.Diagnostics;
using BrawlTour.Engine.Platform;
using BrawlTour.Game.Ui;
using BrawlTour.Replays;
using Raylib_cs;

namespace BrawlTour.Platform;

// Levels recorded as they are played, and a replay watched: the recorded buttons press the HUD's, and the
// window stays on the level's end for a few seconds. Esc stops watching at any moment. From the pause menu the
// last level is watched in a window of its own, a copy of the game on the replay, while this one waits paused.
internal sealed partial class WindowHost
{
    // Steps the window stays on after the deciding knock-out: the finishing views and the result screen.
    private const int StepsAfterVerdict = 6 * 60;

    private readonly ReplayRecorder? recorder;
    private readonly ReplayPlayback? playback;
    private long verdictAt = -1;
    private bool watchStopped;
    private Process? watching;
    private bool pauseWasOpen;

    /// <summary>What the window records or plays back: the replay to watch, or where the levels played are recorded.</summary>
    private sealed record Recording(Replay? Replay, string SceneName, string DataDirectory);

    private bool WatchOver => watchStopped || (verdictAt >= 0 && stepper.Steps - verdictAt >= StepsAfterVerdict);

    private void FollowWatch()
    {
        if (sampler.Keys.WasPressed(KeyboardKey.Escape)) watchStopped = true;
        if (verdictAt < 0 && playback!.ExitCode is not null) verdictAt = stepper.Steps;
    }

    /// <summary>
    /// The pause menu's "watch last level": the newest replay in the data folder, played by a copy of the game in a
    /// window of its own; the button can be pressed only while there is one and no copy plays.
    /// </summary>
    private void FollowWatchRequest(PauseController pause)
    {
        if (pause.IsOpen && !pauseWasOpen) pause.watchButton.Interactable = recorder is not null && NewestReplay() is not null;
        pauseWasOpen = pause.IsOpen;
        if (!pause.WatchRequested) return;
        pause.WatchRequested = false;
        if (IsWatching() || recorder is null || NewestReplay() is not { } file) return;
        watching = Process.Start(SelfProcess.StartInfo("--replay", file, "--data-dir", recorder.DataDirectory));
        Log.Info(watching is null ? $"the replay {file} could not be started" : $"watching the replay {file}");
    }

    /// <summary>A copy of the game plays a replay; this game stays paused meanwhile.</summary>
    private bool IsWatching()
    {
        if (watching is null) return false;
        if (!watching.HasExited) return true;
        Log.Info($"the replay watched ended (exit {watching.ExitCode})");
        // 0 is the level played to its end or the window closed, 7 a level shown that went another way; anything
        // else (a damaged file's 2 above all) showed the player nothing.
        if (watching.ExitCode is not (0 or ReplayPlayback.ExitDiverged)) pause?.TellWatchFailed();
        watching.Dispose();
        watching = null;
        return false;
    }

    /// <summary>The game ends: the replay it was showing goes with it, which holds nothing to save.</summary>
    private void StopWatching()
    {
        if (watching is null) return;
        try
        {
            if (!watching.HasExited)
            {
                watching.Kill(entireProcessTree: true);
                Log.Info("the replay watched was stopped with the game");
            }
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            Log.Warning($"the replay watched could not be stopped: {e.Message}");
        }
        watching.Dispose();
        watching = null;
    }

    private string? NewestReplay() => recorder is null ? null : ReplayFile.Newest(recorder.Folder);

    private void EndWatch()
    {
        if (playback!.ExitCode is null)
        {
            // The run's time up is its end, said like the verdict; Esc or the window closed is the watcher's choice.
            if (TimeIsUp) RunOutput.Line(playback.Stopped);
            else Log.Info(playback.Stopped);
            return;
        }
        RunOutput.Line(playback.Report);
    }
}
