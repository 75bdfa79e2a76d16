/*
 * Checks OggReader against small Ogg streams built in memory. Page wraps one packet in a page
 * header, and Identification makes the Vorbis packet that carries channels and rate. The tests
 * pass such pages as head and tail, or write them to a temporary file, and expect either an
 * OggInfo or an InvalidDataException.
 */
using System.Buffers.Binary;
using BrawlTour.Engine.Audio;

namespace BrawlTour.Engine.Tests.Audio;

public class OggReaderTests
{
    /// <summary>An Ogg page: its header with the granule position, one segment, then the packet.</summary>
    private static byte[] Page(long granule, byte[] packet)
    {
        var page = new byte[27 + 1 + packet.Length];
        "OggS"u8.CopyTo(page);
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        page[26] = 1;
        // One segment length byte describes the whole packet, so packets must stay under 255
        // bytes: 255 would mean the packet continues.
        page[27] = (byte)packet.Length;
        packet.CopyTo(page, 28);
        return page;
    }

    /// <summary>
    /// Only the type, name, channels and rate are filled in; the other bytes stay zero.
    /// </summary>
    private static byte[] Identification(int channels, int rate)
    {
        var packet = new byte[30];
        packet[0] = 1;
        "vorbis"u8.CopyTo(packet.AsSpan(1));
        packet[11] = (byte)channels;
        BinaryPrimitives.WriteInt32LittleEndian(packet.AsSpan(12), rate);
        return packet;
    }

    [Fact]
    public void The_format_comes_from_the_first_page_and_the_length_from_the_last_position_given()
    {
        var head = Page(0, Identification(2, 32000));
        // The last page ends no packet (-1): the page before it holds the length.
        byte[] tail = [.. Page(64000, new byte[40]), .. Page(-1, new byte[12])];

        // 64000 samples at 32000 a second make 2 seconds.
        Assert.Equal(new OggInfo(2, 32000, 2f), OggReader.Read("music", head, tail));
    }

    [Theory]
    [InlineData("not an Ogg file", "riff")]
    [InlineData("not Ogg Vorbis", "theora")]
    [InlineData("0 channels", "silent")]
    [InlineData("no page gives its length", "endless")]
    public void A_file_that_is_not_ogg_vorbis_is_refused_with_a_reason(string why, string kind)
    {
        byte[] head = kind switch
        {
            "riff" => [.. "RIFF0000WAVEfmt "u8, .. new byte[40]],
            "theora" => Page(0, [.. "\x80theora"u8, .. new byte[30]]),
            "silent" => Page(0, Identification(0, 44100)),
            _ => Page(0, Identification(1, 44100)),
        };
        // Only the endless kind gets its own tail, whose -1 gives no position; the rest pass the
        // head twice.
        var tail = kind == "endless" ? Page(-1, new byte[8]) : head;

        var e = Assert.Throws<InvalidDataException>(() => OggReader.Read("clip", head, tail));
        Assert.Contains(why, e.Message);
    }

    [Fact]
    public void A_file_on_disk_is_read_from_its_head_and_tail()
    {
        var path = Path.Combine(Path.GetTempPath(), $"brawltour-ogg-{Guid.NewGuid():N}.ogg");
        try
        {
            // The zeros set the last page far from the first; 22050 / 44100 gives 0.5 seconds.
            File.WriteAllBytes(path, [.. Page(0, Identification(1, 44100)), .. new byte[100_000], .. Page(22050, new byte[20])]);

            Assert.Equal(new OggInfo(1, 44100, 0.5f), OggReader.ReadFile(path));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
