using System.Globalization;

namespace BrawlTour.CommandLine;

/// <summary>Reads the options; anything it does not know, or a bad value, is an error with one clear line.</summary>
public static class CommandLineParser
{
    public const string Usage = """
        Usage: BrawlTour [options]

          --help                    print this help and exit
          --version                 print the version and exit
          --data-dir DIR            keep the save (prefs.json) and the log in DIR
          --headless                no window: fixed 1/60 s steps as fast as possible, silent
          --quit-after SECONDS      quit after that many seconds of run time
                                    (headless without it runs until stopped)
          --seed N                  seed the game's random numbers, to repeat a run
          --screenshot-dir DIR      write numbered PNG screenshots of the window into DIR
          --screenshot-every SECS   seconds between screenshots (default 1)
          --bench                   print frame-time and allocation figures at exit
          --autoplay                a bot plays through the on-screen buttons: menus, levels,
                                    upgrades; one line per finished level on standard output
          --levels N                with --autoplay: stop, saved, after N finished levels
          --scene NAME              build a development scene instead of the game: duel or showcase
                                    (it plays on a record of its own in memory, never on yours)

        Exit codes:
          0  ended normally, the progress saved
          1  stopped on an unexpected error (details in the log)
          2  bad command line
          3  no display for the window (run with --headless)
          4  --autoplay found the game stuck
          5  the last save failed: this run's progress is not on disk (see the log, or use --data-dir)
        """;

    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new Options();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new FormatException($"{arg} needs a value");
                return args[++i];
            }
            try
            {
                options = arg switch
                {
                    "--help" or "-h" => options with { Help = true },
                    "--version" => options with { Version = true },
                    "--data-dir" => options with { DataDirectory = NonEmpty(arg, Value()) },
                    "--headless" => options with { Headless = true },
                    "--quit-after" => options with { QuitAfter = Seconds(arg, Value(), allowZero: true) },
                    "--seed" => options with { Seed = Integer(arg, Value()) },
                    "--screenshot-dir" => options with { ScreenshotDirectory = NonEmpty(arg, Value()) },
                    "--screenshot-every" => options with { ScreenshotEvery = Seconds(arg, Value(), allowZero: false) },
                    "--bench" => options with { Bench = true },
                    "--autoplay" => options with { Autoplay = true },
                    "--levels" => options with { Levels = Positive(arg, Value()) },
                    "--scene" => options with { Scene = NonEmpty(arg, Value()) },
                    _ => throw new FormatException($"unknown option {arg}"),
                };
            }
            catch (FormatException e)
            {
                return ParseResult.Failure(e.Message);
            }
        }
        if (options.Headless && options.ScreenshotDirectory is not null)
            return ParseResult.Failure("--screenshot-dir needs a window; it cannot go with --headless");
        if (options.Levels is not null && !options.Autoplay)
            return ParseResult.Failure("--levels counts the bot's levels; it needs --autoplay");
        return ParseResult.Success(options);
    }

    private static string NonEmpty(string option, string value) =>
        value.Length > 0 ? value : throw new FormatException($"{option} needs a value");

    private static double Seconds(string option, string value, bool allowZero)
    {
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) ||
            !double.IsFinite(seconds) || seconds < 0 || (!allowZero && seconds == 0))
            throw new FormatException($"{option} takes a number of seconds{(allowZero ? "" : " above 0")}, not '{value}'");
        return seconds;
    }

    private static int Positive(string option, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new FormatException($"{option} takes a whole number above 0, not '{value}'");

    private static int Integer(string option, string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new FormatException($"{option} takes a whole number, not '{value}'");
}
