using System.Diagnostics;
using System.Text;
using BrawlTour.Engine.Storage;
using BrawlTour.Engine.Timing;

namespace BrawlTour.Engine.Tests.Storage;

/// <summary>
/// A full disk leaves no empty or partial file behind. The disk is a real one, a 64 KiB tmpfs mounted for the
/// test, so what the kernel does when space runs out is what the store meets; without root the tests do nothing.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly TempDirectory dir = new();
    private readonly FakeWallClock clock = new(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
    private readonly bool mounted;

    public FullDiskTests()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") return;
        mounted = Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", dir.Path) == 0;
    }

    public void Dispose()
    {
        if (mounted) Run("umount", dir.Path);
        dir.Dispose();
    }

    private string Filler => dir.File("filler");

    /// <summary>Fills what is left of the disk.</summary>
    private void Fill()
    {
        using var filler = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[1024];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush(flushToDisk: true);
            }
        }
        catch (IOException)
        {
            // full
        }
    }

    private static int Run(string program, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true, RedirectStandardOutput = true })!;
        process.WaitForExit();
        return process.ExitCode;
    }

    [Fact]
    public void A_save_and_the_write_check_on_a_full_disk_fail_leaving_no_file_of_theirs_and_the_last_save_as_it_was()
    {
        if (!mounted) return;
        var store = new PreferenceStore(dir.Path, clock);
        store.SetString("k", "v1");
        Assert.True(store.Save());
        Fill();

        store.SetString("k", new string('x', 8192));
        Assert.False(store.Save());
        Assert.NotNull(PreferenceStore.FindWriteProblem(dir.Path));

        Assert.Equal(["filler", "prefs.json"], Directory.GetFileSystemEntries(dir.Path).Select(Path.GetFileName).Order());
        Assert.Equal("v1", new PreferenceStore(dir.Path, clock).GetString("k"));
        File.Delete(Filler);
        Assert.True(store.Save());
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_kept_whole_leaves_no_copy_and_is_kept_at_the_next_start()
    {
        if (!mounted) return;
        // A key written twice: the file is kept aside as a copy, which needs room.
        var damaged = Encoding.UTF8.GetBytes($"{{\"k\": \"{new string('a', 8192)}\", \"k\": \"v1\"}}");
        File.WriteAllBytes(dir.File("prefs.json"), damaged);
        Fill();

        Assert.Equal("v1", new PreferenceStore(dir.Path, clock).GetString("k"));
        Assert.Equal(["filler", "prefs.json"], dir.FileNames());

        File.Delete(Filler);
        new PreferenceStore(dir.Path, clock);
        Assert.Equal(damaged, File.ReadAllBytes(dir.File("prefs.json.damaged-20260101T120000Z")));
    }
}
