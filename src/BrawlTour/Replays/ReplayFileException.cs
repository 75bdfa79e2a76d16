namespace BrawlTour.Replays;

/// <summary>A replay file that cannot be played: damaged, cut short, or from another version of the game.</summary>
public sealed class ReplayFileException(string message) : Exception(message);
