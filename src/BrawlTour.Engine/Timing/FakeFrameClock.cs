namespace BrawlTour.Engine.Timing;

/// <summary>
/// A display's frame times for tests: <c>framesPerSecond</c> frames a second, each longer or shorter by up to
/// <c>jitter</c> of a frame in a fixed pattern that evens out, as a real display's do.
/// </summary>
public sealed class FakeFrameClock(int framesPerSecond, double jitter = 0)
{
    // The pattern's offsets sum to nothing over its length, so the pace holds on average.
    private static readonly double[] Pattern = [0.0, 0.8, -0.6, 1.0, -1.0, 0.3, -0.5];

    private readonly double frame = 1.0 / framesPerSecond;

    /// <summary>Frames handed out so far.</summary>
    public int Count { get; private set; }

    /// <summary>Seconds handed out so far.</summary>
    public double Elapsed { get; private set; }

    /// <summary>The next frame's length in seconds.</summary>
    public double Next()
    {
        var seconds = frame * (1 + jitter * Pattern[Count % Pattern.Length]);
        Count++;
        Elapsed += seconds;
        return seconds;
    }
}
