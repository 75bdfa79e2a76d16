namespace BannerForge;

/// <summary>One banner: its file name, its word, the ribbon's colour, and whether rays burst behind it.</summary>
internal sealed record Banner(string File, string Word, Rgba Ribbon, bool Rays);

internal readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static Rgba Hex(string hex, float a = 1f)
    {
        var v = Convert.ToInt32(hex.TrimStart('#'), 16);
        return new Rgba(((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f, a);
    }

    public Rgba Scaled(float k) => new(R * k, G * k, B * k, A);

    public static Rgba Lerp(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>This colour laid over <paramref name="under"/> with its alpha times <paramref name="coverage"/>.</summary>
    public Rgba Over(Rgba under, float coverage)
    {
        var a = A * Math.Clamp(coverage, 0f, 1f);
        var outA = a + under.A * (1f - a);
        if (outA <= 0f) return default;
        return new Rgba(
            (R * a + under.R * under.A * (1f - a)) / outA,
            (G * a + under.G * under.A * (1f - a)) / outA,
            (B * a + under.B * under.A * (1f - a)) / outA,
            outA);
    }
}
