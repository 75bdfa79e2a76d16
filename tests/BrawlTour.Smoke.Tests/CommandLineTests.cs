/*
 * Checks the command line, the help text and the data folder by calling the code directly and
 * comparing plain values. Most tests hand an argument list to CommandLineParser.Parse, whose
 * result carries either Options or an Error, and look at the side they expect. Others split
 * CommandLineParser.Usage or the text from HelpText.Build into lines and hold it against the
 * option specs and the fight buttons' key caps. The last ones give DataDirectory.Resolve a
 * platform, an environment lookup and a home path as arguments. The class keeps no fields, so no
 * test leans on another.
 */
using BrawlTour.CommandLine;
using BrawlTour.Engine.Platform;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;
using BrawlTour.Platform;

namespace BrawlTour.Smoke.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // The seed of -7 shows that a value may begin with a dash without being taken for an
        // option.
        var result = CommandLineParser.Parse(["--data-dir", "d", "--headless", "--quit-after", "2.5", "--seed", "-7",
            "--bench", "--scene", "duel", "--autoplay", "--levels", "25", "--stay-in-shop", "weapons"]);

        Assert.Null(result.Error);
        // Two separate objects are compared, so this leans on Options comparing by value. A
        // property not named here must still hold its default, which catches an option that writes
        // into the wrong one.
        Assert.Equal(new Options { DataDirectory = "d", Headless = true, QuitAfter = 2.5, Seed = -7, Bench = true, Scene = "duel", Autoplay = true, Levels = 25,
            StayInShop = UIPanelType.Weapons }, result.Options);
        Assert.Equal(UIPanelType.Skins, CommandLineParser.Parse(["--autoplay", "--stay-in-shop=skins"]).Options!.StayInShop);
        // These need lines of their own: a screenshot folder is refused beside --headless, and
        // --replay is refused beside --autoplay, and the long line above has both switches.
        Assert.Equal(0.5, CommandLineParser.Parse(["--screenshot-dir", "s", "--screenshot-every", "0.5"]).Options!.ScreenshotEvery);
        Assert.Equal("r.replay", CommandLineParser.Parse(["--headless", "--replay", "r.replay"]).Options!.Replay);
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
    [InlineData("--zzzzzz", "unknown option '--zzzzzz'")]
    public void A_mistyped_option_gets_a_suggestion(string typed, string expected)
    {
        // The end is compared because the message opens by quoting what was typed. The last row
        // ends right after the quoted name, so a name close to no option must get no suggestion.
        // The stray "3" must not become the thing complained about.
        Assert.EndsWith(expected, CommandLineParser.Parse([typed, "3"]).Error);
    }

    [Fact]
    public void The_help_is_made_from_the_options_and_names_the_keys_the_data_folder_and_the_exit_codes()
    {
        // The folder is worked out here with the same call a run without --data-dir would make, so
        // the help must name the actual path on this machine and not a general description.
        foreach (var expected in new[] { "--data-dir DIR", "--levels N", "F11", "Esc", "Enter", DataDirectory.ForThisRun(null), "5  the last save failed" })
            Assert.Contains(expected, CommandLineParser.Usage);
    }

    // The keys a fight button has until the player changes them, as its key cap on the HUD names them.
    [Theory]
    [InlineData(FightButtons.Attack, "  attack (hold: charge)")]
    [InlineData(FightButtons.Block, "  block (tap: counter)")]
    public void The_help_names_a_fight_buttons_default_keys_as_its_key_cap_does(string button, string row)
    {
        // Single throws when no line or more than one begins with the row's text, so renaming a
        // row in the help fails here and not in the comparison below.
        var line = CommandLineParser.Usage.Split('\n').Single(l => l.StartsWith(row, StringComparison.Ordinal));
        // Keeps what stands between the row's label and the first semicolon: a tail of "  J, K;
        // more" would give J and K.
        var keys = line[row.Length..].Split(';')[0].Trim().Split(", ");

        // Joining the names again with the key caps' own separator compares the keys and their
        // order, not the punctuation the help puts between them.
        Assert.Equal(FightButtons.DefaultCap(button), string.Join(KeyCaps.Separator, keys));
    }

    [Fact]
    public void The_help_fits_80_columns_ends_its_lines_one_way_and_puts_the_players_options_before_the_developers()
    {
        var help = CommandLineParser.Usage;
        var lines = help.Split('\n');

        // Splitting at '\n' would leave a '\r' at the end of each line, so a mixed or Windows line
        // ending shows up here.
        Assert.DoesNotContain('\r', help);
        // The limit is strict: 79 characters pass and a line of exactly 80 fails.
        Assert.All(lines, l => Assert.True(l.Length < 80, $"{l.Length} columns: {l}"));
        var development = Array.IndexOf(lines, "Development options:");
        // IndexOf gives -1 for a missing heading, and 0 would leave no room above it for the
        // players' options.
        Assert.True(development > 0);
        // Walks the parser's own list, so an option added there is checked without a change here;
        // its ForPlayers decides which side of the heading it belongs on.
        foreach (var spec in CommandLineParser.Specs)
        {
            var at = Array.FindIndex(lines, l => l.StartsWith("  " + spec.Shown, StringComparison.Ordinal));
            Assert.True(spec.ForPlayers ? at < development : at > development, $"{spec.Name} is under the wrong heading");
        }
        // A fixed example from the players' side, since the loop would also pass if no spec were
        // marked ForPlayers.
        Assert.Contains(lines.Take(development), l => l.Contains("--data-dir"));
    }

    [Theory]
    [InlineData(PlatformKind.Linux, true)]
    [InlineData(PlatformKind.Windows, false)]
    public void The_no_window_hint_fits_the_platform(PlatformKind platform, bool namesXvfb)
    {
        // The platform is an argument, so both forms of the help can be built on one machine.
        var help = HelpText.Build(CommandLineParser.Specs, platform, "/data");

        Assert.Equal(namesXvfb, DisplayCheck.HowToRunWithoutDisplay(platform).Contains("xvfb-run"));
        Assert.Equal(namesXvfb, help.Contains("xvfb-run"));
    }

    // Help asked for anywhere is given, whatever else the line holds; so is the version.
    [Theory]
    [InlineData("--help", "--seed", "x")]
    [InlineData("-h", "--levels", "0")]
    [InlineData("--help", "--seed", "1", "--seed", "2")]
    [InlineData("--seed", "x", "-?")]
    [InlineData("/?", "--bogus")]
    [InlineData("--HELP", "--", "x")]
    [InlineData("--data-dir", "-h")]
    public void Help_beside_anything_bad_is_still_help(params string[] args)
    {
        var result = CommandLineParser.Parse(args);

        // A refused line has null Options, so the expression is null, which Assert.True counts as
        // a failure and reports with the parser's own reason.
        Assert.True(result.Options?.Help, result.Error);
    }

    [Fact]
    public void The_version_beside_anything_bad_is_still_the_version()
    {
        Assert.True(CommandLineParser.Parse(["--version", "--seed", "x"]).Options?.Version);
    }

    [Fact]
    public void Nothing_is_read_from_files_and_no_token_is_a_directive()
    {
        // A leading @ is often a request to read arguments from a file. Here it stays part of the
        // folder name when it is a value, and is refused like any stray word when it stands alone.
        Assert.Equal("@saves", CommandLineParser.Parse(["--data-dir", "@saves"]).Options?.DataDirectory);
        Assert.Equal("unexpected argument '[suggest]'", CommandLineParser.Parse(["[suggest]"]).Error);
        Assert.Equal("unexpected argument '@args.txt'", CommandLineParser.Parse(["@args.txt"]).Error);
    }

    [Theory]
    [InlineData("--headless", "--seed=3")]
    [InlineData("--HEADLESS", "--Seed=3")]
    [InlineData("--HeadLess", "--SEED", "3")]
    public void Options_match_whatever_their_case(params string[] args)
    {
        // The pattern also fails on null Options, so a refused line cannot pass.
        Assert.True(CommandLineParser.Parse(args).Options is { Headless: true, Seed: 3 });
    }

    // What each bad line is told: the reason, in words that name the fault.
    [Theory]
    [InlineData("unknown option '-v'; did you mean --version?", "-v")]
    [InlineData("unknown option '--Hedless'; did you mean --headless?", "--Hedless")]
    [InlineData("unexpected argument 'headless'; did you mean --headless?", "headless")]
    [InlineData("unknown option '-seed'; did you mean --seed?", "-seed", "3")]
    [InlineData("'--' ends the options, so '--headless' after it is not read; leave the '--' out", "--", "--headless")]
    [InlineData("--quit-after takes a number of seconds, and '-1' is negative", "--quit-after", "-1")]
    [InlineData("--quit-after takes a number of seconds, not 'NaN'", "--quit-after", "NaN")]
    [InlineData("--seed takes a whole number from -2147483648 to 2147483647, and '99999999999' is out of range", "--seed", "99999999999")]
    [InlineData("--seed takes a whole number, not '1.5'", "--seed", "1.5")]
    [InlineData("--levels takes a whole number from 1 up, not '0'", "--autoplay", "--levels", "0")]
    [InlineData("--data-dir is missing its folder (DIR): '--seed' after it is an option", "--data-dir", "--seed", "3")]
    [InlineData("--data-dir is missing its folder (DIR)", "--data-dir")]
    [InlineData("--data-dir needs a folder name, got an empty one", "--data-dir", "", "--headless")]
    [InlineData("--data-dir needs a folder name, got an empty one", "--data-dir=", "--headless")]
    [InlineData("--seed needs a number, got an empty one", "--seed", "")]
    [InlineData("--seed is given twice; give it once", "--seed", "1", "--seed", "2")]
    [InlineData("--headless is a switch and takes no value, not 'yes'", "--headless=yes")]
    [InlineData("--scene takes duel, game, showcase, stages, not 'nowhere'", "--scene", "nowhere")]
    [InlineData("unknown option '--da\\nta'", "--da\nta")]
    public void A_bad_line_is_told_what_is_wrong(string expected, params string[] args)
    {
        // Whole messages are compared, so rewording one in the parser means changing its row. What
        // was typed is echoed in its own case ('--Hedless') while the suggestion spells the
        // option's real name, and a number out of range is told apart from one that is not whole.
        Assert.Equal(expected, CommandLineParser.Parse(args).Error);
    }

    /// <summary>
    /// The real bytes are lost once U+FFFD replaces them, so a folder made from such a name would
    /// not be the one that was asked for.
    /// </summary>
    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--screenshot-dir")]
    public void A_folder_name_that_was_not_utf8_is_refused(string option)
    {
        // The runtime hands over U+FFFD where the bytes of an argument were not UTF-8.
        var error = CommandLineParser.Parse([option, "saves-\uFFFD"]).Error;

        Assert.Contains("not valid UTF-8", error);
    }

    [Fact]
    public void An_argument_holding_a_line_break_is_quoted_on_one_line()
    {
        var error = CommandLineParser.Parse(["--seed", "1\n2\r\u0007"]).Error!;

        Assert.DoesNotContain('\n', error);
        Assert.DoesNotContain('\r', error);
        Assert.Contains("'1\\n2\\r\\u0007'", error);
    }

    /// <summary>
    /// Besides bad values, the rows hold options that are good alone but not together: --levels or
    /// --stay-in-shop without --autoplay, --replay with it, and a repeated --seed even when both
    /// values agree. "result" is refused as a shop to stay in. The wording is left to the
    /// exact-message test.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--quit-after")]
    [InlineData("--quit-after", "soon")]
    [InlineData("--quit-after", "-1")]
    [InlineData("--quit-after", "NaN")]
    [InlineData("--seed", "1.5")]
    [InlineData("--data-dir", "--headless")]
    [InlineData("--seed", "1", "--seed", "1")]
    [InlineData("--", "x")]
    [InlineData("--scene", "nowhere")]
    [InlineData("--screenshot-every", "0")]
    [InlineData("--headless", "--screenshot-dir", "s")]
    [InlineData("headless")]
    [InlineData("--levels", "3")]
    [InlineData("--autoplay", "--levels", "0")]
    [InlineData("--autoplay", "--levels", "-2")]
    [InlineData("--autoplay", "--levels", "many")]
    [InlineData("--stay-in-shop", "skins")]
    [InlineData("--autoplay", "--stay-in-shop", "result")]
    [InlineData("--replay", "r.replay", "--autoplay")]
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
        // The lookup answers null for any variable, so the result must come from the home path
        // alone.
        Assert.Equal(expected, DataDirectory.Resolve(platform, _ => null, "/home/ana"));
    }

    [Theory]
    [InlineData("/data/xdg", "/data/xdg/BrawlTour")]
    [InlineData("relative/xdg", "/home/ana/.local/share/BrawlTour")]
    [InlineData("", "/home/ana/.local/share/BrawlTour")]
    public void Linux_follows_xdg_data_home_when_it_is_an_absolute_path(string xdg, string expected)
    {
        // A relative or empty value counts as not set and falls back to .local/share under the
        // home path. Other variable names get null, so a lookup of the wrong one fails the first
        // row.
        Assert.Equal(expected, DataDirectory.Resolve(PlatformKind.Linux, name => name == "XDG_DATA_HOME" ? xdg : null, "/home/ana"));
    }

    [Fact]
    public void Windows_uses_appdata()
    {
        // Path.Combine builds the expected path because the separator before the last part is that
        // of the system running the test.
        Assert.Equal(Path.Combine(@"C:\Users\ana\AppData\Roaming", "BrawlTour"),
            DataDirectory.Resolve(PlatformKind.Windows, name => name == "APPDATA" ? @"C:\Users\ana\AppData\Roaming" : null, "/home/ana"));
    }
}
