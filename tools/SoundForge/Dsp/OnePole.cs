namespace SoundForge.Dsp;

/// <summary>Gentle 6 dB/octave smoothing, used for reverb damping and level followers.</summary>
public sealed class OnePole(double sampleRate, double cutoff)
{
    private readonly double a = 1 - Math.Exp(-2 * Math.PI * cutoff / sampleRate);
    private double z;

    public double Low(double x) => z += a * (x - z);
}
