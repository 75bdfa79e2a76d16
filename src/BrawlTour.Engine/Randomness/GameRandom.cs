namespace BrawlTour.Engine.Randomness;

/// <summary>
/// The game's one source of chance, seedable so that a test or an autoplay run repeats. What is only seen or heard
/// draws from a stream apart (<see cref="CosmeticRange(float, float)"/>), so the fight's draws are the same
/// whatever the particles and the sounds did before them.
/// </summary>
public static class GameRandom
{
#pragma warning disable RS0030 // the one place random sources are made
    private static System.Random rng = new();
    private static System.Random cosmetic = new();

    public static void Seed(int seed)
    {
        rng = new System.Random(seed);
        cosmetic = new System.Random(~seed);
    }

    /// <summary>
    /// A stream of its own, apart from the game's chance: the same numbers for the same seed on every run,
    /// for authored content (scenery scattered the same way each time) and for the bot.
    /// </summary>
    public static System.Random Stream(int seed) => new(seed);
#pragma warning restore RS0030

    /// <summary>An integer in [min, max); returns min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) => Range(rng, minInclusive, maxExclusive);

    /// <summary>A float in [min, max], both ends reachable.</summary>
    public static float Range(float minInclusive, float maxInclusive) => Range(rng, minInclusive, maxInclusive);

    /// <summary>An integer in [min, max) for a look or a sound: particles, drifting texts, a sound's variant.</summary>
    public static int CosmeticRange(int minInclusive, int maxExclusive) => Range(cosmetic, minInclusive, maxExclusive);

    /// <summary>A float in [min, max] for a look or a sound, both ends reachable.</summary>
    public static float CosmeticRange(float minInclusive, float maxInclusive) => Range(cosmetic, minInclusive, maxInclusive);

    private static int Range(System.Random source, int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : source.Next(minInclusive, maxExclusive);

    private static float Range(System.Random source, float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive) return minInclusive;
        // 2^24 + 1 evenly spaced steps so that both ends can be drawn.
        const int steps = 1 << 24;
        var k = source.Next(0, steps + 1);
        return k == steps ? maxInclusive : minInclusive + (maxInclusive - minInclusive) * (k / (float)steps);
    }
}
