namespace BrawlTour.Engine.Randomness;

/// <summary>The game's one source of chance, seedable so that a test or an autoplay run repeats.</summary>
public static class GameRandom
{
#pragma warning disable RS0030 // the one place random sources are made
    private static System.Random rng = new();

    public static void Seed(int seed) => rng = new System.Random(seed);

    /// <summary>
    /// A stream of its own, apart from the game's chance: the same numbers for the same seed on every run,
    /// for authored content (scenery scattered the same way each time) and for the bot.
    /// </summary>
    public static System.Random Stream(int seed) => new(seed);
#pragma warning restore RS0030

    /// <summary>An integer in [min, max); returns min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : rng.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max], both ends reachable.</summary>
    public static float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive) return minInclusive;
        // 2^24 + 1 evenly spaced steps so that both ends can be drawn.
        const int steps = 1 << 24;
        var k = rng.Next(0, steps + 1);
        return k == steps ? maxInclusive : minInclusive + (maxInclusive - minInclusive) * (k / (float)steps);
    }
}
