using SoundForge.Dsp;

namespace SoundForge.Sfx;

/// <summary>The variants of one kind of sound, written as <c>Name_1.ogg</c> .. <c>Name_n.ogg</c>.</summary>
public sealed record SfxSet(string Name, int Variants, Func<Rng, int, double[]> Render);
