using System.Numerics;
using System.Runtime.InteropServices;
using BrawlTour.Engine.Ui;
using Raylib_cs;
using Image = BrawlTour.Engine.Ui.Image;

namespace BrawlTour.Ui;

public sealed partial class CanvasRenderer
{
    // The largest disc; the smaller ones halve down to this.
    private const int DiscSize = 256;
    private const int SmallestDisc = 16;

    // White discs with a smooth edge, of 256, 128, 64, 32 and 16 pixels side by side in one picture: their
    // quarters are the corners of every rounded rectangle and they are every circle. Each shape takes the
    // smallest disc at least its size, so a plain bilinear read never shrinks one by more than half: smooth
    // edges without mipmaps or multisampling, which a software renderer pays dearly for, and all shapes
    // still share one texture.
    private Texture2D discs;

    // One disc fading from its centre to its edge: the corners and edges of soft shadows, whose smooth
    // fall needs no smaller copies.
    private Texture2D softDisc;

    private Texture2D Discs
    {
        get
        {
            if (discs.Id == 0) discs = MakeDiscs();
            return discs;
        }
    }

    private unsafe Texture2D SoftDisc
    {
        get
        {
            if (softDisc.Id == 0) softDisc = MakeTexture(DiscSize, DiscSize, pixels => DrawDisc(pixels, DiscSize, 0, DiscSize, static (r, d) => SmoothFall(d / r)));
            return softDisc;
        }
    }

    /// <summary>Where in <see cref="Discs"/> the disc for a shape this many pixels across lies.</summary>
    private static Rectangle DiscFor(float pixels)
    {
        var (x, size) = (0, DiscSize);
        while (size > SmallestDisc && size / 2 >= pixels)
        {
            x += size;
            size /= 2;
        }
        return new Rectangle(x, 0, size, size);
    }

    /// <summary>A rounded rectangle's corner radius as drawn: no more than half its shorter side, and none below a pixel.</summary>
    private static float Fitted(Rectangle rect, float radius)
    {
        radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) * 0.5f);
        return radius < 0.75f ? 0f : radius;
    }

    private void DrawShape(Image image, Rectangle rect, float radius, Color color)
    {
        if (image.Shape == ImageShape.Circle)
        {
            Raylib.DrawTexturePro(Discs, DiscFor(MathF.Max(rect.Width, rect.Height)), rect, Vector2.Zero, 0f, color);
            return;
        }
        DrawRounded(rect, radius, color, Rows.All, Columns.All);
    }

    /// <summary>The part of a rounded rectangle within <paramref name="rows"/> and <paramref name="columns"/>.</summary>
    private void DrawRounded(Rectangle rect, float radius, Color color, Rows rows, Columns columns)
    {
        if (rows.IsEmpty) return;
        radius = Fitted(rect, radius);
        if (radius == 0f)
        {
            var top = MathF.Max(rect.Y, rows.Top);
            var bottom = MathF.Min(rect.Y + rect.Height, rows.Bottom);
            if (bottom > top && columns != Columns.Sides) Raylib.DrawRectangleRec(new Rectangle(rect.X, top, rect.Width, bottom - top), color);
            return;
        }
        var disc = DiscFor(2f * radius);
        NineSlice(Discs, disc, new Vector4(disc.Width / 2f), rect, new Vector4(radius), color, rows, columns);
    }

    /// <summary>The rows of a stretched picture that lie within <paramref name="rows"/>, the picture cut to match.</summary>
    private static void DrawPart(Texture2D texture, Rectangle source, Rectangle dest, Color tint, Rows rows)
    {
        var top = MathF.Max(dest.Y, rows.Top);
        var bottom = MathF.Min(dest.Y + dest.Height, rows.Bottom);
        if (bottom <= top) return;
        if (top > dest.Y || bottom < dest.Y + dest.Height)
        {
            var perPixel = source.Height / dest.Height;
            source = new Rectangle(source.X, source.Y + (top - dest.Y) * perPixel, source.Width, (bottom - top) * perPixel);
            dest = new Rectangle(dest.X, top, dest.Width, bottom - top);
        }
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
    }

    /// <summary>
    /// A shadow whose edge fades over the blur width on both sides of the shape's edge; its corners are
    /// as round as the blur, which hides the shape's own radius under the softness.
    /// </summary>
    private void DrawSoftShadow(Rectangle rect, float blur, Color color)
    {
        var grown = new Rectangle(rect.X - blur, rect.Y - blur, rect.Width + 2f * blur, rect.Height + 2f * blur);
        const float half = DiscSize / 2f;
        NineSlice(SoftDisc, new Rectangle(0, 0, DiscSize, DiscSize), new Vector4(half), grown, new Vector4(2f * blur), color);
    }

    /// <summary>A pie clockwise from twelve o'clock, inscribed in the rectangle.</summary>
    private static void DrawPie(Image image, Rectangle rect, Color color)
    {
        var center = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
        var radius = MathF.Min(rect.Width, rect.Height) * 0.5f;
        var sweep = 360f * image.FillAmount;
        var start = image.FillReversed ? -90f - sweep : -90f;
        Raylib.DrawCircleSector(center, radius, start, start + sweep, Segments(radius, sweep), color);
    }

    /// <summary>A line of the given width inside the shape's edge.</summary>
    private static void DrawOutline(ImageShape shape, Rectangle r, float radius, float width, Color color)
    {
        if (shape == ImageShape.Circle)
        {
            var outer = MathF.Min(r.Width, r.Height) * 0.5f;
            var center = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
            Raylib.DrawRing(center, MathF.Max(0f, outer - width), outer, 0f, 360f, Segments(outer, 360f), color);
            return;
        }
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) * 0.5f);
        var inner = MathF.Max(0f, radius - width);
        var straightW = r.Width - 2f * radius;
        var straightH = r.Height - 2f * radius;
        Raylib.DrawRectangleRec(new Rectangle(r.X + radius, r.Y, straightW, width), color);
        Raylib.DrawRectangleRec(new Rectangle(r.X + radius, r.Y + r.Height - width, straightW, width), color);
        Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y + radius, width, straightH), color);
        Raylib.DrawRectangleRec(new Rectangle(r.X + r.Width - width, r.Y + radius, width, straightH), color);
        if (radius <= 0f) return;
        var segments = Segments(radius, 90f);
        Raylib.DrawRing(new Vector2(r.X + radius, r.Y + radius), inner, radius, 180f, 270f, segments, color);
        Raylib.DrawRing(new Vector2(r.X + r.Width - radius, r.Y + radius), inner, radius, 270f, 360f, segments, color);
        Raylib.DrawRing(new Vector2(r.X + r.Width - radius, r.Y + r.Height - radius), inner, radius, 0f, 90f, segments, color);
        Raylib.DrawRing(new Vector2(r.X + radius, r.Y + r.Height - radius), inner, radius, 90f, 180f, segments, color);
    }

    /// <summary>
    /// Draws a picture in nine parts: corners at their border size, edges stretched along one axis,
    /// the middle stretched both ways. Borders are left, top, right, bottom (drawing order, y down).
    /// </summary>
    private static void NineSlice(Texture2D texture, Rectangle source, Vector4 sourceBorder, Rectangle dest, Vector4 destBorder, Color tint) =>
        NineSlice(texture, source, sourceBorder, dest, destBorder, tint, Rows.All, Columns.All);

    private static void NineSlice(Texture2D texture, Rectangle source, Vector4 sourceBorder, Rectangle dest, Vector4 destBorder, Color tint,
        Rows rows, Columns columns)
    {
        // Borders wider than the destination are cut down in proportion.
        var fitX = MathF.Min(1f, dest.Width / MathF.Max(1e-3f, destBorder.X + destBorder.Z));
        var fitY = MathF.Min(1f, dest.Height / MathF.Max(1e-3f, destBorder.Y + destBorder.W));
        destBorder *= new Vector4(fitX, fitY, fitX, fitY);
        Span<float> sx = [source.X, source.X + sourceBorder.X, source.X + source.Width - sourceBorder.Z, source.X + source.Width];
        Span<float> sy = [source.Y, source.Y + sourceBorder.Y, source.Y + source.Height - sourceBorder.W, source.Y + source.Height];
        Span<float> dx = [dest.X, dest.X + destBorder.X, dest.X + dest.Width - destBorder.Z, dest.X + dest.Width];
        Span<float> dy = [dest.Y, dest.Y + destBorder.Y, dest.Y + dest.Height - destBorder.W, dest.Y + dest.Height];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                if (columns != Columns.All && (col == 1) != (columns == Columns.Middle)) continue;
                var d = new Rectangle(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                if (d.Width <= 0f || d.Height <= 0f) continue;
                var s = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                DrawPart(texture, s, d, tint, rows);
            }
        }
    }

    private static int Segments(float radius, float degrees) =>
        Math.Clamp((int)(radius * degrees / 360f), 4, 48);

    private static float SmoothFall(float t)
    {
        var u = Math.Clamp(1f - t, 0f, 1f);
        return u * u * (3f - 2f * u);
    }

    private static unsafe Texture2D MakeDiscs()
    {
        var width = 2 * DiscSize - SmallestDisc;
        return MakeTexture(width, DiscSize, pixels =>
        {
            for (var (x, size) = (0, DiscSize); size >= SmallestDisc; x += size, size /= 2)
                DrawDisc(pixels, width, x, size, static (r, d) => Math.Clamp(r - d, 0f, 1f));
        });
    }

    /// <summary>A white disc of the given size at column <paramref name="left"/>, its alpha a function of the radius and each pixel's distance from the centre.</summary>
    private static unsafe void DrawDisc(Color* pixels, int stride, int left, int size, Func<float, float, float> alphaAt)
    {
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                pixels[y * stride + left + x] = new Color((byte)255, (byte)255, (byte)255, (byte)(alphaAt(r, d) * 255f + 0.5f));
            }
        }
    }

    /// <summary>A bilinear texture, clear where nothing is drawn, filled by <paramref name="draw"/>.</summary>
    private static unsafe Texture2D MakeTexture(int width, int height, DrawPixels draw)
    {
        // The pixels only go to the GPU: a native buffer, freed once uploaded, spares the collector a large array.
        var pixels = (Color*)NativeMemory.AllocZeroed((nuint)(width * height), (nuint)sizeof(Color));
        Texture2D texture;
        try
        {
            draw(pixels);
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private unsafe delegate void DrawPixels(Color* pixels);

    private void UnloadShapes()
    {
        if (discs.Id != 0) Raylib.UnloadTexture(discs);
        if (softDisc.Id != 0) Raylib.UnloadTexture(softDisc);
        discs = default;
        softDisc = default;
    }
}
