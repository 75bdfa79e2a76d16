using SoundForge.Dsp;

namespace SoundForge.Music;

/// <summary>A major or minor triad ("Dm", "Bb", "C#m") with the registers the parts play it in.</summary>
public sealed record Chord(string Name, int PitchClass, int[] Intervals)
{
    public static Chord Parse(string name)
    {
        var minor = name.Length > 1 && name[^1] == 'm';
        var letter = minor ? name[..^1] : name;
        return new Chord(name, Pitch.Midi(letter + "4") % 12, minor ? [0, 3, 7] : [0, 4, 7]);
    }

    /// <summary>The root between A1 and G#2, where the bass plays.</summary>
    public int BassRoot => 33 + (PitchClass - 9 + 12) % 12;

    /// <summary>The root between E2 and D#3, where a guitar's power chord sits.</summary>
    public int GuitarRoot => 40 + (PitchClass - 4 + 12) % 12;

    /// <summary>Close voicing between G3 and F#4: consecutive chords then move by small steps.</summary>
    public int[] Voicing => [.. Intervals.Select(i => 55 + (PitchClass + i - 7 + 24) % 12).Order()];
}
