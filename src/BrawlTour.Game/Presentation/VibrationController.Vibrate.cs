namespace BrawlTour.Game.Presentation;

// The two buzzes of the game and the calls that reach the vibrator, all behind CanVibration.
public static partial class VibrationController
{
    /// <summary>Android's own vibrate() with no arguments lasts about this long.</summary>
    private const long DefaultMilliseconds = 400;

    /// <summary>No delay, 100 ms on, 0 ms off: a hit.</summary>
    public static readonly long[] shortPattern = [0, 100, 0];

    /// <summary>No delay, 1000 ms on, 0 ms off: a fatality.</summary>
    public static readonly long[] longPattern = [0, 1000, 0];

    /// <summary>The device's vibrator; on the desktop, the camera shake while it is enabled.</summary>
    public static IVibrator? Vibrator { get; set; }

    /// <summary>Plays the pattern (delay, on, off, on, …, in milliseconds); -1 plays it once, k repeats from entry k.</summary>
    public static void Vibrate(long[] pattern, int repeat)
    {
        if (CanVibration) Vibrator?.Vibrate(pattern, repeat);
    }

    public static void Vibrate(long milliseconds)
    {
        if (CanVibration) Vibrator?.Vibrate([0, milliseconds], -1);
    }

    public static void Vibrate()
    {
        if (CanVibration) Vibrator?.Vibrate([0, DefaultMilliseconds], -1);
    }

    public static void Cancel() => Vibrator?.Cancel();

    public static bool HasVibrator() => true;

#pragma warning disable IDE1006 // the game's own name, kept as it is written
    public static bool isAndroid() => true;
#pragma warning restore IDE1006
}
