using BrawlTour.Engine.Storage;
using BrawlTour.Engine.Timing;

namespace BrawlTour.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private const string Stamp = "20260101T120000Z";
    private readonly TempDirectory dir = new();
    private readonly FakeWallClock clock = new(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));

    public void Dispose() => dir.Dispose();

    private PreferenceStore Open() => new(dir.Path, clock);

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
        Assert.Equal("fallback", store.GetString("a", "fallback"));
        Assert.Equal("", store.GetString("a"));

        store.SetString("a", "{\"quoted\":\"ünïcode ✓\"}");
        store.SetString("b", "");
        Assert.True(store.Save());

        var reopened = Open();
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

        Assert.Equal(["prefs.json", "prefs.json.bak"], dir.FileNames());
        Assert.Contains("v3", File.ReadAllText(dir.File("prefs.json")));
        Assert.Contains("v2", File.ReadAllText(dir.File("prefs.json.bak")));
    }

    [Theory]
    [InlineData(null)]                    // the whole new file was written, only the rename is missing
    [InlineData("{\"k\": \"v2")]          // the crash came in the middle of writing it
    public void A_crash_before_the_rename_leaves_the_last_saved_values(string? temporaryContent)
    {
        var store = SavedWith("k", "v1");
        store.SetString("k", "v2");
        store.WriteTemporaryFile();
        if (temporaryContent is not null) File.WriteAllText(dir.File("prefs.json.tmp"), temporaryContent);
        // crash: CommitTemporaryFile never runs

        var afterCrash = Open();
        Assert.Equal("v1", afterCrash.GetString("k"));

        afterCrash.SetString("k", "v3");
        Assert.True(afterCrash.Save());
        Assert.Equal("v3", Open().GetString("k"));
        Assert.Contains("v1", File.ReadAllText(dir.File("prefs.json.bak")));
        Assert.DoesNotContain("prefs.json.tmp", dir.FileNames());
    }

    public static TheoryData<string> DamagedFiles => new()
    {
        "",
        "{\"k\": \"v2\"",
        "not json at all",
        "[\"k\", \"v2\"]",
        "{\"k\": 2}",
        "{\"k\": null}",
        new string('[', 100) + new string(']', 100),
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_and_the_backup_takes_its_place(string damaged)
    {
        SavedWith("k", "v1").Save(); // the backup now holds v1 too
        File.WriteAllText(dir.File("prefs.json"), damaged);

        var store = Open();

        Assert.Equal("v1", store.GetString("k"));
        Assert.Equal(damaged, File.ReadAllText(dir.File($"prefs.json.damaged-{Stamp}")));

        store.SetString("k", "v2");
        Assert.True(store.Save());
        Assert.Equal("v2", Open().GetString("k"));
        Assert.Contains("v1", File.ReadAllText(dir.File("prefs.json.bak")));
    }

    [Fact]
    public void A_damaged_file_without_a_good_backup_gives_an_empty_store_and_both_files_are_kept()
    {
        File.WriteAllText(dir.File("prefs.json"), "{broken");
        File.WriteAllText(dir.File("prefs.json.bak"), "{broken too");

        var store = Open();

        Assert.False(store.HasKey("k"));
        Assert.Equal(["prefs.json.bak.damaged-" + Stamp, "prefs.json.damaged-" + Stamp], dir.FileNames());
        store.SetString("k", "v1");
        Assert.True(store.Save());
        Assert.Equal("v1", Open().GetString("k"));
    }

    [Fact]
    public void A_file_damaged_while_the_store_is_open_is_kept_aside_by_the_save_and_never_becomes_the_backup()
    {
        var store = SavedWith("k", "v1");
        store.SetString("k", "v2");
        store.Save();
        File.WriteAllText(dir.File("prefs.json"), "{broken");

        store.SetString("k", "v3");
        Assert.True(store.Save());

        Assert.Equal("{broken", File.ReadAllText(dir.File($"prefs.json.damaged-{Stamp}")));
        Assert.Contains("v1", File.ReadAllText(dir.File("prefs.json.bak")));
        Assert.Equal("v3", Open().GetString("k"));
    }

    [Fact]
    public void Texts_kept_aside_get_their_own_stamped_files()
    {
        var store = Open();

        var first = store.KeepAside("_playerSave", "first");
        var second = store.KeepAside("_playerSave", "second");
        clock.Advance(TimeSpan.FromSeconds(1));
        var third = store.KeepAside("a/b", "third");

        Assert.Equal(dir.File($"_playerSave.damaged-{Stamp}"), first);
        Assert.Equal(dir.File($"_playerSave.damaged-{Stamp}-1"), second);
        Assert.Equal(dir.File("a_b.damaged-20260101T120001Z"), third);
        Assert.Equal(["first", "second", "third"], new[] { first!, second!, third! }.Select(File.ReadAllText));
    }

    [Fact]
    public void A_save_that_cannot_write_reports_false_and_keeps_the_values()
    {
        var blocked = dir.File("not-a-folder");
        File.WriteAllText(blocked, "");
        var store = new PreferenceStore(blocked, clock);
        store.SetString("k", "v");

        Assert.False(store.Save());
        Assert.Equal("v", store.GetString("k"));
    }
}
