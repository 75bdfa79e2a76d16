using SoundForge.Dsp;

namespace SoundForge.Sfx;

/// <summary>The variants of one kind of sound, written as <c>Name_1.wav</c> .. <c>Name_n.wav</c>.</summary>
public sealed record SfxSet(string Name, int Variants, Func<Rng, int, double[]> Render);
