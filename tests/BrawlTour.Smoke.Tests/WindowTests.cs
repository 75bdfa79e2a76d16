namespace BrawlTour.Smoke.Tests;

public class WindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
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
        // With a device (CI gives one) the scene's own sound goes through it; without, the game says it is silent.
        var log = File.ReadAllText(Path.Combine(temp.Sub("data"), "brawltour.log"));
        Assert.True(log.Contains("no audio device") || log.Contains("sound 'gong' loaded"), "the audio device path ran");
        Assert.DoesNotContain("ERROR", log);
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
}
