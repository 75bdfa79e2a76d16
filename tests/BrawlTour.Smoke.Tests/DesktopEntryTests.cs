/*
 * Runs the desktop entry's real install and uninstall scripts with bash and reads back what they
 * wrote. Release lays out a folder with an awkward name, Script and Run start the processes with
 * XDG_DATA_HOME set inside a temporary directory, and Unescape and ExecArguments undo the entry's
 * quoting so that its paths can be compared with the folder. The entry is read between install and
 * uninstall, since the last check expects nothing to be left. On systems other than Linux the
 * tests return at once and pass.
 */
using System.Diagnostics;
using System.Text;

namespace BrawlTour.Smoke.Tests;

/// <summary>
/// The Linux desktop entry, installed from a release folder whose path holds what a shell or a desktop entry
/// treats specially, names that folder exactly, and the uninstall takes out all it put in.
/// </summary>
public class DesktopEntryTests
{
    private static readonly string Packaging = Path.Combine(RepositoryRoot(), "packaging", "linux");

    [Theory]
    [InlineData("Brawl Tour")]
    [InlineData("games & more | fun")]
    [InlineData("$HOME 'single' \"double\" `tick`")]
    [InlineData("100% back\\slash;semi")]
    public void The_entry_names_the_folder_it_was_installed_from_and_the_uninstall_removes_all_of_it(string folderName)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var temp = new TempDirectory();
        var release = Release(temp.Sub(folderName));
        var data = temp.Sub("xdg");

        Script(release, "install-desktop-entry.sh", data);

        var entryFile = Path.Combine(data, "applications", "brawltour.desktop");
        // Cuts at the first '=' so that a value may hold more of them. Group headings and other
        // lines without one are dropped, and a key given twice makes ToDictionary throw.
        var entry = File.ReadAllLines(entryFile).Where(l => l.Contains('=')).ToDictionary(l => l[..l.IndexOf('=')], l => l[(l.IndexOf('=') + 1)..]);
        var game = Path.Combine(release, "BrawlTour");
        // The path must come out as one single argument, spaces and quotes included.
        Assert.Equal([game], ExecArguments(entry["Exec"]));
        // TryExec and Path are plain strings, so they carry the string escapes but not the
        // argument quoting of Exec.
        Assert.Equal(game, Unescape(entry["TryExec"]));
        Assert.Equal(release, Unescape(entry["Path"]));
        Assert.Equal("Brawl Tour", entry["StartupWMClass"]);
        Assert.All(new[] { 48, 64, 128, 256 }, n => Assert.True(File.Exists(Path.Combine(data, "icons", "hicolor", $"{n}x{n}", "apps", "brawltour.png")), $"{n} px"));
        if (File.Exists("/usr/bin/desktop-file-validate"))
        {
            // The validator is optional. It can print remarks and still exit with 0, so any output
            // fails the test as well.
            var validate = Run("/usr/bin/desktop-file-validate", [entryFile], null);
            Assert.True(validate.ExitCode == 0 && validate.Output.Trim().Length == 0, validate.Output);
        }

        Script(release, "uninstall-desktop-entry.sh", data);

        // The data folder may be gone or empty. The listing includes directories, so an empty
        // folder left behind fails too.
        Assert.Empty(Directory.Exists(data) ? Directory.GetFileSystemEntries(data, "*", SearchOption.AllDirectories) : []);
    }

    [Fact]
    public void A_folder_whose_path_holds_a_line_break_is_refused_with_a_reason()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var temp = new TempDirectory();
        var release = Release(temp.Sub("two\nlines"));

        // Calls Run directly because Script would fail the test on the exit code expected here.
        var run = Run("bash", [Path.Combine(release, "install-desktop-entry.sh")], temp.Sub("xdg"));

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("line break", run.Output);
        // Sub names a path without creating it, so a missing folder shows that the script refused
        // before writing there.
        Assert.False(Directory.Exists(temp.Sub("xdg")));
    }

    // The folder a release unpacks to, as far as the desktop entry goes: the scripts, the icons and a game.
    private static string Release(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var file in new[] { "brawltour.desktop", "install-desktop-entry.sh", "uninstall-desktop-entry.sh" })
            File.Copy(Path.Combine(Packaging, file), Path.Combine(folder, file));
        foreach (var n in new[] { 48, 64, 128, 256 })
        {
            var icons = Path.Combine(folder, "icons", $"{n}x{n}");
            Directory.CreateDirectory(icons);
            // The first four bytes of a PNG signature are enough, as the test looks at whether the
            // icons exist and not at their pictures.
            File.WriteAllBytes(Path.Combine(icons, "brawltour.png"), [0x89, (byte)'P', (byte)'N', (byte)'G']);
        }
        File.WriteAllText(Path.Combine(folder, "BrawlTour"), "#!/bin/sh\n");
        return folder;
    }

    private static void Script(string release, string name, string data)
    {
        // Naming the script as an argument to bash means it needs no execute permission.
        var run = Run("bash", [Path.Combine(release, name)], data);
        Assert.True(run.ExitCode == 0, run.Output);
    }

    private static (int ExitCode, string Output) Run(string program, string[] args, string? xdgDataHome)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        // ArgumentList passes each argument as it is, with no shell to split or expand the odd
        // folder names.
        foreach (var a in args) info.ArgumentList.Add(a);
        if (xdgDataHome is not null) info.Environment["XDG_DATA_HOME"] = xdgDataHome;
        using var process = Process.Start(info)!;
        // One stream is read in the background while the other is read here; read one after the
        // other, a full pipe could block the script while this side waits for it.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        // Standard output comes first and standard error after it, not in the order they were
        // printed.
        return (process.ExitCode, output.Result + error);
    }

    // A string value's escapes: \s \n \t \r \\.
    private static string Unescape(string value)
    {
        var text = new StringBuilder();
        for (var i = 0; i < value.Length; i++)
        {
            // A backslash at the very end stays as it is, and one before any other character
            // yields that character: a\sb\\ becomes "a b\".
            if (value[i] != '\\' || i + 1 == value.Length) text.Append(value[i]);
            else text.Append(value[++i] switch { 's' => ' ', 'n' => '\n', 't' => '\t', 'r' => '\r', var c => c });
        }
        return text.ToString();
    }

    // Exec: the string's escapes first, then its arguments, quoted ones with \" \` \$ \\ inside, and %% for %.
    private static List<string> ExecArguments(string value)
    {
        // The order matters because the layers are nested: four backslashes in the file become two
        // here, and one inside a quoted argument.
        var exec = Unescape(value);
        var args = new List<string>();
        var current = new StringBuilder();
        var quoted = false;
        for (var i = 0; i < exec.Length; i++)
        {
            var c = exec[i];
            // This comes before the quote test so that an escaped quote is kept as text and does
            // not close the argument. Outside quotes a backslash is ordinary text.
            if (quoted && c == '\\' && i + 1 < exec.Length) current.Append(exec[++i]);
            else if (c == '"') quoted = !quoted;
            else if (c == '%' && i + 1 < exec.Length && exec[i + 1] == '%') current.Append(exec[++i]);
            else if (c == ' ' && !quoted)
            {
                // The length check keeps a run of spaces from adding empty arguments.
                if (current.Length > 0) args.Add(current.ToString());
                current.Clear();
            }
            else current.Append(c);
        }
        // The last argument has no space after it to end it.
        if (current.Length > 0) args.Add(current.ToString());
        return args;
    }

    private static string RepositoryRoot()
    {
        // Climbs from the folder of the test binaries until the solution file is found, so the
        // depth of the build output does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "BrawlTour.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("the repository root (BrawlTour.slnx) is not above the tests");
    }
}
