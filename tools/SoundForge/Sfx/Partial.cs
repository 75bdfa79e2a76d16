namespace SoundForge.Sfx;

/// <summary>One ringing mode of a struck object: its frequency, level and decay time constant.</summary>
public readonly record struct Partial(double Hz, double Amp, double Decay);
