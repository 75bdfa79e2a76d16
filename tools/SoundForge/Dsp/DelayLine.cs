namespace SoundForge.Dsp;

/// <summary>A ring buffer read a whole or fractional number of samples back.</summary>
public sealed class DelayLine(int capacity)
{
    private readonly double[] buffer = new double[capacity];
    private int write;

    /// <summary>The sample written <paramref name="delay"/> writes ago (at least 1).</summary>
    public double Read(int delay)
    {
        var i = write - delay;
        return buffer[i < 0 ? i + buffer.Length : i];
    }

    public double Read(double delay)
    {
        var whole = (int)Math.Floor(delay);
        var frac = delay - whole;
        return Read(whole) * (1 - frac) + Read(whole + 1) * frac;
    }

    public void Write(double x)
    {
        buffer[write] = x;
        if (++write == buffer.Length)
            write = 0;
    }
}
