/*
 * Holds a colour as an immutable value: parsing, blending and tinting each return a new one, and
 * none of them clamps components to 0 to 1.
 */
namespace BrawlTour.Engine;

/// <summary>A linear RGBA colour with components from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    /// <summary>From a hex text such as "#ffb400" or "#1b1f2ae6".</summary>
    public static Color FromHex(string hex, float alpha = 1f)
    {
        var s = hex.TrimStart('#');
        float Byte(int i) => Convert.ToInt32(s.Substring(i, 2), 16) / 255f;
        // Eight digits carry their own alpha, so "#1b1f2ae6" gives 230 / 255, about 0.9, and the
        // argument is ignored; fewer than six digits make Substring throw.
        return new Color(Byte(0), Byte(2), Byte(4), s.Length >= 8 ? Byte(6) : alpha);
    }

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
