/*
 * PowerChord sums three PluckedString voices, distorts the sum and filters it into a bus. Each
 * string feeds a noise burst into a delay line whose length sets the pitch, and Next must be
 * called once per frame. Muted strings lose energy faster and sound darker.
 */
using SoundForge.Dsp;

namespace SoundForge.Music;

/// <summary>
/// Distorted power chords: root, fifth and octave as plucked strings (Karplus-Strong), strummed a few
/// milliseconds apart, driven hard and rolled off like a speaker cabinet.
/// </summary>
public sealed class Guitar(Rng rng)
{
    private const int Rate = Timeline.Rate;
    private const double Strum = 0.004;

    public void PowerChord(Bus bus, double at, double length, int root, bool muted, double velocity, double pan)
    {
        int[] notes = [root, root + 7, root + 12];
        // The strings start 0, 4 and 8 ms in, as a frame count.
        var strings = notes.Select((n, i) => new PluckedString(rng, Pitch.Hz(n), muted, (int)(i * Strum * Rate))).ToArray();
        Svf cabinet = new(Rate), cabinet2 = new(Rate), lowCut = new(Rate);
        // The extra 30 ms leaves room for the 25 ms release.
        bus.Add(at, length + 0.03, pan, t =>
        {
            double sum = 0;
            foreach (var s in strings)
                sum += s.Next();
            // Distorting the sum, not each string, lets the notes grind against each other.
            var driven = Math.Tanh(7 * sum);
            var shaped = cabinet2.Low(cabinet.Low(lowCut.High(driven, 90), 3800, 0.8), 5500, 0.7);
            // The envelope just holds and releases; the decay in between comes from the strings.
            return velocity * Env.Adsr(t, length, 0.001, 10, 1, 0.025) * shaped;
        });
    }

    private sealed class PluckedString
    {
        private readonly DelayLine line;
        private readonly Noise noise;
        private readonly double period;
        private readonly double feedback;
        private readonly int pickFrom;
        private readonly int pickTo;
        private readonly Svf pick = new(Rate);
        private readonly OnePole palm;
        private int frame;

        public PluckedString(Rng rng, double hz, bool muted, int delay)
        {
            // The averaging in the loop adds half a sample of delay.
            period = Rate / hz - 0.5;
            // The spare cells leave room for the read at period + 1.
            line = new DelayLine((int)period + 4);
            noise = new Noise(rng, NoiseColor.White);
            feedback = muted ? 0.975 : 0.996;
            palm = new OnePole(Rate, muted ? 1800 : 9000);
            pickFrom = delay;
            // The pick lasts one period, filling the loop once with noise.
            pickTo = delay + (int)period;
        }

        public double Next()
        {
            var excite = frame >= pickFrom && frame < pickTo ? pick.Low(noise.Next(), 5000) : 0;
            frame++;
            // Averaging neighbouring samples dulls the highs on each trip round the loop, and a
            // feedback below 1 makes the string die away. The read comes before the write, which
            // fixes the loop's length.
            var y = excite + feedback * palm.Low(0.5 * (line.Read(period) + line.Read(period + 1)));
            line.Write(y);
            return y;
        }
    }
}
