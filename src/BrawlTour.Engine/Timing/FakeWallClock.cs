namespace BrawlTour.Engine.Timing;

/// <summary>A wall clock that moves only when told to, play and real time together: tests advance it with each frame.</summary>
public sealed class FakeWallClock : IWallClock
{
    private DateTime utc;

    public FakeWallClock(DateTime utcStart) => utc = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);

    public FakeWallClock() : this(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)) { }

    public DateTime UtcNow => utc;

    public DateTime RealUtcNow => utc;

    public DateTime Now => utc.ToLocalTime();

    public void Advance(TimeSpan span) => utc += span;

    public void Advance(double seconds) => utc = utc.AddTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond));

    public void Set(DateTime utcNow) => utc = DateTime.SpecifyKind(utcNow.ToUniversalTime(), DateTimeKind.Utc);
}
