using BrawlTour.Composition;

namespace BrawlTour.Replays;

/// <summary>
/// One finished level, enough to play it again exactly: the game's version, the level's seed, the wall clock at its
/// start, the record as it was then, its events step by step and how it ended.
/// </summary>
public sealed record Replay(string GameVersion, int Seed, DateTime Start, string Record, LevelOutcome Outcome, IReadOnlyList<ReplayEvent> Events);
