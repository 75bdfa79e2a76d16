/*
 * Synthesises drum hits and adds them to a bus. Each method builds new oscillators, filters and
 * noise for its hit, then passes Bus.Add a function that returns the sample at time t. That
 * function keeps state between calls, so it depends on Bus.Add calling it once per frame, in
 * order. The length given to Bus.Add has to cover the envelope's hold and release, or the tail is
 * cut off: the kick needs 0.3 + 0.1 s and gets 0.42.
 */
using SoundForge.Dsp;

namespace SoundForge.Music;

/// <summary>The loop's drums, synthesised hit by hit.</summary>
public sealed class DrumKit(Rng rng)
{
    private const int Rate = Timeline.Rate;

    // The classic six-square cluster of analogue cymbals: clangorous, never a chord.
    private static readonly double[] MetalHz = [205.3, 304.4, 369.6, 522.7, 540.0, 800.0];

    public void Kick(Bus bus, double at, double velocity)
    {
        var osc = new Osc(Rate);
        var noise = new Noise(rng, NoiseColor.White);
        var click = new Svf(Rate);
        bus.Add(at, 0.42, 0, t =>
        {
            // The pitch drops from 216 Hz at the start through about 94 Hz at 28 ms towards 46 Hz.
            // The quick 4 ms term gives the attack its snap, the slower one the thump.
            var hz = 46 + 130 * Math.Exp(-t / 0.028) + 40 * Math.Exp(-t / 0.004);
            var body = Env.Adsr(t, 0.3, 0.0015, 0.18, 0, 0.1) * osc.Sine(hz);
            var beater = 0.3 * Env.Hit(t, 0.0002, 0.003) * click.High(noise.Next(), 3000);
            // Saturating the sum before applying velocity keeps the tone the same for soft and
            // loud hits.
            return velocity * Signal.Saturate(body + beater, 1.5);
        });
    }

    public void Snare(Bus bus, double at, double velocity)
    {
        Osc low = new(Rate), high = new(Rate);
        var noise = new Noise(rng, NoiseColor.White);
        Svf band = new(Rate), air = new(Rate);
        bus.Add(at, 0.32, 0, t =>
        {
            // Both shell tones start 30% sharp, at about 240 and 429 Hz, and settle within a few
            // hundredths of a second.
            var bend = 1 + 0.3 * Math.Exp(-t / 0.012);
            var shell = Env.Hit(t, 0.001, 0.06) * (low.Sine(185 * bend) + 0.6 * high.Sine(330 * bend));
            // One noise value feeds both filters, so the body and the air of the wires come from
            // the same source.
            var n = noise.Next();
            var wires = Env.Adsr(t, 0.26, 0.001, 0.11, 0, 0.05) * (0.8 * band.Band(n, 1800, 0.55) + 0.4 * air.High(n, 6000));
            return velocity * Signal.Saturate(0.55 * shell + 0.9 * wires, 1.2);
        });
    }

    /// <summary>Three quick hands then the room: the clap layered on the snare in the big sections.</summary>
    public void Clap(Bus bus, double at, double velocity)
    {
        var noise = new Noise(rng, NoiseColor.White);
        Svf body = new(Rate), top = new(Rate);
        bus.Add(at, 0.36, 0, t =>
        {
            // The three bursts start 10 ms apart, and the longer room tail follows at 28 ms.
            var hands = Env.Hit(t, 0.0005, 0.005) + Env.Hit(t - 0.01, 0.0005, 0.005) + Env.Hit(t - 0.02, 0.0005, 0.005);
            var env = hands + Env.Adsr(t - 0.028, 0.25, 0.001, 0.08, 0, 0.04);
            var n = noise.Next();
            return velocity * env * (1.2 * body.Band(n, 1300, 1.0) + 0.5 * top.Band(n, 2600, 1.2));
        });
    }

    public void Hat(Bus bus, double at, double velocity, bool open)
    {
        var metal = MetalHz.Select((_, i) => new Osc(Rate, i * 0.17)).ToArray();
        var noise = new Noise(rng, NoiseColor.White);
        Svf high = new(Rate), sheen = new(Rate);
        // A closed hat needs 0.08 + 0.03 s and an open one 0.22 + 0.08 s, so these lengths leave a
        // little spare.
        var length = open ? 0.32 : 0.12;
        bus.Add(at, length, 0.25, t =>
        {
            double cluster = 0;
            // Runs all six oscillators on every frame, as each must advance to stay at its pitch.
            for (var i = 0; i < metal.Length; i++)
                cluster += metal[i].Pulse(MetalHz[i] * 1.8);
            var x = 0.6 * noise.Next() + 0.08 * cluster;
            var env = open ? Env.Adsr(t, 0.22, 0.001, 0.14, 0, 0.08) : Env.Adsr(t, 0.08, 0.0005, 0.022, 0, 0.03);
            return velocity * env * (high.High(x, 7000, 0.9) + 0.5 * sheen.Band(x, 10000, 1.5));
        });
    }

    public void Tom(Bus bus, double at, double hz, double velocity, double pan)
    {
        var osc = new Osc(Rate);
        var noise = new Noise(rng, NoiseColor.Pink);
        var skin = new Svf(Rate);
        bus.Add(at, 0.55, pan, t =>
        {
            // The pitch starts at one and a half times hz and falls to it: a 110 Hz tom begins at
            // 165 Hz.
            var body = Env.Adsr(t, 0.42, 0.001, 0.2, 0, 0.1) * osc.Sine(hz * (1 + 0.5 * Math.Exp(-t / 0.04)));
            var stick = 0.3 * Env.Hit(t, 0.0005, 0.02) * skin.Low(noise.Next(), 1500);
            return velocity * Signal.Saturate(body + stick, 1.2);
        });
    }

    public void Crash(Bus bus, double at, double velocity)
    {
        // Left and right are rendered as separate hits with their own noise and detuning, so the
        // two sides differ and the crash sounds wide.
        foreach (var side in new[] { -0.6, 0.6 })
        {
            var detune = side < 0 ? 3.1 : 3.37;
            var metal = MetalHz.Select((_, i) => new Osc(Rate, i * 0.23)).ToArray();
            var noise = new Noise(rng, NoiseColor.White);
            Svf high = new(Rate), soft = new(Rate);
            bus.Add(at, 2.8, side, t =>
            {
                double cluster = 0;
                for (var i = 0; i < metal.Length; i++)
                    cluster += metal[i].Pulse(MetalHz[i] * detune);
                // The high-pass takes out the low end of the cluster before the falling low-pass
                // below darkens it, from 15 kHz towards 6 kHz.
                var x = high.High(0.7 * noise.Next() + 0.1 * cluster, 4000, 0.7);
                // Highs die first, as a real cymbal's do.
                var cutoff = 6000 + 9000 * Math.Exp(-t / 0.4);
                return velocity * Env.Adsr(t, 2.5, 0.001, 0.75, 0, 0.3) * soft.Low(x, cutoff, 0.7);
            });
        }
    }

    /// <summary>Noise swelling up in pitch and level until the downbeat at <paramref name="until"/>.</summary>
    public void Riser(Bus bus, double until, double length, double velocity)
    {
        // Two independent noise sources, one per side, give the swell its width.
        foreach (var side in new[] { -0.7, 0.7 })
        {
            var noise = new Noise(rng, NoiseColor.White);
            var band = new Svf(Rate);
            // The time passed in is where the swell ends, so it starts one length earlier.
            bus.Add(until - length, length, side, t =>
            {
                var x = t / length;
                // Rises four octaves at an even rate: 500 Hz at the start, 2000 halfway, 8000 at
                // the end.
                var hz = 500 * Math.Pow(16, x);
                // Fades the last 15 ms to zero, since the level is highest there and a hard stop
                // would click.
                var tail = Math.Clamp((length - t) / 0.015, 0, 1);
                return velocity * Math.Pow(x, 2.5) * tail * band.Band(noise.Next(), hz, 1.8);
            });
        }
    }

    /// <summary>A sub drop that marks the breakdown.</summary>
    public void Boom(Bus bus, double at, double velocity)
    {
        var osc = new Osc(Rate);
        var noise = new Noise(rng, NoiseColor.Brown);
        var rumble = new Svf(Rate);
        bus.Add(at, 2.2, 0, t =>
        {
            // Slides from 110 Hz down to 36 Hz, mostly within the first quarter second.
            var sub = Env.Adsr(t, 1.9, 0.002, 0.5, 0, 0.3) * osc.Sine(36 + 74 * Math.Exp(-t / 0.08));
            var dust = 0.4 * Env.Hit(t, 0.005, 0.3) * rumble.Low(noise.Next(), 300);
            return velocity * Signal.Saturate(sub + dust, 1.3);
        });
    }
}
