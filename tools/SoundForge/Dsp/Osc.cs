/*
 * Produces one sample per call: each shape steps the shared phase through Advance, and Saw and
 * Pulse soften their jumps with Blep.
 */
namespace SoundForge.Dsp;

/// <summary>A phase accumulator with band-limited (polyBLEP) saw and pulse shapes.</summary>
public sealed class Osc(double sampleRate, double phase = 0)
{
    private double phase = phase;

    public double Sine(double hz) => Math.Sin(2 * Math.PI * Advance(hz, out _));

    public double Saw(double hz)
    {
        var p = Advance(hz, out var dt);
        return 2 * p - 1 - Blep(p, dt);
    }

    public double Pulse(double hz, double width = 0.5)
    {
        var p = Advance(hz, out var dt);
        var y = p < width ? 1.0 : -1.0;
        // The rise at phase 0 is added, the fall at width subtracted.
        return y + Blep(p, dt) - Blep((p + 1 - width) % 1, dt);
    }

    private double Advance(double hz, out double dt)
    {
        dt = Math.Abs(hz) / sampleRate;
        var p = phase;
        phase += dt;
        phase -= Math.Floor(phase);
        return p;
    }

    /// <summary>
    /// Nonzero only within dt of the wrap: from 0 up to 1 before it, from -1 back to 0 after.
    /// </summary>
    private static double Blep(double t, double dt)
    {
        if (dt <= 0)
            return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
