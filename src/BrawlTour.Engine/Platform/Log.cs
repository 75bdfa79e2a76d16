using BrawlTour.Engine.Timing;

namespace BrawlTour.Engine.Platform;

/// <summary>
/// The application's log: one line per message, stamped in UTC. Writes to standard error until the
/// executable points it at a file in the data directory; <see cref="WriteTo"/> with null silences it.
/// </summary>
public static class Log
{
    /// <summary>A log file larger than this at start is moved to "<c>name.1</c>" and a new one begun.</summary>
    public const long RotateBytes = 512 * 1024;

    private static readonly Lock gate = new();
    private static TextWriter? target = Console.Error;
    private static StreamWriter? ownedFile;

    /// <summary>Whether <see cref="Debug"/> lines are written; off unless asked for.</summary>
    public static bool DebugEnabled { get; set; }

    /// <summary>Routine detail (a library's own chatter): kept out of the log unless <see cref="DebugEnabled"/>.</summary>
    public static void Debug(string message)
    {
        if (DebugEnabled) Write("DEBUG", message);
    }

    public static void Info(string message) => Write("INFO", message);

    public static void Warning(string message) => Write("WARN", message);

    public static void Error(string message) => Write("ERROR", message);

    /// <summary>
    /// Appends to the file at <paramref name="path"/>, first moving a file grown past <see cref="RotateBytes"/>
    /// to "<c>path.1</c>" (one older file is kept) when <paramref name="rotate"/>. Returns null when all went well,
    /// otherwise the one line to tell the player: a log that cannot be opened writes nowhere (never the terminal,
    /// line after line), and one that cannot be moved aside goes on growing where it is.
    /// </summary>
    public static string? WriteToFile(string path, bool rotate = true)
    {
        string? rotateProblem = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (rotate && File.Exists(path) && new FileInfo(path).Length > RotateBytes)
            {
                try
                {
                    File.Move(path, path + ".1", overwrite: true);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    rotateProblem = $"cannot move the full log {path} aside to {path}.1 ({e.Message}); it goes on growing";
                }
            }
            var file = new StreamWriter(path, append: true) { AutoFlush = true };
            Replace(file, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteTo(null);
            return $"cannot open the log {path} ({e.Message}); the game runs without one";
        }
        if (rotateProblem is not null) Warning(rotateProblem);
        return rotateProblem;
    }

    /// <summary>Sends the lines to <paramref name="writer"/> (not closed by the log), or nowhere when null.</summary>
    public static void WriteTo(TextWriter? writer) => Replace(writer, null);

    private static void Replace(TextWriter? writer, StreamWriter? owned)
    {
        lock (gate)
        {
            ownedFile?.Dispose();
            target = writer;
            ownedFile = owned;
        }
    }

    private static void Write(string level, string message)
    {
        var stamp = SystemWallClock.Instance.RealUtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'");
        // One message, one line, whatever the caller passed in.
        var line = $"{stamp} {level} {message.ReplaceLineEndings(" ")}";
        lock (gate)
        {
            try
            {
                // .NET appends by its own position, not the system's: lines another copy of the game added (the one
                // that found the folder taken) would be written over. Each line goes at the file's end as it is now.
                ownedFile?.BaseStream.Seek(0, SeekOrigin.End);
                target?.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // A log that cannot be written must not take the game down with it.
            }
        }
    }
}
