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

        Assert.Equal((replay.GameVersion, replay.Seed, replay.Start, replay.Record, replay.Outcome), (read.GameVersion, read.Seed, read.Start, read.Record, read.Outcome));
        Assert.Equal(replay.Events, read.Events);
        Assert.Equal(DateTimeKind.Utc, read.Start.Kind);
    }

    [Theory]
    [InlineData("events 5", "events 4")]
    [InlineData("12 attack+", "12 attack*")]
    [InlineData("90 block-", "9x block-")]
    [InlineData("stage=Street", "stage=Moon")]
    [InlineData("130 round=Victory", "130 round=Draw")]
    [InlineData("130 round=Victory", "5 round=Victory")]
    public void A_line_that_does_not_read_makes_the_file_damaged_even_with_its_hash_made_again(string line, string instead)
    {
        var text = ReplayFile.Format(ReplayFixture.Level()).Replace(line, instead);
        var body = text[..text.LastIndexOf("end ", StringComparison.Ordinal)];
        var hash = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(body)))[..16];

        var e = Assert.Throws<ReplayFileException>(() => ReplayFile.Parse(body + "end " + hash + "\n", ReplayFixture.GameVersion));

        Assert.StartsWith("is damaged: ", e.Message);
    }

    [Fact]
    public void The_folder_keeps_the_newest_fifty_and_nothing_half_written()
    {
        using var temp = new TempDirectory();
        var folder = temp.Sub(ReplayFile.FolderName);
        var first = ReplayFixture.Level();
        var written = new List<string>();
        for (var i = 0; i < ReplayFile.Kept + 3; i++)
        {
            written.Add(ReplayFile.Save(folder, first, first.Start.AddMinutes(i)));
            File.SetLastWriteTimeUtc(written[^1], first.Start.AddMinutes(i));
        }

        Assert.Equal(written.Skip(3).Order(), Directory.GetFiles(folder).Order());
        Assert.Equal(written[^1], ReplayFile.Newest(folder));
    }
}
