using BrawlTour.Engine.Platform;
using BrawlTour.Engine.Storage;
using Raylib_cs;

namespace BrawlTour.Platform;

/// <summary>The window's icon: the same picture as the desktop entry's (drawn by tools/IconForge).</summary>
internal static class WindowIcon
{
    public static string PathInAssets => Path.Combine(Resources.DefaultAssetsRoot, "icon", "brawltour.png");

    public static void Apply()
    {
        if (!File.Exists(PathInAssets))
        {
            Log.Warning($"no window icon at {PathInAssets}");
            return;
        }
        var image = Raylib.LoadImage(PathInAssets);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
