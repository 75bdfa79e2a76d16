namespace BrawlTour.Ui;

internal static class UiColor
{
    public static Raylib_cs.Color ToRaylib(this Engine.Color c) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>The colour with its alpha multiplied, for outlines and shadows that fade with their face.</summary>
    public static Raylib_cs.Color ToRaylib(this Engine.Color c, float alpha) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    private static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
