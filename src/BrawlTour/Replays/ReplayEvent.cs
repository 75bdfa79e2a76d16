namespace BrawlTour.Replays;

/// <summary>One event of a replay, at a fixed step counted from the level's start; <see cref="Value"/> is a health or a round's result.</summary>
public readonly record struct ReplayEvent(int Step, ReplayEventKind Kind, int Value = 0)
{
    /// <summary>An input to play back, not a check.</summary>
    public bool IsInput => Kind <= ReplayEventKind.Resume;
}
