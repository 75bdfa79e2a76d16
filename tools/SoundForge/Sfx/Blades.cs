using SoundForge.Dsp;

namespace SoundForge.Sfx;

/// <summary>A weapon swung through the air, and a weapon cutting into a fighter.</summary>
public static class Blades
{
    public static double[] Swish(Rng rng, int variant)
    {
        var length = new[] { 0.26, 0.33, 0.22 }[variant];
        var low = new[] { 500.0, 380, 700 }[variant];
        var high = new[] { 2800.0, 2200, 3600 }[variant];
        var b = Sound.Buffer(length + 0.4);
        Layers.Whoosh(b, rng, 0, length, low, high, 2.2, NoiseColor.White, 0.8, rise: 2.2, fall: 1.6);
        Layers.Whoosh(b, rng, 0.01, length * 0.9, low * 0.5, high * 0.45, 0.9,
            variant == 1 ? NoiseColor.Brown : NoiseColor.Pink, 0.55, rise: 2.0, fall: 1.6);
        if (variant == 1)
        {
            // A heavier blade turning over: the rush pulses as its flat side passes.
            var flat = Sound.Buffer(length + 0.4);
            Layers.Whoosh(flat, rng, 0, length, low * 0.8, high * 0.6, 1.4, NoiseColor.Pink, 0.6, rise: 2.0, fall: 1.4);
            for (var i = 0; i < flat.Length; i++)
                b[i] += flat[i] * Math.Abs(Math.Sin(Math.PI * 16 * i / Sound.Rate));
        }
        Layers.Room(b, 0.5, 0.4, 6000, 0.1);
        return Sound.Finish(b);
    }

    /// <summary>A quick swipe in, the edge biting (bright), the wet give of flesh, a body thump and a faint ring.</summary>
    public static double[] Cut(Rng rng, int variant)
    {
        var b = Sound.Buffer(0.9);
        var hit = new[] { 0.07, 0.05, 0.085 }[variant];
        var p = new[] { 1.0, 1.12, 0.9 }[variant] * rng.Range(0.97, 1.03);
        Layers.Whoosh(b, rng, 0, hit + 0.02, 900 * p, 3200 * p, 2, NoiseColor.White, 0.45, rise: 3, fall: 0.6);
        Layers.Noise(b, rng, hit, 0.15, NoiseColor.White, FilterMode.High, _ => 3200 * p, 0.8, t => Env.Hit(t, 0.0004, 0.022), 0.85);
        Layers.Noise(b, rng, hit, 0.15, NoiseColor.White, FilterMode.Band, _ => 5500 * p, 2, t => Env.Hit(t, 0.0003, 0.03), 0.4);
        var wobble = 23 + 6 * variant;
        Layers.Noise(b, rng, hit + 0.002, 0.35, NoiseColor.Pink, FilterMode.Band, t => 330 + 1900 * p * Math.Exp(-t / 0.07), 1.6,
            t => Env.Hit(t, 0.002, 0.06) * (0.7 + 0.3 * Math.Sin(2 * Math.PI * wobble * t)), 1.0);
        Layers.Thump(b, hit, 230 * p, 88 * p, 0.015, 0.07, 0.55, drive: 1.6);
        Layers.Partials(b, hit, [new Partial(3150 * p, 0.05, 0.12), new Partial(4720 * p, 0.035, 0.09)], 0.0005);
        Layers.Room(b, 0.45, 0.35, 5000, 0.1);
        Signal.Saturate(b, 1.3);
        return Sound.Finish(b);
    }
}
