/*
 * Checks that the window's size, position and fullscreen state survive being stored among the
 * player's preferences, and that they are made usable on reading. The first test saves a record,
 * adds a placement to the same store, saves again and reopens the folder to compare both. The
 * others feed WindowPlacement.Read bad values and FittedTo a placement against a set of screens.
 */
using System.Text;
using BrawlTour.Engine.Storage;
using BrawlTour.Platform;

namespace BrawlTour.Smoke.Tests;

public class WindowPlacementTests
{
    // A record text with the escapes and non-ASCII a player's save can hold: it must come back byte for byte.
    private const string Record = "{\"coins\":1250,\"name\":\"Ké \\\"Bo\\\"\",\"skins\":[0,2]}";

    [Fact]
    public void The_placement_is_kept_beside_the_record_and_leaves_its_text_as_it_was()
    {
        using var dir = new TempDirectory();
        var store = new PreferenceStore(dir.Path);
        store.SetString("_playerSave", Record);
        Assert.True(store.Save());
        // Taken after the first save and before the placement is written, so the later comparison
        // shows whether the second save re-encoded the record.
        var before = RecordBytes(dir.Path);

        var left = new WindowPlacement(140, 60, 1024, 768, Fullscreen: true, HasPosition: true);
        Assert.True(left.Write(store));
        // Write reports whether anything changed, so a repeated write must return false.
        Assert.False(left.Write(store), "writing the same placement again changes nothing");
        Assert.True(store.Save());

        var reopened = new PreferenceStore(dir.Path);
        Assert.Equal(left, WindowPlacement.Read(reopened));
        Assert.Equal(Record, reopened.GetString("_playerSave"));
        Assert.Equal(before, RecordBytes(dir.Path));
    }

    [Theory]
    [InlineData("1024", "768", 1024, 768)]
    [InlineData("", "", 1280, 720)]
    [InlineData("wide", "768", 1280, 720)]
    [InlineData("100", "50", 1280, 720)]
    [InlineData("99999999", "768", 1280, 720)]
    [InlineData("1024", null, 1280, 720)]
    public void A_missing_or_unreadable_size_opens_the_default_window(string? width, string? height, int expectedWidth, int expectedHeight)
    {
        // A fullscreen value that is neither true nor false must read as false, whatever the size
        // does.
        var values = new Dictionary<string, string> { ["window.fullscreen"] = "maybe" };
        if (width is not null) values["window.width"] = width;
        if (height is not null) values["window.height"] = height;

        // Width and height stand or fall together: a width of 1024 with no height gives 1280 ×
        // 720, not 1024 × 720. With no position stored, HasPosition must be false.
        var read = WindowPlacement.Read(PreferenceStore.InMemory(values));

        Assert.Equal((expectedWidth, expectedHeight, false, false), (read.Width, read.Height, read.Fullscreen, read.HasPosition));
    }

    // Two screens side by side; a window remembered on a third, since unplugged, opens where the system puts it.
    [Theory]
    [InlineData(100, 50, 1280, 720, true, 1280, 720)]
    [InlineData(2200, 100, 1280, 720, true, 1280, 720)]
    [InlineData(5000, 100, 1280, 720, false, 1280, 720)]
    [InlineData(-1250, 100, 1280, 720, false, 1280, 720)]
    [InlineData(100, 50, 4000, 3000, true, 1920, 1080)]
    [InlineData(2000, 50, 4000, 3000, true, 1600, 900)]
    public void A_remembered_window_is_fitted_to_the_screens_there_are_now(int x, int y, int width, int height, bool placed, int fittedWidth, int fittedHeight)
    {
        // The second screen covers x from 1920 to 3520, so a window at 2200 is on it and one at
        // 5000 is on neither.
        ReadOnlySpan<ScreenRect> screens = [new(0, 0, 1920, 1080), new(1920, 0, 1600, 900)];

        // A sliver on screen is not enough: at x = -1250 a 1280 wide window shows only 30 pixels
        // and loses its position. An oversized window shrinks to the screen it sits on, so 4000 ×
        // 3000 at x = 2000 becomes 1600 × 900.
        var fitted = new WindowPlacement(x, y, width, height, Fullscreen: false, HasPosition: true).FittedTo(screens);

        Assert.Equal((placed, fittedWidth, fittedHeight), (fitted.HasPosition, fitted.Width, fitted.Height));
    }

    private static byte[] RecordBytes(string directory)
    {
        // The record's value as it stands in the file, escapes and all.
        var text = File.ReadAllText(Path.Combine(directory, PreferenceStore.FileName), Encoding.UTF8);
        var start = text.IndexOf("\"_playerSave\"", StringComparison.Ordinal);
        // Relies on the store writing each entry on a line of its own; the last line may have no
        // newline after it.
        var end = text.IndexOf('\n', start);
        // The trailing comma depends on whether another entry follows, which adding the placement
        // can change, so it is not part of the comparison.
        return Encoding.UTF8.GetBytes(text[start..(end < 0 ? text.Length : end)].TrimEnd(','));
    }
}
