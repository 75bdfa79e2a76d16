namespace BrawlTour.Engine.Timing;

/// <summary>
/// The wall clock: calendar time, not slowed by the game's time scale. It tells two times apart. The play
/// time (<see cref="Now"/>, <see cref="UtcNow"/>) times the fight's holds and guards; a host that steps its
/// frames at a fixed rate moves it with the frames, so it may run ahead of the calendar. The real time
/// (<see cref="RealUtcNow"/>) is the calendar's, whatever the host does: everything stamped and kept (the
/// save's last session, the names of kept copies) takes it.
/// </summary>
public interface IWallClock
{
    /// <summary>The current local date-time of play.</summary>
    DateTime Now { get; }

    /// <summary>The current UTC date-time of play.</summary>
    DateTime UtcNow { get; }

    /// <summary>The calendar's current UTC date-time, for stamps.</summary>
    DateTime RealUtcNow { get; }
}
