using System.Runtime.CompilerServices;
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
    /// <summary>
    /// Empty pixels around each glyph, so that filtering and the smaller mipmaps do not bleed neighbours in,
    /// and wide enough for the outline a label of this size may draw around it (<see cref="OutlineShader"/>).
    /// </summary>
    public static int PaddingFor(int pixelSize) => Math.Max(4, (int)MathF.Ceiling(pixelSize * OutlineShader.WidestOutline) + 1);

    /// <summary>The font, or the default font's zero value when the file cannot be read as a face.</summary>
    public static Font Load(string path, int pixelSize, int[] codepoints)
    {
        var glyphs = Rasterise(File.ReadAllBytes(path), pixelSize, codepoints);
        if (glyphs == null) return default;
        var count = codepoints.Length;
        var sizes = new (int Width, int Height)[count];
        for (var i = 0; i < count; i++) sizes[i] = (glyphs[i].Image.Width, glyphs[i].Image.Height);
        var padding = PaddingFor(pixelSize);
        var shelves = Pack(sizes, padding);
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        var (width, height) = (shelves.Width, shelves.Height);
        var levels = MipLevels(width, height, out var total);
        var pixels = (ushort*)NativeMemory.AllocZeroed((nuint)total, sizeof(ushort));
        try
        {
            for (var i = 0; i < count; i++)
            {
                var (x, y) = shelves.Places[i];
                var image = glyphs[i].Image;
                if (image.Data != null && image.Format == PixelFormat.UncompressedGrayscale)
                    Blit((byte*)image.Data, image.Width, image.Height, pixels + y * width + x, width);
                recs[i] = new Rectangle(x, y, image.Width, image.Height);
                Raylib.UnloadImage(image);
                // Raylib frees the glyphs' pictures again when the font is unloaded; none is left to free.
                glyphs[i].Image.Data = null;
            }
            Shrink(pixels, width, height, levels);
            Whiten(new Span<ushort>(pixels, (int)total));
            var atlas = new Image
            {
                Data = pixels,
                Width = width,
                Height = height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedGrayAlpha,
            };
            var texture = Raylib.LoadTextureFromImage(atlas);
            return new Font
            {
                BaseSize = pixelSize,
                GlyphCount = count,
                GlyphPadding = padding,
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

    /// <summary>The number of mipmaps down to one pixel, as OpenGL counts them, and the pixels of all of them together.</summary>
    private static int MipLevels(int width, int height, out long pixels)
    {
        var levels = 1;
        pixels = (long)width * height;
        while (width > 1 || height > 1)
        {
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            pixels += (long)width * height;
            levels++;
        }
        return levels;
    }

    // Grey and alpha per pixel, as raylib draws its fonts: white, the glyph's coverage in alpha.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Blit(byte* coverage, int w, int h, ushort* to, int stride)
    {
        for (var row = 0; row < h; row++)
        for (var col = 0; col < w; col++)
            to[row * stride + col] = (ushort)(coverage[row * w + col] << 8);
    }

    // The mipmaps made here, each the mean of four pixels of the one above: the software renderer makes
    // them with a shader it must first compile, a tenth of a second on the first font. Only the alpha is
    // averaged; every pixel is made white afterwards.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Shrink(ushort* pixels, int width, int height, int levels)
    {
        var level = pixels;
        for (var n = 1; n < levels; n++)
        {
            var (w, h) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            var next = level + width * height;
            for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var (x1, y1) = (Math.Min(2 * x + 1, width - 1), Math.Min(2 * y + 1, height - 1));
                var sum = (level[2 * y * width + 2 * x] >> 8) + (level[2 * y * width + x1] >> 8)
                    + (level[y1 * width + 2 * x] >> 8) + (level[y1 * width + x1] >> 8);
                next[y * w + x] = (ushort)((sum + 2) / 4 << 8);
            }
            level = next;
            (width, height) = (w, h);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Whiten(Span<ushort> pixels)
    {
        foreach (ref var p in pixels) p |= 0xFF;
    }

    // A large size takes a tenth of a second to draw glyph by glyph, so the glyphs are drawn in a few runs at
    // once; each run reads the face on its own, as the rasteriser keeps no state between calls.
    private static GlyphInfo* Rasterise(byte[] file, int pixelSize, int[] codepoints)
    {
        var count = codepoints.Length;
        var runs = Math.Clamp(Environment.ProcessorCount, 1, 8);
        var parts = new nint[runs];
        Parallel.For(0, runs, run =>
        {
            var (from, to) = (count * run / runs, count * (run + 1) / runs);
            fixed (byte* data = file)
            fixed (int* wanted = codepoints)
                parts[run] = (nint)Raylib.LoadFontData(data, file.Length, pixelSize, wanted + from, to - from, FontType.Default);
        });
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        var complete = true;
        for (var run = 0; run < runs; run++)
        {
            var (from, to) = (count * run / runs, count * (run + 1) / runs);
            if (parts[run] == 0) complete = false;
            else Buffer.MemoryCopy((void*)parts[run], glyphs + from, (to - from) * sizeof(GlyphInfo), (to - from) * sizeof(GlyphInfo));
            Raylib.MemFree((void*)parts[run]);
        }
        if (complete) return glyphs;
        Raylib.UnloadFontData(glyphs, count);
        return null;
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
