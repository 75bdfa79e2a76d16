namespace SoundForge.Dsp;

/// <summary>Whole-buffer operations used to finish a sound.</summary>
public static class Signal
{
    public static double FromDb(double db) => Math.Pow(10, db / 20);

    public static double ToDb(double gain) => 20 * Math.Log10(Math.Max(gain, 1e-12));

    /// <summary>tanh saturation that keeps full scale at full scale; 0 leaves the sample as it is.</summary>
    public static double Saturate(double x, double drive) => drive > 0 ? Math.Tanh(drive * x) / Math.Tanh(drive) : x;

    public static void Saturate(double[] x, double drive)
    {
        for (var i = 0; i < x.Length; i++)
            x[i] = Saturate(x[i], drive);
    }

    /// <summary>First-order high-pass at a few hertz: removes the offset asymmetric thumps leave.</summary>
    public static void RemoveDc(double[] x, double sampleRate, double hz = 10)
    {
        var r = 1 - 2 * Math.PI * hz / sampleRate;
        double lastIn = 0, lastOut = 0;
        for (var i = 0; i < x.Length; i++)
        {
            lastOut = x[i] - lastIn + r * lastOut;
            lastIn = x[i];
            x[i] = lastOut;
        }
    }

    public static double Peak(double[] x)
    {
        double peak = 0;
        foreach (var v in x)
            peak = Math.Max(peak, Math.Abs(v));
        return peak;
    }

    public static void Scale(double[] x, double gain)
    {
        for (var i = 0; i < x.Length; i++)
            x[i] *= gain;
    }

    public static void NormalizePeak(double[] x, double db)
    {
        var peak = Peak(x);
        if (peak > 0)
            Scale(x, FromDb(db) / peak);
    }

    /// <summary>Cuts the buffer where it has fallen below <paramref name="belowPeakDb"/> for good.</summary>
    public static double[] TrimTail(double[] x, double belowPeakDb, int keep)
    {
        var floor = Peak(x) * FromDb(belowPeakDb);
        var last = x.Length - 1;
        while (last > 0 && Math.Abs(x[last]) < floor)
            last--;
        return x[..Math.Min(x.Length, last + 1 + keep)];
    }

    /// <summary>Raised-cosine fades, so neither end of the file clicks.</summary>
    public static void Fade(double[] x, int fadeIn, int fadeOut)
    {
        for (var i = 0; i < fadeIn && i < x.Length; i++)
            x[i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fadeIn);
        for (var i = 0; i < fadeOut && i < x.Length; i++)
            x[x.Length - 1 - i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fadeOut);
    }
}
