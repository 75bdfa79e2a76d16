using System.Globalization;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;

namespace BrawlTour.Composition;

/// <summary>How one level went: which it was, against whom, how it ended and what it paid, and how many fixed steps it took.</summary>
public sealed record LevelOutcome(long Level, StageType Stage, EnemyType Enemy, LevelResult Result, int Reward, int Steps)
{
    /// <summary>The fields the bot's level line and the replay's line share.</summary>
    public string Fields => string.Create(CultureInfo.InvariantCulture,
        $"level={Level} stage={Stage} enemy={Enemy} result={Result} reward={Reward}");

    /// <summary>
    /// The outcome of a level as the knock-out that decided it settled it. Its reward is the one the result screen
    /// shows, not the coins gained: at the coins' limit those are none.
    /// </summary>
    public static LevelOutcome Of(LevelSettlement level, int steps) =>
        new(level.Level, level.StageBefore, level.Enemy, level.Result, level.Reward, steps);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Fields} steps={Steps}");
}
