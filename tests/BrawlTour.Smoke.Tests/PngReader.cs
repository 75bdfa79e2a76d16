/*
 * Decodes a PNG file into one packed RGBA number per pixel. Read walks the chunks, takes size and
 * format from IHDR, and gathers the compressed data, which is inflated once the last chunk has
 * been seen. Unfilter then rebuilds the rows from top to bottom, since each may depend on the one
 * above, and calls Paeth for filter 4.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace BrawlTour.Smoke.Tests;

/// <summary>Reads 8-bit RGB and RGBA PNGs into RGBA pixels: enough to look at the game's screenshots.</summary>
internal static class PngReader
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static (int Width, int Height, uint[] Pixels) Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (!bytes.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("not a PNG");
        int width = 0, height = 0, channels = 0;
        using var data = new MemoryStream();
        for (var at = 8; at < bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var body = bytes.AsSpan(at + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(body);
                    height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    if (body[8] != 8 || body[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced");
                    // Colour type 2 is RGB with 3 bytes per pixel, 6 is RGBA with 4; palette and
                    // grey images are refused.
                    channels = body[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {body[9]}") };
                    break;
                case "IDAT":
                    // The image data may be split over several IDAT chunks that form a single zlib
                    // stream, so they are joined before inflating.
                    data.Write(body);
                    break;
            }
            // Length, type and checksum take 4 bytes each around the body. IHDR has 13 bytes, so
            // the chunk after it starts at 8 + 12 + 13 = 33.
            at += 12 + length;
        }
        data.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(data, CompressionMode.Decompress)) z.CopyTo(inflated);
        return (width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static uint[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        // All zeros at first, which is what the format prescribes as the row above the first one.
        var previous = new byte[stride];
        var row = new byte[stride];
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            // Each row is preceded by one filter byte, hence stride + 1 bytes per row.
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, row, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                // Neighbours are the same channel one pixel back, so left is already decoded when
                // it is read; before the first pixel they count as 0.
                int left = i >= channels ? row[i - channels] : 0, up = previous[i], corner = i >= channels ? previous[i - channels] : 0;
                row[i] += filter switch
                {
                    0 => 0,
                    1 => (byte)left,
                    2 => (byte)up,
                    3 => (byte)((left + up) / 2),
                    4 => Paeth(left, up, corner),
                    _ => throw new InvalidDataException($"filter {filter}"),
                };
            }
            for (var x = 0; x < width; x++)
            {
                var p = x * channels;
                var a = channels == 4 ? row[p + 3] : (byte)255;
                // Red goes into the highest byte and alpha into the lowest: opaque red is
                // 0xFF0000FF.
                pixels[y * width + x] = (uint)(row[p] << 24 | row[p + 1] << 16 | row[p + 2] << 8 | a);
            }
            (previous, row) = (row, previous);
        }
        return pixels;
    }

    /// <summary>
    /// Returns the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the target is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    private static byte Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
    }
}
