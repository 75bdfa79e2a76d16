using SoundForge.Dsp;

namespace SoundForge.Sfx;

/// <summary>Blade meeting blade: a struck, ringing piece of steel.</summary>
public static class Metal
{
    // Inharmonic modes of a bar-like blade; the spacing is what makes it read as metal, not as a note.
    private static readonly double[] Ratios = [1.0, 1.51, 2.13, 2.64, 3.41, 4.13, 5.22, 6.31, 7.93, 9.47];

    public static double[] Clang(Rng rng, int variant)
    {
        var b = Sound.Buffer(2.0);
        var f0 = new[] { 540.0, 640, 455 }[variant] * rng.Range(0.98, 1.02);
        var ring = new[] { 0.45, 0.35, 0.6 }[variant];
        var partials = new List<Partial>();
        for (var i = 0; i < Ratios.Length; i++)
        {
            var hz = f0 * Ratios[i] * rng.Range(0.985, 1.015);
            var amp = 0.9 / (1 + 0.45 * i) * rng.Range(0.6, 1.0);
            var decay = ring / (1 + 0.5 * i) * rng.Range(0.8, 1.2);
            partials.Add(new Partial(hz, amp, decay));
            // A slightly detuned twin beats against the low modes: the shimmer of a ringing blade.
            if (i < 4)
                partials.Add(new Partial(hz + rng.Range(1.5, 4.5), amp * 0.3, decay));
        }
        Layers.Partials(b, 0, partials, 0.0002);

        Layers.Noise(b, rng, 0, 0.03, NoiseColor.White, FilterMode.High, _ => 2500, 0.7, t => Env.Hit(t, 0.0001, 0.0035), 1.0);
        Layers.Noise(b, rng, 0, 0.05, NoiseColor.White, FilterMode.Band, _ => 1200, 1.5, t => Env.Hit(t, 0.0002, 0.008), 0.6);
        Layers.Thump(b, 0, 260, 140, 0.01, 0.03, 0.35);

        // The edges grinding off each other after the hit.
        var scrape = new[] { 0.12, 0.2, 0.35 }[variant];
        Layers.Noise(b, rng, 0.004, scrape * 3, NoiseColor.White, FilterMode.Band, t => 3500 + 3000 * t / scrape, 3,
            t => Env.Hit(t, 0.005, scrape / 3) * (0.6 + 0.4 * Math.Sin(2 * Math.PI * 37 * t)), 0.25);

        Layers.Room(b, 0.7, 0.9, 6000, 0.16, 0.008);
        Signal.Saturate(b, 1.1);
        return Sound.Finish(b);
    }
}
