/*
 * Takes the lock on a temporary folder and checks which outcome an attempt reports: held, held
 * elsewhere, blocked, or not held with a problem text. Take gives back an object even when it gets
 * no lock, so the caller has to read its flags and not wait for an exception. Disposing the holder
 * frees the folder for the next Take.
 */
using BrawlTour.Engine.Storage;

namespace BrawlTour.Engine.Tests.Storage;

/// <summary>The data folder's lock: one holder at a time, free again the moment its holder lets go.</summary>
public sealed class FolderLockTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    [Fact]
    public void A_folder_is_locked_once_until_its_holder_lets_go()
    {
        var first = FolderLock.Take(dir.Path);
        using (var second = FolderLock.Take(dir.Path))
        {
            Assert.True(first.IsHeld);
            Assert.True(second.IsHeldElsewhere);
            Assert.False(second.IsHeld);
            // Another holder is an ordinary outcome and not a fault, so there is no problem text.
            Assert.Null(second.Problem);
        }

        first.Dispose();

        using var third = FolderLock.Take(dir.Path);
        Assert.True(third.IsHeld);
        Assert.True(File.Exists(dir.File(FolderLock.FileName)));
    }

    [Fact]
    public void A_read_only_lock_file_locks_as_well()
    {
        if (OperatingSystem.IsWindows()) return;
        File.WriteAllText(dir.File(FolderLock.FileName), "");
        // Leaves the owner only the read bit, so for an ordinary user the lock has to work on a
        // file that cannot be opened for writing.
        File.SetUnixFileMode(dir.File(FolderLock.FileName), UnixFileMode.UserRead);

        using var first = FolderLock.Take(dir.Path);
        using var second = FolderLock.Take(dir.Path);

        Assert.True(first.IsHeld);
        Assert.True(second.IsHeldElsewhere);
    }

    // Opening a folder fails as a read-only data folder does; this one must not be taken for that and run unlocked.
    [Fact]
    public void A_folder_at_the_lock_s_path_blocks_the_lock_and_says_so()
    {
        Directory.CreateDirectory(dir.File(FolderLock.FileName));

        using var taken = FolderLock.Take(dir.Path);

        Assert.True(taken.IsBlocked);
        Assert.False(taken.IsHeld);
        Assert.False(taken.IsHeldElsewhere);
        Assert.Equal($"{dir.File(FolderLock.FileName)} is a folder, not a file", taken.Problem);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_gives_no_lock_and_says_why()
    {
        File.WriteAllText(dir.File("file"), "");

        // The path runs through a regular file, so the data folder cannot be created. That gives a
        // problem text but does not count as blocked, unlike a folder standing where the lock file
        // belongs.
        using var taken = FolderLock.Take(Path.Combine(dir.File("file"), "data"));

        Assert.False(taken.IsHeld);
        Assert.False(taken.IsHeldElsewhere);
        Assert.NotNull(taken.Problem);
        Assert.False(taken.IsBlocked);
    }
}
