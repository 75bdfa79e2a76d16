using System.Numerics;
using Raylib_cs;
using BrawlTour.Engine.Platform;

namespace BrawlTour.Platform;

// The window's size, place and fullscreen, as the player left them last time.
internal sealed partial class WindowHost
{
    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Moves the new window where it was, fitted to the screens there are now; returns what was applied.</summary>
    private static WindowPlacement Restore(WindowPlacement stored)
    {
        var fitted = stored.FittedTo(Screens());
        if (fitted.Width != stored.Width || fitted.Height != stored.Height) Raylib.SetWindowSize(fitted.Width, fitted.Height);
        if (fitted.HasPosition) Raylib.SetWindowPosition(fitted.X, fitted.Y);
        if (fitted.Fullscreen) Raylib.ToggleBorderlessWindowed();
        return fitted;
    }

    private static ScreenRect[] Screens()
    {
        var screens = new ScreenRect[Math.Max(0, Raylib.GetMonitorCount())];
        for (var i = 0; i < screens.Length; i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            screens[i] = new ScreenRect((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
        return screens;
    }

    private void SetFullscreen(bool on)
    {
        if (on == IsFullscreen) return;
        // The windowed size and place are the ones to come back to, so they are taken before the switch.
        if (on) placement = Windowed();
        Raylib.ToggleBorderlessWindowed();
        placement = placement with { Fullscreen = on };
        Log.Info(on ? "fullscreen on" : "fullscreen off");
    }

    private WindowPlacement Windowed()
    {
        if (IsFullscreen) return placement;
        Vector2 at = Raylib.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Fullscreen: false, HasPosition: true);
    }

    /// <summary>
    /// Puts the window's placement beside the record before the quit, whose save writes both at once. A run
    /// that saves no record writes no placement either: a file holding a placement and no record would read as
    /// a record lost.
    /// </summary>
    private void RememberPlacement()
    {
        placement = Windowed() with { Fullscreen = IsFullscreen };
        if (placement.Write(app.Prefs))
            Log.Debug($"window placement kept: {placement.Width}x{placement.Height}{(placement.Fullscreen ? ", fullscreen" : "")}");
    }
}
