using BrawlTour.Engine.Platform;
using BrawlTour.Replays;
using Raylib_cs;

namespace BrawlTour.Platform;

// Levels recorded as they are played, and a replay watched: the recorded buttons press the HUD's, and the
// window stays on the level's end for a few seconds. Esc stops watching at any moment.
internal sealed partial class WindowHost
{
    // Steps the window stays on after the deciding knock-out: the finishing views and the result screen.
    private const int StepsAfterVerdict = 6 * 60;

    private readonly ReplayRecorder? recorder;
    private readonly ReplayPlayback? playback;
    private long verdictAt = -1;
    private bool watchStopped;

    /// <summary>What the window records or plays back: the replay to watch, or where the levels played are recorded.</summary>
    private sealed record Recording(Replay? Replay, string SceneName, string DataDirectory);

    private bool WatchOver => watchStopped || (verdictAt >= 0 && stepper.Steps - verdictAt >= StepsAfterVerdict);

    private void FollowWatch()
    {
        if (sampler.Keys.WasPressed(KeyboardKey.Escape)) watchStopped = true;
        if (verdictAt < 0 && playback!.ExitCode is not null) verdictAt = stepper.Steps;
    }

    private void EndWatch()
    {
        if (playback!.ExitCode is null)
        {
            Log.Info($"replay stopped at step {playback.Step} of {playback.Steps}");
            return;
        }
        RunOutput.Line(playback.Report);
    }
}
