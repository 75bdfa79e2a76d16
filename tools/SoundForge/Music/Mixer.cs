/*
 * Blends the band's buses into one stereo loop. Mix scales each bus by the loudness ActiveRms
 * measures, dips it after kicks with DuckEnvelope, and sums it into left, right and two mono
 * sends. Echo, Hall and Master then work on those shared arrays in turn, and Mix returns left and
 * right.
 */
using SoundForge.Dsp;

namespace SoundForge.Music;

/// <summary>Levels, ducking, echo, hall and master bus.</summary>
public static partial class Mixer
{
    private const int Rate = Timeline.Rate;

    public static double[][] Mix(Band band)
    {
        Channel[] channels =
        [
            new(band.Kick, -14, 0, 0.02, 0),
            new(band.Snare, -19, 0, 0.25, 0),
            new(band.Hats, -26, 0, 0.05, 0),
            new(band.Toms, -20, 0, 0.2, 0),
            new(band.Cymbals, -27, 0, 0.12, 0),
            new(band.Bass, -17, 0.35, 0, 0),
            new(band.Rhythm, -23, 0.25, 0.08, 0),
            new(band.Pad, -25, 0.5, 0.3, 0),
            new(band.Stabs, -22, 0.3, 0.25, 0.1),
            new(band.Lead, -16.5, 0, 0.2, 0.25),
            new(band.Arp, -24, 0.25, 0.25, 0.35),
        ];
        var frames = Timeline.Frames;
        double[] left = new double[frames], right = new double[frames];
        double[] reverb = new double[frames], echo = new double[frames];
        var duck = DuckEnvelope(band.KickTimes);
        foreach (var c in channels)
        {
            // Levels are set against each bus's loudness while it plays, not its peak.
            var gain = Signal.FromDb(c.LevelDb) / ActiveRms(c.Bus);
            for (var i = 0; i < frames; i++)
            {
                // At a Duck of 0.35 a bus keeps 65% of its gain where the envelope is 1; at 0 it
                // ignores the kicks.
                var g = gain * (1 - c.Duck * duck[i]);
                var l = c.Bus.Left[i] * g;
                var r = c.Bus.Right[i] * g;
                left[i] += l;
                right[i] += r;
                reverb[i] += 0.5 * (l + r) * c.ReverbSend;
                echo[i] += 0.5 * (l + r) * c.EchoSend;
            }
        }
        // Echo is handed the reverb send too, so it must run before Hall uses that buffer.
        Echo(echo, left, right, reverb);
        Hall(reverb, left, right);
        Master(left, right);
        return [left, right];
    }

    private static double ActiveRms(Bus bus)
    {
        const int window = 1024;
        var energies = new List<double>();
        for (var start = 0; start + window <= Timeline.Frames; start += window)
        {
            double sum = 0;
            for (var i = start; i < start + window; i++)
                sum += 0.5 * (bus.Left[i] * bus.Left[i] + bus.Right[i] * bus.Right[i]);
            energies.Add(sum / window);
        }
        // Energies are squared amplitudes, so the -35 dB factor is applied twice. Windows below
        // this floor count as rests.
        var floor = energies.Max() * Signal.FromDb(-35) * Signal.FromDb(-35);
        var active = energies.Where(e => e > floor).ToList();
        // A silent bus has no window above its floor of 0; returning 1 keeps Mix from dividing by
        // zero.
        return active.Count == 0 ? 1 : Math.Sqrt(active.Average());
    }

    /// <summary>0 between kicks, 1 a few milliseconds after each, falling back within a beat.</summary>
    private static double[] DuckEnvelope(IEnumerable<double> kicks)
    {
        var envelope = new double[Timeline.Frames];
        var attack = 0.004 * Rate;
        foreach (var kick in kicks)
        {
            var index = Bus.Wrap((long)Math.Round(kick * Rate));
            // The rise takes 128 samples and the fall is cut after 8000, with about 3% left.
            for (var i = 0; i < 0.25 * Rate; i++)
            {
                var shape = i < attack ? i / attack : Math.Exp(-(i - attack) / Rate / 0.07);
                envelope[index] = Math.Max(envelope[index], shape);
                // A dip running past the last frame carries on at the first, so it spans the
                // loop's seam.
                if (++index == Timeline.Frames)
                    index = 0;
            }
        }
        return envelope;
    }
}
