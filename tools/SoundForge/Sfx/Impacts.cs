using SoundForge.Dsp;

namespace SoundForge.Sfx;

/// <summary>Fists and feet landing on a body or on a raised guard.</summary>
public static class Impacts
{
    /// <summary>Short low thump with a fast pitch drop, a fleshy body and a bright slap on top.</summary>
    public static double[] Punch(Rng rng, int variant)
    {
        var b = Sound.Buffer(0.6);
        var p = new[] { 1.0, 1.15, 0.87, 1.05 }[variant] * rng.Range(0.97, 1.03);
        var slapHz = new[] { 2400.0, 3100, 1900, 2700 }[variant];
        Layers.Thump(b, 0, 300 * p, 100 * p, 0.012, 0.045, 0.95, drive: 1.2);
        Layers.Noise(b, rng, 0, 0.25, variant % 2 == 0 ? NoiseColor.Pink : NoiseColor.Brown, FilterMode.Low,
            _ => 1300 * p, 0.8, t => Env.Hit(t, 0.0006, 0.03), 0.7);
        Layers.Noise(b, rng, 0.0005, 0.1, NoiseColor.White, FilterMode.Band,
            t => slapHz * (1 - 2.5 * t), 1.1, t => Env.Hit(t, 0.0003, 0.011 + 0.003 * variant), 0.8);
        Layers.Noise(b, rng, 0, 0.02, NoiseColor.White, FilterMode.High, _ => 6000, 0.7, t => Env.Hit(t, 0.0001, 0.0025), 0.3);
        if (variant == 2)
            Layers.Crackle(b, rng, 0.002, 0.03, 4, 1500, 3500, 0.3);
        if (variant == 3)
            Layers.Thump(b, 0.013, 250, 110, 0.012, 0.04, 0.45, 1.5); // knuckles then palm: a double contact
        Layers.Room(b, 0.4, 0.3, 4500, 0.12, 0.004);
        Signal.Saturate(b, 0.8);
        return Sound.Finish(b);
    }

    /// <summary>Heavier and lower than a punch, with the air knocked out of the body.</summary>
    public static double[] Kick(Rng rng, int variant)
    {
        var b = Sound.Buffer(0.8);
        var p = new[] { 1.0, 0.86, 1.12 }[variant] * rng.Range(0.97, 1.03);
        Layers.Thump(b, 0, 220 * p, 68 * p, 0.025, 0.075, 1.0, drive: 1.5);
        Layers.Thump(b, 0, 420 * p, 150 * p, 0.01, 0.03, 0.35);
        Layers.Noise(b, rng, 0, 0.4, NoiseColor.Brown, FilterMode.Low, _ => 700 * p, 0.7, t => Env.Hit(t, 0.001, 0.05), 0.9);
        Layers.Noise(b, rng, 0.0005, 0.12, variant == 1 ? NoiseColor.Pink : NoiseColor.White, FilterMode.Band,
            t => 1700 * p * (1 - 2 * t), 0.9, t => Env.Hit(t, 0.0004, 0.018), 0.6);
        Layers.Noise(b, rng, 0, 0.02, NoiseColor.White, FilterMode.High, _ => 5000, 0.7, t => Env.Hit(t, 0.0001, 0.003), 0.25);
        // The breath forced out: a low rush that sinks after the blow.
        Layers.Noise(b, rng, 0.004, 0.3, NoiseColor.Pink, FilterMode.Low, t => 150 + 450 * Math.Exp(-t / 0.05), 0.9,
            t => Env.Hit(t, 0.006, 0.07), 0.35);
        if (variant == 2)
            Layers.Noise(b, rng, 0.002, 0.2, NoiseColor.White, FilterMode.Band, _ => 3000, 1.0, t => Env.Hit(t, 0.002, 0.045), 0.15);
        Layers.Room(b, 0.6, 0.45, 4000, 0.13);
        Signal.Saturate(b, 1.0);
        return Sound.Finish(b);
    }

    /// <summary>A blow stopped on the forearms: dull, padded, a bony knock and no bright slap.</summary>
    public static double[] ArmBlock(Rng rng, int variant)
    {
        var b = Sound.Buffer(0.5);
        var p = new[] { 1.0, 0.9, 1.12 }[variant] * rng.Range(0.97, 1.03);
        Layers.Thump(b, 0, 190 * p, 118 * p, 0.02, 0.04, 0.85, drive: 1.0);
        // A click through a narrow band rings like bone under skin.
        Layers.Noise(b, rng, 0, 0.1, NoiseColor.White, FilterMode.Band, _ => 310 * p, 7, t => Env.Hit(t, 0.0003, 0.004), 2.2);
        Layers.Noise(b, rng, 0, 0.2, NoiseColor.Pink, FilterMode.Low, _ => 800 * p, 0.7, t => Env.Hit(t, 0.0008, 0.025), 0.6);
        Layers.Noise(b, rng, 0.002, 0.15, NoiseColor.White, FilterMode.Band, _ => 3000 * p, 1.0, t => Env.Hit(t, 0.003, 0.03), 0.08);
        if (variant == 1)
            Layers.Thump(b, 0.018, 170, 120, 0.02, 0.035, 0.4, 1.2); // the second forearm
        Layers.Room(b, 0.35, 0.25, 3500, 0.08);
        Signal.Saturate(b, 0.8);
        return Sound.Finish(b);
    }
}
