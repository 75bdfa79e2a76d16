/*
 * Puts damaged or odd files at the paths a PreferenceStore uses and checks what it reads, what it
 * moves aside and what it leaves as the backup. Most tests first call SaveTwoVersions, so that v2
 * in prefs.json and v1 in prefs.json.bak tell by value which file was read. The moment of damage
 * matters: before Open it tests loading, and after Open it tests the checks made by Save. The fake
 * clock fixes the stamp in the names of the files kept aside.
 */
using System.Runtime.InteropServices;
using System.Text;
using BrawlTour.Engine.Storage;
using BrawlTour.Engine.Timing;

namespace BrawlTour.Engine.Tests.Storage;

/// <summary>
/// Whatever lies at prefs.json or its backup, opening and saving never throw or block, the damaged bytes are
/// kept aside once, byte for byte, and a damaged file never becomes the backup.
/// </summary>
public sealed class DamagedPreferenceFileTests : IDisposable
{
    /// <summary>
    /// The clock's starting time as it appears in the names of files kept aside, so it fits only
    /// while a test has not advanced the clock.
    /// </summary>
    private const string Stamp = "20260101T120000Z";
    private readonly TempDirectory dir = new();
    private readonly FakeWallClock clock = new(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));

    public void Dispose() => dir.Dispose();

    private PreferenceStore Open() => new(dir.Path, clock);

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Puts raw bytes between two texts, because encoding a C# string could not produce the invalid
    /// UTF-8 that these cases need.
    /// </summary>
    private static byte[] Bytes(string before, byte[] middle, string after) => [.. Utf8(before), .. middle, .. Utf8(after)];

    /// <summary>A good main file holding v2 over a good backup holding v1.</summary>
    private void SaveTwoVersions()
    {
        var store = Open();
        store.SetString("k", "v1");
        store.Save();
        // The first save has no earlier file to keep, so it takes this second one to turn v1 into
        // the backup.
        store.SetString("k", "v2");
        store.Save();
    }

    /// <summary>
    /// Maps a case name to the exact bytes of a damaged file. The surrogate escapes have a doubled
    /// backslash so that the file holds the escape as text, and the JSON reader, not the C#
    /// compiler, has to deal with it.
    /// </summary>
    private static readonly Dictionary<string, byte[]> DamagedContents = new()
    {
        ["empty"] = [],
        ["cut short"] = Utf8("{\"k\": \"v2\""),
        ["not JSON"] = Utf8("not json at all"),
        ["an array"] = Utf8("[\"k\", \"v2\"]"),
        ["a number value"] = Utf8("{\"k\": 2}"),
        ["a null value"] = Utf8("{\"k\": null}"),
        ["an object value"] = Utf8("{\"k\": {}}"),
        ["nested too deep"] = Utf8(new string('[', 100) + new string(']', 100)),
        ["invalid UTF-8 in a value"] = Bytes("{\"k\": \"v", [0xFF], "2\"}"),
        ["invalid UTF-8 in a key"] = Bytes("{\"", [0xC3], "k\": \"v2\"}"),
        ["an overlong UTF-8 sequence"] = Bytes("{\"k\": \"", [0xC0, 0xAF], "\"}"),
        ["a raw surrogate in UTF-8"] = Bytes("{\"k\": \"", [0xED, 0xA0, 0x80], "\"}"),
        ["a lone high surrogate escape"] = Utf8("{\"k\": \"\\ud800\"}"),
        ["a lone low surrogate escape"] = Utf8("{\"k\": \"\\udc00x\"}"),
        ["reversed surrogate escapes"] = Utf8("{\"k\": \"\\udc00\\ud800\"}"),
        ["a surrogate escape in a key"] = Utf8("{\"\\ud834\": \"v\", \"k\": \"v2\"}"),
    };

    /// <summary>
    /// Only the names become theory rows. Each test looks up the bytes itself, so a new entry in
    /// the dictionary is covered by both theories.
    /// </summary>
    public static TheoryData<string> DamageNames => [.. DamagedContents.Keys];

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void A_damaged_main_file_is_kept_aside_and_the_backup_takes_its_place(string name)
    {
        SaveTwoVersions();
        File.WriteAllBytes(dir.File("prefs.json"), DamagedContents[name]);

        var store = Open();

        // v1 can come only from the backup, since the last good main file held v2.
        Assert.Equal("v1", store.GetString("k"));
        Assert.Equal(DamagedContents[name], File.ReadAllBytes(dir.File($"prefs.json.damaged-{Stamp}")));
        store.SetString("k", "v3");
        Assert.True(store.Save());
        Assert.Equal("v3", Open().GetString("k"));
        // The save had no good main file to rotate, so the backup must still hold v1 and not the
        // damaged bytes.
        Assert.Contains("v1", File.ReadAllText(dir.File("prefs.json.bak")));
    }

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void A_damaged_backup_never_stops_a_save_and_is_kept_aside(string name)
    {
        SaveTwoVersions();
        var store = Open();
        // The backup is damaged after the store was opened, so it is Save that has to notice it
        // before v2 takes over that name.
        File.WriteAllBytes(dir.File("prefs.json.bak"), DamagedContents[name]);

        store.SetString("k", "v3");
        Assert.True(store.Save());

        Assert.Equal(DamagedContents[name], File.ReadAllBytes(dir.File($"prefs.json.bak.damaged-{Stamp}")));
        Assert.Contains("v2", File.ReadAllText(dir.File("prefs.json.bak")));
        Assert.Equal("v3", Open().GetString("k"));
    }

    [Fact]
    public void Both_files_damaged_give_an_empty_store_and_both_are_kept()
    {
        File.WriteAllText(dir.File("prefs.json"), "{broken");
        File.WriteAllBytes(dir.File("prefs.json.bak"), Bytes("{\"k\":\"", [0xFF], "\"}"));

        var store = Open();

        Assert.False(store.HasKey("k"));
        // Both files are already moved when Open returns, before any save. The names come in
        // ordinal order, which puts ".bak" before ".damaged".
        Assert.Equal(["prefs.json.bak.damaged-" + Stamp, "prefs.json.damaged-" + Stamp], dir.FileNames());
        store.SetString("k", "v1");
        Assert.True(store.Save());
        Assert.Equal("v1", Open().GetString("k"));
    }

    [Fact]
    public void A_byte_order_mark_is_no_damage()
    {
        File.WriteAllBytes(dir.File("prefs.json"), [0xEF, 0xBB, 0xBF, .. Utf8("{\"k\":\"v1\"}")]);

        Assert.Equal("v1", Open().GetString("k"));
        // The exact list of files shows that nothing was set aside, as the value alone could not.
        Assert.Equal(["prefs.json"], dir.FileNames());
    }

    [Fact]
    public void A_file_damaged_while_the_store_is_open_is_kept_aside_by_the_save_and_never_becomes_the_backup()
    {
        SaveTwoVersions();
        var store = Open();
        // The store has already read v2, so only a fresh look at the disk during Save can reveal
        // this damage.
        File.WriteAllText(dir.File("prefs.json"), "{broken");

        store.SetString("k", "v3");
        Assert.True(store.Save());

        Assert.Equal("{broken", File.ReadAllText(dir.File($"prefs.json.damaged-{Stamp}")));
        // v2 was lost from disk with the damaged file, and the backup keeps v1 rather than taking
        // the broken text.
        Assert.Contains("v1", File.ReadAllText(dir.File("prefs.json.bak")));
        Assert.Equal("v3", Open().GetString("k"));
    }

    [Fact]
    public void A_repeated_key_is_damage_kept_aside_whole_the_last_one_is_used_and_the_backup_stays()
    {
        SaveTwoVersions();
        var repeated = Utf8("{\"k\":\"first\",\"other\":\"o\",\"k\":\"last\"}");
        File.WriteAllBytes(dir.File("prefs.json"), repeated);

        var store = Open();

        // Unlike the other damage, this file still supplies the values: "last" wins over "first",
        // and the store does not fall back to v1.
        Assert.Equal(("last", "o"), (store.GetString("k"), store.GetString("other")));
        Assert.Equal(repeated, File.ReadAllBytes(dir.File($"prefs.json.damaged-{Stamp}")));
        // Nothing was changed, yet Save must write prefs.json again, because the repeated-key file
        // has been moved away from that name.
        Assert.True(store.Save());
        Assert.Contains("v1", File.ReadAllText(dir.File("prefs.json.bak")));
        Assert.Equal(["prefs.json", "prefs.json.bak", $"prefs.json.damaged-{Stamp}"], dir.FileNames());
    }

    [Fact]
    public void The_same_damage_is_kept_once_however_often_it_is_found()
    {
        SaveTwoVersions();
        for (var run = 0; run < 3; run++)
        {
            File.WriteAllText(dir.File("prefs.json"), "{broken");
            // Each run gets its own minute, so keeping the same text every time would leave three
            // files with different stamps instead of one.
            clock.Advance(TimeSpan.FromMinutes(1));
            Open().Save();
        }
        File.WriteAllText(dir.File("prefs.json"), "{broken differently");
        Open();

        // One file for the text found three times and one for the differing text.
        Assert.Equal(2, dir.FileNames().Count(name => name.Contains(".damaged-")));
    }

    [Fact]
    public void A_file_whose_content_the_reader_finds_damaged_is_kept_aside_and_leaves_the_rotation()
    {
        SaveTwoVersions();
        var onDisk = File.ReadAllBytes(dir.File("prefs.json"));
        var store = Open();

        // This file is valid JSON, so the store cannot see anything wrong with it; the caller
        // reports it. The result is the path of the kept file, and v2 must then not be rotated
        // into the backup by the next save.
        var kept = store.KeepOpenedFileAside();
        Assert.Equal("v1", store.GetBackupString("k"));
        store.SetString("k", "repaired");
        Assert.True(store.Save());

        Assert.Equal(onDisk, File.ReadAllBytes(kept!));
        Assert.Contains("v1", File.ReadAllText(dir.File("prefs.json.bak")));
        Assert.Equal("repaired", Open().GetString("k"));
    }

    /// <summary>Things that are no regular file, put at a path by name.</summary>
    private static readonly Dictionary<string, Action<string>> OddPaths = new()
    {
        ["a folder"] = path => Directory.CreateDirectory(Path.Combine(path, "inside")),
        ["a pipe"] = path => Assert.Equal(0, mkfifo(path, 0b110_100_100)),
        ["a link to nowhere"] = path => File.CreateSymbolicLink(path, path + ".gone"),
        ["a link to a device"] = path => File.CreateSymbolicLink(path, "/dev/zero"),
        ["a link to a folder"] = path => File.CreateSymbolicLink(path, Directory.CreateDirectory(path + "-target").FullName),
        ["a link to itself"] = path => File.CreateSymbolicLink(path, path),
    };

    /// <summary>
    /// Pairs each odd path with the main file and with the backup, so six kinds give twelve rows.
    /// </summary>
    public static TheoryData<string, string> OddPathCases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var odd in OddPaths.Keys)
        {
            cases.Add("prefs.json", odd);
            cases.Add("prefs.json.bak", odd);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(OddPathCases))]
    public void A_path_that_is_no_regular_file_is_never_opened_and_moved_aside(string fileName, string odd)
    {
        // The cases rely on mkfifo and /dev/zero, which Windows lacks, so there the test ends
        // without checking anything.
        if (OperatingSystem.IsWindows()) return;
        SaveTwoVersions();
        File.Delete(dir.File(fileName));
        OddPaths[odd](dir.File(fileName));

        var store = Open();
        // With the main file replaced, the value comes from the backup, v1. With the backup
        // replaced, the main file still gives v2.
        Assert.Equal(fileName == "prefs.json" ? "v1" : "v2", store.GetString("k"));
        store.SetString("k", "v3");
        Assert.True(store.Save());

        Assert.Equal("v3", Open().GetString("k"));
        var aside = dir.File($"{fileName}.damaged-{Stamp}");
        // The thing moved aside may be a file, a folder or a link. LinkTarget reads the link
        // itself, so it also covers a link whose target is missing or circular.
        Assert.True(File.Exists(aside) || Directory.Exists(aside) || new FileInfo(aside).LinkTarget is not null);
        Assert.Equal(StoreFileState.Clean, StoreFile.Read(dir.File("prefs.json")).State);
    }

    /// <summary>
    /// Makes a named pipe and returns 0 on success, which the "a pipe" entry asserts. Opening a
    /// pipe for reading waits for a writer, so a store that opened it would hang the test.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);
}
