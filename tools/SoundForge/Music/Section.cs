namespace SoundForge.Music;

/// <summary>A run of bars of one kind, one chord per bar.</summary>
public sealed record Section(SectionKind Kind, string[] Chords);
