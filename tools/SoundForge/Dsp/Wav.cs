/*
 * Builds a whole sound file in memory, a 44-byte header and then the samples, and saves it in one
 * go. Quantize turns samples into 16-bit values, and Meter calls it too, so its measurements see
 * the values the file holds. The first channel sets the frame count, so the others must be at
 * least as long.
 */
using System.Buffers.Binary;

namespace SoundForge.Dsp;

/// <summary>Writes 16-bit PCM RIFF/WAVE files.</summary>
public static class Wav
{
    public static void Write(string path, int sampleRate, params double[][] channels)
    {
        var frames = channels[0].Length;
        var dataBytes = frames * channels.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the first 8 bytes: 44 - 8 + dataBytes.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels.Length);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels.Length * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels.Length * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);

        var offset = 44;
        for (var i = 0; i < frames; i++)
        {
            // Samples interleave frame by frame: left 0, right 0, left 1, right 1.
            foreach (var channel in channels)
            {
                BinaryPrimitives.WriteInt16LittleEndian(span[offset..], Quantize(channel[i]));
                offset += 2;
            }
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Clamping first stops overflow: 1.5 gives 32767, and -1 gives -32767, not -32768.
    /// </summary>
    public static short Quantize(double x) => (short)Math.Round(Math.Clamp(x, -1, 1) * 32767);
}
