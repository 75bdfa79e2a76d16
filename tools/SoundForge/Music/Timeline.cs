/*
 * Converts bars and steps into seconds and fixes the loop's length in frames, which the mixer uses
 * to size its buffers.
 */
namespace SoundForge.Music;

/// <summary>The loop's clock: 140 BPM in 4/4, sixteenth-note steps, forty bars.</summary>
public static class Timeline
{
    public const int Rate = 32000;
    public const double Bpm = 140;
    public const int Bars = 40;
    public const int StepsPerBar = 16;

    public static double Step => 60.0 / Bpm / 4;

    public static double Bar => Step * StepsPerBar;

    /// <summary>
    /// Forty bars last about 68.571 s, so 2194285.7 rounds to 2194286 frames.
    /// </summary>
    public static int Frames { get; } = (int)Math.Round(Bars * Bar * Rate);

    public static double At(int bar, double step) => (bar * StepsPerBar + step) * Step;
}
