using BrawlTour.CommandLine;
using BrawlTour.Engine.Platform;
using BrawlTour.Game.Progress;
using BrawlTour.Platform;

namespace BrawlTour.Smoke.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var result = CommandLineParser.Parse(["--data-dir", "d", "--headless", "--quit-after", "2.5", "--seed", "-7",
            "--bench", "--scene", "duel", "--autoplay", "--levels", "25", "--stay-in-shop", "weapons"]);

        Assert.Null(result.Error);
        Assert.Equal(new Options { DataDirectory = "d", Headless = true, QuitAfter = 2.5, Seed = -7, Bench = true, Scene = "duel", Autoplay = true, Levels = 25,
            StayInShop = UIPanelType.Weapons }, result.Options);
        Assert.Equal(UIPanelType.Skins, CommandLineParser.Parse(["--autoplay", "--stay-in-shop=skins"]).Options!.StayInShop);
        Assert.Equal(0.5, CommandLineParser.Parse(["--screenshot-dir", "s", "--screenshot-every", "0.5"]).Options!.ScreenshotEvery);
    }

    [Fact]
    public void Values_may_follow_an_equals_sign()
    {
        var result = CommandLineParser.Parse(["--data-dir=d", "--quit-after=3", "--seed=-2", "--autoplay", "--levels=4"]);

        Assert.Equal(new Options { DataDirectory = "d", QuitAfter = 3, Seed = -2, Autoplay = true, Levels = 4 }, result.Options);
    }

    [Theory]
    [InlineData("--hedless", "did you mean --headless?")]
    [InlineData("--quit-aftr", "did you mean --quit-after?")]
    [InlineData("--zzzzzz", "unknown option --zzzzzz")]
    public void A_mistyped_option_gets_a_suggestion(string typed, string expected)
    {
        Assert.EndsWith(expected, CommandLineParser.Parse([typed, "3"]).Error);
    }

    [Fact]
    public void The_help_is_made_from_the_options_and_names_the_keys_the_data_folder_and_the_exit_codes()
    {
        foreach (var expected in new[] { "--data-dir <DIR>", "--levels <N>", "J, Space", "F11", DataDirectory.ForThisRun(null), "5  the last save failed" })
            Assert.Contains(expected, CommandLineParser.Usage);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--quit-after")]
    [InlineData("--quit-after", "soon")]
    [InlineData("--quit-after", "-1")]
    [InlineData("--quit-after", "NaN")]
    [InlineData("--seed", "1.5")]
    [InlineData("--data-dir", "--headless")]
    [InlineData("--screenshot-every", "0")]
    [InlineData("--headless", "--screenshot-dir", "s")]
    [InlineData("headless")]
    [InlineData("--levels", "3")]
    [InlineData("--autoplay", "--levels", "0")]
    [InlineData("--autoplay", "--levels", "-2")]
    [InlineData("--autoplay", "--levels", "many")]
    [InlineData("--stay-in-shop", "skins")]
    [InlineData("--autoplay", "--stay-in-shop", "result")]
    public void A_bad_command_line_is_refused_with_a_reason(params string[] args)
    {
        var result = CommandLineParser.Parse(args);

        Assert.Null(result.Options);
        Assert.False(string.IsNullOrWhiteSpace(result.Error));
    }

    [Theory]
    [InlineData(PlatformKind.Linux, "/home/ana/.local/share/BrawlTour")]
    [InlineData(PlatformKind.MacOS, "/home/ana/Library/Application Support/BrawlTour")]
    public void The_data_directory_is_the_platforms_user_data_folder(PlatformKind platform, string expected)
    {
        Assert.Equal(expected, DataDirectory.Resolve(platform, _ => null, "/home/ana"));
    }

    [Theory]
    [InlineData("/data/xdg", "/data/xdg/BrawlTour")]
    [InlineData("relative/xdg", "/home/ana/.local/share/BrawlTour")]
    [InlineData("", "/home/ana/.local/share/BrawlTour")]
    public void Linux_follows_xdg_data_home_when_it_is_an_absolute_path(string xdg, string expected)
    {
        Assert.Equal(expected, DataDirectory.Resolve(PlatformKind.Linux, name => name == "XDG_DATA_HOME" ? xdg : null, "/home/ana"));
    }

    [Fact]
    public void Windows_uses_appdata()
    {
        Assert.Equal(Path.Combine(@"C:\Users\ana\AppData\Roaming", "BrawlTour"),
            DataDirectory.Resolve(PlatformKind.Windows, name => name == "APPDATA" ? @"C:\Users\ana\AppData\Roaming" : null, "/home/ana"));
    }
}
