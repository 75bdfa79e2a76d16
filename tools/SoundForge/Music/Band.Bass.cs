/*
 * Plays the bass part of one bar, choosing the rhythm by section: a gallop, one held note or a
 * line of eighths. PlayBass picks the pattern and Eighths plays the lines, both writing to the
 * Bass bus.
 */
namespace SoundForge.Music;

public sealed partial class Band
{
    // Eighth-note lines as intervals above the chord's root.
    private static readonly int[] GrooveLine = [0, 0, 12, 0, 0, 12, 0, 12];
    private static readonly int[] OctaveLine = [0, 12, 0, 12, 0, 12, 0, 12];
    private static readonly int[] FullLine = [0, 0, 12, 0, 0, 12, 0, 7];
    /// <summary>
    /// Three hits per beat, on its first, third and fourth sixteenths.
    /// </summary>
    private static readonly int[] GallopSteps = [0, 2, 3, 4, 6, 7, 8, 10, 11, 12, 14, 15];

    private void PlayBass(BarInfo bar)
    {
        var root = bar.Chord.BassRoot;
        var step = Timeline.Step;
        switch (bar.Kind)
        {
            case SectionKind.Bridge:
                foreach (var s in GallopSteps)
                    Synths.Bass(Bass, bar.At(s), step * 0.85, root, Humanize(s % 4 == 0 ? 1.0 : 0.75));
                break;
            // Bars 0 to 5 of a breakdown hold one note; later bars fail this guard and reach the
            // next case, so the order matters.
            case SectionKind.Breakdown when bar.InSection < 6:
                Synths.Bass(Bass, bar.At(0), Timeline.Bar - 0.05, root, 0.6);
                break;
            case SectionKind.Breakdown:
                Eighths(bar, root, GrooveLine);
                break;
            default:
                Eighths(bar, root, bar.Kind switch
                {
                    SectionKind.Hook => OctaveLine,
                    SectionKind.HookFull => FullLine,
                    _ => GrooveLine,
                });
                break;
        }
    }

    private void Eighths(BarInfo bar, int root, int[] line)
    {
        // Entry i starts at step 2i and lasts 1.6 of its 2 steps, leaving a gap before the next
        // note.
        for (var i = 0; i < line.Length; i++)
            Synths.Bass(Bass, bar.At(i * 2), Timeline.Step * 1.6, root + line[i], Humanize(i % 2 == 0 ? 1.0 : 0.8));
    }
}
