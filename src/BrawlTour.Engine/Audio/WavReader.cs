using System.Buffers.Binary;

namespace BrawlTour.Engine.Audio;

/// <summary>
/// Reads RIFF WAVE files of 16-bit PCM into clips. Several channels are mixed down to one, since a clip is
/// mono; chunks other than "fmt " and "data" are skipped.
/// </summary>
public static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;

    // Enough for the format and the chunks before the sound data in any file we make.
    private const int HeaderBytes = 4096;

    /// <summary>Reads a file; the clip is named after the file, without its extension.</summary>
    public static AudioClip ReadFile(string path) =>
        Read(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));

    /// <exception cref="InvalidDataException">The bytes are not a 16-bit PCM WAVE file.</exception>
    public static AudioClip Read(string name, ReadOnlySpan<byte> bytes)
    {
        var (channels, sampleRate, data, length) = Layout(name, bytes, bytes.Length);
        return new AudioClip(name, MixDown(bytes.Slice(data, length), channels), sampleRate);
    }

    /// <summary>Seconds of sound in a file, from its header alone: for a clip the device streams from the file.</summary>
    /// <exception cref="InvalidDataException">The file is not a 16-bit PCM WAVE file.</exception>
    public static float ReadLength(string path)
    {
        using var file = File.OpenRead(path);
        var head = new byte[(int)Math.Min(file.Length, HeaderBytes)];
        file.ReadExactly(head);
        var (channels, sampleRate, _, length) = Layout(Path.GetFileNameWithoutExtension(path), head, file.Length);
        return length / (2f * channels) / sampleRate;
    }

    /// <summary>The format, and where the sound data starts and how long it is in a file of <paramref name="fileLength"/> bytes.</summary>
    private static (int Channels, int SampleRate, int Data, int Length) Layout(string name, ReadOnlySpan<byte> bytes, long fileLength)
    {
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE"))
            throw new InvalidDataException($"{name}: not a RIFF WAVE file");
        int channels = 0, sampleRate = 0;
        var at = 12;
        while (at + 8 <= bytes.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(at + 4)..]);
            var body = at + 8;
            // A chunk that claims more than the file holds is cut at the end of the file.
            var length = (int)Math.Min(size, fileLength - body);
            if (Tag(bytes, at, "fmt ")) (channels, sampleRate) = ReadFormat(name, bytes.Slice(body, Math.Min(length, bytes.Length - body)));
            else if (Tag(bytes, at, "data"))
            {
                if (channels == 0) throw new InvalidDataException($"{name}: data before its format");
                return (channels, sampleRate, body, length);
            }
            // Chunks are padded to an even length.
            at = body + length + (length & 1);
        }
        throw new InvalidDataException($"{name}: no sound data");
    }

    private static (int Channels, int SampleRate) ReadFormat(string name, ReadOnlySpan<byte> fmt)
    {
        if (fmt.Length < 16) throw new InvalidDataException($"{name}: format chunk too short");
        var format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        // The extensible header names its real format in the first two bytes of its sub-format.
        if (format == FormatExtensible && fmt.Length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
        if (format != FormatPcm || bits != 16 || channels == 0 || sampleRate <= 0)
            throw new InvalidDataException($"{name}: only 16-bit PCM is read (format {format}, {bits} bits, {channels} channels)");
        return (channels, sampleRate);
    }

    private static short[] MixDown(ReadOnlySpan<byte> data, int channels)
    {
        var frames = data.Length / (2 * channels);
        var samples = new short[frames];
        for (var i = 0; i < frames; i++)
        {
            var sum = 0;
            for (var c = 0; c < channels; c++)
                sum += BinaryPrimitives.ReadInt16LittleEndian(data[((i * channels + c) * 2)..]);
            samples[i] = (short)(sum / channels);
        }
        return samples;
    }

    private static bool Tag(ReadOnlySpan<byte> bytes, int at, string tag) =>
        bytes.Length >= at + 4 && bytes[at] == tag[0] && bytes[at + 1] == tag[1] && bytes[at + 2] == tag[2] && bytes[at + 3] == tag[3];
}
