/*
 * Exercises PreferenceStore on real files in a temporary folder: what it reads when opened, what a
 * save writes, and what is left when a save fails or is cut short. A save writes prefs.json.tmp
 * first and then renames it into place, and the previous content becomes prefs.json.bak. Many
 * tests change one store and then open another on the same folder, so that they see what reached
 * the disk and not what the first store holds in memory. FindWriteProblem, which tells beforehand
 * whether a folder can take a save, is tested with the same obstacles.
 */
using BrawlTour.Engine.Storage;
using BrawlTour.Engine.Timing;

namespace BrawlTour.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempDirectory dir = new();
    private readonly FakeWallClock clock = new(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// Reads the folder afresh, as a restart of the game would.
    /// </summary>
    private PreferenceStore Open() => new(dir.Path, clock);

    /// <summary>
    /// Makes the first save of a test and returns the store still open for further changes. In an
    /// empty folder this leaves prefs.json without a backup, as there was no earlier version to
    /// keep.
    /// </summary>
    private PreferenceStore SavedWith(string key, string value)
    {
        var store = Open();
        store.SetString(key, value);
        Assert.True(store.Save());
        return store;
    }

    [Fact]
    public void Values_survive_a_save_and_a_reopen()
    {
        var store = Open();
        Assert.False(store.HasKey("a"));
        Assert.False(store.IsFromFile);
        Assert.Equal("fallback", store.GetString("a", "fallback"));
        Assert.Equal("", store.GetString("a"));

        store.SetString("a", "{\"quoted\":\"ünïcode ✓\"}");
        // An empty text is a stored value and not a missing key: after reopening, HasKey is true
        // and the fallback is not used.
        store.SetString("b", "");
        Assert.True(store.Save());

        var reopened = Open();
        Assert.True(reopened.IsFromFile);
        Assert.True(reopened.HasKey("a"));
        Assert.True(reopened.HasKey("b"));
        Assert.Equal("{\"quoted\":\"ünïcode ✓\"}", reopened.GetString("a", "fallback"));
        Assert.Equal("", reopened.GetString("b", "fallback"));
        Assert.Equal(["prefs.json"], dir.FileNames());
    }

    [Fact]
    public void Each_save_keeps_the_previous_version_as_the_backup()
    {
        var store = SavedWith("k", "v1");
        store.SetString("k", "v2");
        store.Save();
        store.SetString("k", "v3");
        store.Save();

        // Three saves leave two files: v3 is current, v2 is the backup and v1 is gone.
        Assert.Equal(["prefs.json", "prefs.json.bak"], dir.FileNames());
        Assert.Contains("v3", File.ReadAllText(dir.File("prefs.json")));
        Assert.Contains("v2", File.ReadAllText(dir.File("prefs.json.bak")));
        Assert.Equal("v2", Open().GetBackupString("k"));
    }

    [Fact]
    public void A_save_with_no_value_changed_since_the_last_writes_nothing_and_keeps_the_backup()
    {
        var store = SavedWith("k", "v1");
        store.SetString("k", "v2");
        store.Save();

        // Setting an equal value is no change. If the save wrote all the same, v2 would move into
        // the backup and push out v1, the only older version left.
        store.SetString("k", "v2");
        Assert.True(store.Save());

        Assert.Contains("v1", File.ReadAllText(dir.File("prefs.json.bak")));
        // A real change moves the files on again, so the backup goes from v1 to v2.
        store.SetString("other", "x");
        store.Save();
        Assert.Contains("v2", File.ReadAllText(dir.File("prefs.json.bak")));
    }

    [Theory]
    [InlineData(null)]                    // the whole new file was written, only the rename is missing
    [InlineData("{\"k\": \"v2")]          // the crash came in the middle of writing it
    public void A_crash_before_the_rename_leaves_the_last_saved_values(string? temporaryContent)
    {
        var store = SavedWith("k", "v1");
        store.SetString("k", "v2");
        // Runs only the first half of a save. The null row keeps the complete temporary file; the
        // other row replaces it with JSON cut off in the middle.
        store.WriteTemporaryFile();
        if (temporaryContent is not null) File.WriteAllText(dir.File("prefs.json.tmp"), temporaryContent);
        // crash: CommitTemporaryFile never runs

        var afterCrash = Open();
        // Even a complete temporary file does not count before the rename, so both rows read v1.
        Assert.Equal("v1", afterCrash.GetString("k"));

        afterCrash.SetString("k", "v3");
        Assert.True(afterCrash.Save());
        Assert.Equal("v3", Open().GetString("k"));
        // The backup comes from the last committed file and not from the leftover temporary one,
        // which held v2.
        Assert.Contains("v1", File.ReadAllText(dir.File("prefs.json.bak")));
        Assert.DoesNotContain("prefs.json.tmp", dir.FileNames());
    }

    [Fact]
    public void A_save_that_cannot_write_reports_false_and_keeps_the_values()
    {
        // A regular file in the middle of the path makes the data folder impossible to create, for
        // root too, which a permission bit would not stop.
        var blocked = dir.File("not-a-folder");
        File.WriteAllText(blocked, "");
        var store = new PreferenceStore(Path.Combine(blocked, "data"), clock);
        store.SetString("k", "v");

        Assert.False(store.Save());
        Assert.Equal("v", store.GetString("k"));
        Assert.Contains($"runs through the file {blocked}", PreferenceStore.FindWriteProblem(Path.Combine(blocked, "data")));
        // The folder "fresh" does not exist yet: the check creates it, and the next line shows
        // that its probe is gone afterwards.
        Assert.Null(PreferenceStore.FindWriteProblem(dir.File("fresh")));
        Assert.Empty(Directory.GetFileSystemEntries(dir.File("fresh")));
    }

    [Fact]
    public void A_folder_in_place_of_the_temporary_file_fails_the_save_and_loses_nothing()
    {
        SavedWith("k", "v1");
        Directory.CreateDirectory(dir.File("prefs.json.tmp"));
        var store = Open();
        store.SetString("k", "v2");

        Assert.False(store.Save());

        Assert.Equal("v1", Open().GetString("k"));
        Directory.Delete(dir.File("prefs.json.tmp"));
        // No value is set again here. The failed save must leave v2 marked as unsaved, or this one
        // would find nothing to write and v2 would be lost.
        Assert.True(store.Save());
        Assert.Equal("v2", Open().GetString("k"));
    }

    // Folders are no part of a save: one at the probe's name, or the next, is left alone and no fault is reported.
    [Fact]
    public void Folders_in_place_of_the_write_check_s_probe_are_left_alone_and_the_folder_passes()
    {
        // One folder has content and the other is empty, so a clean-up that deletes empty folders
        // would be noticed as well as one that deletes everything.
        Directory.CreateDirectory(dir.File(".write-check/kept"));
        Directory.CreateDirectory(dir.File(".write-check1"));

        Assert.Null(PreferenceStore.FindWriteProblem(dir.Path));

        Assert.Equal([".write-check", ".write-check1"], Directory.GetFileSystemEntries(dir.Path).Select(Path.GetFileName).Order());
        Assert.Equal(["kept"], Directory.GetFileSystemEntries(dir.File(".write-check")).Select(Path.GetFileName));
        Assert.Empty(Directory.GetFileSystemEntries(dir.File(".write-check1")));
    }

    [Fact]
    public void A_link_in_place_of_the_temporary_file_or_the_write_check_s_probe_is_removed_and_never_written_through()
    {
        var outside = dir.File("outside.txt");
        File.WriteAllText(outside, "not ours");
        File.CreateSymbolicLink(dir.File("prefs.json.tmp"), outside);
        File.CreateSymbolicLink(dir.File(".write-check"), outside);

        // The check has to remove the link at its probe's name, and the save the one at
        // prefs.json.tmp. Opening either for writing would follow it and overwrite outside.txt.
        Assert.Null(PreferenceStore.FindWriteProblem(dir.Path));
        var store = SavedWith("k", "v1");
        store.SetString("k", "v2");
        Assert.True(store.Save());

        Assert.Equal("not ours", File.ReadAllText(outside));
        Assert.Equal("v2", Open().GetString("k"));
        Assert.Equal(["outside.txt", "prefs.json", "prefs.json.bak"], dir.FileNames());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_keeps_the_file_s_mode_and_a_link_stays_a_link_to_the_file_it_replaces(bool linked)
    {
        if (OperatingSystem.IsWindows()) return;
        const UnixFileMode privateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var elsewhere = Directory.CreateDirectory(dir.File("synced")).FullName;
        // In the linked row prefs.json is a link to synced/brawl.json; in the other row it is the
        // file itself.
        var real = linked ? Path.Combine(elsewhere, "brawl.json") : dir.File("prefs.json");
        File.WriteAllText(real, "{\"k\": \"v1\"}");
        File.SetUnixFileMode(real, privateMode);
        if (linked) File.CreateSymbolicLink(dir.File("prefs.json"), real);

        var store = Open();
        store.SetString("k", "v2");
        Assert.True(store.Save());
        // The second save replaces a file the store wrote itself, so the private mode has to be
        // carried over twice, and v2 becomes the backup.
        store.SetString("k", "v3");
        Assert.True(store.Save());

        Assert.Equal(linked ? real : null, new FileInfo(dir.File("prefs.json")).LinkTarget);
        Assert.Contains("v3", File.ReadAllText(real));
        Assert.Equal(privateMode, File.GetUnixFileMode(real));
        Assert.Equal("v2", Open().GetBackupString("k"));
        // The backup must not land in the folder the link points to, nor may a temporary file stay
        // there.
        Assert.Equal(linked ? ["brawl.json"] : [], Directory.GetFiles(elsewhere).Select(Path.GetFileName));
    }

    // Some mounts (network, FUSE) refuse any change of mode: the save goes on without it.
    [Fact]
    public void A_save_where_the_file_system_refuses_to_set_the_mode_still_saves()
    {
        if (OperatingSystem.IsWindows()) return;
        // This first save runs before SetMode is replaced, so it is not among the refusals counted
        // below.
        var store = SavedWith("k", "v1");
        var refusals = 0;
        store.SetMode = (_, _) =>
        {
            refusals++;
            throw new UnauthorizedAccessException("Operation not permitted");
        };
        store.SetString("k", "v2");
        Assert.True(store.Save());
        store.SetString("k", "v3");
        Assert.True(store.Save());

        // One attempt for each of the two later saves: the refusal really happened, and it was not
        // retried.
        Assert.Equal(2, refusals);
        Assert.Equal("v3", Open().GetString("k"));
        Assert.Equal("v2", Open().GetBackupString("k"));
        Assert.Equal(["prefs.json", "prefs.json.bak"], dir.FileNames());
    }

    // The save writes prefs.json.tmp; the check before the first save must ask for no longer a name than that.
    [Fact]
    public void A_folder_whose_path_is_near_the_system_s_limit_passes_the_write_check_when_a_save_fits()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Linux allows 4096 bytes for a path including the closing NUL, which leaves 4095.
        const int pathMax = 4095;
        var folder = dir.Path;
        // Adds names of at most 200 characters until the temporary file's path just fits. From a
        // folder of 3900 characters the last name gets 4095 - 3900 - 2 - 14 = 179, so the folder
        // is 4080 long, and a separator and the 14 characters of prefs.json.tmp make 4095.
        while (folder.Length + 1 + "prefs.json.tmp".Length < pathMax)
            folder = Path.Combine(folder, new string('d', Math.Min(200, pathMax - folder.Length - 2 - "prefs.json.tmp".Length)));
        Directory.CreateDirectory(folder);

        Assert.Null(PreferenceStore.FindWriteProblem(folder));
        var store = new PreferenceStore(folder, clock);
        store.SetString("k", "v1");
        Assert.True(store.Save());
        Assert.Equal("v1", new PreferenceStore(folder, clock).GetString("k"));
    }

    [Fact]
    public void A_store_in_memory_keeps_its_values_and_writes_nothing()
    {
        // With no folder behind it Save still reports success, while the backup and the file to
        // keep aside are null because neither exists.
        var store = PreferenceStore.InMemory(new Dictionary<string, string> { ["k"] = "v1" });
        store.SetString("k", "v2");

        Assert.True(store.Save());
        Assert.Equal("v2", store.GetString("k"));
        Assert.Null(store.GetBackupString("k"));
        Assert.Null(store.KeepOpenedFileAside());
    }
}
