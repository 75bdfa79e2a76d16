namespace SoundForge.Music;

/// <summary>One bar of the song: where it is, what section it belongs to and its chord.</summary>
public sealed record BarInfo(int Index, SectionKind Kind, int InSection, int SectionLength, Chord Chord, SectionKind NextKind)
{
    public bool IsFirst => InSection == 0;

    public bool IsLast => InSection == SectionLength - 1;

    public double At(double step) => Timeline.At(Index, step);
}
