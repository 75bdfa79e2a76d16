namespace BrawlTour.Engine.Routines;

/// <summary>
/// Yielded by a routine to wait seconds of game time. Holds no progress of its own, so one cached
/// instance can serve every wait of its length, even several routines at once.
/// </summary>
public sealed class WaitForSeconds(float seconds)
{
    /// <summary>A wait (and a tween) ends this close before its length: frame steps in single precision may sum to just under it.</summary>
    public const double Tolerance = 1e-6;

    public float Seconds { get; } = seconds;
}
