/*
 * Redirects the shared Log to a string buffer until disposal points it at Console.Error, so of two
 * overlapping captures only the later one receives lines.
 */
using BrawlTour.Engine.Platform;

namespace BrawlTour.Game.Tests.Progress;

/// <summary>Collects the log's lines while it lives.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly StringWriter writer = new();

    public LogCapture() => Log.WriteTo(writer);

    public string[] Lines => writer.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    public void Dispose() => Log.WriteTo(Console.Error);
}
