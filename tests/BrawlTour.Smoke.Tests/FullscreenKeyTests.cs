using System.Diagnostics;

namespace BrawlTour.Smoke.Tests;

[Collection(WindowCollection.Name)]
public class FullscreenKeyTests(VirtualDisplay display)
{
    private static readonly string? Xdotool = new[] { "/usr/bin/xdotool", "/usr/local/bin/xdotool" }.FirstOrDefault(File.Exists);

    // Real key presses on the real window: Alt+Enter on the main panel, whose focus is on PLAY, and on the pause
    // menu with Quit focused. Each switches fullscreen and presses nothing; Enter alone then presses Quit.
    [WindowFact]
    public void Alt_enter_switches_fullscreen_and_presses_neither_play_nor_the_pause_menus_quit()
    {
        Assert.NotNull(display.Name);
        if (Xdotool is null)
        {
            Assert.Fail("xdotool is not installed (.ci/run installs it): the window's keys cannot be pressed");
            return;
        }
        using var temp = new TempDirectory();
        var data = temp.Sub("data");
        var log = Path.Combine(data, "brawltour.log");
        using var game = Process.Start(Executable.StartInfo(["--data-dir", data, "--quit-after", "60"],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name }))!;
        var error = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            // The loading screen takes some 4 s after the first frame; the menu's focus is on PLAY then.
            Assert.True(WaitFor(() => LogText(log).Contains("first frame on screen"), 40), "no first frame");
            Thread.Sleep(7000);

            // Several times each: a quick chord's keys may come in different steps of a frame.
            for (var i = 1; i <= 6; i++) Toggle(log, i);
            Key("Escape");
            Thread.Sleep(500);
            Key("Up");
            Thread.Sleep(300);
            for (var i = 7; i <= 8; i++) Toggle(log, i);
            Thread.Sleep(1000);
            Assert.False(game.HasExited, $"Alt+Enter pressed Quit: {LogText(log)}");

            Key("Return");
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "Enter on Quit did not end the game");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
        var text = LogText(log);
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {error.Result}");
        Assert.Contains("quit from the pause overlay", text);
        Assert.DoesNotContain("level 1 started", text);
    }

    /// <summary>The <paramref name="nth"/> Alt+Enter of the run: fullscreen on after an odd one, off after an even one.</summary>
    private void Toggle(string log, int nth)
    {
        Key("alt+Return");
        var line = nth % 2 == 1 ? "fullscreen on" : "fullscreen off";
        Assert.True(WaitFor(() => Count(LogText(log), line) == (nth + 1) / 2, 5), $"Alt+Enter number {nth} did not give '{line}'");
        Thread.Sleep(400);
    }

    private void Key(string keys)
    {
        using var key = Process.Start(new ProcessStartInfo(Xdotool!, ["key", "--delay", "40", keys])
        {
            UseShellExecute = false,
            Environment = { ["DISPLAY"] = display.Name },
        })!;
        key.WaitForExit();
    }

    private static string LogText(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }

    private static int Count(string text, string line) => text.Split('\n').Count(l => l.EndsWith(line, StringComparison.Ordinal));

    private static bool WaitFor(Func<bool> condition, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) return false;
            Thread.Sleep(100);
        }
        return true;
    }
}
