namespace SoundForge.Music;

public sealed partial class Band
{
    // Stabs and chugs on a 3-3-3-3-2-2 split of the bar: syncopated against the four-on-the-floor kick.
    private static readonly int[] Tresillo = [0, 3, 6, 9, 12, 14];

    // Arpeggio order through the chord, as indices into root, third, fifth and the octave above.
    private static readonly int[] ArpOrder = [0, 1, 2, 3, 4, 5, 4, 3, 0, 1, 2, 3, 4, 5, 4, 2];

    private void PlayHarmony(BarInfo bar)
    {
        var voicing = bar.Chord.Voicing;
        var kind = bar.Kind;
        if (kind is SectionKind.Hook or SectionKind.Bridge or SectionKind.HookFull or SectionKind.Breakdown)
            Synths.Pad(Pad, bar.At(0), Timeline.Bar - 0.02, voicing, kind == SectionKind.Hook ? 0.6 : 1.0);

        if (kind is SectionKind.Groove or SectionKind.Bridge or SectionKind.HookFull)
        {
            foreach (var step in Tresillo)
                Synths.Stab(Stabs, bar.At(step), [.. voicing, voicing[0] + 12], Humanize(step == 0 ? 1.0 : 0.8));
            Chugs(bar);
        }
        else if (kind == SectionKind.Hook)
        {
            Synths.Stab(Stabs, bar.At(0), [.. voicing, voicing[0] + 12], 0.8);
        }

        if (kind is SectionKind.HookFull or SectionKind.Breakdown)
            Arpeggio(bar, voicing, kind == SectionKind.Breakdown ? 1.0 : 0.6);
    }

    private void Chugs(BarInfo bar)
    {
        var root = bar.Chord.GuitarRoot;
        guitar.PowerChord(Rhythm, bar.At(0), Timeline.Step * 2.8, root, false, 1.0, -0.45);
        foreach (var step in Tresillo.Skip(1))
            guitar.PowerChord(Rhythm, bar.At(step), Timeline.Step * 1.3, root, true, Humanize(0.85), -0.45);
        // A second, slightly later take on the other side: the width of a double-tracked guitar.
        foreach (var step in Tresillo)
            guitar.PowerChord(Rhythm, bar.At(step) + 0.012, Timeline.Step * (step == 0 ? 2.8 : 1.3), root, step != 0, Humanize(0.8), 0.45);
    }

    private void Arpeggio(BarInfo bar, int[] voicing, double velocity)
    {
        int[] tones = [.. voicing.Select(t => t + 12), .. voicing.Select(t => t + 24)];
        for (var step = 0; step < 16; step++)
        {
            var tone = tones[ArpOrder[step]];
            Synths.Arp(Arp, bar.At(step), tone, Humanize(velocity * (step % 4 == 0 ? 1.0 : 0.75)), step % 2 == 0 ? -0.4 : 0.4);
        }
    }
}
