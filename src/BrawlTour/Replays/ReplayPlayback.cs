using System.Globalization;
using BrawlTour.Composition;
using BrawlTour.Engine.Randomness;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Storage;
using BrawlTour.Engine.Timing;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Replays;

/// <summary>
/// Plays a replay on a game built on the replay's record: presses play once the menu offers it, pins the level's
/// seed and wall clock as the level starts, then presses and releases the fight buttons at their steps through
/// the pointer path, holds the clock where it was held, and compares every check as it comes. It ends on the
/// knock-out that decides the level, with the level's line, or at the first step where the level went another way.
/// </summary>
public sealed class ReplayPlayback : IDisposable
{
    public const int ExitDiverged = 7;

    /// <summary>Steps of game flow in which the menu must offer play; the boot takes a few seconds.</summary>
    private const int StepsToMenu = 300 * 60;

    private const int PlayPointer = 2000;
    private const int FirstButtonPointer = 2001;

    private readonly GameApp app;
    private readonly SteppedWallClock clock;
    private readonly Replay replay;
    private readonly UiSystem ui;
    private readonly ReplayEvent[] buttons;
    private readonly ReplayEvent[] holds;
    private readonly ReplayEvent[] checks;
    private readonly List<int> attackPointers = [];
    private readonly List<int> blockPointers = [];
    private readonly ReplayChecks heard;
    private int nextButton;
    private int nextHold;
    private int nextCheck;
    private int nextPointer = FirstButtonPointer;
    private bool started;
    private int bootSteps;
    private int step;
    private bool ended;
    private GamePanelController? hud;

    public ReplayPlayback(GameApp app, SteppedWallClock clock, Replay replay)
    {
        this.app = app;
        this.clock = clock;
        this.replay = replay;
        ui = UiSystem.Of(app.Scene);
        buttons = replay.Events.Where(e => e.Kind <= ReplayEventKind.BlockUp).ToArray();
        holds = replay.Events.Where(e => e.Kind is ReplayEventKind.Pause or ReplayEventKind.Resume).ToArray();
        checks = replay.Events.Where(e => !e.IsInput).ToArray();
        // The game loads its record on the first step: the replay's, in a store of its own in memory.
        app.Prefs.SetString(app.Storage.RecordKey, replay.Record);
        heard = new ReplayChecks(LevelStarting, (kind, value) => Checked(new ReplayEvent(step, kind, value)),
            s => Finish(LevelOutcome.Of(s, step)));
    }

    /// <summary>
    /// The clock a playback's game runs on: its play time from the level's recorded start, and its calendar held
    /// there, so the record's stamps and its offline earnings read as they did when the level began.
    /// </summary>
    public static SteppedWallClock Clock(Replay replay, float step) => new(replay.Start, step, new FakeWallClock(replay.Start));

    /// <summary>Set when the playback is over: 0 when the level ended as recorded, <see cref="ExitDiverged"/> when it did not.</summary>
    public int? ExitCode { get; private set; }

    /// <summary>The line that says how it ended: the level's, or where it diverged.</summary>
    public string Report { get; private set; } = "";

    /// <summary>The line for a playback stopped before its end.</summary>
    public string Stopped => string.Create(CultureInfo.InvariantCulture, $"replay stopped at step {step} of {replay.Outcome.Steps}");

    /// <summary>The scene's input phase.</summary>
    public void Deliver()
    {
        if (ExitCode is not null) return;
        if (!started)
        {
            PressPlay();
            if (started) PlayStep();
            else if (++bootSteps > StepsToMenu) Diverged(0, "the menu never offered play");
            return;
        }
        step++;
        if (nextCheck < checks.Length && checks[nextCheck].Step < step)
        {
            Diverged(checks[nextCheck].Step, $"the recording has {Describe(checks[nextCheck])} here; the replay had nothing");
            return;
        }
        if (step > replay.Outcome.Steps)
        {
            Diverged(step, $"the level goes on; it was decided at step {replay.Outcome.Steps} when recorded");
            return;
        }
        PlayStep();
    }

    public void Dispose() => heard.Dispose();

    // A click at the play button's centre, as the bot makes it; until the menu is up it finds nothing to press.
    private void PressPlay()
    {
        if (Panels.Shown<PromoPanelController>() is not null || Panels.Shown<MainPanelController>() is not { } main) return;
        var play = main.tapToPlayButton.SceneObject;
        var at = play.GetComponent<UiNode>()!.Placement.Center;
        // Nothing else is ever pressed: a click that would land on another widget would change the record.
        if (!ReferenceEquals(ui.HandlerAt(at), play)) return;
        ui.PointerDown(PlayPointer, at);
        ui.PointerUp(PlayPointer, at);
    }

    private void LevelStarting()
    {
        GameRandom.Seed(replay.Seed);
        clock.RestartAt(replay.Start);
        started = true;
    }

    // This step's presses and releases, then the clock's hold for the next step's advance, as recorded.
    private void PlayStep()
    {
        for (; nextButton < buttons.Length && buttons[nextButton].Step == step; nextButton++)
        {
            switch (buttons[nextButton].Kind)
            {
                case ReplayEventKind.AttackDown: Press(Hud().attackBtn.SceneObject, attackPointers); break;
                case ReplayEventKind.AttackUp: Release(Hud().attackBtn.SceneObject, attackPointers); break;
                case ReplayEventKind.BlockDown: Press(Hud().blockBtn.SceneObject, blockPointers); break;
                default: Release(Hud().blockBtn.SceneObject, blockPointers); break;
            }
        }
        for (; nextHold < holds.Length && holds[nextHold].Step == step + 1; nextHold++)
            app.Scene.Time.SetPaused(PauseSource.Replay, holds[nextHold].Kind == ReplayEventKind.Pause);
    }

    // Each press takes a pointer of its own: a button held by the mouse and a key at once was pressed twice.
    private void Press(SceneObject button, List<int> held)
    {
        var pointer = nextPointer++;
        held.Add(pointer);
        ui.PointerDown(pointer, button.GetComponent<UiNode>()!.Placement.Center);
    }

    private void Release(SceneObject button, List<int> held)
    {
        if (held.Count == 0) return;
        var pointer = held[^1];
        held.RemoveAt(held.Count - 1);
        ui.PointerUp(pointer, button.GetComponent<UiNode>()!.Placement.Center);
    }

    private GamePanelController Hud() => hud ??= UIController.InterfacePanels.OfType<GamePanelController>().First();

    private void Checked(ReplayEvent seen)
    {
        if (!started || ended || ExitCode is not null) return;
        if (nextCheck >= checks.Length)
        {
            Diverged(step, $"{Describe(seen)}, after the last check of the recording");
            return;
        }
        var expected = checks[nextCheck++];
        if (seen != expected)
            Diverged(step, $"{Describe(seen)}; the recording has {Describe(expected)}" + (expected.Step == step ? "" : $" at step {expected.Step}"));
    }

    // The knock-out that decides the level: the playback's verdict, whatever is shown after it.
    private void Finish(LevelOutcome outcome)
    {
        if (!started || ended) return;
        ended = true;
        if (nextCheck < checks.Length)
            Diverged(step, $"the level was decided with {Describe(checks[nextCheck])} still to come at step {checks[nextCheck].Step}");
        else if (outcome != replay.Outcome)
            Diverged(step, $"the level ended {outcome}; recorded {replay.Outcome}");
        else
        {
            Report = $"replay {outcome}";
            ExitCode = 0;
        }
    }

    private void Diverged(int at, string what)
    {
        if (ExitCode is not null) return;
        Report = string.Create(CultureInfo.InvariantCulture, $"replay diverged at step {at}: {what}");
        ExitCode = ExitDiverged;
    }

    private static string Describe(ReplayEvent e) => e.Kind switch
    {
        ReplayEventKind.PlayerHp => string.Create(CultureInfo.InvariantCulture, $"the player's health {e.Value}"),
        ReplayEventKind.EnemyHp => string.Create(CultureInfo.InvariantCulture, $"the enemy's health {e.Value}"),
        _ => $"round {(RoundResult)e.Value}",
    };
}
