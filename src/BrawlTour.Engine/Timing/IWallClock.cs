namespace BrawlTour.Engine.Timing;

/// <summary>The wall clock: real calendar time, not slowed by the game's time scale.</summary>
public interface IWallClock
{
    /// <summary>The current local date-time.</summary>
    DateTime Now { get; }

    /// <summary>The current UTC date-time.</summary>
    DateTime UtcNow { get; }
}
