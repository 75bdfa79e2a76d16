using SoundForge.Dsp;

namespace SoundForge.Sfx;

/// <summary>Menu clicks, coins, the upgrade fanfare and the answer to a press that cannot be done.</summary>
public static class UiSounds
{
    /// <summary>A tiny struck resonance with a pitched pop under it: crisp, never a beep.</summary>
    public static double[] Click(Rng rng, int variant)
    {
        var b = Sound.Buffer(0.2);
        var hz = new[] { 2100.0, 1500 }[variant];
        Tick(b, rng, 0, hz, 1.0);
        // Both ends of the drop follow the tick's pitch: 2100 Hz gives a fall from 1365 to 987 Hz.
        Layers.Thump(b, 0, hz * 0.65, hz * 0.47, 0.004, 0.01, 0.4);
        if (variant == 1)
            Tick(b, rng, 0.032, hz * 1.25, 0.4); // the button springing back
        Layers.Room(b, 0.3, 0.15, 8000, 0.05, 0.002);
        return Sound.Finish(b);
    }

    /// <summary>Bell-like coin pings rising in pitch, with smaller coins knocking together.</summary>
    public static double[] Coin(Rng rng, int variant)
    {
        var b = Sound.Buffer(1.1);
        string[] notes = variant == 0 ? ["B5", "E6"] : ["E6", "G#6", "B6"];
        var step = variant == 0 ? 0.075 : 0.05;
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            // The last coin rings longest: its main mode decays over 0.294 s and would run past
            // the buffer, where Layers.Add stops and Finish fades the end. Bell's top mode is 8.93
            // times hz, so notes above about 2469 Hz would push it past half the sample rate.
            Bell(b, i * step, Pitch.Hz(notes[i]), last ? 0.9 : 0.6, last ? 0.7 : 0.35);
            Layers.Noise(b, rng, i * step, 0.02, NoiseColor.White, FilterMode.High, _ => 5000, 0.7, t => Env.Hit(t, 0.0001, 0.002), 0.3);
        }
        Tinkles(b, rng, 0.0, 0.3, variant == 0 ? 5 : 9, 3200, 6800, 0.12);
        Layers.Room(b, 0.5, 0.7, 8000, 0.14);
        return Sound.Finish(b);
    }

    /// <summary>A climb in pitch that opens up into a bright major chord and a shower of sparkles.</summary>
    public static double[] PowerUp(Rng rng, int variant)
    {
        var b = Sound.Buffer(2.4);
        double land;
        string[] chord;
        if (variant == 0)
        {
            string[] climb = ["A4", "C#5", "E5", "A5", "C#6", "E6"];
            const double step = 0.055;
            for (var i = 0; i < climb.Length; i++)
                Pluck(b, i * step, Pitch.Hz(climb[i]), 0.35, 0.4);
            Glide(b, 0, 0.35, 220, 440, 0.25);
            // The chord lands at 0.33 s, one step after the last climb note at 0.275 s, so it
            // keeps the rhythm.
            land = climb.Length * step;
            chord = ["A5", "C#6", "E6"];
        }
        else
        {
            const double rise = 0.55;
            // The rush runs 30 ms past the landing, so it overlaps the chord's attack.
            Layers.Whoosh(b, rng, 0, rise + 0.03, 300, 6000, 1.5, NoiseColor.White, 0.35, rise: 3, fall: 0.3);
            Glide(b, 0, rise, Pitch.Hz("D4"), Pitch.Hz("D6"), 0.35);
            land = rise;
            chord = ["D5", "F#5", "A5", "D6"];
        }
        foreach (var note in chord)
        {
            Pluck(b, land, Pitch.Hz(note), 0.9, 0.3);
            Bell(b, land, Pitch.Hz(note), 0.3, 1.4);
        }
        // The second time is an absolute end, not a length, hence land is added to both.
        Tinkles(b, rng, land, land + 0.8, 14, 3000, 7000, 0.1);
        Layers.Room(b, 0.7, 1.1, 7000, 0.22, 0.01);
        return Sound.Finish(b);
    }

    /// <summary>Two short, muffled buzzes falling a major third: the "uh-uh" of a press that cannot be done.</summary>
    public static double[] Refuse(Rng rng, int variant)
    {
        var b = Sound.Buffer(0.45);
        string[] notes = ["E3", "C3"];
        for (var i = 0; i < notes.Length; i++) Buzz(b, i * 0.12, Pitch.Hz(notes[i]), 0.09, i == 0 ? 0.85 : 1.0);
        Tick(b, rng, 0, 1100, 0.3);
        Layers.Room(b, 0.2, 0.12, 5000, 0.04, 0.002);
        return Sound.Finish(b);
    }

    /// <summary>A pulse and a saw, a hair apart, through a closed filter: a buzz with no edge.</summary>
    private static void Buzz(double[] b, double at, double hz, double length, double gain)
    {
        Osc a = new(Sound.Rate), c = new(Sound.Rate, 0.5);
        var filter = new Svf(Sound.Rate);
        Layers.Add(b, at, length + 0.03, t =>
            gain * Env.Adsr(t, length, 0.003, 0.03, 0.2, 0.03) * filter.Low(0.6 * a.Pulse(hz) + 0.4 * c.Saw(hz * 1.01), 1300, 0.9));
    }

    /// <summary>
    /// Layers.Noise applies its envelope after the filter, so the tick dies at the envelope's 1.2
    /// ms rate however narrow the band is.
    /// </summary>
    private static void Tick(double[] b, Rng rng, double at, double hz, double gain)
    {
        Layers.Noise(b, rng, at, 0.05, NoiseColor.White, FilterMode.Band, _ => hz, 14, t => Env.Hit(t, 0.0001, 0.0012), 3.0 * gain);
        Layers.Noise(b, rng, at, 0.02, NoiseColor.White, FilterMode.High, _ => 6000, 0.7, t => Env.Hit(t, 0.0001, 0.0015), 0.35 * gain);
    }

    /// <summary>Glockenspiel-like modes: a clear pitch with a metallic sheen.</summary>
    private static void Bell(double[] b, double at, double hz, double gain, double ring) =>
        Layers.Partials(b, at,
        [
            new Partial(hz, gain, 0.42 * ring),
            new Partial(hz * 2.0, gain * 0.3, 0.2 * ring),
            new Partial(hz * 2.76, gain * 0.35, 0.13 * ring),
            new Partial(hz * 5.40, gain * 0.12, 0.06 * ring),
            new Partial(hz * 8.93, gain * 0.05, 0.035 * ring),
        ], 0.0005);

    /// <summary>
    /// Scatters pings at random between two absolute times. Each has a weaker, shorter partner at
    /// 1.41 times its pitch, which keeps it from sounding like a plain tone.
    /// </summary>
    private static void Tinkles(double[] b, Rng rng, double from, double to, int count, double lowHz, double highHz, double gain)
    {
        for (var i = 0; i < count; i++)
        {
            var hz = rng.Range(lowHz, highHz);
            var amp = gain * rng.Range(0.4, 1);
            Layers.Partials(b, rng.Range(from, to), [new Partial(hz, amp, 0.02), new Partial(hz * 1.41, amp * 0.5, 0.012)], 0.0003);
        }
    }

    /// <summary>Two detuned saws and a square through a filter that snaps open and closes again.</summary>
    private static void Pluck(double[] b, double at, double hz, double length, double gain)
    {
        // Oscillators and filter carry state from sample to sample, so each note needs its own set
        // and Layers.Add must call the lambda in time order.
        Osc a = new(Sound.Rate), c = new(Sound.Rate, 0.3), s = new(Sound.Rate, 0.6);
        var filter = new Svf(Sound.Rate);
        Layers.Add(b, at, length, t =>
        {
            var raw = 0.4 * a.Saw(hz * 1.003) + 0.4 * c.Saw(hz * 0.997) + 0.25 * s.Pulse(hz);
            var cutoff = 900 + 5500 * Env.Hit(t, 0.002, 0.12);
            // The envelope's hold ends 0.05 s before the layer does, leaving room for the release;
            // length must therefore exceed 0.05.
            return gain * Env.Adsr(t, length - 0.05, 0.002, 0.15, 0.3, 0.05) * filter.Low(raw, cutoff, 1.2);
        });
    }

    /// <summary>A saw sliding up in pitch under the climb, its filter opening with it.</summary>
    private static void Glide(double[] b, double at, double length, double fromHz, double toHz, double gain)
    {
        Osc a = new(Sound.Rate), c = new(Sound.Rate, 0.5);
        var filter = new Svf(Sound.Rate);
        Layers.Add(b, at, length + 0.05, t =>
        {
            // The layer outlasts the slide by 0.05 s, so progress is held at 1 to stop the pitch
            // climbing past toHz.
            var x = Math.Min(1, t / length);
            // Moves by equal ratios, so the climb sounds even: halfway from 220 to 440 Hz is about
            // 311 Hz, not 330. Both ends must be above zero.
            var hz = fromHz * Math.Pow(toHz / fromHz, x) * (1 + 0.01 * Math.Sin(2 * Math.PI * 7 * t));
            var raw = 0.5 * a.Saw(hz) + 0.5 * c.Saw(hz * 1.006);
            // Multiplying by x swells the slide from silence while the cutoff opens from 400 to
            // 3900 Hz.
            return gain * Env.Adsr(t, length, 0.03, 1, 1, 0.05) * x * filter.Low(raw, 400 + 3500 * x, 1.0);
        });
    }
}
