/*
 * Checks WavReader against wave files built in memory. Wav lays out the bytes of a RIFF file from
 * samples and header fields, and the tests vary one aspect of it, such as the channels, the format
 * tag, extra chunks or where the bytes end. The result goes straight to WavReader.Read, except in
 * the streaming test, which writes a temporary file because ReadLength takes a path.
 */
using System.Buffers.Binary;
using System.Text;
using BrawlTour.Engine.Audio;

namespace BrawlTour.Engine.Tests.Audio;

public class WavReaderTests
{
    /// <summary>A WAVE file: the format chunk, any extra chunks, then the samples.</summary>
    private static byte[] Wav(short[] samples, int channels = 1, int rate = 44100, ushort format = 1, ushort bits = 16,
        params (string Tag, byte[] Body)[] extra)
    {
        // The extensible header is 40 bytes long and the plain PCM one 16.
        var fmt = new byte[format == 0xFFFE ? 40 : 16];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, format);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(4), rate);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(8), rate * channels * bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), bits);
        // In an extensible header the real format sits in the first two bytes of the sub-format at
        // offset 24; 1 there means PCM.
        if (format == 0xFFFE) BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(24), 1);
        // Samples are written as 16 bits whatever the bits argument says, so that argument alters
        // the header alone.
        var data = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), samples[i]);

        var body = new MemoryStream();
        body.Write("WAVE"u8);
        void Chunk(string tag, byte[] bytes)
        {
            body.Write(Encoding.ASCII.GetBytes(tag));
            Span<byte> size = stackalloc byte[4];
            BinaryPrimitives.WriteInt32LittleEndian(size, bytes.Length);
            body.Write(size);
            body.Write(bytes);
            // RIFF chunks start on even offsets, so an odd body gets a pad byte that its size
            // field does not count.
            if (bytes.Length % 2 == 1) body.WriteByte(0);
        }
        Chunk("fmt ", fmt);
        foreach (var (tag, bytes) in extra) Chunk(tag, bytes);
        Chunk("data", data);

        var file = new MemoryStream();
        file.Write("RIFF"u8);
        Span<byte> riffSize = stackalloc byte[4];
        // The RIFF size counts what follows it, including the WAVE tag already in body.
        BinaryPrimitives.WriteInt32LittleEndian(riffSize, (int)body.Length);
        file.Write(riffSize);
        body.Position = 0;
        body.CopyTo(file);
        return file.ToArray();
    }

    [Fact]
    public void A_mono_file_gives_its_samples_rate_and_length()
    {
        var clip = WavReader.Read("hit", Wav([0, 1000, -1000, short.MaxValue, short.MinValue], rate: 10));

        Assert.Equal("hit", clip.Name);
        Assert.Equal([0, 1000, -1000, short.MaxValue, short.MinValue], clip.Samples);
        Assert.Equal(10, clip.SampleRate);
        // 5 samples at 10 per second last 0.5 s.
        Assert.Equal(0.5f, clip.Length);
    }

    [Fact]
    public void Stereo_is_mixed_down_to_one_channel()
    {
        var clip = WavReader.Read("wide", Wav([100, 300, -200, -400, short.MaxValue, short.MaxValue], channels: 2));

        // Each pair is averaged: (100 + 300) / 2 = 200. The last pair sums to 65534, so adding in
        // 16 bits would overflow.
        Assert.Equal([200, -300, short.MaxValue], clip.Samples);
    }

    [Fact]
    public void Other_chunks_are_skipped_with_their_padding_and_the_extensible_header_is_read()
    {
        // The three-byte LIST body forces a pad byte; a reader that ignored it would look for the
        // next tag one byte early.
        var bytes = Wav([5, 6], format: 0xFFFE, extra: [("LIST", [1, 2, 3]), ("fact", [9, 9, 9, 9])]);

        Assert.Equal([5, 6], WavReader.Read("tagged", bytes).Samples);
    }

    [Fact]
    public void A_data_chunk_cut_short_keeps_the_whole_samples_it_holds()
    {
        var bytes = Wav([1, 2, 3]);

        // Dropping one byte leaves 5 of the 6 bytes the chunk declares, which is two whole samples
        // and half of a third.
        Assert.Equal([1, 2], WavReader.Read("cut", bytes.AsSpan(0, bytes.Length - 1)).Samples);
    }

    [Theory]
    [InlineData(1, 8000, 2.0f)]
    [InlineData(2, 8000, 1.0f)]
    public void The_length_of_a_file_to_stream_comes_from_its_header_alone(int channels, int rate, float seconds)
    {
        // Longer than the header the reader looks at, with a tagged chunk before the sound.
        var path = Path.Combine(Path.GetTempPath(), $"brawltour-wav-{Guid.NewGuid():N}.wav");
        // 16000 samples at 8000 Hz are 2 s in mono, but 8000 stereo frames, so 1 s, with two
        // channels.
        File.WriteAllBytes(path, Wav(new short[8000 * 2], channels, rate, extra: [("LIST", new byte[100])]));
        try
        {
            Assert.Equal(seconds, WavReader.ReadLength(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// The "no data" row keeps 36 bytes, 12 of RIFF header and 24 of format chunk, which cuts off
    /// just before the data chunk.
    /// </summary>
    public static TheoryData<string, byte[]> Unreadable => new()
    {
        { "not a wave file", "RIFF\0\0\0\0AVI LIST"u8.ToArray() },
        { "too short", "RIFF"u8.ToArray() },
        { "8-bit", Wav([1], bits: 8) },
        { "compressed", Wav([1], format: 3) },
        { "no data", Wav([]).AsSpan(0, 36).ToArray() },
        { "data before format", "RIFF\u000c\0\0\0WAVEdata\0\0\0\0"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void What_is_not_16_bit_pcm_is_refused(string why, byte[] bytes)
    {
        var e = Assert.Throws<InvalidDataException>(() => WavReader.Read(why, bytes));
        // The reason is passed as the clip name, so this also checks that the message opens with
        // that name.
        Assert.StartsWith(why, e.Message);
    }
}
