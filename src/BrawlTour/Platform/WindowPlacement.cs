using System.Globalization;
using BrawlTour.Engine.Storage;

namespace BrawlTour.Platform;

/// <summary>
/// Where the window was and how large, and whether it was fullscreen, kept in the preference store under keys
/// of its own beside the record (whose text it never touches). The size and place are the windowed ones, so
/// leaving fullscreen next time gives back the window the player had.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen, bool HasPosition)
{
    public const string XKey = "window.x";
    public const string YKey = "window.y";
    public const string WidthKey = "window.width";
    public const string HeightKey = "window.height";
    public const string FullscreenKey = "window.fullscreen";

    /// <summary>Smaller than this the fight buttons cover the fighters.</summary>
    public const int MinWidth = 640;
    public const int MinHeight = 360;

    /// <summary>Larger than any screen; a bigger stored size is damage, not a wish.</summary>
    private const int MaxSide = 16384;

    public static WindowPlacement Default => new(0, 0, WindowHost.Width, WindowHost.Height, Fullscreen: false, HasPosition: false);

    /// <summary>What the store remembers; anything missing or unreadable is taken from <see cref="Default"/>.</summary>
    public static WindowPlacement Read(PreferenceStore store)
    {
        var d = Default;
        var width = Number(store, WidthKey, MinWidth, MaxSide);
        var height = Number(store, HeightKey, MinHeight, MaxSide);
        var x = Number(store, XKey, -MaxSide, MaxSide);
        var y = Number(store, YKey, -MaxSide, MaxSide);
        var fullscreen = store.GetString(FullscreenKey) == "true";
        var sized = width is not null && height is not null;
        return new WindowPlacement(x ?? 0, y ?? 0, sized ? width!.Value : d.Width, sized ? height!.Value : d.Height, fullscreen,
            HasPosition: x is not null && y is not null);
    }

    /// <summary>Puts the placement in the store; true when that changed a value, so the store is worth saving.</summary>
    public bool Write(PreferenceStore store)
    {
        var changed = Set(store, WidthKey, Width.ToString(CultureInfo.InvariantCulture));
        changed |= Set(store, HeightKey, Height.ToString(CultureInfo.InvariantCulture));
        if (HasPosition)
        {
            changed |= Set(store, XKey, X.ToString(CultureInfo.InvariantCulture));
            changed |= Set(store, YKey, Y.ToString(CultureInfo.InvariantCulture));
        }
        changed |= Set(store, FullscreenKey, Fullscreen ? "true" : "false");
        return changed;
    }

    /// <summary>
    /// The placement fitted to the screens there are now (their rectangles on the desktop): its title bar's
    /// corner must lie on one of them, or the window opens where the system puts it, so a window remembered on
    /// a monitor since unplugged comes back where it can be reached; and it is no larger than its screen.
    /// </summary>
    public WindowPlacement FittedTo(ReadOnlySpan<ScreenRect> screens)
    {
        if (screens.IsEmpty) return this;
        var on = -1;
        for (var i = 0; i < screens.Length && HasPosition; i++)
            if (screens[i].Holds(X + Grip, Y + Grip / 2)) on = i;
        var screen = screens[Math.Max(on, 0)];
        var width = Math.Clamp(Width, Math.Min(MinWidth, screen.Width), Math.Max(screen.Width, 1));
        var height = Math.Clamp(Height, Math.Min(MinHeight, screen.Height), Math.Max(screen.Height, 1));
        return this with { Width = width, Height = height, HasPosition = on >= 0 };
    }

    /// <summary>How much of the title bar must lie on a screen for the window to be reached and dragged.</summary>
    private const int Grip = 48;

    private static int? Number(PreferenceStore store, string key, int min, int max) =>
        int.TryParse(store.GetString(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max ? n : null;

    private static bool Set(PreferenceStore store, string key, string value)
    {
        if (store.HasKey(key) && store.GetString(key) == value) return false;
        store.SetString(key, value);
        return true;
    }
}
