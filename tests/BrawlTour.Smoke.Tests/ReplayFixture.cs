using BrawlTour.Composition;
using BrawlTour.Engine.Platform;
using BrawlTour.Game.Progress;
using BrawlTour.Replays;

namespace BrawlTour.Smoke.Tests;

/// <summary>A small replay of a short level, for the file's tests.</summary>
internal static class ReplayFixture
{
    /// <summary>The game's version, which the executable plays replays of.</summary>
    public static readonly string GameVersion = AppInfo.VersionOf(typeof(ReplayFile).Assembly);

    public static Replay Level() => new(GameVersion, -42, new DateTime(2027, 1, 4, 10, 0, 0, DateTimeKind.Utc).AddTicks(1234567),
        "{\"coins\":40,\"isTutorialDone\":true}", new LevelOutcome(2, StageType.Street, EnemyType.Mob_1, LevelResult.Victory, 40, 140),
        [
            new ReplayEvent(3, ReplayEventKind.PlayerHp, 120),
            new ReplayEvent(12, ReplayEventKind.AttackDown),
            new ReplayEvent(40, ReplayEventKind.Pause),
            new ReplayEvent(90, ReplayEventKind.BlockUp),
            new ReplayEvent(130, ReplayEventKind.RoundEnd, (int)RoundResult.Victory),
        ]);
}
