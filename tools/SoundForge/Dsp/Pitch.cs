/*
 * Midi parses letter, optional accidental and octave; Hz turns that number into a frequency.
 */
namespace SoundForge.Dsp;

/// <summary>Note names ("C#5", "Bb4") to MIDI numbers and hertz, A4 = 440 Hz.</summary>
public static class Pitch
{
    /// <summary>
    /// Semitones above C, indexed from A.
    /// </summary>
    private static readonly int[] Letters = [9, 11, 0, 2, 4, 5, 7];

    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Hz(string name) => Hz(Midi(name));

    public static int Midi(string name)
    {
        var pitchClass = Letters[char.ToUpperInvariant(name[0]) - 'A'];
        var i = 1;
        if (name[i] == '#')
        {
            pitchClass++;
            i++;
        }
        else if (name[i] == 'b')
        {
            pitchClass--;
            i++;
        }
        // C4 is 60; "Bb4" gives 12 * 5 + 10 = 70.
        return 12 * (int.Parse(name[i..]) + 1) + pitchClass;
    }
}
