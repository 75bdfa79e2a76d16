/*
 * Reads a font file and turns a fixed set of characters into coverage bitmaps held in managed
 * memory. Load has raylib rasterise the glyphs, copies each one with its offsets and advance, then
 * frees raylib's data, so the finished set holds no native memory. Callers fetch glyphs by
 * character through the indexer.
 */
using Raylib_cs;

namespace BannerForge;

/// <summary>The glyphs of one face at one pixel size, as coverage bitmaps from raylib's font reader.</summary>
internal sealed unsafe class GlyphSet
{
    private readonly Dictionary<char, Glyph> glyphs = [];

    private GlyphSet(int size) => Size = size;

    public int Size { get; }

    public static GlyphSet Load(string path, int size)
    {
        var bytes = File.ReadAllBytes(path);
        // Looking up any character outside this list, a lower-case letter for instance, throws
        // KeyNotFoundException.
        const string chars = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789!. ";
        var codepoints = chars.Select(c => (int)c).ToArray();
        var set = new GlyphSet(size);
        // Raylib takes raw pointers, so both arrays are pinned to keep the garbage collector from
        // moving them during the call.
        fixed (byte* data = bytes)
        fixed (int* cps = codepoints)
        {
            var infos = Raylib.LoadFontData(data, bytes.Length, size, cps, codepoints.Length, FontType.Default);
            for (var i = 0; i < codepoints.Length; i++)
            {
                var info = infos[i];
                var image = info.Image;
                var coverage = new float[image.Width * image.Height];
                var pixels = (byte*)image.Data;
                // One byte per pixel, mapped from 0–255 to 0–1.
                for (var p = 0; p < coverage.Length; p++) coverage[p] = pixels[p] / 255f;
                set.glyphs[(char)info.Value] = new Glyph(info.OffsetX, info.OffsetY, info.AdvanceX, image.Width, image.Height, coverage);
            }
            // Frees the glyph images too, so it must come after the pixels have been copied out.
            Raylib.UnloadFontData(infos, codepoints.Length);
        }
        return set;
    }

    public Glyph this[char c] => glyphs[c];

    public sealed record Glyph(int OffsetX, int OffsetY, int Advance, int Width, int Height, float[] Coverage);
}
