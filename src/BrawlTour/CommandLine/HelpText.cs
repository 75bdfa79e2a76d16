using System.Globalization;
using System.Text;
using BrawlTour.Engine.Platform;
using BrawlTour.Game.Ui;
using BrawlTour.Platform;

namespace BrawlTour.CommandLine;

/// <summary>
/// The help, made from the options: what a player uses first, then the keys, the data folder, the options for
/// development and the exit codes, in lines of at most 80 columns ended by '\n' alone.
/// </summary>
internal static class HelpText
{
    // An 80-column terminal, its last column left free so no line wraps there.
    public const int Width = 79;

    private const int Indent = 2, Column = 24;

    public static string Build(IEnumerable<OptionSpec> specs, PlatformKind platform, string dataDirectory)
    {
        var text = new StringBuilder();
        text.Append($"Brawl Tour {AppInfo.Version}: one-on-one 3D brawls across four stages.\n\n");
        text.Append("Usage: BrawlTour [options]\n\nOptions:\n");
        Row(text, "-h, --help", "print this help and exit");
        foreach (var spec in specs.Where(s => s.ForPlayers)) Row(text, spec.Shown, spec.Description);
        text.Append("\nKeys (the mouse clicks the same on-screen buttons):\n");
        Row(text, "attack (hold: charge)", $"{DefaultKeys(FightButtons.Attack)}; gamepad face left or face down");
        Row(text, "block (tap: counter)", $"{DefaultKeys(FightButtons.Block)}; gamepad face right or right shoulder");
        Row(text, "menus", "arrows move the ring (held, it keeps moving), Enter or Space press the ringed button, Esc goes back; gamepad d-pad or left stick, A, B");
        Row(text, "pause menu", "Esc; gamepad Start; the arrows and Enter move in it");
        Row(text, "fullscreen", "F11, Alt+Enter");
        text.Append("\nThe save and the log, unless --data-dir is given:\n");
        Wrapped(text, dataDirectory, Indent);
        text.Append("\nDevelopment options:\n");
        foreach (var spec in specs.Where(s => !s.ForPlayers)) Row(text, spec.Shown, spec.Description);
        text.Append("\nExit codes:\n");
        Code(text, 0, "ended normally, the progress saved");
        Code(text, 1, "stopped on an unexpected error (details in the log), or the data folder cannot be locked: a folder is where its lock file goes");
        Code(text, 2, "bad command line");
        Code(text, 3, $"no window could open (no display, or no OpenGL 3.3); {DisplayCheck.HowToRunWithoutDisplay(platform)}");
        Code(text, 4, "--autoplay found the game stuck");
        Code(text, 5, "the last save failed: this run's progress is not on disk (see the log)");
        Code(text, 6, "another copy of the game is running with this data folder");
        Code(text, 7, "--replay: the level did not play as it was recorded");
        return text.ToString().TrimEnd('\n');
    }

    /// <summary>The fight button's keys until the player changes them, named as their key caps name them.</summary>
    private static string DefaultKeys(string button) => string.Join(", ", FightButtons.DefaultKeys(button).Select(KeyCaps.Short));

    // A name in the first column and its text wrapped beside it; a name too long for the column gets a line of its own.
    private static void Row(StringBuilder text, string name, string description, int column = Column)
    {
        text.Append(' ', Indent).Append(name);
        if (Indent + name.Length + 1 > column) text.Append('\n').Append(' ', column);
        else text.Append(' ', column - Indent - name.Length);
        Wrapped(text, description, column, first: false);
    }

    private static void Code(StringBuilder text, int code, string meaning) => Row(text, code.ToString(CultureInfo.InvariantCulture), meaning, column: 5);

    private static void Wrapped(StringBuilder text, string words, int indent, bool first = true)
    {
        var column = indent;
        if (first) text.Append(' ', indent);
        var start = true;
        foreach (var word in words.Split(' '))
        {
            if (!start && column + 1 + word.Length > Width)
            {
                text.Append('\n').Append(' ', indent);
                column = indent;
                start = true;
            }
            if (!start)
            {
                text.Append(' ');
                column++;
            }
            text.Append(word);
            column += word.Length;
            start = false;
        }
        text.Append('\n');
    }
}
