/*
 * Layers a short foot thump and scuff with two rising rushes of air, then adds a room and finishes
 * the buffer. The variant picks pitch and length from two-entry tables, so only 0 and 1 are valid.
 */
using SoundForge.Dsp;

namespace SoundForge.Sfx;

/// <summary>A fighter's own movement.</summary>
public static class Moves
{
    /// <summary>The foot pushing off, then the body rising through the air.</summary>
    public static double[] Jump(Rng rng, int variant)
    {
        var b = Sound.Buffer(0.6);
        var p = new[] { 1.0, 1.18 }[variant] * rng.Range(0.97, 1.03);
        var length = new[] { 0.22, 0.17 }[variant];
        Layers.Thump(b, 0, 150 * p, 85 * p, 0.02, 0.035, 0.55, drive: 1.2);
        Layers.Noise(b, rng, 0, 0.12, NoiseColor.Pink, FilterMode.Low, _ => 1400 * p, 0.7, t => Env.Hit(t, 0.001, 0.018), 0.55);
        Layers.Noise(b, rng, 0.002, 0.08, NoiseColor.White, FilterMode.Band, _ => 4200, 1.2, t => Env.Hit(t, 0.0015, 0.012), 0.15);
        // Starts 15 ms in, while the thump still sounds, so push-off and flight join without a
        // gap.
        Layers.Whoosh(b, rng, 0.015, length, 320 * p, 1500 * p, 1.3, NoiseColor.Pink, 0.75, rise: 1.4, fall: 2.0);
        Layers.Whoosh(b, rng, 0.02, length * 0.8, 900 * p, 3000 * p, 2.5, NoiseColor.White, 0.2, rise: 1.4, fall: 2.0);
        Layers.Room(b, 0.4, 0.3, 5000, 0.08);
        return Sound.Finish(b);
    }
}
