namespace SoundForge.Dsp;

/// <summary>
/// Trapezoidal state-variable filter (Simper). It stays stable while its cutoff moves every sample,
/// which every sweep in the sounds relies on. The band output has unity gain at its centre.
/// </summary>
public sealed class Svf(double sampleRate)
{
    private double ic1, ic2;

    public double Run(FilterMode mode, double x, double cutoff, double q)
    {
        var fc = Math.Clamp(cutoff, 10, sampleRate * 0.45);
        var g = Math.Tan(Math.PI * fc / sampleRate);
        var k = 1 / q;
        var a1 = 1 / (1 + g * (g + k));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = x - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return mode switch
        {
            FilterMode.Low => v2,
            FilterMode.Band => k * v1,
            _ => x - k * v1 - v2,
        };
    }

    public double Low(double x, double cutoff, double q = 0.707) => Run(FilterMode.Low, x, cutoff, q);

    public double Band(double x, double cutoff, double q) => Run(FilterMode.Band, x, cutoff, q);

    public double High(double x, double cutoff, double q = 0.707) => Run(FilterMode.High, x, cutoff, q);
}
