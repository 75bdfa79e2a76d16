/*
 * Measures rendered channels after rounding them with Wav.Quantize, in one pass per channel.
 * Levels, DC and typical step are pooled over the channels, while peak and edge keep the worst
 * one. The Measurement it returns judges the numbers in Problems.
 */
using SoundForge.Dsp;

namespace SoundForge;

public static class Meter
{
    public static Measurement Measure(string file, int sampleRate, bool loops, params double[][] channels)
    {
        var frames = channels[0].Length;
        double peak = 0, sumSquares = 0, sum = 0, stepSquares = 0, edge = 0;
        var clipped = 0;
        foreach (var channel in channels)
        {
            var last = Wav.Quantize(channel[^1]) / 32767.0;
            var first = Wav.Quantize(channel[0]) / 32767.0;
            // A loop is judged by the jump from last sample to first, a one-shot by how far either
            // end is from zero.
            edge = Math.Max(edge, loops ? Math.Abs(first - last) : Math.Max(Math.Abs(first), Math.Abs(last)));
            // Starting from the first sample makes its own step zero.
            var previous = first;
            foreach (var x in channel)
            {
                var q = Wav.Quantize(x);
                var v = q / 32767.0;
                // Quantize stops at 32767 either way, so a sample exactly at full scale counts
                // too.
                if (q is >= short.MaxValue or <= -short.MaxValue)
                    clipped++;
                peak = Math.Max(peak, Math.Abs(v));
                sumSquares += v * v;
                sum += v;
                stepSquares += (v - previous) * (v - previous);
                previous = v;
            }
        }
        var count = (double)frames * channels.Length;
        return new Measurement(
            file, sampleRate, channels.Length, (double)frames / sampleRate, 44 + (long)frames * channels.Length * 2,
            Signal.ToDb(peak), Signal.ToDb(Math.Sqrt(sumSquares / count)), sum / count, clipped,
            edge, Math.Sqrt(stepSquares / count), loops);
    }
}
