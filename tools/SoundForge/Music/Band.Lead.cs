/*
 * Plays the part of the section's melody that starts in this bar, or nothing where the section has
 * no tune.
 */
namespace SoundForge.Music;

public sealed partial class Band
{
    private void PlayLead(BarInfo bar)
    {
        var melody = bar.Kind switch
        {
            SectionKind.Hook or SectionKind.HookFull => Melodies.Hook,
            SectionKind.Bridge => Melodies.Bridge,
            _ => null,
        };
        if (melody is null)
            return;

        // Bar 2 of a section takes the notes at steps 32 to 47. A note belongs to the bar it
        // starts in and may ring into the next.
        var from = bar.InSection * Timeline.StepsPerBar;
        foreach (var note in melody.Where(n => n.Step >= from && n.Step < from + Timeline.StepsPerBar))
        {
            var at = bar.At(note.Step - from);
            // Stopping 12 ms early separates repeated notes.
            var length = note.Length * Timeline.Step - 0.012;
            Synths.Lead(Lead, at, length, note.Midi, Humanize(1.0));
            // The full hook is doubled an octave down, slightly apart, for weight.
            if (bar.Kind == SectionKind.HookFull)
                Synths.Lead(Lead, at + 0.006, length, note.Midi - 12, Humanize(0.55), 0.2);
        }
    }
}
