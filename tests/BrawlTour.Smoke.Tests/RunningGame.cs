using System.Diagnostics;
using System.Runtime.InteropServices;

namespace BrawlTour.Smoke.Tests;

/// <summary>The game started as its own process and left running, to be watched through its log and signalled.</summary>
internal sealed class RunningGame : IDisposable
{
    private readonly Process process;
    private readonly Task<string> output;
    private readonly Task<string> error;
    private readonly string log;
    private readonly long logBefore;

    public RunningGame(string dataDirectory, IEnumerable<string> args, IDictionary<string, string?>? environment = null)
    {
        log = Path.Combine(dataDirectory, "brawltour.log");
        logBefore = File.Exists(log) ? new FileInfo(log).Length : 0;
        process = Process.Start(Executable.StartInfo(["--data-dir", dataDirectory, .. args], environment))!;
        output = process.StandardOutput.ReadToEndAsync();
        error = process.StandardError.ReadToEndAsync();
    }

    public int Id => process.Id;

    /// <summary>The log as it stands, read beside the game's own writer: the lines written since this copy started.</summary>
    public string Log
    {
        get
        {
            if (!File.Exists(log)) return "";
            using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            stream.Seek(Math.Min(logBefore, stream.Length), SeekOrigin.Begin);
            return new StreamReader(stream).ReadToEnd();
        }
    }

    /// <summary>Waits, polling, until the log holds <paramref name="text"/>, for <paramref name="limit"/> at most (the run's limit when null).</summary>
    public void WaitForLog(string text, TimeSpan? limit = null)
    {
        var waited = Stopwatch.StartNew();
        while (!Log.Contains(text))
        {
            if (process.HasExited) throw new InvalidOperationException($"the game ended (exit {process.ExitCode}) before its log said '{text}'");
            if (waited.Elapsed > (limit ?? Executable.Limit)) throw new TimeoutException($"the log never said '{text}'");
            Thread.Sleep(10);
        }
    }

    public void Signal(int signal) => Assert.Equal(0, kill(process.Id, signal));

    public Executable.Result WaitForExit()
    {
        if (!process.WaitForExit(Executable.Limit)) throw new TimeoutException($"the game did not end within {Executable.Limit.TotalSeconds} s");
        return new Executable.Result(process.ExitCode, output.Result, error.Result);
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
