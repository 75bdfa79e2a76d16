namespace SoundForge.Music;

/// <summary>
/// The arrangement, in D minor. The loop point falls in the middle of the groove, so the seam sits
/// inside a section rather than between two.
/// </summary>
public static class Song
{
    public static IReadOnlyList<Section> Sections { get; } =
    [
        new(SectionKind.Groove, ["Dm", "Bb", "C", "A"]),
        new(SectionKind.Hook, ["Dm", "Bb", "C", "Dm", "Dm", "Bb", "C", "A"]),
        new(SectionKind.Bridge, ["Gm", "Dm", "Bb", "A", "Gm", "Dm", "Eb", "A"]),
        new(SectionKind.HookFull, ["Dm", "Bb", "C", "Dm", "Dm", "Bb", "C", "A"]),
        new(SectionKind.Breakdown, ["Bb", "C", "Am", "Dm", "Bb", "C", "A", "A"]),
        new(SectionKind.Groove, ["Dm", "Bb", "C", "A"]),
    ];

    public static IEnumerable<BarInfo> Bars()
    {
        var index = 0;
        for (var s = 0; s < Sections.Count; s++)
        {
            var section = Sections[s];
            var next = Sections[(s + 1) % Sections.Count].Kind;
            for (var i = 0; i < section.Chords.Length; i++)
                yield return new BarInfo(index++, section.Kind, i, section.Chords.Length, Chord.Parse(section.Chords[i]), next);
        }
    }
}
