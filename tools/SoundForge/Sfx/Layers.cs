using SoundForge.Dsp;

namespace SoundForge.Sfx;

/// <summary>The building blocks every effect is layered from, added into a buffer at a time in seconds.</summary>
public static class Layers
{
    public static void Add(double[] buffer, double at, double length, Func<double, double> sample)
    {
        var start = (int)Math.Round(at * Sound.Rate);
        var count = (int)(length * Sound.Rate);
        for (var i = 0; i < count && start + i < buffer.Length; i++)
            buffer[start + i] += sample((double)i / Sound.Rate);
    }

    /// <summary>A sine whose pitch falls from <paramref name="fromHz"/> to <paramref name="toHz"/>: the body of every hit.</summary>
    public static void Thump(double[] buffer, double at, double fromHz, double toHz, double pitchTau, double decay, double gain, double drive = 0)
    {
        var osc = new Osc(Sound.Rate);
        Add(buffer, at, decay * 8, t =>
            gain * Signal.Saturate(Env.Hit(t, 0.0008, decay) * osc.Sine(toHz + (fromHz - toHz) * Math.Exp(-t / pitchTau)), drive));
    }

    public static void Noise(double[] buffer, Rng rng, double at, double length, NoiseColor color, FilterMode mode,
        Func<double, double> hz, double q, Func<double, double> envelope, double gain)
    {
        var noise = new Noise(rng, color);
        var filter = new Svf(Sound.Rate);
        Add(buffer, at, length, t => gain * envelope(t) * filter.Run(mode, noise.Next(), hz(t), q));
    }

    public static void Partials(double[] buffer, double at, IEnumerable<Partial> partials, double attack)
    {
        foreach (var p in partials)
        {
            var osc = new Osc(Sound.Rate);
            Add(buffer, at, p.Decay * 8, t => p.Amp * Env.Hit(t, attack, p.Decay) * osc.Sine(p.Hz));
        }
    }

    /// <summary>
    /// Air pushed aside: band-passed noise whose centre rises and falls with its loudness, the way a
    /// passing object's pitch follows its speed.
    /// </summary>
    public static void Whoosh(double[] buffer, Rng rng, double at, double length, double lowHz, double highHz, double q,
        NoiseColor color, double gain, double rise = 1.8, double fall = 1.8)
    {
        var noise = new Noise(rng, color);
        Svf first = new(Sound.Rate), second = new(Sound.Rate);
        Add(buffer, at, length, t =>
        {
            var e = Env.Swell(t, length, rise, fall);
            var hz = lowHz + (highHz - lowHz) * e;
            // Two band-passes in a row: steep enough skirts that the sweep is heard as a pitch.
            return gain * e * second.Band(first.Band(noise.Next(), hz, q), hz, q);
        });
    }

    /// <summary>A cluster of tiny band-passed clicks, bunched at the start: cracking, crunching, grit.</summary>
    public static void Crackle(double[] buffer, Rng rng, double at, double length, int count, double lowHz, double highHz, double gain)
    {
        for (var i = 0; i < count; i++)
        {
            var when = length * Math.Pow(rng.Next(), 1.7);
            var amp = gain * rng.Range(0.35, 1) * (1 - 0.6 * when / length);
            var hz = rng.Range(lowHz, highHz);
            Noise(buffer, rng, at + when, 0.02, NoiseColor.White, FilterMode.Band, _ => hz, 2.5,
                t => Env.Hit(t, 0.0002, 0.0025), amp);
        }
    }

    /// <summary>Mixes a room into the buffer in place; the buffer must be long enough for the tail.</summary>
    public static void Room(double[] buffer, double size, double rt60, double dampHz, double wet, double preDelay = 0.005)
    {
        var reverb = new Reverb(Sound.Rate, size, rt60, dampHz, preDelay);
        for (var i = 0; i < buffer.Length; i++)
        {
            var (left, right) = reverb.Process(buffer[i]);
            buffer[i] += wet * (left + right) * 0.5;
        }
    }
}
