using System.Buffers;
using Microsoft.Win32.SafeHandles;
using BrawlTour.Engine.Platform;

namespace BrawlTour.Engine.Storage;

// The files on disk: reading the main file or its backup, keeping damaged ones aside, and the atomic commit.
public sealed partial class PreferenceStore
{
    /// <summary>The bytes of the file being written: kept from save to save, so a save allocates no buffers.</summary>
    private readonly ArrayBufferWriter<byte> fileBytes = new();

    /// <summary>Contents found damaged while the store is open: a file holding one of them is never kept as the backup.</summary>
    private readonly List<byte[]> damagedContents = [];

    /// <summary>The file the values were read from, and its path, when there was one.</summary>
    private StoreFile? opened;
    private string? openedPath;

    /// <summary>The backup as read after a clean open of the main file, when someone asked for it.</summary>
    private StoreFile? backup;

    private Dictionary<string, string> Open()
    {
        var main = StoreFile.Read(FilePath);
        if (main.IsUsable) return Opened(main, FilePath);
        SetAside(FilePath, main);
        var fallback = StoreFile.Read(BackupPath);
        if (fallback.IsUsable)
        {
            Log.Warning($"preferences restored from {BackupPath}");
            return Opened(fallback, BackupPath);
        }
        SetAside(BackupPath, fallback);
        return [];
    }

    private Dictionary<string, string> Opened(StoreFile file, string path)
    {
        opened = file;
        openedPath = path;
        if (file.State == StoreFileState.Duplicates)
        {
            var kept = KeepAside(file, path);
            Log.Warning($"{path} holds a key twice; the last of each is used" + (kept is null ? "" : $", the file is kept as {kept}"));
        }
        return file.Values!;
    }

    /// <summary>
    /// The value under <paramref name="key"/> in the backup file, when the values were read from the main file and
    /// the backup reads; otherwise null. A damaged backup is kept aside.
    /// </summary>
    public string? GetBackupString(string key)
    {
        if (openedPath != FilePath) return null;
        if (backup is null)
        {
            backup = StoreFile.Read(BackupPath);
            if (backup.State == StoreFileState.Duplicates) KeepAside(backup, BackupPath);
            else if (!backup.IsUsable) SetAside(BackupPath, backup);
        }
        return backup.Values?.GetValueOrDefault(key);
    }

    /// <summary>
    /// Keeps the file the values were read from aside, byte for byte as it was read, when something in it turns
    /// out to be damaged; it is not kept as the backup. Returns the copy's path, or null when there is none.
    /// </summary>
    public string? KeepOpenedFileAside() => opened is null ? null : KeepAside(opened, openedPath!);

    /// <summary>As <see cref="KeepOpenedFileAside"/>, for the backup read by <see cref="GetBackupString"/>.</summary>
    public string? KeepBackupFileAside() => backup is { Bytes: not null } ? KeepAside(backup, BackupPath) : null;

    internal void WriteTemporaryFile()
    {
        Directory.CreateDirectory(DataDirectory);
        replacedPath = StoreFile.LinkedFile(FilePath) ?? FilePath;
        ClearTemporaryPath();
        fileBytes.ResetWrittenCount();
        StoreText.Write(fileBytes, values);
        // What the reader would refuse is never written: the file on disk stays the last one that reads.
        if (fileBytes.WrittenCount > StoreFile.MaxLength)
            throw new IOException($"the preferences would take {fileBytes.WrittenCount} bytes, more than the {StoreFile.MaxLength} read back");
        // CreateNew: never through a link planted at the path, never into a pipe. One write of the whole text, unbuffered.
        var file = new FileStream(TemporaryPath, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            using (file)
            {
                KeepMode(file);
                file.Write(fileBytes.WrittenSpan);
                // On disk before the rename, or a power cut could leave an empty file in place of the old one.
                file.Flush(flushToDisk: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk: no empty or partial file is left behind.
            TryDelete(TemporaryPath);
            throw;
        }
    }

    /// <summary>Sets a file's mode; a test stands in for a file system that refuses to.</summary>
    internal Action<SafeFileHandle, UnixFileMode> SetMode { private get; set; } = static (handle, mode) =>
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(handle, mode);
    };

    /// <summary>Whether a refusal to keep the mode was logged already: it is said once, not at every save.</summary>
    private bool modeRefusalLogged;

    /// <summary>
    /// The new file gets the permissions of the one it replaces: a save kept private stays private. Best effort:
    /// some mounts refuse any change of mode, and losing the save over that would lose the progress.
    /// </summary>
    private void KeepMode(FileStream file)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(replacedPath)) return;
        try
        {
            SetMode(file.SafeFileHandle, File.GetUnixFileMode(replacedPath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (modeRefusalLogged) return;
            modeRefusalLogged = true;
            Log.Info($"{FilePath} saved without keeping its file mode: {e.Message}");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cannot remove {path}: {e.Message}");
        }
    }

    /// <summary>A temporary file left by a crash is ours to remove; a folder in its place is not.</summary>
    private void ClearTemporaryPath()
    {
        if (!StoreFile.Exists(TemporaryPath)) return;
        if (Directory.Exists(TemporaryPath) && new FileInfo(TemporaryPath).LinkTarget is null)
            throw new IOException($"{TemporaryPath} is a folder in the way of the save");
        File.Delete(TemporaryPath);
    }

    internal void CommitTemporaryFile()
    {
        // The backup is refreshed only from a main file that still reads cleanly, so it is always a good version.
        var oldBackup = StoreFile.Read(BackupPath);
        if (oldBackup.State != StoreFileState.Missing && !IsGoodVersion(oldBackup) && !SetAside(BackupPath, oldBackup))
            throw new IOException($"{BackupPath} is damaged and could not be kept aside");
        // Through a link to a file, both the file replaced and the damage kept aside are the linked file, so the link stays.
        var main = StoreFile.Read(replacedPath);
        if (main.State != StoreFileState.Missing && IsGoodVersion(main))
        {
            File.Replace(TemporaryPath, replacedPath, BackupPath);
        }
        else
        {
            if (!SetAside(replacedPath, main)) throw new IOException($"{replacedPath} is damaged and could not be kept aside");
            File.Move(TemporaryPath, replacedPath);
        }
        backup = null;
        opened = null;
        openedPath = null;
    }

    private bool IsGoodVersion(StoreFile file) =>
        file.State == StoreFileState.Clean && !damagedContents.Exists(content => content.AsSpan().SequenceEqual(file.Bytes));

    /// <summary>
    /// Moves a file that is no good version out of the way; a regular one whose bytes are kept already is removed.
    /// False when it is still there.
    /// </summary>
    private bool SetAside(string path, StoreFile file)
    {
        if (file.State == StoreFileState.Missing) return true;
        try
        {
            if (file.Bytes is { } bytes && FindKeptCopy(bytes) is not null)
            {
                File.Delete(path);
                return true;
            }
            var aside = DamagedPath(path);
            // A folder, or a link to one, moves as a folder; anything else (a pipe, a link to nowhere) as a file.
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            Log.Warning($"preferences file {path} is {Describe(file)}; kept aside as {aside}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot move preferences file {path} aside: {e.Message}");
            return false;
        }
    }

    private static string Describe(StoreFile file) => file.State == StoreFileState.Damaged ? $"damaged ({file.Problem})" : file.Problem;

    /// <summary>Copies the bytes of a file found damaged aside, unless a copy of them is kept already.</summary>
    private string? KeepAside(StoreFile file, string path)
    {
        var bytes = file.Bytes!;
        if (!damagedContents.Exists(content => content.AsSpan().SequenceEqual(bytes))) damagedContents.Add(bytes);
        string? aside = null;
        try
        {
            if (FindKeptCopy(bytes) is { } kept) return kept;
            aside = DamagedPath(path);
            using var copy = new FileStream(aside, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            copy.Write(bytes);
            copy.Flush(flushToDisk: true);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A copy that is not whole (a full disk) is no copy: it goes, and the next start tries again.
            if (aside is not null) TryDelete(aside);
            Log.Error($"cannot keep a copy of damaged preferences file {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>A file kept aside earlier with exactly these bytes, so the same damage is kept once.</summary>
    private string? FindKeptCopy(byte[] bytes)
    {
        if (bytes.Length == 0 || !Directory.Exists(DataDirectory)) return null;
        foreach (var candidate in Directory.EnumerateFiles(DataDirectory, FileName + "*.damaged-*"))
        {
            if (StoreFile.WhyNotReadable(candidate) is not null || new FileInfo(candidate).Length != bytes.Length) continue;
            try
            {
                if (File.ReadAllBytes(candidate).AsSpan().SequenceEqual(bytes)) return candidate;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Unreadable: not a copy we can count on.
            }
        }
        return null;
    }

    private string DamagedPath(string path)
    {
        var stem = $"{path}.damaged-{clock.RealUtcNow:yyyyMMdd'T'HHmmss'Z'}";
        var candidate = stem;
        for (var n = 1; StoreFile.Exists(candidate); n++) candidate = $"{stem}-{n}";
        return candidate;
    }
}
