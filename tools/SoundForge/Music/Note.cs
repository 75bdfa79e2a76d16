namespace SoundForge.Music;

/// <summary>A melody note, placed and measured in sixteenth-note steps.</summary>
public readonly record struct Note(double Step, double Length, int Midi);
