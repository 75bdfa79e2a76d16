using System.Numerics;
using Raylib_cs;

namespace BrawlTour.Platform;

/// <summary>The window's icon, drawn in code: an amber fist-badge on the interface's dark panel colour.</summary>
internal static class WindowIcon
{
    public static void Apply()
    {
        const int size = 64;
        var image = Raylib.GenImageColor(size, size, new Color(0, 0, 0, 0));
        var amber = new Color(255, 180, 0, 255);
        var dark = new Color(27, 31, 42, 255);
        var red = new Color(230, 57, 70, 255);
        Raylib.ImageDrawCircle(ref image, 32, 32, 31, amber);
        Raylib.ImageDrawCircle(ref image, 32, 32, 26, dark);
        // Two crossed strokes: the brawl.
        Raylib.ImageDrawLineEx(ref image, new Vector2(18, 18), new Vector2(46, 46), 7, red);
        Raylib.ImageDrawLineEx(ref image, new Vector2(46, 18), new Vector2(18, 46), 7, amber);
        Raylib.ImageDrawCircle(ref image, 32, 32, 6, amber);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
