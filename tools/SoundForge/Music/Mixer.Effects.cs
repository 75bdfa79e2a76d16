/*
 * Holds the effects that remember earlier samples: echo, hall and the master compressor. They run
 * through Circular, which calls them for the whole loop twice. The echo and hall add to the
 * buffers they are given, while Master changes left and right in place and so belongs after all
 * mixing.
 */
using SoundForge.Dsp;

namespace SoundForge.Music;

public static partial class Mixer
{
    /// <summary>
    /// Effects with memory run over the loop twice and keep only the second pass, so the file's first
    /// seconds already hear the tails of its last: the loop has no seam.
    /// </summary>
    private static void Circular(Action<int, bool> frame)
    {
        // Pass 0 just fills the effect's memory; the callback must leave its buffers alone until
        // keep is true, or sound would be added or compressed twice.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < Timeline.Frames; i++)
                frame(i, pass == 1);
        }
    }

    /// <summary>Dotted-eighth ping-pong echo, darker on every repeat.</summary>
    private static void Echo(double[] input, double[] left, double[] right, double[] reverb)
    {
        var delay = (int)Math.Round(3 * Timeline.Step * Rate);
        DelayLine toLeft = new(delay + 1), toRight = new(delay + 1);
        OnePole darkLeft = new(Rate, 3000), darkRight = new(Rate, 3000);
        const double feedback = 0.38;
        Circular((i, keep) =>
        {
            // Both lines are read before they are written, so that a sample returns after the full
            // delay.
            var l = toLeft.Read(delay);
            var r = toRight.Read(delay);
            // Input enters on the left and then crosses over: a click of 1 returns left at 1,
            // right at 0.38, then left at 0.14, before the darkening.
            toLeft.Write(input[i] + feedback * darkRight.Low(r));
            toRight.Write(feedback * darkLeft.Low(l));
            if (!keep)
                return;
            left[i] += l;
            right[i] += r;
            // Echoes also go to the reverb buffer, so Echo has to run before that buffer is used.
            reverb[i] += 0.15 * (l + r);
        });
    }

    private static void Hall(double[] input, double[] left, double[] right)
    {
        var hall = new Reverb(Rate, 0.9, 1.7, 5500, 0.02);
        Circular((i, keep) =>
        {
            var (l, r) = hall.Process(input[i]);
            if (!keep)
                return;
            left[i] += 0.6 * l;
            right[i] += 0.6 * r;
        });
    }

    /// <summary>Glue compression, then gentle saturation and the final peak level.</summary>
    private static void Master(double[] left, double[] right)
    {
        foreach (var channel in new[] { left, right })
        {
            // Removes any constant offset, which would waste headroom and skew the saturation.
            var mean = channel.Average();
            for (var i = 0; i < channel.Length; i++)
                channel[i] -= mean;
        }
        double sum = 0;
        for (var i = 0; i < left.Length; i++)
            sum += 0.5 * (left[i] * left[i] + right[i] * right[i]);
        // Brings the mix to -16 dB RMS, so the fixed threshold below acts alike on quiet and loud
        // mixes.
        var toLevel = Signal.FromDb(-16) / Math.Sqrt(sum / left.Length);
        Signal.Scale(left, toLevel);
        Signal.Scale(right, toLevel);

        var threshold = Signal.FromDb(-12);
        const double ratio = 3;
        var attack = 1 - Math.Exp(-1 / (0.005 * Rate));
        var release = 1 - Math.Exp(-1 / (0.12 * Rate));
        double level = 0;
        Circular((i, keep) =>
        {
            var peak = Math.Max(Math.Abs(left[i]), Math.Abs(right[i]));
            // The level follows rising peaks in about 5 ms and falling ones in about 120 ms.
            level += (peak > level ? attack : release) * (peak - level);
            if (!keep)
                return;
            // With a ratio of 3, a level 6 dB over the threshold is cut by 4 dB and ends 2 dB
            // over. One gain for both sides keeps the stereo image still.
            var gain = level > threshold ? Math.Pow(threshold / level, 1 - 1 / ratio) : 1;
            left[i] *= gain;
            right[i] *= gain;
        });

        var peakBoth = Math.Max(Signal.Peak(left), Signal.Peak(right));
        foreach (var channel in new[] { left, right })
        {
            // Fixing the peak first gives the saturation the same drive whatever the compressor
            // did.
            Signal.Scale(channel, Signal.FromDb(-0.5) / peakBoth);
            Signal.Saturate(channel, 1.2);
        }
        // Saturation changes the peak, so it is measured again before the final scaling to -1 dB,
        // the level Measurement checks for.
        peakBoth = Math.Max(Signal.Peak(left), Signal.Peak(right));
        Signal.Scale(left, Signal.FromDb(-1) / peakBoth);
        Signal.Scale(right, Signal.FromDb(-1) / peakBoth);
    }
}
