using BrawlTour.Game.Progress;

namespace BrawlTour.CommandLine;

/// <summary>What the command line asked for.</summary>
public sealed record Options
{
    public bool Help { get; init; }

    public bool Version { get; init; }

    /// <summary>Where the save and the log live; null for the platform's user data folder.</summary>
    public string? DataDirectory { get; init; }

    public bool Headless { get; init; }

    /// <summary>Seconds of run time after which the game quits; null runs until it is closed or stopped.</summary>
    public double? QuitAfter { get; init; }

    public int? Seed { get; init; }

    public string? ScreenshotDirectory { get; init; }

    public double ScreenshotEvery { get; init; } = 1.0;

    public bool Bench { get; init; }

    /// <summary>A bot plays the game through its on-screen buttons.</summary>
    public bool Autoplay { get; init; }

    /// <summary>With the bot: the run ends, saved, after this many finished levels; null plays on.</summary>
    public int? Levels { get; init; }

    /// <summary>With the bot: it opens this shop and stays in it, so a bench measures the shop's frames; null plays.</summary>
    public UIPanelType? StayInShop { get; init; }

    /// <summary>A replay file to play back (in the window to watch, headless to check); null plays the game.</summary>
    public string? Replay { get; init; }

    /// <summary>Which scene to build; null for the default.</summary>
    public string? Scene { get; init; }
}
