using SoundForge.Dsp;

namespace SoundForge.Music;

/// <summary>The pitched instruments: subtractive voices built from band-limited saws and pulses.</summary>
public static class Synths
{
    private const int Rate = Timeline.Rate;

    private static double Cents(double c) => Math.Pow(2, c / 1200);

    /// <summary>Two saws and a sine under a plucky filter: a driving, slightly growling bass.</summary>
    public static void Bass(Bus bus, double at, double length, int midi, double velocity)
    {
        var hz = Pitch.Hz(midi);
        Osc a = new(Rate), b = new(Rate, 0.4), sub = new(Rate);
        var filter = new Svf(Rate);
        bus.Add(at, length + 0.03, 0, t =>
        {
            var cutoff = 360 + 1600 * velocity * Env.Decay(t, 0.09);
            var saws = filter.Low(0.5 * a.Saw(hz) + 0.5 * b.Saw(hz * Cents(7)), cutoff, 1.3);
            var amp = Env.Adsr(t, length, 0.003, 0.2, 0.7, 0.025);
            return velocity * Signal.Saturate(amp * (saws + 0.7 * sub.Sine(hz)), 1.4);
        });
    }

    /// <summary>Detuned saw pair with a sub-octave pulse, delayed vibrato and a filter that softens as the note holds.</summary>
    public static void Lead(Bus bus, double at, double length, int midi, double velocity, double pan = 0)
    {
        var hz = Pitch.Hz(midi);
        Osc a = new(Rate), b = new(Rate, 0.5), low = new(Rate, 0.25);
        var filter = new Svf(Rate);
        bus.Add(at, length + 0.08, pan, t =>
        {
            var vibrato = 1 + 0.005 * Math.Sin(2 * Math.PI * 5.6 * t) * Math.Clamp((t - 0.12) / 0.15, 0, 1);
            var f = hz * vibrato;
            var raw = 0.4 * a.Saw(f * Cents(8)) + 0.4 * b.Saw(f * Cents(-8)) + 0.2 * low.Pulse(f * 0.5);
            var cutoff = 1600 + 3800 * Env.Decay(t, 0.2);
            var amp = Env.Adsr(t, length, 0.005, 0.25, 0.75, 0.07);
            return velocity * Signal.Saturate(amp * filter.Low(raw, cutoff, 0.9), 1.2);
        });
    }

    /// <summary>Three detuned saws per chord tone spread across the stereo field, slow to swell.</summary>
    public static void Pad(Bus bus, double at, double length, int[] tones, double velocity)
    {
        (double Cents, double Pan)[] voices = [(-12, -0.7), (0, 0), (12, 0.7)];
        foreach (var tone in tones)
        {
            foreach (var (cents, pan) in voices)
            {
                var hz = Pitch.Hz(tone) * Cents(cents);
                var osc = new Osc(Rate, Math.Abs(tone * 0.31 + cents * 0.07) % 1);
                var filter = new Svf(Rate);
                bus.Add(at, length + 0.35, pan, t =>
                {
                    var cutoff = 1300 + 500 * Math.Sin(2 * Math.PI * 0.25 * (at + t));
                    return velocity / 3 * Env.Adsr(t, length, 0.2, 0.8, 0.8, 0.3) * filter.Low(osc.Saw(hz), cutoff, 0.8);
                });
            }
        }
    }

    /// <summary>A short brassy chord: the filter snaps open and shut.</summary>
    public static void Stab(Bus bus, double at, int[] tones, double velocity)
    {
        for (var i = 0; i < tones.Length; i++)
        {
            var hz = Pitch.Hz(tones[i]);
            Osc a = new(Rate), b = new(Rate, 0.5);
            var filter = new Svf(Rate);
            bus.Add(at, 0.2, i % 2 == 0 ? -0.35 : 0.35, t =>
            {
                var cutoff = 700 + 4500 * Env.Decay(t, 0.05);
                var raw = 0.5 * a.Saw(hz * Cents(8)) + 0.5 * b.Saw(hz * Cents(-8));
                return velocity * Env.Adsr(t, 0.12, 0.002, 0.08, 0.3, 0.06) * filter.Low(raw, cutoff, 1.1);
            });
        }
    }

    /// <summary>A bright, short pulse pluck for sixteenth-note arpeggios.</summary>
    public static void Arp(Bus bus, double at, int midi, double velocity, double pan)
    {
        var hz = Pitch.Hz(midi);
        Osc a = new(Rate), b = new(Rate, 0.3);
        var filter = new Svf(Rate);
        bus.Add(at, 0.22, pan, t =>
        {
            var cutoff = 1000 + 4500 * Env.Decay(t, 0.045);
            var raw = 0.6 * a.Pulse(hz, 0.3) + 0.4 * b.Saw(hz * Cents(5));
            return velocity * Env.Adsr(t, 0.16, 0.001, 0.08, 0, 0.05) * filter.Low(raw, cutoff, 1.0);
        });
    }
}
