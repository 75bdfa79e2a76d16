/*
 * Checks the text form of a replay and the folder replays are kept in, calling ReplayFile directly
 * instead of starting the game. The parsing tests format the fixture's replay, read it back, and
 * in two of them edit the text in between. The folder tests save, list and sweep files inside a
 * temporary directory each makes for itself, so they depend on no order among them.
 */
using System.Text;
using BrawlTour.Replays;

namespace BrawlTour.Smoke.Tests;

public class ReplayFileTests
{
    [Fact]
    public void A_replay_reads_back_as_it_was_written()
    {
        var replay = ReplayFixture.Level();

        var read = ReplayFile.Parse(ReplayFile.Format(replay), ReplayFixture.GameVersion);

        // The events are left out of the tuple and compared on their own below, element by
        // element, because a list's own equality is by reference.
        Assert.Equal((replay.GameVersion, replay.Seed, replay.Start, replay.Record, replay.Outcome), (read.GameVersion, read.Seed, read.Start, read.Record, read.Outcome));
        Assert.Equal(replay.Events, read.Events);
        // DateTime equality looks at the ticks and ignores the kind, so the tuple above would pass
        // with a local time too.
        Assert.Equal(DateTimeKind.Utc, read.Start.Kind);
    }

    [Theory]
    [InlineData("events 5", "events 4")]
    [InlineData("12 attack+", "12 attack*")]
    [InlineData("90 block-", "9x block-")]
    [InlineData("stage=Street", "stage=Moon")]
    [InlineData("130 round=Victory", "130 round=Draw")]
    [InlineData("130 round=Victory", "5 round=Victory")]
    [InlineData("start 2027-01-04T10:00:00.1234567Z", "start 9999-12-31T23:59:59.9999999Z")]
    [InlineData("start 2027-01-04T10:00:00.1234567Z", "start 0001-01-01T00:00:00.0000000Z")]
    public void A_line_that_does_not_read_makes_the_file_damaged_even_with_its_hash_made_again(string line, string instead)
    {
        // The text to replace has to occur in the fixture's output. Were it missing, the file
        // would stay whole, its hash would fit and the expected exception would not come.
        var text = ReplayFile.Format(ReplayFixture.Level()).Replace(line, instead);
        // The body is all that stands before the closing "end" line. That line holds the first 16
        // lowercase hex digits of the body's SHA-256. With the old hash left in, the file would be
        // refused for the mismatch and the altered line itself would go untested.
        var body = text[..text.LastIndexOf("end ", StringComparison.Ordinal)];
        var hash = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(body)))[..16];

        var e = Assert.Throws<ReplayFileException>(() => ReplayFile.Parse(body + "end " + hash + "\n", ReplayFixture.GameVersion));

        Assert.StartsWith("is damaged: ", e.Message);
    }

    [Fact]
    public void A_replay_with_crlf_line_ends_reads_as_with_lf()
    {
        var replay = ReplayFixture.Level();

        // The hash in this text was made over LF line ends, so the parse has to arrive at the same
        // hash from CRLF ones.
        var read = ReplayFile.Parse(ReplayFile.Format(replay).Replace("\n", "\r\n"), ReplayFixture.GameVersion);

        Assert.Equal((replay.Seed, replay.Start, replay.Record, replay.Outcome), (read.Seed, read.Start, read.Record, read.Outcome));
        Assert.Equal(replay.Events, read.Events);
    }

    [Fact]
    public void The_folder_keeps_the_newest_fifty_and_nothing_half_written()
    {
        using var temp = new TempDirectory();
        var folder = temp.Sub(ReplayFile.FolderName);
        var first = ReplayFixture.Level();
        var written = new List<string>();
        var own = Path.Combine(folder, "my best fight.replay");
        Directory.CreateDirectory(folder);
        // A player's own file beside the saves. Its name does not have the form Save gives, so it
        // must be neither counted nor deleted.
        File.WriteAllText(own, "");
        // Levels 9 and 10 in the same second, then the rest; each modification time is older than the last, as a
        // copied folder's can be in any order.
        for (var i = 0; i < ReplayFile.Kept + 3; i++)
        {
            var level = first with { Outcome = first.Outcome with { Level = i < 2 ? 9 + i : 11 } };
            written.Add(ReplayFile.Save(folder, level, first.Start.AddMinutes(i < 2 ? 0 : i)));
            File.SetLastWriteTimeUtc(written[^1], first.Start.AddMinutes(-i));
        }

        // The three saves made first are gone: the two of 10:00 and the one of 10:02. Pruning by
        // modification time would have removed the latest saves instead, as theirs are set
        // furthest back.
        Assert.Equal(written.Skip(3).Append(own).Order(), Directory.GetFiles(folder).Order());
        // The player's own file sorts last by name, so Newest cannot simply take the last name in
        // the folder.
        Assert.Equal(written[^1], ReplayFile.Newest(folder));
        File.Delete(written[^1]);
        Assert.Equal(written[^2], ReplayFile.Newest(folder));
    }

    // A folder in the replay's place makes the last step of the write fail, as a full disk fails an earlier one.
    [Fact]
    public void A_write_that_fails_leaves_no_temporary_file()
    {
        using var temp = new TempDirectory();
        var folder = temp.Sub(ReplayFile.FolderName);
        var replay = ReplayFixture.Level();
        // The name Save will choose for this replay: its time to the second, with the fraction
        // dropped, and level 2 from the fixture's outcome.
        Directory.CreateDirectory(Path.Combine(folder, "20270104T100000Z-level2.replay"));

        Assert.ThrowsAny<IOException>(() => ReplayFile.Save(folder, replay, replay.Start));

        // GetFiles leaves directories out, so the folder in the way does not count here.
        Assert.Empty(Directory.GetFiles(folder));
    }

    [Fact]
    public void A_temporary_file_a_killed_write_left_is_swept_and_a_fresh_one_kept()
    {
        using var temp = new TempDirectory();
        var folder = temp.Sub(ReplayFile.FolderName);
        Directory.CreateDirectory(folder);
        var stale = Path.Combine(folder, "20270104T100000Z-level2.replay.tmp");
        var fresh = Path.Combine(folder, "20270104T100500Z-level3.replay.tmp");
        File.WriteAllText(stale, "brawltour-replay 1\ngame");
        File.WriteAllText(fresh, "");
        // Both files were written a moment ago, so the stale one's time is set back, measured from
        // the fresh one's and not from the clock.
        File.SetLastWriteTimeUtc(stale, File.GetLastWriteTimeUtc(fresh).AddMinutes(-5));

        ReplayFile.Sweep(folder);

        Assert.Equal([fresh], Directory.GetFiles(folder));
    }
}
