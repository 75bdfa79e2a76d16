namespace BrawlTour.Engine.Timing;

/// <summary>The machine's own clock, for play and for stamps alike; the only place the game reads it.</summary>
public sealed class SystemWallClock : IWallClock
{
    public static readonly SystemWallClock Instance = new();

#pragma warning disable RS0030 // the one place the machine's clock is read
    public DateTime Now => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime RealUtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
