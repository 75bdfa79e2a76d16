namespace BrawlTour.Engine.Timing;

/// <summary>Who holds the game clock still; the clock runs again only once every holder lets go.</summary>
[Flags]
public enum PauseSource
{
    None = 0,

    /// <summary>The window is minimised or has lost the focus.</summary>
    Window = 1 << 0,

    /// <summary>The player opened the pause overlay.</summary>
    Overlay = 1 << 1,

    /// <summary>A replay holds the clock where the recorded game's clock was held.</summary>
    Replay = 1 << 2,
}
