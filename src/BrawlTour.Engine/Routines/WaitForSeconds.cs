namespace BrawlTour.Engine.Routines;

/// <summary>
/// Yielded by a routine to wait seconds of game time. Holds no progress of its own, so one cached
/// instance can serve every wait of its length, even several routines at once.
/// </summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
