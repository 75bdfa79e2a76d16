using BrawlTour.Composition;
using BrawlTour.Engine.Platform;
using BrawlTour.Engine.Randomness;
using BrawlTour.Engine.Timing;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Replays;

/// <summary>
/// Leaves a replay of every finished level in the data folder's <c>replays/</c>. As a level starts it gives the
/// level a seed of its own, restarts the wall clock's count at that moment and takes the record as it is; then,
/// step by step, it notes the fight buttons going down and up in the input phase (the mouse's, the keys' and the
/// bot's alike), the game clock held and let go, and, as checks, the fighters' health and the rounds' ends.
/// The file is written as the knock-out that decides the level settles it.
/// </summary>
public sealed class ReplayRecorder : IDisposable
{
    private readonly GameApp app;
    private readonly SteppedWallClock clock;
    private readonly string folder;
    private readonly Action? input;
    // Room for a long level's events from the start, kept from level to level: a fight's frames allocate nothing for them.
    private readonly List<ReplayEvent> events = new(1024);
    private readonly Action attackDown;
    private readonly Action attackUp;
    private readonly Action blockDown;
    private readonly Action blockUp;
    private readonly ReplayChecks checks;
    private bool recording;
    private bool inInput;
    private bool outside;
    private bool paused;
    private int step;
    private int seed;
    private DateTime start;
    private string record = "";

    /// <param name="input">The run's own input (the window's router or the bot), which the recorder calls and watches.</param>
    public ReplayRecorder(GameApp app, SteppedWallClock clock, string folder, Action? input)
    {
        this.app = app;
        this.clock = clock;
        this.folder = folder;
        this.input = input;
        attackDown = () => Press(ReplayEventKind.AttackDown);
        attackUp = () => Press(ReplayEventKind.AttackUp);
        blockDown = () => Press(ReplayEventKind.BlockDown);
        blockUp = () => Press(ReplayEventKind.BlockUp);
        checks = new ReplayChecks(LevelStarting, Check, Settled);
        GamePanelController.AttackBtnPressedAction += attackDown;
        GamePanelController.AttackBtnReleasedAction += attackUp;
        GamePanelController.BlockBtnPressedAction += blockDown;
        GamePanelController.BlockBtnReleasedAction += blockUp;
        try
        {
            ReplayFile.Sweep(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the replays' folder {folder} cannot be swept: {e.Message}");
        }
    }

    /// <summary>The recorder of a run of the game, or null for a development scene, which plays no level of the player's.</summary>
    public static ReplayRecorder? For(GameApp app, string sceneName, SteppedWallClock clock, string dataDirectory, Action? input) =>
        SceneRegistry.IsDevelopment(sceneName) ? null : new ReplayRecorder(app, clock, Path.Combine(dataDirectory, ReplayFile.FolderName), input);

    /// <summary>Steps since the level being recorded started.</summary>
    public int Step => step;

    /// <summary>Where the replays go.</summary>
    public string Folder => folder;

    /// <summary>The data folder the replays' folder is in.</summary>
    public string DataDirectory => Path.GetDirectoryName(folder)!;

    /// <summary>The last replay written, if any.</summary>
    public string? LastWritten { get; private set; }

    /// <summary>The scene's input phase: the run's input, watched.</summary>
    public void Deliver()
    {
        if (recording)
        {
            step++;
            // What this step's clock advance used: a pause taken in the step before, or by the window between frames.
            if (app.Scene.Time.Paused != paused)
            {
                paused = !paused;
                events.Add(new ReplayEvent(step, paused ? ReplayEventKind.Pause : ReplayEventKind.Resume));
            }
        }
        inInput = true;
        try
        {
            input?.Invoke();
        }
        finally
        {
            inInput = false;
        }
    }

    /// <summary>
    /// Runs what the host does between steps (the window left: the game pauses and lets go of the buttons held),
    /// noting what it does to the buttons for the step to come, whose clock advance it stops.
    /// </summary>
    public void Outside(Action hostAction)
    {
        outside = true;
        try
        {
            hostAction();
        }
        finally
        {
            outside = false;
        }
    }

    public void Dispose()
    {
        checks.Dispose();
        GamePanelController.AttackBtnPressedAction -= attackDown;
        GamePanelController.AttackBtnReleasedAction -= attackUp;
        GamePanelController.BlockBtnPressedAction -= blockDown;
        GamePanelController.BlockBtnReleasedAction -= blockUp;
    }

    // Before the level draws anything: its seed comes from the run's chance, so a seeded run still repeats.
    private void LevelStarting()
    {
        seed = GameRandom.Range(int.MinValue, int.MaxValue);
        GameRandom.Seed(seed);
        start = clock.UtcNow;
        clock.RestartAt(start);
        record = app.Storage.SavedText();
        events.Clear();
        step = 0;
        paused = app.Scene.Time.Paused;
        recording = true;
    }

    // Only what the input phase and the host did is the player's: a release that the game itself causes (a panel
    // hidden under a held button) happens again on its own when the level is played back.
    private void Press(ReplayEventKind kind)
    {
        if (recording && (inInput || outside)) events.Add(new ReplayEvent(inInput ? step : step + 1, kind));
    }

    private void Check(ReplayEventKind kind, int value)
    {
        if (recording) events.Add(new ReplayEvent(step, kind, value));
    }

    // The knock-out that decides the level settles it: the level is finished there, and its replay written.
    private void Settled(LevelSettlement settled)
    {
        if (!recording) return;
        recording = false;
        var replay = new Replay(AppInfo.Version, seed, start, record, LevelOutcome.Of(settled, step), events.ToArray());
        try
        {
            // Named by the calendar's time: a headless run's play clock races ahead of it.
            LastWritten = ReplayFile.Save(folder, replay, clock.RealUtcNow);
            Log.Info($"replay of level {replay.Outcome.Level} written: {LastWritten}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"replay of level {replay.Outcome.Level} not written in {folder}: {e.Message}");
        }
    }
}
