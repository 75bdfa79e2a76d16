using System.Buffers.Binary;

namespace IconForge;

/// <summary>
/// Writes a Windows icon file whose pictures are PNGs, as Windows reads them since Vista: a directory of
/// sizes, then each picture's bytes.
/// </summary>
public static class IcoFile
{
    public static bool Write(string path, IReadOnlyList<(int Side, byte[] Png)> pictures)
    {
        const int header = 6, entry = 16;
        var bytes = new byte[header + entry * pictures.Count + pictures.Sum(p => p.Png.Length)];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)pictures.Count);
        var offset = header + entry * pictures.Count;
        for (var i = 0; i < pictures.Count; i++)
        {
            var (side, png) = pictures[i];
            var at = span[(header + entry * i)..];
            // 0 stands for 256.
            at[0] = at[1] = (byte)(side % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(at[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(at[6..], 32);
            BinaryPrimitives.WriteInt32LittleEndian(at[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(at[12..], offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return true;
    }
}
