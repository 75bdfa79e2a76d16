using System.Diagnostics;
using System.Globalization;
using BrawlTour.Composition;
using BrawlTour.Engine.Platform;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;
using BrawlTour.Platform;

namespace BrawlTour.Autoplay;

/// <summary>
/// A run played by the bot: it writes one line per finished level and a summary at the end, stops after the
/// asked number of levels, and calls the run stuck when nothing has moved for five minutes of game time
/// (<see cref="ProgressWatch"/>).
/// </summary>
public sealed class AutoplayRun : IDisposable
{
    public const int ExitStuck = 4;

    private readonly GameApp app;
    private readonly int? levels;
    private readonly Stopwatch wall = Stopwatch.StartNew();
    private readonly Action<LevelSettlement> levelSettled;
    private readonly ProgressWatch progress;
    // The match director, when the scene has one (the duel has none).
    private readonly GameManager? manager;

    /// <param name="_stayInShop">The shop the bot opens and stays in, or null to play.</param>
    public AutoplayRun(GameApp _app, int? _levels, int _seed, UIPanelType? _stayInShop = null)
    {
        app = _app;
        levels = _levels;
        Bot = new AutoplayBot(_app.Scene, _seed) { StayInShop = _stayInShop };
        levelSettled = WriteLevel;
        GameManager.LevelSettledAction += levelSettled;
        progress = new ProgressWatch(() => GameSeconds);
        manager = FindManager();
    }

    public AutoplayBot Bot { get; }

    public int Finished { get; private set; }

    public int Won { get; private set; }

    /// <summary>Set when the run is over: 0 after the asked levels, <see cref="ExitStuck"/> when stuck.</summary>
    public int? ExitCode { get; private set; }

    /// <summary>What a stuck run said, or null.</summary>
    public string? StuckReport { get; private set; }

    private double GameSeconds => app.Scene.Time.RealTime;

    /// <summary>One frame's input: the bot plays.</summary>
    public void Deliver()
    {
        if (ExitCode is not null) return;
        Bot.Deliver();
        // A bot that stays in a shop stands still, by design.
        if (progress.IsStuck(manager?.WaitingFor ?? "", Bot.Screen) && Bot.StayInShop is null) Stuck();
    }

    /// <summary>The summary line; call once the run has stopped.</summary>
    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"autoplay levels={Finished} won={Won} lost={Finished - Won} game_s={GameSeconds:0.0} wall_s={wall.Elapsed.TotalSeconds:0.00}");

    public void Dispose()
    {
        GameManager.LevelSettledAction -= levelSettled;
        progress.Dispose();
    }

    // Written as the level is paid and saved, inside the same raise: no stop can come between the two.
    private void WriteLevel(LevelSettlement _level)
    {
        Finished++;
        if (_level.Result == LevelResult.Victory) Won++;
        RunOutput.Line(string.Create(CultureInfo.InvariantCulture, $"{LevelOutcome.Of(_level, 0).Fields} coins={_level.CoinsAfter}"));
        if (levels is { } n && Finished >= n) ExitCode = 0;
    }

    private void Stuck()
    {
        var flow = manager?.WaitingFor is { Length: > 0 } w ? w : "nothing (no routine of the flow waits)";
        StuckReport = string.Create(CultureInfo.InvariantCulture,
            $"autoplay stuck: nothing moved in {ProgressWatch.StuckAfter:0} s of game time (no health, no panel, no step of the flow); the flow waits for {flow}; the bot is on the {Bot.Screen} screen; tutorial task {GameManager.TutTaskNum}");
        Console.Error.WriteLine(StuckReport);
        Log.Error(StuckReport);
        ExitCode = ExitStuck;
    }

    private GameManager? FindManager()
    {
        foreach (var o in app.Scene.AllObjects())
            if (o.GetComponent<GameManager>() is { } manager) return manager;
        return null;
    }
}
