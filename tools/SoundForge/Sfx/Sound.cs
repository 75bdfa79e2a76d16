using SoundForge.Dsp;

namespace SoundForge.Sfx;

/// <summary>The format and the finishing pass shared by every effect.</summary>
public static class Sound
{
    public const int Rate = 44100;
    public const double PeakDb = -1;

    public static double[] Buffer(double seconds) => new double[(int)(seconds * Rate)];

    /// <summary>No offset, no silent tail, no click at either end, peaks at -1 dBFS.</summary>
    public static double[] Finish(double[] x)
    {
        Signal.RemoveDc(x, Rate);
        var trimmed = Signal.TrimTail(x, -62, Rate / 100);
        // Fading the last tenth hides a tail cut short by its buffer under the decay itself.
        Signal.Fade(trimmed, Rate / 1000, Math.Max(Rate / 50, trimmed.Length / 10));
        Signal.NormalizePeak(trimmed, PeakDb);
        return trimmed;
    }
}
