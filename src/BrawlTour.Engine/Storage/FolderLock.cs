namespace BrawlTour.Engine.Storage;

/// <summary>
/// One copy of the game per data folder: an exclusive lock on <c>brawltour.lock</c> in it, held open for the whole
/// run. The operating system drops the lock when the process ends, however it ends, so no stale lock is left; the
/// file itself stays (removing it would let a third copy lock a new file while a second waits on the old one).
/// .NET takes the lock for a file opened with <see cref="FileShare.None"/>: flock on Unix, a sharing mode on Windows.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "brawltour.lock";

    private readonly FileStream? file;

    private FolderLock(FileStream? _file, bool _heldElsewhere, string? _problem, bool _blocked = false)
    {
        file = _file;
        IsHeldElsewhere = _heldElsewhere;
        Problem = _problem;
        IsBlocked = _blocked;
    }

    /// <summary>
    /// True when something that is not a file (a folder) sits at the lock's path: no copy can lock the folder, so
    /// none may play on it; <see cref="Problem"/> says what is in the way.
    /// </summary>
    public bool IsBlocked { get; }

    /// <summary>True when another process holds the folder's lock: another copy of the game plays on it.</summary>
    public bool IsHeldElsewhere { get; }

    /// <summary>
    /// Why no lock could be taken though no one else holds it (the folder cannot be written, so nothing of the run is
    /// kept there anyway, or <see cref="IsBlocked"/>); null when the lock is held or held elsewhere.
    /// </summary>
    public string? Problem { get; }

    public bool IsHeld => file is not null;

    /// <summary>Takes the lock of <paramref name="directory"/> (created if need be), or says why it could not.</summary>
    public static FolderLock Take(string directory)
    {
        var path = Path.Combine(directory, FileName);
        try
        {
            Directory.CreateDirectory(directory);
            // Found before opening: a folder there refuses the open much as a read-only folder does.
            if (Directory.Exists(path)) return new FolderLock(null, false, $"{path} is a folder, not a file", _blocked: true);
            return new FolderLock(Open(path), false, null);
        }
        catch (IOException e) when (IsLockedByAnother(e))
        {
            return new FolderLock(null, true, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FolderLock(null, false, e.Message);
        }
    }

    // Nothing is ever written to the file: a lock file left read-only, or in a read-only folder, locks as well.
    private static FileStream Open(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }

    // The lock refused: EWOULDBLOCK (11 on Linux, 35 on macOS and the BSDs), or a sharing or lock violation on Windows.
    private static bool IsLockedByAnother(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult == (OperatingSystem.IsLinux() ? 11 : 35);

    public void Dispose() => file?.Dispose();
}
