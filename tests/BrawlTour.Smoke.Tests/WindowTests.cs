namespace BrawlTour.Smoke.Tests;

[Collection(WindowCollection.Name)]
public class WindowTests(VirtualDisplay display)
{
    [WindowFact]
    public void The_showcase_draws_a_scene_in_a_real_window_and_closes_cleanly()
    {
        Assert.NotNull(display.Name);
        using var temp = new TempDirectory();
        var shots = temp.Sub("shots");

        var run = Executable.Run(
            ["--scene", "showcase", "--data-dir", temp.Sub("data"), "--quit-after", "4", "--screenshot-dir", shots, "--screenshot-every", "1"],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var pictures = Directory.GetFiles(shots, "shot-*.png").Order().ToArray();
        Assert.NotEmpty(pictures);
        var (width, height, pixels) = PngReader.Read(pictures[^1]);
        Assert.Equal((1280, 720), (width, height));
        // A lit, shadowed scene with a sky and a canvas has thousands of colours; a blank or failed frame has one.
        Assert.True(pixels.Distinct().Count() > 500, $"{pixels.Distinct().Count()} colours in {pictures[^1]}");
        // With a device (CI gives one) the scene's own sound goes through it, and a sound that cannot load says so;
        // without, the game says it is silent.
        var log = File.ReadAllText(Path.Combine(temp.Sub("data"), "brawltour.log"));
        Assert.True(log.Contains("no audio device") || log.Contains("audio device ready"), "the audio device path ran");
        Assert.DoesNotContain("cannot be played", log);
        Assert.DoesNotContain("ERROR", log);
    }

    // What a bug report needs, and no more: the device and the window's size once, one save at the quit.
    [WindowFact]
    public void A_short_start_and_quit_writes_a_short_log_with_the_opengl_device_and_one_save()
    {
        Assert.NotNull(display.Name);
        using var temp = new TempDirectory();

        var run = Executable.Run(["--data-dir", temp.Path, "--quit-after", "4"], new Dictionary<string, string?> { ["DISPLAY"] = display.Name });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var lines = File.ReadAllLines(Path.Combine(temp.Path, "brawltour.log"));
        Assert.True(lines.Length <= 15, string.Join("\n", lines));
        Assert.Single(lines, l => l.Contains("INFO saved "));
        Assert.Single(lines, l => System.Text.RegularExpressions.Regex.IsMatch(l, @"INFO window \d+x\d+ on [^?]+, [^?]+, OpenGL \d"));
        Assert.DoesNotContain(lines, l => l.Contains("sound '"));
    }

    [WindowFact]
    public void A_display_without_opengl_3_3_is_told_apart_from_a_crash()
    {
        Assert.NotNull(display.Name);
        if (!display.IsOwn) return;
        using var temp = new TempDirectory();

        // Our own Xvfb draws with Mesa, which can be told to offer no more than OpenGL 2.1.
        var run = Executable.Run(["--data-dir", temp.Path, "--quit-after", "1"],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["MESA_GL_VERSION_OVERRIDE"] = "2.1" });

        Assert.Equal(3, run.ExitCode);
        Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("OpenGL 3.3", run.Error);
    }

    [WindowFact]
    public void A_missing_opengl_library_is_told_apart_from_a_crash()
    {
        Assert.NotNull(display.Name);
        if (!OperatingSystem.IsLinux()) return;
        using var temp = new TempDirectory();
        // An empty libGL.so.1 found first: the loader refuses it, as it would refuse a missing or broken one.
        var libraries = temp.Sub("lib");
        Directory.CreateDirectory(libraries);
        File.WriteAllBytes(Path.Combine(libraries, "libGL.so.1"), []);

        var run = Executable.Run(["--data-dir", temp.Sub("data"), "--quit-after", "1"],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["LD_LIBRARY_PATH"] = libraries });

        Assert.Equal(3, run.ExitCode);
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("libGL.so.1", line);
    }

    // Uncapped (--bench), a frame runs no step most of the time and the shop's preview is drawn every few frames.
    public static TheoryData<string[]> PartlyDrawnRuns =>
        [["--autoplay"], ["--autoplay", "--stay-in-shop", "skins"], ["--autoplay", "--stay-in-shop", "skins", "--bench"]];

    // Each twentieth frame drawn only where things changed is drawn again whole and compared, pixel for pixel.
    [WindowTheory]
    [MemberData(nameof(PartlyDrawnRuns))]
    public void A_frame_drawn_only_where_things_changed_matches_the_same_frame_drawn_whole(string[] run)
    {
        Assert.NotNull(display.Name);
        if (!display.IsOwn) return;
        using var temp = new TempDirectory();

        var result = Executable.Run([.. run, "--seed", "3", "--data-dir", temp.Path, "--quit-after", "14"],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["BRAWLTOUR_CHECK_PARTIAL_FRAMES"] = "1" });

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        var log = File.ReadAllText(Path.Combine(temp.Path, "brawltour.log"));
        Assert.Contains("the window keeps its picture between frames", log);
        var counts = System.Text.RegularExpressions.Regex.Match(log, @"partial frames: (\d+) compared with whole ones, (\d+) differing");
        Assert.True(counts.Success, log);
        Assert.True(int.Parse(counts.Groups[1].Value) >= 10, counts.Value);
        Assert.True(counts.Groups[2].Value == "0", log);
    }
}
