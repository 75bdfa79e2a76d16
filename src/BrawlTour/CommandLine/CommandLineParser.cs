using System.Globalization;
using BrawlTour.Composition;
using BrawlTour.Engine.Platform;
using BrawlTour.Game.Progress;
using BrawlTour.Platform;

namespace BrawlTour.CommandLine;

/// <summary>
/// Reads the options: <c>--option value</c> or <c>--option=value</c>, names matched whatever their case, a
/// suggestion for a mistyped one. Nothing is read from files and no token has a meaning of its own but the
/// options', so <c>@saves</c> is a folder like any other. Help or the version, asked for anywhere, wins over
/// whatever else is wrong; otherwise the first fault is the one line reported.
/// </summary>
public static class CommandLineParser
{
    /// <summary>The ways to ask for the help, the Windows one included.</summary>
    private static readonly string[] HelpNames = ["--help", "-h", "-?", "/?"];

    internal static readonly OptionSpec[] Specs =
    [
        new("--data-dir", "DIR", "keep the save (prefs.json) and the log in DIR", true,
            (o, v) => o with { DataDirectory = Folder("--data-dir", v) }),
        new("--version", null, "print the version and exit", true, (o, _) => o with { Version = true }),
        new("--headless", null, "no window, no sound: fixed 1/60 s steps, no waiting", false,
            (o, _) => o with { Headless = true }),
        new("--quit-after", "SECONDS", "quit, saved, after that many seconds of run time", false,
            (o, v) => o with { QuitAfter = Seconds("--quit-after", v, allowZero: true) }),
        new("--autoplay", null, "a bot plays the game through its on-screen buttons", false,
            (o, _) => o with { Autoplay = true }),
        new("--levels", "N", "with --autoplay: stop, saved, after N finished levels", false,
            (o, v) => o with { Levels = Whole("--levels", v, atLeast: 1) }),
        new("--stay-in-shop", "SHOP", "with --autoplay: stay in the skins or weapons shop", false,
            (o, v) => o with { StayInShop = Shop(v) }),
        new("--replay", "FILE", "watch a recorded level (replays/ in the data folder); with --headless, check it", false,
            (o, v) => o with { Replay = v }),
        new("--seed", "N", "seed the random numbers, so a run can be repeated", false,
            (o, v) => o with { Seed = Whole("--seed", v, atLeast: int.MinValue) }),
        new("--scene", "NAME", $"the scene to build: {string.Join(", ", SceneRegistry.Names)}", false,
            (o, v) => o with { Scene = Scene(v) }),
        new("--bench", null, "print frame-time and allocation figures at exit", false, (o, _) => o with { Bench = true }),
        new("--screenshot-dir", "DIR", "write numbered PNG screenshots of the window into DIR", false,
            (o, v) => o with { ScreenshotDirectory = Folder("--screenshot-dir", v) }),
        new("--screenshot-every", "SECONDS", "seconds between screenshots (default 1)", false,
            (o, v) => o with { ScreenshotEvery = Seconds("--screenshot-every", v, allowZero: false) }),
    ];

    /// <summary>The help: the options, the keys, the data folder and the exit codes. Made when asked for.</summary>
    public static string Usage => usage ??= HelpText.Build(Specs, AppInfo.Platform, DataDirectory.ForThisRun(null));

    private static string? usage;

    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new Options();
        var given = new HashSet<OptionSpec>();
        string? fault = null;
        for (var i = 0; i < args.Count; i++)
        {
            var token = args[i];
            if (IsHelp(token))
            {
                options = options with { Help = true };
                continue;
            }
            if (token == "--")
            {
                if (i + 1 < args.Count)
                    fault ??= $"'--' ends the options, so {Shown(args[i + 1])} after it is not read; leave the '--' out";
                break;
            }
            var (name, inlineValue) = Split(token);
            var spec = Find(name);
            if (spec is null)
            {
                fault ??= Unknown(token);
                continue;
            }
            var value = inlineValue;
            if (spec.TakesValue && value is null && i + 1 < args.Count && !LooksLikeOption(args[i + 1]))
                value = args[++i];
            if (!given.Add(spec))
                fault ??= $"{spec.Name} is given twice; give it once";
            else if (!spec.TakesValue && value is not null)
                fault ??= $"{spec.Name} is a switch and takes no value, not {Shown(value)}";
            else if (spec.TakesValue && value is null)
                fault ??= Missing(spec, i + 1 < args.Count ? args[i + 1] : null);
            // Given, but empty (--data-dir "" or --data-dir=): what follows it is no part of the fault.
            else if (spec.TakesValue && value is "")
                fault ??= $"{spec.Name} needs a {(spec.ValueName == "DIR" ? "folder name" : What(spec))}, got an empty one";
            else
            {
                try { options = spec.Read(options, value ?? ""); }
                catch (BadArgument e) { fault ??= e.Message; }
            }
        }
        if (options.Help || options.Version) return ParseResult.Success(options);
        if (fault is not null) return ParseResult.Failure(fault);
        if (options.Headless && options.ScreenshotDirectory is not null)
            return ParseResult.Failure("--screenshot-dir needs a window; it cannot go with --headless");
        if (options.Levels is not null && !options.Autoplay)
            return ParseResult.Failure("--levels counts the bot's levels; it needs --autoplay");
        if (options.StayInShop is not null && !options.Autoplay)
            return ParseResult.Failure("--stay-in-shop tells the bot where to stay; it needs --autoplay");
        if (options.Replay is not null && (options.Autoplay || options.Scene is not null))
            return ParseResult.Failure("--replay plays a recorded level; it cannot go with --autoplay or --scene");
        return ParseResult.Success(options);
    }

    private static bool IsHelp(string token) => HelpNames.Contains(token, StringComparer.OrdinalIgnoreCase);

    // A value never starts with two dashes, so an option left without one is not taken for it; one dash is
    // a negative number's.
    private static bool LooksLikeOption(string token) => token.StartsWith("--", StringComparison.Ordinal) || IsHelp(token);

    private static (string Name, string? Value) Split(string token)
    {
        var equals = token.IndexOf('=');
        return token.StartsWith("--", StringComparison.Ordinal) && equals > 2 ? (token[..equals], token[(equals + 1)..]) : (token, null);
    }

    private static OptionSpec? Find(string name) =>
        Array.Find(Specs, s => s.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    private static string What(OptionSpec spec) => spec.ValueName switch
    {
        "DIR" => "folder",
        "SECONDS" => "number of seconds",
        "N" => "number",
        _ => spec.ValueName!.ToLowerInvariant(),
    };

    private static string Missing(OptionSpec spec, string? next)
    {
        var what = What(spec);
        return next is not null && LooksLikeOption(next)
            ? $"{spec.Name} is missing its {what} ({spec.ValueName}): {Shown(next)} after it is an option"
            : $"{spec.Name} is missing its {what} ({spec.ValueName})";
    }

    private static string Unknown(string token)
    {
        var what = token.StartsWith('-') || token.StartsWith('/') ? "unknown option" : "unexpected argument";
        var suggestions = Suggestions(token);
        return suggestions.Count == 0
            ? $"{what} {Shown(token)}"
            : $"{what} {Shown(token)}; did you mean {string.Join(" or ", suggestions)}?";
    }

    /// <summary>
    /// The options a mistyped one was likely meant to be: the same name with other dashes, one a letter or two
    /// away, or the only ones that begin as it does (<c>-v</c>: <c>--version</c>).
    /// </summary>
    internal static List<string> Suggestions(string token)
    {
        var bare = Split(token).Name.TrimStart('-', '/').ToLowerInvariant();
        if (bare.Length == 0) return [];
        var names = Specs.Select(s => s.Name).Append("--help").ToList();
        var close = names.Where(n => Distance(bare, n[2..]) <= Math.Max(1, (n.Length - 2) / 4)).ToList();
        if (close.Count > 0) return close;
        var starting = names.Where(n => n[2..].StartsWith(bare, StringComparison.Ordinal)).ToList();
        return starting.Count <= 2 ? starting : [];
    }

    private static int Distance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        for (var i = 1; i <= a.Length; i++)
        {
            var diagonal = row[0];
            row[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                var above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
    }

    /// <summary>
    /// An argument as a message quotes it: on one line whatever it holds, and not too long to read.
    /// </summary>
    internal static string Shown(string token)
    {
        var text = new System.Text.StringBuilder("'");
        foreach (var c in token.Length > 60 ? token[..57] : token)
            text.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when char.IsControl(c) => $"\\u{(int)c:X4}",
                _ => c.ToString(),
            });
        return text.Append(token.Length > 60 ? "...'" : "'").ToString();
    }

    private static string Folder(string option, string value)
    {
        // Where a name's bytes are not UTF-8 the runtime hands over U+FFFD in their place: that folder is not
        // the one asked for, and the save would silently go to another.
        if (value.Contains('\uFFFD'))
            throw new BadArgument($"{option} names a folder whose name is not valid UTF-8 text ({Shown(value)}); give a folder whose name is");
        if (value.Contains('\0')) throw new BadArgument($"{option} names a folder with a NUL character in its name");
        return value;
    }

    private static double Seconds(string option, string value, bool allowZero)
    {
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds))
            throw new BadArgument($"{option} takes a number of seconds, not {Shown(value)}");
        if (seconds < 0) throw new BadArgument($"{option} takes a number of seconds, and {Shown(value)} is negative");
        if (seconds == 0 && !allowZero) throw new BadArgument($"{option} takes a number of seconds above 0, not {Shown(value)}");
        return seconds;
    }

    private static int Whole(string option, string value, int atLeast)
    {
        var digits = value.TrimStart('+', '-');
        if (digits.Length == 0 || value.Length - digits.Length > 1 || !digits.All(char.IsAsciiDigit))
            throw new BadArgument($"{option} takes a whole number, not {Shown(value)}");
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
            throw new BadArgument($"{option} takes a whole number from {atLeast} to {int.MaxValue}, and {Shown(value)} is out of range");
        if (n < atLeast) throw new BadArgument($"{option} takes a whole number from {atLeast} up, not {Shown(value)}");
        return n;
    }

    private static UIPanelType Shop(string value) => value.ToLowerInvariant() switch
    {
        "skins" => UIPanelType.Skins,
        "weapons" => UIPanelType.Weapons,
        _ => throw new BadArgument($"--stay-in-shop takes skins or weapons, not {Shown(value)}"),
    };

    private static string Scene(string value) => SceneRegistry.Contains(value)
        ? value
        : throw new BadArgument($"--scene takes {string.Join(", ", SceneRegistry.Names)}, not {Shown(value)}");
}
