using SoundForge.Dsp;

namespace SoundForge.Sfx;

/// <summary>A big taiko struck hard in a hall, to open a fight.</summary>
public static class WarDrum
{
    // Modes of a circular membrane (ratio, level, decay in seconds).
    private static readonly (double Ratio, double Amp, double Decay)[] Modes =
        [(1.0, 1.0, 0.55), (1.59, 0.45, 0.32), (2.14, 0.3, 0.24), (2.30, 0.22, 0.2), (2.65, 0.15, 0.16), (2.92, 0.1, 0.13), (3.16, 0.08, 0.11)];

    public static double[] Hit(Rng rng, int variant)
    {
        var b = Sound.Buffer(3.4);
        if (variant == 0)
            Strike(b, rng, 0, 64 * rng.Range(0.98, 1.02), 1.0);
        else
        {
            Strike(b, rng, 0, 74, 0.4); // ka-DON: a light grace stroke before the real one
            Strike(b, rng, 0.13, 57, 1.0);
        }
        Signal.Saturate(b, 1.8);
        Layers.Room(b, 1.0, 2.2, 2500, 0.3, 0.025);
        return Sound.Finish(b);
    }

    private static void Strike(double[] b, Rng rng, double at, double hz, double gain)
    {
        foreach (var (ratio, amp, decay) in Modes)
        {
            var osc = new Osc(Sound.Rate);
            // A hard hit stretches the skin: every mode starts sharp and settles.
            Layers.Add(b, at, decay * 8, t => gain * amp * Env.Hit(t, 0.0015, decay) * osc.Sine(hz * ratio * (1 + 0.35 * Math.Exp(-t / 0.06))));
        }
        Layers.Thump(b, at, hz * 2.2, hz, 0.025, 0.09, gain * 0.7, drive: 1.5);
        Layers.Noise(b, rng, at, 0.1, NoiseColor.Pink, FilterMode.Low, _ => 1800, 0.7, t => Env.Hit(t, 0.0005, 0.012), gain * 0.6);
        Layers.Noise(b, rng, at, 0.35, NoiseColor.Brown, FilterMode.Band, _ => 350, 1.0, t => Env.Hit(t, 0.001, 0.05), gain * 0.5);
    }
}
