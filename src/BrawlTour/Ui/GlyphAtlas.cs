using System.Runtime.InteropServices;
using Raylib_cs;

namespace BrawlTour.Ui;

/// <summary>
/// A face at one pixel size, its glyphs packed on shelves into one picture cut to fit. Raylib's own
/// atlas is a power of two a third to two thirds empty, and it keeps a CPU copy of every glyph besides;
/// on a software renderer both are plain memory, so this atlas keeps neither.
/// </summary>
internal static unsafe class GlyphAtlas
{
    /// <summary>Empty pixels around each glyph, so that filtering and the smaller mipmaps do not bleed neighbours in.</summary>
    public const int Padding = 4;

    /// <summary>The font, or the default font's zero value when the file cannot be read as a face.</summary>
    public static Font Load(string path, int pixelSize, int[] codepoints)
    {
        var file = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, pixelSize, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null) return default;
        var count = codepoints.Length;
        var sizes = new (int Width, int Height)[count];
        for (var i = 0; i < count; i++) sizes[i] = (glyphs[i].Image.Width, glyphs[i].Image.Height);
        var shelves = Pack(sizes, Padding);
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        var pixels = (ushort*)NativeMemory.Alloc((nuint)(shelves.Width * shelves.Height), sizeof(ushort));
        try
        {
            // Grey and alpha per pixel, as raylib draws its fonts: white everywhere, the coverage in alpha.
            new Span<ushort>(pixels, shelves.Width * shelves.Height).Fill(0x00FF);
            for (var i = 0; i < count; i++)
            {
                var (x, y) = shelves.Places[i];
                var image = glyphs[i].Image;
                var coverage = (byte*)image.Data;
                if (coverage != null && image.Format == PixelFormat.UncompressedGrayscale)
                    for (var row = 0; row < image.Height; row++)
                    for (var col = 0; col < image.Width; col++)
                        pixels[(y + row) * shelves.Width + x + col] = (ushort)(0xFF | coverage[row * image.Width + col] << 8);
                recs[i] = new Rectangle(x, y, image.Width, image.Height);
                Raylib.UnloadImage(image);
                // Raylib frees the glyphs' pictures again when the font is unloaded; none is left to free.
                glyphs[i].Image.Data = null;
            }
            var atlas = new Image
            {
                Data = pixels,
                Width = shelves.Width,
                Height = shelves.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayAlpha,
            };
            var texture = Raylib.LoadTextureFromImage(atlas);
            return new Font
            {
                BaseSize = pixelSize,
                GlyphCount = count,
                GlyphPadding = Padding,
                Texture = texture,
                Recs = recs,
                Glyphs = glyphs,
            };
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
    }

    /// <summary>Where each box goes (its inside, past the padding) in a picture about as wide as it is tall.</summary>
    public static Shelves Pack(ReadOnlySpan<(int Width, int Height)> boxes, int padding)
    {
        long area = 0;
        var widest = 1;
        foreach (var (w, h) in boxes)
        {
            area += (long)(w + 2 * padding) * (h + 2 * padding);
            widest = Math.Max(widest, w + 2 * padding);
        }
        var width = Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area)));
        width = (width + 3) & ~3;
        // Tallest first, so each shelf holds boxes of about one height.
        var order = new int[boxes.Length];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        var heights = new int[boxes.Length];
        for (var i = 0; i < heights.Length; i++) heights[i] = -boxes[i].Height;
        Array.Sort(heights, order);
        var places = new (int X, int Y)[boxes.Length];
        int x = 0, y = 0, shelf = 0;
        foreach (var i in order)
        {
            var (w, h) = boxes[i];
            if (x + w + 2 * padding > width)
            {
                y += shelf;
                x = shelf = 0;
            }
            places[i] = (x + padding, y + padding);
            x += w + 2 * padding;
            shelf = Math.Max(shelf, h + 2 * padding);
        }
        return new Shelves(width, Math.Max(1, y + shelf), places);
    }

    public readonly record struct Shelves(int Width, int Height, (int X, int Y)[] Places);
}
