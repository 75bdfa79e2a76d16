/*
 * Checks the shared Log: the shape of a line, where lines go, how a large file is moved aside on
 * opening, and how failures are reported. Log is static, so these tests swap its target and put it
 * back on the error stream afterwards. Tests that read a log file back first call WriteTo(null) to
 * detach the log from it.
 */
using BrawlTour.Engine.Platform;

namespace BrawlTour.Engine.Tests.Platform;

/// <summary>
/// Keeps this collection from running beside others, whose log lines would otherwise land in the
/// text captured here.
/// </summary>
[CollectionDefinition(nameof(LogTests), DisableParallelization = true)]
public sealed class LogCollection;

[Collection(nameof(LogTests))]
public sealed class LogTests : IDisposable
{
    /// <summary>
    /// xUnit disposes the test object after each test, so a captured writer or a file in a deleted
    /// folder does not stay on as the target.
    /// </summary>
    public void Dispose() => Log.WriteTo(Console.Error);

    [Fact]
    public void Each_message_is_one_stamped_line()
    {
        var captured = new StringWriter();
        Log.WriteTo(captured);

        // Both kinds of line break have to become a single space, or one message would fill
        // several lines of the log.
        Log.Warning("first\nsecond\r\nthird");
        Log.Info("next");

        // Splitting on \n and trimming \r below makes the test work with either platform's line
        // ending.
        var lines = captured.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z WARN first second third$", lines[0].TrimEnd('\r'));
        Assert.EndsWith(" INFO next", lines[1].TrimEnd('\r'));
    }

    [Fact]
    public void A_log_file_is_appended_to_and_a_null_target_silences_the_log()
    {
        using var dir = new Storage.TempDirectory();
        var path = dir.File("logs/brawltour.log");

        // A null result means that the file was opened; otherwise the result is the text of the
        // problem.
        Assert.Null(Log.WriteToFile(path));
        Log.Error("into the file");
        Log.WriteTo(null);
        Log.Error("nowhere");
        // Opening the same path again must keep the first line, so the file ends with two lines
        // and without the one logged to the null target.
        Assert.Null(Log.WriteToFile(path));
        Log.Info("appended");
        Log.WriteTo(null);

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith(" ERROR into the file", lines[0]);
        Assert.EndsWith(" INFO appended", lines[1]);
    }

    [Fact]
    public void Lines_another_process_appends_meanwhile_are_kept()
    {
        using var dir = new Storage.TempDirectory();
        var path = dir.File("brawltour.log");

        Assert.Null(Log.WriteToFile(path));
        Log.Info("first");
        // Written while the log is attached. A log that went on from its own remembered position
        // would write "second" over this line.
        File.AppendAllText(path, "another copy's line\n");
        Log.Info("second");
        Log.WriteTo(null);

        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        Assert.Equal("another copy's line", lines[1]);
        Assert.EndsWith(" INFO second", lines[2]);
    }

    [Fact]
    public void A_large_log_is_moved_aside_once_and_debug_lines_stay_out_unless_asked_for()
    {
        using var dir = new Storage.TempDirectory();
        var path = dir.File("brawltour.log");
        // An earlier moved-aside file is in the way and has to be replaced; the length check below
        // tells the two apart.
        File.WriteAllText(path + ".1", "the oldest");
        // One byte over the limit is enough to have the file moved aside on opening.
        File.WriteAllText(path, new string('x', (int)Log.RotateBytes + 1));

        Assert.Null(Log.WriteToFile(path));
        Log.Debug("hidden");
        Log.DebugEnabled = true;
        Log.Debug("shown");
        // The switch is static like the target, so it is turned off again for the tests that
        // follow.
        Log.DebugEnabled = false;
        Log.WriteTo(null);

        Assert.Equal(Log.RotateBytes + 1, new FileInfo(path + ".1").Length);
        var line = Assert.Single(File.ReadAllLines(path));
        Assert.EndsWith(" DEBUG shown", line);
    }

    [Fact]
    public void A_log_that_cannot_be_opened_says_so_once_and_the_lines_go_nowhere()
    {
        using var dir = new Storage.TempDirectory();
        var path = dir.File("brawltour.log");
        // A directory with the log's name makes opening it as a file fail.
        Directory.CreateDirectory(path);
        var terminal = new StringWriter();
        Log.WriteTo(terminal);

        var problem = Log.WriteToFile(path);
        Log.Info("nowhere");

        Assert.Contains(path, problem);
        // The failed open also drops the previous target: neither the problem nor the later line
        // reaches the terminal, and the caller has only the returned text to show.
        Assert.Equal("", terminal.ToString());
    }

    [Fact]
    public void A_full_log_that_cannot_be_moved_aside_says_so_and_goes_on_growing()
    {
        using var dir = new Storage.TempDirectory();
        var path = dir.File("brawltour.log");
        // The closing line break lets the appended message start on a line of its own.
        File.WriteAllText(path, new string('x', (int)Log.RotateBytes + 1) + "\n");
        // A directory that is not empty holds the name the full log would be moved to, so the move
        // fails.
        Directory.CreateDirectory(Path.Combine(path + ".1", "in the way"));

        var problem = Log.WriteToFile(path);
        Log.Info("appended");
        Log.WriteTo(null);

        Assert.Contains($"{path}.1", problem);
        // Here a returned problem does not mean that logging is off: the old file is still the
        // target.
        Assert.EndsWith(" INFO appended", File.ReadAllLines(path)[^1]);
    }

    [Fact]
    public void Each_save_of_the_preferences_says_so_in_one_line()
    {
        using var dir = new Storage.TempDirectory();
        var store = new BrawlTour.Engine.Storage.PreferenceStore(dir.Path);
        var captured = new StringWriter();
        Log.WriteTo(captured);

        store.SetString("k", "v");
        // Save reports through the same static Log, so the captured writer sees one line for each
        // save that had a change to write.
        Assert.True(store.Save());
        store.SetString("k", "w");
        Assert.True(store.Save());
        // Nothing changed: nothing written, nothing said.
        Assert.True(store.Save());

        var lines = captured.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.All(lines, line => Assert.Contains($" INFO saved {store.FilePath}", line));
    }
}
