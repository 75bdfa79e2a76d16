/*
 * Runs the built executable as a separate process and checks what a user or a script sees of it:
 * exit codes, the lines on standard error, and the files left in the data folder. Short runs go
 * through Executable.Run, which returns once the process has ended; runs that must be signalled
 * midway go through RunningGame, which can wait for a log line first. Two tests start a shell or
 * Python themselves, for a raw byte in an argument and for a terminal that closes. The exit codes
 * expected here are 0 for a clean end, 2 for a refused argument and 3 for a missing display.
 */
namespace BrawlTour.Smoke.Tests;

public class ProcessTests
{
    /// <summary>
    /// A null value stands for a variable that is unset in the child, so a display on the
    /// developer's machine cannot leak into the run.
    /// </summary>
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [Fact]
    public void Help_and_version_answer_and_exit_zero()
    {
        var help = Executable.Run(["--help"]);
        var version = Executable.Run(["--version"]);

        Assert.Equal(0, help.ExitCode);
        Assert.Contains("--screenshot-every", help.Output);
        Assert.Equal(0, version.ExitCode);
        Assert.Matches(@"^Brawl Tour \d+\.\d+\.\d+", version.Output);
    }

    [Theory]
    [InlineData("--help", "--seed", "x")]
    [InlineData("-h", "--levels", "0")]
    [InlineData("--help", "--seed", "1", "--seed", "2")]
    public void Help_beside_a_bad_value_prints_the_help_and_exits_zero(params string[] args)
    {
        var run = Executable.Run(args);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("Development options:", run.Output);
        // Nothing on standard error shows that the bad value beside the help option was not
        // reported at all.
        Assert.Equal("", run.Error);
    }

    // The bytes of a name as the system hands them over: not UTF-8, they would silently name another folder.
    [Fact]
    public void A_data_folder_whose_name_is_not_utf8_is_refused_in_one_line()
    {
        if (!OperatingSystem.IsLinux()) return;
        // The $'...\xff' quoting is bash's way to make a raw 0xFF byte, which a .NET string
        // argument could not carry since it is encoded as UTF-8 on the way out. The path after the
        // command text becomes $0, and exec replaces the shell with the game, so the exit code
        // read below is the game's own.
        var info = new System.Diagnostics.ProcessStartInfo("/bin/bash", ["-c", "exec dotnet \"$0\" --data-dir $'saves-\\xff' --headless", Executable.Path])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using var run = System.Diagnostics.Process.Start(info)!;
        var error = run.StandardError.ReadToEnd();
        run.WaitForExit();

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("not valid UTF-8", error.Split('\n')[0]);
    }

    [Theory]
    [InlineData("--frobnicate")]
    [InlineData("--quit-after", "soon")]
    [InlineData("--scene", "nowhere")]
    public void A_bad_argument_says_why_in_one_line_points_to_the_help_and_exits_two(params string[] args)
    {
        var run = Executable.Run(args);

        Assert.Equal(2, run.ExitCode);
        var lines = run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One line for the reason and one for the pointer to the help. The text "   at " starts
        // each frame of a .NET stack trace, so its absence shows that no exception reached the
        // user.
        Assert.Equal(2, lines.Length);
        Assert.Contains("--help", lines[1]);
        Assert.DoesNotContain("   at ", run.Error);
    }

    [Fact]
    public void A_run_that_saves_nothing_is_not_told_its_progress_will_be_lost_where_the_folder_cannot_be_written()
    {
        using var temp = new TempDirectory();
        // A plain file stands where a parent folder is needed, so creating anything beneath it
        // fails for any user, root included, which removing write permission would not ensure.
        var file = temp.Sub("a-file");
        File.WriteAllText(file, "");

        var run = Executable.Run(["--headless", "--scene", "duel", "--data-dir", Path.Combine(file, "data"), "--quit-after", "1"], NoDisplay);

        // Written with Assert.True so that a failure shows the child's standard error along with
        // its exit code.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("cannot open the log", line);
        Assert.DoesNotContain("progress", line);
    }

    [Fact]
    public void A_screenshot_folder_that_cannot_be_made_is_a_bad_argument_said_in_one_line()
    {
        using var temp = new TempDirectory();
        var file = temp.Sub("a-file");
        File.WriteAllText(file, "");

        var run = Executable.Run(["--screenshot-dir", Path.Combine(file, "shots"), "--data-dir", temp.Sub("data"), "--quit-after", "1"], NoDisplay);

        Assert.True(run.ExitCode == 2, $"exit {run.ExitCode}: {run.Error}");
        var lines = run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.Contains($"--screenshot-dir cannot make the folder {Path.Combine(file, "shots")}", lines[0]);
        // The refusal must come before the data folder is touched: a run that never starts leaves
        // no folder behind.
        Assert.False(Directory.Exists(temp.Sub("data")));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":987")]
    public void Without_a_display_the_window_says_so_in_one_line_and_exits_three(string? display)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var temp = new TempDirectory();

        // Unset, or set to a display nobody serves: raylib itself would crash on the second.
        var run = Executable.Run(["--data-dir", temp.Path, "--quit-after", "1"], new Dictionary<string, string?>(NoDisplay) { ["DISPLAY"] = display });

        Assert.Equal(3, run.ExitCode);
        var lines = run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("xvfb-run", lines[0]);
    }

    [Fact]
    public void A_headless_run_steps_until_quit_after_and_saves_the_record()
    {
        using var temp = new TempDirectory();

        var run = Executable.Run(["--headless", "--data-dir", temp.Path, "--quit-after", "3", "--bench"], NoDisplay);

        Assert.True(run.ExitCode == 0, run.Error);
        Assert.Contains("\"_playerSave\"", File.ReadAllText(Path.Combine(temp.Path, "prefs.json")));
        // Quit-after counts game seconds at 60 frames each: 3 seconds give 180 frames, and the
        // 1-second run in the next test gives 60.
        Assert.Contains("frames=180", run.Output);
        Assert.Matches(@"frame_ms median=[\d.]+ p99=[\d.]+ max=[\d.]+", run.Output);
        Assert.Contains("alloc_bytes_per_frame mean=", run.Output);
        Assert.Contains("peak_working_set_mb=", run.Output);
    }

    [Fact]
    public void A_bench_too_short_to_pass_the_warm_up_says_so_instead_of_printing_zeros()
    {
        using var temp = new TempDirectory();

        var run = Executable.Run(["--headless", "--data-dir", temp.Path, "--quit-after", "1", "--bench"], NoDisplay);

        Assert.True(run.ExitCode == 0, run.Error);
        Assert.Contains("frame_ms too few frames: 60 ran", run.Output);
        Assert.DoesNotContain("median=", run.Output);
    }

    [Theory]
    [InlineData(15)]   // SIGTERM
    [InlineData(1)]    // SIGHUP: the terminal closed
    public void A_stop_signal_ends_a_headless_run_cleanly_with_the_record_saved(int signal)
    {
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempDirectory();
        using var game = new RunningGame(temp.Path, ["--headless"], NoDisplay);

        // The first frame's line: the record is read.
        game.WaitForLog("analytics");
        game.Signal(signal);
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 0, run.Error);
        // Only the log from the stop line onwards is searched, so a save made earlier in the run
        // cannot satisfy the check. If the stop line is missing, the slice throws and the test
        // fails as well.
        var afterStop = game.Log[game.Log.IndexOf("stop signal received", StringComparison.Ordinal)..];
        Assert.Contains(" INFO saved ", afterStop);
    }

    // The game on a terminal of its own (a pty), which is closed as the bot's level lines come: the kernel hangs
    // it up (SIGHUP), and every line written after that fails.
    private const string OnATerminalThatCloses = """
        import os, pty, select, sys, time
        pid, fd = pty.fork()
        if pid == 0:
            os.execvp(sys.argv[1], sys.argv[1:])
        said, deadline = b"", time.time() + 60
        while b"level=" not in said and time.time() < deadline:
            if select.select([fd], [], [], 1)[0]:
                said += os.read(fd, 4096)
        os.close(fd)
        print(os.waitstatus_to_exitcode(os.waitpid(pid, 0)[1]))
        """;

    [Fact]
    public void Closing_the_terminal_of_a_run_that_writes_to_it_saves_and_ends_it_cleanly()
    {
        // The script relies on a pty and on Python at this path; elsewhere the test returns
        // without checking anything.
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/python3")) return;
        using var temp = new TempDirectory();
        var script = temp.Sub("terminal.py");
        File.WriteAllText(script, OnATerminalThatCloses);
        // The script passes everything after its own name to execvp, so the game becomes the child
        // on the new terminal. Only Python's output is redirected here; the game's own goes to the
        // pty.
        var info = new System.Diagnostics.ProcessStartInfo("/usr/bin/python3", [script, "dotnet", Executable.Path, "--headless", "--autoplay",
            "--data-dir", temp.Sub("data")]) { RedirectStandardOutput = true };
        info.Environment.Remove("DISPLAY");

        using var python = System.Diagnostics.Process.Start(info)!;
        // The script prints nothing but the child's exit code. A child killed by a signal gives a
        // negative number, such as -1 for SIGHUP, so "0" means that the game ended by itself.
        var exitCode = python.StandardOutput.ReadToEnd().Trim();
        python.WaitForExit();

        var log = File.ReadAllText(Path.Combine(temp.Sub("data"), "brawltour.log"));
        Assert.True(exitCode == "0", $"exit {exitCode}: {log}");
        // Saved at the stop, or less than a second before it with nothing changed since: the quit then adds no write.
        var lines = log.Split('\n');
        var stop = Moment(Array.Find(lines, l => l.Contains("stop signal received"))!);
        // With a stop at 5.0 seconds, a last save at 4.2 passes and one at 3.9 fails.
        Assert.True(Moment(Array.FindLast(lines, l => l.Contains(" INFO saved "))!) > stop.AddSeconds(-1), log);
        Assert.DoesNotContain("ERROR", log);
    }

    /// <summary>
    /// The time is the text before the line's first space. RoundtripKind keeps a UTC time as UTC
    /// instead of converting it to local time.
    /// </summary>
    private static DateTime Moment(string logLine) =>
        DateTime.Parse(logLine[..logLine.IndexOf(' ')], System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.RoundtripKind);
}
