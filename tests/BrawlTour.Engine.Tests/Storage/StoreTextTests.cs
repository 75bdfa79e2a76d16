/*
 * Checks the JSON text PreferenceStore writes: it must read back as the same strings, keep its
 * length over repeated saves and stay within what the reader accepts. Length matters because the
 * reader refuses a file that is too large, so text swollen by escaping could be saved once and
 * then lost at the next start. The tests reopen the store on the same folder and compare values,
 * file lengths and the files left there.
 */
using System.Text;
using BrawlTour.Engine.Storage;
using BrawlTour.Engine.Timing;

namespace BrawlTour.Engine.Tests.Storage;

/// <summary>What the store writes, it reads back: the same values, at the same size, save after save.</summary>
public sealed class StoreTextTests : IDisposable
{
    private readonly TempDirectory dir = new();
    private readonly FakeWallClock clock = new(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));

    public void Dispose() => dir.Dispose();

    private PreferenceStore Open() => new(dir.Path, clock);

    /// <summary>Texts System.Text.Json's writers escape though JSON lets them stand as they are, and those it must escape.</summary>
    public static TheoryData<string, string> Texts => new()
    {
        { "DEL", "\u007F" },
        { "an emoji", "\U0001F600" },
        { "a line separator", "\u2028" },
        { "an unassigned code point", "\u0378" },
        { "HTML's characters", "<a href='x'>&amp;</a>" },
        { "quotes and backslashes", "\"C:\\saves\\\"" },
        { "control characters", "\0\u0001\b\t\n\f\r\u001F" },
        { "a record inside", "{\"name\":\"b\u007Fb \U0001F600\",\"coins\":3}" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_text_saved_and_read_again_and_again_comes_back_the_same_at_one_size(string _, string text)
    {
        var store = Open();
        store.SetString("k", string.Concat(Enumerable.Repeat(text, 100)));
        Assert.True(store.Save());
        var size = new FileInfo(dir.File("prefs.json")).Length;

        for (var save = 0; save < 3; save++)
        {
            var reopened = Open();
            Assert.Equal(string.Concat(Enumerable.Repeat(text, 100)), reopened.GetString("k"));
            // Nothing was changed since reopening, yet this save does write: the backup expected
            // at the end comes from these rounds. Without a real write the size comparison would
            // prove nothing.
            Assert.True(reopened.Save());
            Assert.Equal(size, new FileInfo(dir.File("prefs.json")).Length);
        }
        Assert.Equal(["prefs.json", "prefs.json.bak"], dir.FileNames());
    }

    // The fixture: a record beside texts held as they are, three mebibytes of DEL and some emoji. Escaped as
    // System.Text.Json escapes them, the first save made it 18 MiB, which the next start refused.
    [Fact]
    public void A_record_holding_such_text_never_grows_past_what_the_reader_takes()
    {
        // DEL takes one byte in UTF-8, so this is 3 MiB; written as a six-character escape it
        // would be 18 MiB. The 65,536 emoji below take four bytes each, 256 KiB together.
        var del = new string('\u007F', 3 << 20);
        var emoji = string.Concat(Enumerable.Repeat("\U0001F600", 1 << 16));
        // Written by hand with the characters unescaped, so the store's own writer first handles
        // them in the first round's save.
        File.WriteAllText(dir.File("prefs.json"), $"{{\"_playerSave\": \"{{\\\"coins\\\":7}}\", \"note\": \"{del}\", \"face\": \"{emoji}\"}}");
        var sizes = new List<long>();

        for (var start = 0; start < 3; start++)
        {
            var store = Open();
            Assert.Equal("{\"coins\":7}", store.GetString("_playerSave"));
            Assert.Equal(del, store.GetString("note"));
            Assert.Equal(emoji, store.GetString("face"));
            Assert.True(store.Save());
            sizes.Add(new FileInfo(dir.File("prefs.json")).Length);
        }

        // Sizes are compared between saves and not with the fixture, whose layout on one line
        // differs from the store's.
        Assert.True(sizes.Distinct().Count() == 1, string.Join(", ", sizes));
        // A copy set aside would mean that one of the starts took the file for damaged.
        Assert.DoesNotContain(dir.FileNames(), name => name.Contains(".damaged-"));
    }

    [Fact]
    public void A_save_the_reader_would_refuse_fails_and_the_last_file_stays()
    {
        var store = Open();
        store.SetString("k", "v1");
        Assert.True(store.Save());

        // The value alone is 16 MiB, and the key and punctuation make the file longer still. The
        // save has to fail before it touches the last file: neither a backup nor a temporary file
        // may appear.
        store.SetString("k", new string('x', 16 << 20));
        Assert.False(store.Save());

        Assert.Equal("v1", Open().GetString("k"));
        Assert.Equal(["prefs.json"], dir.FileNames());
    }

    [Fact]
    public void The_text_is_the_indented_object_it_always_was()
    {
        var store = Open();
        store.SetString("a", "1");
        store.SetString("b", "say \"hi\"\n");
        Assert.True(store.Save());

        var nl = Environment.NewLine;
        // Two spaces of indent, the platform's line ending, keys in the order they were set, short
        // escapes for quote and newline, and no line ending after the closing brace.
        Assert.Equal($"{{{nl}  \"a\": \"1\",{nl}  \"b\": \"say \\\"hi\\\"\\n\"{nl}}}", File.ReadAllText(dir.File("prefs.json")));
    }
}
