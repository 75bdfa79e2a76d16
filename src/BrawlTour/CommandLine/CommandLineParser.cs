using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using BrawlTour.Game.Progress;
using BrawlTour.Platform;
using SclParseResult = System.CommandLine.ParseResult;

namespace BrawlTour.CommandLine;

/// <summary>
/// Reads the options through System.CommandLine: <c>--option value</c> or <c>--option=value</c>, a
/// suggestion for a mistyped option, and the help made from the options themselves. Anything it does
/// not know, or a bad value, is an error with one clear line.
/// </summary>
public static class CommandLineParser
{
    private static readonly Option<string> DataDir = Text("--data-dir", "DIR", "keep the save (prefs.json) and the log in DIR");
    private static readonly Option<bool> Headless = new("--headless") { Description = "no window: fixed 1/60 s steps as fast as possible, silent" };
    private static readonly Option<double?> QuitAfter = new("--quit-after")
    {
        HelpName = "SECONDS",
        Description = "quit after that many seconds of run time (headless without it runs until stopped)",
        CustomParser = r => Seconds(r, allowZero: true),
    };
    private static readonly Option<int?> Seed = new("--seed")
    {
        HelpName = "N",
        Description = "seed the game's random numbers, to repeat a run",
        CustomParser = r => Whole(r, NumberStyles.AllowLeadingSign, n => true, "a whole number"),
    };
    private static readonly Option<string> ScreenshotDir = Text("--screenshot-dir", "DIR", "write numbered PNG screenshots of the window into DIR");
    private static readonly Option<double?> ScreenshotEvery = new("--screenshot-every")
    {
        HelpName = "SECONDS",
        Description = "seconds between screenshots (default 1)",
        CustomParser = r => Seconds(r, allowZero: false),
    };
    private static readonly Option<bool> Bench = new("--bench") { Description = "print frame-time and allocation figures at exit (with --autoplay, of the fight's frames, or the shop's)" };
    private static readonly Option<bool> Autoplay = new("--autoplay")
    {
        Description = "a bot plays through the on-screen buttons: menus, levels, upgrades; one line per finished level on standard output",
    };
    private static readonly Option<int?> Levels = new("--levels")
    {
        HelpName = "N",
        Description = "with --autoplay: stop, saved, after N finished levels",
        CustomParser = r => Whole(r, NumberStyles.None, n => n > 0, "a whole number above 0"),
    };
    private static readonly Option<UIPanelType?> StayInShop = new("--stay-in-shop")
    {
        HelpName = "SHOP",
        Description = "with --autoplay: the bot opens the skins or weapons shop and stays in it (to bench the shop)",
        CustomParser = Shop,
    };
    private static readonly Option<string> Scene = Text("--scene", "NAME",
        "build a development scene instead of the game: duel or showcase (it plays on a record of its own in memory, never on yours)");

    private static readonly RootCommand Root = BuildRoot();

    /// <summary>
    /// The help: the options as the parser knows them, then the keys, the data folder and the exit codes. Made
    /// only when asked for, not on every start.
    /// </summary>
    public static string Usage => usage ??= BuildUsage();

    private static string? usage;

    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var result = Root.Parse(args);
        if (result.Errors.Count > 0) return ParseResult.Failure(Describe(result));
        var options = new Options
        {
            Help = result.Action is HelpAction,
            Version = result.GetResult(Root.Options.OfType<VersionOption>().Single()) is not null,
            DataDirectory = result.GetValue(DataDir),
            Headless = result.GetValue(Headless),
            QuitAfter = result.GetValue(QuitAfter),
            Seed = result.GetValue(Seed),
            ScreenshotDirectory = result.GetValue(ScreenshotDir),
            ScreenshotEvery = result.GetValue(ScreenshotEvery) ?? 1.0,
            Bench = result.GetValue(Bench),
            Autoplay = result.GetValue(Autoplay),
            Levels = result.GetValue(Levels),
            StayInShop = result.GetValue(StayInShop),
            Scene = result.GetValue(Scene),
        };
        if (options.Headless && options.ScreenshotDirectory is not null)
            return ParseResult.Failure("--screenshot-dir needs a window; it cannot go with --headless");
        if (options.Levels is not null && !options.Autoplay)
            return ParseResult.Failure("--levels counts the bot's levels; it needs --autoplay");
        if (options.StayInShop is not null && !options.Autoplay)
            return ParseResult.Failure("--stay-in-shop tells the bot where to stay; it needs --autoplay");
        return ParseResult.Success(options);
    }

    private static RootCommand BuildRoot()
    {
        var root = new RootCommand("Brawl Tour: a one-on-one 3D fighting game across four stages.");
        foreach (var option in new Option[] { DataDir, Headless, QuitAfter, Seed, ScreenshotDir, ScreenshotEvery, Bench, Autoplay, Levels, StayInShop, Scene })
            root.Options.Add(option);
        return root;
    }

    private static Option<string> Text(string name, string helpName, string description) => new(name)
    {
        HelpName = helpName,
        Description = description,
        CustomParser = r =>
        {
            var value = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
            if (value.Length == 0 || value.StartsWith("--", StringComparison.Ordinal)) r.AddError($"{name} needs a value");
            return value;
        },
    };

    private static UIPanelType? Shop(ArgumentResult r)
    {
        var value = r.Tokens[0].Value;
        if (value == "skins") return UIPanelType.Skins;
        if (value == "weapons") return UIPanelType.Weapons;
        r.AddError($"{OptionName(r)} takes skins or weapons, not '{value}'");
        return null;
    }

    private static double? Seconds(ArgumentResult r, bool allowZero)
    {
        var value = r.Tokens[0].Value;
        if (double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) &&
            double.IsFinite(seconds) && seconds >= 0 && (allowZero || seconds > 0))
            return seconds;
        r.AddError($"{OptionName(r)} takes a number of seconds{(allowZero ? "" : " above 0")}, not '{value}'");
        return null;
    }

    private static int? Whole(ArgumentResult r, NumberStyles styles, Func<int, bool> allowed, string what)
    {
        var value = r.Tokens[0].Value;
        if (int.TryParse(value, styles, CultureInfo.InvariantCulture, out var n) && allowed(n)) return n;
        r.AddError($"{OptionName(r)} takes {what}, not '{value}'");
        return null;
    }

    private static string OptionName(ArgumentResult r) => (r.Parent as OptionResult)?.Option.Name ?? "the option";

    // The parser's first error, with its typo correction when an option was mistyped.
    private static string Describe(SclParseResult result)
    {
        var unknown = result.UnmatchedTokens.FirstOrDefault(t => t.StartsWith('-'));
        if (unknown is null) return result.Errors[0].Message;
        var suggestions = Suggestions(result, unknown);
        return suggestions.Count == 0
            ? $"unknown option {unknown}"
            : $"unknown option {unknown}; did you mean {string.Join(" or ", suggestions)}?";
    }

    // The parser prints its corrections, a line per token and a line per suggestion; keep those for one token.
    private static List<string> Suggestions(SclParseResult result, string token)
    {
        if (result.Action is ParseErrorAction action) action.ShowHelp = false;
        var said = new StringWriter();
        result.Invoke(new InvocationConfiguration { Output = said, Error = TextWriter.Null });
        var lines = said.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var from = Array.FindIndex(lines, l => l.StartsWith($"'{token}'", StringComparison.Ordinal));
        return from < 0 ? [] : lines.Skip(from + 1).TakeWhile(l => !l.Contains('\'')).ToList();
    }

    private static string BuildUsage()
    {
        var help = new StringWriter();
        Root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = help, Error = help });
        return help.ToString().TrimEnd() + "\n\n" + $"""
            Keys (the mouse clicks the same on-screen buttons):
              attack (tap) / charged attack (hold)     J, Space; gamepad face left / face down
              block (hold) / counter (tap on the icon) K, Left Shift; gamepad face right / right shoulder
              fullscreen                               F11, Alt+Enter

            Data directory (the save and the log), unless --data-dir is given:
              {DataDirectory.ForThisRun(null)}

            Exit codes:
              0  ended normally, the progress saved
              1  stopped on an unexpected error (details in the log)
              2  bad command line
              3  no display for the window (run it under xvfb-run where there is no screen)
              4  --autoplay found the game stuck
              5  the last save failed: this run's progress is not on disk (see the log, or use --data-dir)
            """;
    }
}
