/*
 * Turns a score into notes placed in steps from its start, and rejects one that does not fill its
 * bars.
 */
using SoundForge.Dsp;

namespace SoundForge.Music;

/// <summary>
/// Reads a melody written as "NOTE:steps" tokens ("D5:2 -:1 F5:3"), "-" for a rest, "|" between bars.
/// </summary>
public static class Melody
{
    public static IReadOnlyList<Note> Parse(string score, int bars)
    {
        var notes = new List<Note>();
        double step = 0;
        foreach (var token in score.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            var length = double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            if (parts[0] != "-")
                notes.Add(new Note(step, length, Pitch.Midi(parts[0])));
            // Rests move the position on too.
            step += length;
        }
        // Exact comparison suits whole steps, and eight bars must add up to 128. Bar lines are
        // skipped as separators, so the lengths of single bars go unchecked.
        if (step != bars * Timeline.StepsPerBar)
            throw new FormatException($"melody lasts {step} steps, not {bars} bars");
        return notes;
    }
}
