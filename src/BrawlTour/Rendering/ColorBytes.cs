/*
 * Converts engine colours channel by channel, alpha included.
 */
using EngineColor = BrawlTour.Engine.Color;

namespace BrawlTour.Rendering;

/// <summary>Engine colours (0 to 1) as raylib's bytes.</summary>
internal static class ColorBytes
{
    /// <summary>
    /// Out-of-range channels saturate instead of wrapping: 1.2 gives 306, clamped to 255.
    /// </summary>
    public static byte Of(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    public static Raylib_cs.Color ToRaylib(EngineColor c) => new(Of(c.R), Of(c.G), Of(c.B), Of(c.A));
}
