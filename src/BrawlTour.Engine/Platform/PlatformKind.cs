namespace BrawlTour.Engine.Platform;

/// <summary>What the game is running on.</summary>
public enum PlatformKind
{
    Linux,
    Windows,
    MacOS,
    Android,
    IPhone,
}
