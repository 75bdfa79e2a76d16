namespace SoundForge.Music;

/// <summary>The tunes, eight bars each, over the chords of their sections.</summary>
public static class Melodies
{
    /// <summary>A rising motif answered a step higher, then a turn that lands on the leading tone.</summary>
    public static IReadOnlyList<Note> Hook { get; } = Melody.Parse("""
        D5:2 -:1 D5:1 F5:2 A5:3 G5:1 F5:2 E5:2 D5:2 |
        F5:3 D5:3 Bb4:2 D5:2 F5:2 G5:2 F5:2 |
        E5:2 -:1 E5:1 G5:2 C6:3 Bb5:1 A5:2 G5:2 E5:2 |
        F5:3 E5:3 D5:6 -:2 A4:1 C5:1 |
        D5:2 -:1 D5:1 F5:2 A5:3 G5:1 F5:2 E5:2 D5:2 |
        F5:3 D5:3 Bb4:2 D5:2 F5:2 Bb5:2 A5:2 |
        G5:2 -:1 G5:1 A5:2 C6:3 D6:1 C6:2 Bb5:2 G5:2 |
        A5:6 G5:2 E5:4 C#5:4
        """, 8);

    /// <summary>Long notes climbing over the darker chords; the Eb bar is the song's one surprise.</summary>
    public static IReadOnlyList<Note> Bridge { get; } = Melody.Parse("""
        Bb5:6 A5:2 G5:4 D5:4 |
        F5:6 E5:2 D5:4 A4:4 |
        D5:4 F5:4 Bb5:4 D6:4 |
        C#6:8 E6:4 A5:4 |
        D6:6 C6:2 Bb5:4 G5:4 |
        A5:6 G5:2 F5:4 D5:4 |
        G5:4 Bb5:4 Eb6:4 D6:2 C6:2 |
        C#6:6 D6:2 E6:8
        """, 8);
}
