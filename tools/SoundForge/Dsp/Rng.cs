namespace SoundForge.Dsp;

/// <summary>SplitMix64: the same seed renders the same sounds on every machine and runtime.</summary>
public sealed class Rng(ulong seed)
{
    private ulong state = seed;

    public static Rng For(string name, int variant)
    {
        // FNV-1a over the name, so every sound keeps its seed when others are added.
        ulong hash = 14695981039346656037UL;
        foreach (var c in name)
            hash = (hash ^ c) * 1099511628211UL;
        return new Rng(hash ^ (ulong)(variant + 1) * 0x9E3779B97F4A7C15UL);
    }

    private ulong NextULong()
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public double Next() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    public double Range(double low, double high) => low + (high - low) * Next();

    public double Bipolar() => 2 * Next() - 1;
}
