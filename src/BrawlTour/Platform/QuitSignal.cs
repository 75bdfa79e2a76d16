using System.Runtime.InteropServices;

namespace BrawlTour.Platform;

/// <summary>
/// SIGTERM, SIGHUP (the terminal closed) and Ctrl+C ask the frame loop to quit at the end of its frame instead of
/// killing the process. Registered as the run starts, so a stop asked for while the game is built ends it cleanly too.
/// </summary>
public sealed class QuitSignal : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool requested;

    public QuitSignal()
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
        ];
    }

    public bool Requested => requested;

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }

    private void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        requested = true;
        if (context.Signal != PosixSignal.SIGHUP) return;
        // The terminal closed: a line written to it now fails, and the game must still save and end cleanly.
        Console.SetOut(TextWriter.Null);
        Console.SetError(TextWriter.Null);
    }
}
