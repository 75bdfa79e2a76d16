using System.Buffers.Binary;

namespace BrawlTour.Engine.Audio;

/// <summary>
/// Reads what an Ogg Vorbis file holds without decoding it: the format from the Vorbis identification header
/// on the first page, the length from the granule position (the samples played so far) of the last page. The
/// device decodes the sound itself.
/// </summary>
public static class OggReader
{
    private const int PageHeader = 27;

    // The last page is far shorter than this; a page holds at most 255 segments of 255 bytes.
    private const int TailBytes = PageHeader + 255 + 255 * 255;

    /// <summary>Reads a file's first page and its tail.</summary>
    /// <exception cref="InvalidDataException">The file is not Ogg Vorbis.</exception>
    public static OggInfo ReadFile(string path)
    {
        using var file = File.OpenRead(path);
        var head = new byte[(int)Math.Min(file.Length, 4096)];
        file.ReadExactly(head);
        var tail = new byte[(int)Math.Min(file.Length, TailBytes)];
        file.Seek(-tail.Length, SeekOrigin.End);
        file.ReadExactly(tail);
        return Read(Path.GetFileNameWithoutExtension(path), head, tail);
    }

    /// <param name="head">The file's first bytes, its first page whole.</param>
    /// <param name="tail">The file's last bytes, its last page whole.</param>
    /// <exception cref="InvalidDataException">The bytes are not Ogg Vorbis.</exception>
    public static OggInfo Read(string name, ReadOnlySpan<byte> head, ReadOnlySpan<byte> tail)
    {
        if (!IsPage(head, 0)) throw new InvalidDataException($"{name}: not an Ogg file");
        var packet = PageHeader + head[26];
        // Packet type 1, "vorbis", version, then channels and sample rate.
        if (head.Length < packet + 16 || head[packet] != 1 || !head.Slice(packet + 1, 6).SequenceEqual("vorbis"u8))
            throw new InvalidDataException($"{name}: not Ogg Vorbis");
        var channels = head[packet + 11];
        var rate = BinaryPrimitives.ReadInt32LittleEndian(head[(packet + 12)..]);
        if (channels == 0 || rate <= 0) throw new InvalidDataException($"{name}: a Vorbis header with {channels} channels at {rate} Hz");
        for (var at = tail.Length - PageHeader; at >= 0; at--)
        {
            if (!IsPage(tail, at)) continue;
            var samples = BinaryPrimitives.ReadInt64LittleEndian(tail[(at + 6)..]);
            // -1 marks a page on which no packet ends; an earlier page then holds the last position.
            if (samples >= 0) return new OggInfo(channels, rate, samples / (float)rate);
        }
        throw new InvalidDataException($"{name}: no page gives its length");
    }

    private static bool IsPage(ReadOnlySpan<byte> bytes, int at) =>
        at + PageHeader <= bytes.Length && bytes.Slice(at, 4).SequenceEqual("OggS"u8) && bytes[at + 4] == 0;
}
