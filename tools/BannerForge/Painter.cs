/*
 * Composes a word banner in memory and writes it out as an image. Paint runs the whole sequence on
 * a new Painter: optional rays, the ribbon, then the word's shadow, outline and face. Each step
 * produces a coverage array, one value from 0 to 1 per pixel, and Layer blends a colour through it
 * over the shared pixels. Later layers hide earlier ones, so the order of calls is the stacking
 * order. Export converts the finished floats to bytes.
 */
using Raylib_cs;

namespace BannerForge;

/// <summary>Paints a banner layer by layer into a float picture, bottom up.</summary>
internal sealed class Painter
{
    private static readonly Rgba Ink = Rgba.Hex("#1b1f2a");
    private static readonly Rgba GoldTop = Rgba.Hex("#fff6d5");
    private static readonly Rgba GoldBottom = Rgba.Hex("#ffb400");

    private readonly int width;
    private readonly int height;
    /// <summary>
    /// Row by row, index y * width + x. A new array is all zeros, so the picture starts fully
    /// transparent.
    /// </summary>
    private readonly Rgba[] pixels;

    private Painter(int width, int height)
    {
        this.width = width;
        this.height = height;
        pixels = new Rgba[width * height];
    }

    public static Painter Paint(Banner banner, GlyphSet glyphs, int width, int height)
    {
        var p = new Painter(width, height);
        var cx = width / 2f;
        var cy = height / 2f;
        if (banner.Rays) p.Rays(cx, cy, banner.Ribbon);
        // The ribbon: a slanted band with a dark rim and a lighter upper stripe.
        var band = Parallelogram(cx, cy, width * 0.86f, height * 0.5f, 60f);
        // 28 more in height puts 14 pixels of rim above and below the band. It is filled first,
        // and the band then covers all but that border.
        var rim = Parallelogram(cx, cy, width * 0.86f + 28f, height * 0.5f + 28f, 60f);
        var stripe = Parallelogram(cx - 4f, cy - height * 0.13f, width * 0.86f - 30f, height * 0.09f, 60f);
        p.Fill(rim, (_, _) => Ink);
        // The blend runs over the picture's height, not the band's. The band lies between a
        // quarter and three quarters of it, so the ribbon goes from about 1.04 to 0.81 of its
        // colour rather than the full 1.15 to 0.7.
        p.Fill(band, (_, y) => Rgba.Lerp(banner.Ribbon.Scaled(1.15f), banner.Ribbon.Scaled(0.7f), y / (float)height));
        p.Fill(stripe, (_, _) => new Rgba(1f, 1f, 1f, 0.28f));

        var text = p.TextCoverage(banner.Word, glyphs, width * 0.84f);
        var outline = Dilate(text, width, height, 16);
        // The shadow is the outline moved down 14 pixels, so it has to go beneath the outline and
        // shows only below it.
        p.Layer(Shift(outline, width, height, 0, 14), (_, _) => new Rgba(0f, 0f, 0f, 0.45f));
        p.Layer(outline, (_, _) => Ink);
        // Measured on the letters themselves so that the gold gradient spans their full height,
        // however far the word was scaled down.
        var (top, bottom) = Extent(text, width, height);
        // The lower limit of 1 avoids dividing by zero when the letters fill a single row or
        // Extent finds none.
        p.Layer(text, (_, y) => Rgba.Lerp(GoldTop, GoldBottom, Math.Clamp((y - top) / (float)Math.Max(1, bottom - top), 0f, 1f)));
        return p;
    }

    public unsafe bool Export(string path)
    {
        var image = Raylib.GenImageColor(width, height, new Color(0, 0, 0, 0));
        // GenImageColor makes an image of four bytes per pixel in the order red, green, blue,
        // alpha, which the offsets below follow.
        var data = (byte*)image.Data;
        for (var i = 0; i < pixels.Length; i++)
        {
            var c = pixels[i];
            data[i * 4] = ToByte(c.R);
            data[i * 4 + 1] = ToByte(c.G);
            data[i * 4 + 2] = ToByte(c.B);
            data[i * 4 + 3] = ToByte(c.A);
        }
        var ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return ok;
    }

    /// <summary>
    /// The clamp matters because a brightened ribbon colour can exceed 1; without it the byte would
    /// not hold the value.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);

    private void Layer(float[] coverage, Func<int, int, Rgba> color)
    {
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var i = y * width + x;
                // Pixels without coverage are left untouched, and the colour function is not
                // called for them.
                if (coverage[i] > 0f) pixels[i] = color(x, y).Over(pixels[i], coverage[i]);
            }
    }

    /// <summary>A convex polygon, 4 × 4 samples a pixel for smooth edges.</summary>
    private void Fill((float X, float Y)[] polygon, Func<int, int, Rgba> color)
    {
        var coverage = new float[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var inside = 0;
                for (var s = 0; s < 16; s++)
                    if (Inside(polygon, x + (s % 4 + 0.5f) / 4f, y + (s / 4 + 0.5f) / 4f)) inside++;
                coverage[y * width + x] = inside / 16f;
            }
        Layer(coverage, color);
    }

    /// <summary>Twelve soft wedges from the centre, alternating the ribbon's colour and gold, fading outwards.</summary>
    private void Rays(float cx, float cy, Rgba ribbon)
    {
        var coverage = new float[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // Distances are measured in half-widths and half-heights, so r is 1 at the middle
                // of each side and the fade is an ellipse that fits the picture.
                var dx = (x - cx) / (width * 0.5f);
                var dy = (y - cy) / (height * 0.5f);
                var r = MathF.Sqrt(dx * dx + dy * dy);
                // The cosine of twelve times the angle peaks twelve times in a full turn, once per
                // wedge.
                var wedge = MathF.Cos(MathF.Atan2(dy, dx) * 12f);
                // A wedge is empty where the cosine is 0.2 or less and full from 0.7 up, which
                // softens its sides. The second factor falls to zero at r = 1.05, and 0.55 caps
                // the strength.
                coverage[y * width + x] = Math.Clamp((wedge - 0.2f) * 2f, 0f, 1f) * Math.Clamp(1.05f - r, 0f, 1f) * 0.55f;
            }
        // The wedges share one colour, halfway between the ribbon and the lower gold.
        Layer(coverage, (_, _) => Rgba.Lerp(ribbon, GoldBottom, 0.5f));
    }

    /// <summary>The word set on one line, centred, scaled down evenly when wider than <paramref name="maxWidth"/>.</summary>
    private float[] TextCoverage(string word, GlyphSet glyphs, float maxWidth)
    {
        const int spacing = 6;
        // Spacing goes between letters only, so the one after the last is taken off: three
        // advances of 100 give 300 + 18 - 6 = 312.
        var full = word.Sum(c => glyphs[c].Advance + spacing) - spacing;
        var scale = Math.Min(1f, maxWidth / full);
        var lineHeight = glyphs.Size * scale;
        var pen = (width - full * scale) / 2f;
        var top = (height - lineHeight) / 2f + lineHeight * 0.06f;
        var coverage = new float[width * height];
        foreach (var c in word)
        {
            var g = glyphs[c];
            for (var y = 0; y < (int)MathF.Ceiling(g.Height * scale); y++)
                for (var x = 0; x < (int)MathF.Ceiling(g.Width * scale); x++)
                {
                    // The glyph's start is cut to a whole pixel once and x added after, so
                    // neighbouring columns never skip or share a pixel.
                    var px = (int)(pen + g.OffsetX * scale) + x;
                    var py = (int)(top + g.OffsetY * scale) + y;
                    if (px < 0 || py < 0 || px >= width || py >= height) continue;
                    // Works backwards from the target pixel to the glyph's bitmap, so shrinking
                    // leaves no holes.
                    var v = Sample(g, x / scale, y / scale);
                    var i = py * width + px;
                    // Glyph boxes may overlap; taking the larger value keeps an empty corner of
                    // one letter from erasing its neighbour.
                    coverage[i] = MathF.Max(coverage[i], v);
                }
            pen += (g.Advance + spacing) * scale;
        }
        return coverage;
    }

    private static float Sample(GlyphSet.Glyph g, float x, float y)
    {
        // Takes the bitmap pixel the point falls in, without blending; the clamp holds the index
        // inside the bitmap if the division rounds up.
        var ix = Math.Clamp((int)x, 0, g.Width - 1);
        var iy = Math.Clamp((int)y, 0, g.Height - 1);
        return g.Coverage[iy * g.Width + ix];
    }

    /// <summary>The coverage grown by a disc of <paramref name="radius"/> pixels: the outline around the letters.</summary>
    private static float[] Dilate(float[] coverage, int w, int h, int radius)
    {
        var result = new float[coverage.Length];
        var offsets = new List<(int, int, float)>();
        for (var dy = -radius - 1; dy <= radius + 1; dy++)
            for (var dx = -radius - 1; dx <= radius + 1; dx++)
            {
                // Gives the disc a soft rim: with radius 16, an offset 15.5 away counts fully, 16
                // counts half and 16.5 nothing.
                var edge = Math.Clamp(radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                if (edge > 0f) offsets.Add((dx, dy, edge));
            }
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var c = coverage[y * w + x];
                if (c <= 0f) continue;
                foreach (var (dx, dy, edge) in offsets)
                {
                    var px = x + dx;
                    var py = y + dy;
                    if (px < 0 || py < 0 || px >= w || py >= h) continue;
                    var i = py * w + px;
                    // The maximum makes the result independent of the order of pixels and keeps it
                    // within 0 to 1, where a sum would overflow.
                    result[i] = MathF.Max(result[i], c * edge);
                }
            }
        return result;
    }

    private static float[] Shift(float[] coverage, int w, int h, int sx, int sy)
    {
        var result = new float[coverage.Length];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                // Each pixel looks back to where its value came from. With a shift of 14 down, row
                // 14 reads row 0, and the first 14 rows stay empty.
                var fx = x - sx;
                var fy = y - sy;
                if (fx >= 0 && fy >= 0 && fx < w && fy < h) result[y * w + x] = coverage[fy * w + fx];
            }
        return result;
    }

    private static (int Top, int Bottom) Extent(float[] coverage, int w, int h)
    {
        // Starts with the limits reversed so the first hit sets both. When no pixel is more than
        // half covered, it returns (h, 0), a top below the bottom.
        int top = h, bottom = 0;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                if (coverage[y * w + x] > 0.5f)
                {
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
        return (top, bottom);
    }

    /// <summary>A band centred on (cx, cy), its top edge pushed right by <paramref name="slant"/>.</summary>
    private static (float X, float Y)[] Parallelogram(float cx, float cy, float w, float h, float slant) =>
    [
        (cx - w / 2f + slant, cy - h / 2f),
        (cx + w / 2f + slant, cy - h / 2f),
        (cx + w / 2f - slant, cy + h / 2f),
        (cx - w / 2f - slant, cy + h / 2f),
    ];

    private static bool Inside((float X, float Y)[] polygon, float x, float y)
    {
        for (var i = 0; i < polygon.Length; i++)
        {
            var (ax, ay) = polygon[i];
            var (bx, by) = polygon[(i + 1) % polygon.Length];
            // The cross product tells on which side of the edge the point lies. With y pointing
            // down, corners must run clockwise on screen, as Parallelogram lists them; the reverse
            // order would reject points inside. A point exactly on an edge counts as inside.
            if ((bx - ax) * (y - ay) - (by - ay) * (x - ax) < 0f) return false;
        }
        return true;
    }
}
