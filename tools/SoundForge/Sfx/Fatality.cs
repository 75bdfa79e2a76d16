/*
 * Builds the blow by adding layers into one buffer, all timed from a single hit moment that
 * follows the wind-up. Room, saturation and Sound.Finish then process the sum, so they must stay
 * after the last layer.
 */
using SoundForge.Dsp;

namespace SoundForge.Sfx;

/// <summary>The finishing blow: wind-up, a deep boom, bones giving way and a long rumble in a big space.</summary>
public static class Fatality
{
    public static double[] Crunch(Rng rng, int variant)
    {
        var b = Sound.Buffer(2.2);
        const double windUp = 0.11;
        Layers.Whoosh(b, rng, 0, windUp + 0.01, 180, 900, 1.1, NoiseColor.Pink, 0.45, rise: 2.5, fall: 0.5);
        var hit = windUp;
        if (variant == 1)
        {
            // A first blow staggers, the second one finishes.
            Layers.Thump(b, hit, 250, 100, 0.012, 0.05, 0.5, drive: 2);
            Layers.Noise(b, rng, hit, 0.08, NoiseColor.White, FilterMode.Band, _ => 2200, 1, t => Env.Hit(t, 0.0003, 0.01), 0.4);
            // Moves every later layer to 0.195 s, so the main blow lands 85 ms after the first.
            hit += 0.085;
        }
        Layers.Thump(b, hit, 170, variant == 0 ? 46 : 40, 0.05, 0.22, 1.0, drive: 1.5);
        Layers.Thump(b, hit, 330, 105, 0.012, 0.08, 0.6, drive: 2);
        Layers.Noise(b, rng, hit, 0.5, NoiseColor.Brown, FilterMode.Low, _ => 900, 0.8, t => Env.Hit(t, 0.001, 0.09), 0.9);
        // The centre falls from 2400 Hz to about 1536 Hz over 0.12 s. It would reach zero at a
        // third of a second, so the length must stay well below that.
        Layers.Noise(b, rng, hit, 0.12, NoiseColor.White, FilterMode.Band, t => 2400 * (1 - 3 * t), 0.9, t => Env.Hit(t, 0.0003, 0.015), 0.75);
        Layers.Noise(b, rng, hit, 0.3, NoiseColor.Pink, FilterMode.Band, _ => 1100, 0.8, t => Env.Hit(t, 0.001, 0.045), 0.45);
        Layers.Crackle(b, rng, hit + 0.003, variant == 0 ? 0.14 : 0.18, variant == 0 ? 16 : 22, 900, 4200, 0.65);
        Layers.Noise(b, rng, hit + 0.02, 1.4, NoiseColor.Brown, FilterMode.Low, _ => 260, 0.7, t => Env.Hit(t, 0.03, 0.35), 0.55);
        Layers.Room(b, 0.9, 1.4, 3500, 0.2, 0.015);
        Signal.Saturate(b, 1.2);
        return Sound.Finish(b);
    }
}
