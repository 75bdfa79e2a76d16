/*
 * Renders a fixed set of PNG pictures on the CPU with raylib's image functions. Draw calls Write
 * once per picture and passes it a drawing method; Write hands that method a blank canvas, shrinks
 * the result, exports it and frees it. The stage scenes take a detour through Badge, which paints
 * them on a second canvas, cuts that to a disc and lays it over the rim. Shapes overwrite what is
 * under them, so the order of the calls is the stacking order. Most coordinates are literal pixels
 * of a 1024 grid, so Size cannot change without them.
 */
using System.Numerics;
using Raylib_cs;

namespace IconForge;

/// <summary>
/// The main panel's pictures: the four stage badges, the three skill icons, the coin, the boss skull and
/// the beaten check, and the loading screen's glow, each drawn at 1024 pixels and scaled down to its final size for smooth edges.
/// </summary>
internal static class MenuIcons
{
    private const int Size = 1024;
    /// <summary>
    /// Serves both as the blank background and as an eraser: a shape drawn in it makes pixels
    /// see-through again.
    /// </summary>
    private static readonly Color Clear = new(0, 0, 0, 0);
    private static readonly Color Ink = Hex(0x1b1f2a);
    private static readonly Color White = Hex(0xf4f6fb);
    private static readonly Color Amber = Hex(0xffb400);
    private static readonly Color Gold = Hex(0xffd166);
    private static readonly Color GoldDeep = Hex(0xc98a00);
    private static readonly Color Red = Hex(0xe63946);
    private static readonly Color RedDeep = Hex(0xa8222d);
    private static readonly Color Blue = Hex(0x3a86ff);

    /// <summary>
    /// The result is used as the process exit code. The &amp;= operator does not short-circuit, so
    /// one failed picture still lets the rest be written and only turns the result into 1.
    /// </summary>
    public static int Draw(string folder)
    {
        Directory.CreateDirectory(folder);
        var ok = true;
        ok &= Write(folder, "stage_street", 256, Street);
        ok &= Write(folder, "stage_ring", 256, Ring);
        ok &= Write(folder, "stage_mma", 256, Mma);
        ok &= Write(folder, "stage_shaolin", 256, Shaolin);
        ok &= Write(folder, "skill_health", 256, Heart);
        ok &= Write(folder, "skill_power", 256, Glove);
        ok &= Write(folder, "skill_earning", 256, Clock);
        ok &= Write(folder, "coin", 128, Coin);
        ok &= Write(folder, "skull", 128, Skull);
        ok &= Write(folder, "check", 128, Check);
        ok &= Write(folder, "loading_glow", 512, LoadingGlow);
        return ok ? 0 : 1;
    }

    private static bool Write(string folder, string name, int final, Action<Canvas> draw)
    {
        var canvas = new Canvas(Raylib.GenImageColor(Size, Size, Clear));
        draw(canvas);
        // Read after the drawing, because Badge assigns a new value to the canvas's Image.
        // Resizing replaces the pixel buffer and updates only this local, so the canvas must not
        // be used from here on.
        var image = canvas.Image;
        Raylib.ImageResize(ref image, final, final);
        var path = Path.Combine(folder, name + ".png");
        var written = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Console.WriteLine(written ? $"wrote {path}" : $"could not write {path}");
        return written;
    }

    // The warm light behind the loading screen's title: four rings of faint amber, each over the one
    // around it, as one picture (stretched to an ellipse on the screen) instead of four large see-through
    // shapes on top of each other.
    private static void LoadingGlow(Canvas c)
    {
        const float ringAlpha = 0.025f;
        float[] rings = [1f, 1340f / 1660f, 1020f / 1660f, 700f / 1660f];
        for (var k = 0; k < rings.Length; k++)
        {
            // A smaller circle replaces the pixels of the larger one instead of blending, so each
            // carries the opacity that k + 1 stacked layers would have: 1 - 0.975^(k + 1) gives
            // alpha bytes 6, 13, 19 and 25. The radii shrink from 508 to 214, and largest first is
            // required or the inner rings would be covered.
            var alpha = 1f - MathF.Pow(1f - ringAlpha, k + 1);
            c.Circle(Size / 2, Size / 2, (int)(rings[k] * (Size / 2 - 4)), Amber with { A = (byte)MathF.Round(alpha * 255f) });
        }
    }

    // A stage badge: a disc of the stage's sky in bands, its scene cut to the disc, and a dark rim.
    private static void Badge(Canvas c, Color top, Color bottom, Action<Canvas> scene)
    {
        var inner = new Canvas(Raylib.GenImageColor(Size, Size, Clear));
        // Sixty-four flat bands of 16 pixels; the last starts at 1008 and is mixed at 0.98, just
        // short of the bottom colour.
        for (var y = 0; y < Size; y += 16)
            inner.Rect(0, y, Size, 16, Mix(top, bottom, y / (float)Size));
        scene(inner);
        // White keeps the scene and black hides it, so everything a scene paints beyond radius 440
        // disappears and scenes may run over the edge freely.
        var mask = Raylib.GenImageColor(Size, Size, Clear);
        Raylib.ImageDrawCircle(ref mask, Size / 2, Size / 2, 440, new Color(255, 255, 255, 255));
        var image = inner.Image;
        Raylib.ImageAlphaMask(ref image, mask);
        Raylib.UnloadImage(mask);
        // Radii 508, 470 and 440 leave a dark ring 38 wide and a white one 30 wide around the
        // scene, about 9 and 7 pixels once scaled to 256.
        c.Circle(512, 512, 508, Ink);
        c.Circle(512, 512, 470, White);
        var target = c.Image;
        // Unlike the shape calls this one blends, so the transparent surroundings of the masked
        // scene leave both rings visible.
        Raylib.ImageDraw(ref target, image, new Rectangle(0, 0, Size, Size), new Rectangle(0, 0, Size, Size), new Color(255, 255, 255, 255));
        c.Image = target;
        Raylib.UnloadImage(image);
    }

    private static void Street(Canvas c) => Badge(c, Hex(0x2b2d5c), Hex(0xf08a4b), s =>
    {
        s.Circle(700, 640, 130, Hex(0xffd27a));
        // Each block is left, top and width; it reaches down to the canvas's bottom edge, and the
        // road painted afterwards hides its foot.
        int[][] blocks = [[90, 420, 200], [300, 300, 170], [480, 470, 150], [640, 360, 190], [840, 500, 160]];
        foreach (var b in blocks)
        {
            s.Rect(b[0], b[1], b[2], Size - b[1], Hex(0x4a2e2a));
            // The limits keep windows inside the wall: the right margin is at least 10 pixels, and
            // the lowest row ends at 774, above the pavement at 780.
            for (var wy = b[1] + 40; wy < 760; wy += 90)
                for (var wx = b[0] + 30; wx < b[0] + b[2] - 40; wx += 60)
                    s.Rect(wx, wy, 30, 44, (wx + wy) % 3 == 0 ? Hex(0x2b2233) : Hex(0xffd27a));
        }
        s.Rect(0, 780, Size, 244, Hex(0x3a3a40));
        s.Rect(0, 780, Size, 24, Hex(0x8a8a90));
        for (var x = 60; x < Size; x += 220) s.Rect(x, 890, 120, 18, Amber);
        s.Rect(212, 470, 20, 320, Ink);
        s.Line(new Vector2(222, 480), new Vector2(300, 470), 18, Ink);
        s.Circle(310, 492, 34, Hex(0xffd27a));
    });

    private static void Ring(Canvas c) => Badge(c, Hex(0x101018), Hex(0x2a2438), s =>
    {
        s.Triangle(new Vector2(512, 60), new Vector2(180, 700), new Vector2(844, 700), Hex(0x34304a));
        // The integer division numbers the heads, and every odd one sits 20 lower: x = 40 gives 0
        // and y = 610, x = 110 gives 1 and y = 630.
        for (var x = 40; x < Size; x += 70) s.Circle(x, 610 + (x / 70 % 2) * 20, 44, Hex(0x1a1826));
        s.Quad(new Vector2(150, 640), new Vector2(874, 640), new Vector2(980, 820), new Vector2(44, 820), Hex(0xd9d4c7));
        s.Rect(44, 820, 936, 120, Blue);
        foreach (var x in new[] { 150, 874 }) s.Rect(x - 22, 380, 44, 270, White);
        foreach (var x in new[] { 64, 960 }) s.Rect(x - 28, 430, 56, 400, Hex(0xc9ccd6));
        var ropes = new[] { Red, White, Blue };
        // Each pass draws one rope level from back to front: far side, both flanks, near side. The
        // ends at x = 150 and 874 are the centres of the far posts, 64 and 960 those of the near
        // posts, so moving a post means moving these too.
        for (var i = 0; i < 3; i++)
        {
            var y = 470 + i * 70;
            s.Line(new Vector2(150, y - 40), new Vector2(874, y - 40), 14, ropes[i]);
            s.Line(new Vector2(64, y), new Vector2(150, y - 40), 18, ropes[i]);
            s.Line(new Vector2(960, y), new Vector2(874, y - 40), 18, ropes[i]);
            s.Line(new Vector2(64, y), new Vector2(960, y), 20, ropes[i]);
        }
    });

    // The octagon seen from above: steel rim and posts, the mat and its red emblem.
    private static void Mma(Canvas c) => Badge(c, Hex(0x0c0c10), Hex(0x1d1d22), s =>
    {
        var center = new Vector2(512, 512);
        // Starting at 22.5 degrees puts flat edges, not corners, at the top, bottom and sides.
        s.Polygon(center, 430, 8, 22.5f, Hex(0x8a8f99));
        s.Polygon(center, 390, 8, 22.5f, Hex(0x1d1d22));
        for (var k = 0; k < 8; k++)
        {
            var a = (22.5f + 45f * k) * MathF.PI / 180f;
            // Radius 410 is midway between the two octagons (390 and 430), and the angles match
            // their corners, so each post sits on a corner of the rim.
            var p = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 410f;
            s.Circle((int)p.X, (int)p.Y, 34, Hex(0xc9ccd6));
        }
        s.Circle(512, 512, 230, Hex(0xb3262f));
        s.Circle(512, 512, 185, Hex(0x1d1d22));
        // Four sides from 0 degrees make a diamond standing on its point.
        s.Polygon(center, 130, 4, 0f, Hex(0xb3262f));
        s.Polygon(center, 60, 4, 0f, Hex(0x1d1d22));
    });

    private static void Shaolin(Canvas c) => Badge(c, Hex(0x9fd3ff), Hex(0xf6e7c8), s =>
    {
        s.Triangle(new Vector2(120, 700), new Vector2(380, 380), new Vector2(640, 700), Hex(0x8fa8b8));
        s.Triangle(new Vector2(520, 700), new Vector2(800, 330), new Vector2(1024, 700), Hex(0x7d98aa));
        s.Rect(0, 780, Size, 244, Hex(0xb7a98f));
        s.Rect(220, 560, 584, 60, Hex(0x2f4f4f));
        // This roof's lower edge meets the band of the same colour above, so the two read as one
        // shape; the strokes further down start at its corners and rise outwards, as y grows
        // downwards.
        s.Quad(new Vector2(150, 560), new Vector2(874, 560), new Vector2(740, 440), new Vector2(284, 440), Hex(0x2f4f4f));
        s.Quad(new Vector2(230, 440), new Vector2(794, 440), new Vector2(680, 330), new Vector2(344, 330), Hex(0x3d6363));
        s.Rect(260, 620, 504, 180, Hex(0x7a4a3a));
        foreach (var x in new[] { 280, 420, 560, 700 }) s.Rect(x, 620, 44, 180, Hex(0xa8322d));
        s.Line(new Vector2(150, 560), new Vector2(110, 520), 30, Hex(0x2f4f4f));
        s.Line(new Vector2(874, 560), new Vector2(914, 520), 30, Hex(0x2f4f4f));
        s.Rect(504, 610, 16, 40, Ink);
        s.Circle(512, 680, 40, Hex(0xff5a36));
    });

    private static void Heart(Canvas c)
    {
        // The darker copy goes first and 30 lower, leaving a shaded edge along the bottom.
        HeartShape(c, 0, 30, 1.0f, RedDeep);
        HeartShape(c, 0, 0, 1.0f, Red);
        c.Circle(340, 360, 70, Hex(0xff8a94));
    }

    private static void HeartShape(Canvas c, int dx, int dy, float s, Color color)
    {
        var r = (int)(230 * s);
        c.Circle(300 + dx, 380 + dy, r, color);
        c.Circle(724 + dx, 380 + dy, r, color);
        // The upper corners meet the lobes' outlines: 90 below its centre a circle of radius 230
        // is about 212 wide to each side, and 300 - 212 = 88. The rectangle then fills the gap
        // between the lobes.
        c.Triangle(new Vector2(90 + dx, 470 + dy), new Vector2(934 + dx, 470 + dy), new Vector2(512 + dx, 920 + dy), color);
        c.Rect(300 + dx, 380 + dy, 424, 200, color);
    }

    private static void Glove(Canvas c)
    {
        c.Circle(540, 450, 330, RedDeep);
        c.Rect(330, 560, 420, 200, RedDeep);
        c.Circle(530, 420, 320, Red);
        c.Rect(340, 540, 390, 200, Red);
        // Painted after the fist, so the thumb's dark edge separates it from the red behind it.
        c.Circle(250, 560, 150, RedDeep);
        c.Circle(262, 540, 132, Red);
        // Starts at 720 to cover the lower ends of both palm rectangles, at 740 and 760.
        c.Rect(310, 720, 460, 240, White);
        c.Rect(310, 790, 460, 50, Hex(0xc9ccd6));
        c.Circle(610, 290, 80, Hex(0xff8a94));
    }

    private static void Clock(Canvas c)
    {
        c.Circle(460, 470, 400, Ink);
        c.Circle(460, 470, 350, White);
        for (var k = 0; k < 12; k++)
        {
            // Angle 0 points right and angles run clockwise with y down, so k = 0, 3, 6 and 9 are
            // the thick marks at 3, 6, 9 and 12 o'clock.
            var a = MathF.PI / 6f * k;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            c.Line(new Vector2(460, 470) + d * 290, new Vector2(460, 470) + d * 330, k % 3 == 0 ? 30 : 14, Ink);
        }
        c.Line(new Vector2(460, 470), new Vector2(460, 230), 40, Ink);
        c.Line(new Vector2(460, 470), new Vector2(620, 560), 40, Blue);
        c.Circle(460, 470, 44, Ink);
        CoinShape(c, 730, 760, 250);
    }

    private static void Coin(Canvas c) => CoinShape(c, 512, 512, 500);

    private static void CoinShape(Canvas c, int x, int y, int r)
    {
        c.Circle(x, y, r, GoldDeep);
        // The face is raised by r / 14, which thickens the lower edge: for r = 500 it is 460 in
        // radius and 35 higher, leaving 5 pixels of rim above and 75 below. Percentages multiply
        // before dividing to keep integer precision.
        c.Circle(x, y - r / 14, r * 92 / 100, Gold);
        c.Circle(x, y - r / 14, r * 70 / 100, Amber);
        c.Circle(x, y - r / 14, r * 60 / 100, Gold);
        c.Rect(x - r / 7, y - r * 40 / 100, r * 2 / 7, r * 66 / 100, GoldDeep);
        c.Circle(x - r * 38 / 100, y - r * 42 / 100, r / 8, new Color(255, 245, 210, 255));
    }

    // White, with the eyes and nose cut out, so the badge's colour shows through them.
    private static void Skull(Canvas c)
    {
        c.Circle(512, 430, 380, White);
        c.Rect(290, 600, 444, 300, White);
        c.Circle(360, 470, 110, Clear);
        c.Circle(664, 470, 110, Clear);
        c.Triangle(new Vector2(512, 580), new Vector2(450, 700), new Vector2(574, 700), Clear);
        // The slots end at 900, exactly the jaw's bottom edge, so they open downwards as gaps
        // between teeth.
        foreach (var x in new[] { 400, 512, 624 }) c.Rect(x - 18, 790, 36, 110, Clear);
    }

    private static void Check(Canvas c)
    {
        c.Line(new Vector2(170, 540), new Vector2(420, 790), 150, White);
        c.Line(new Vector2(380, 790), new Vector2(860, 260), 150, White);
        // Half the stroke width as radius, to round the elbow where the two strokes meet.
        c.Circle(400, 770, 75, White);
    }

    /// <summary>
    /// Each cast keeps only the low 8 bits: 0xffb400 shifted by 8 is 0xffb4, which leaves 0xb4 for
    /// green.
    /// </summary>
    private static Color Hex(int rgb, int alpha = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, (byte)alpha);

    /// <summary>
    /// Expects t from 0 to 1. The differences are taken as int, so a falling channel works too;
    /// fractions are cut off.
    /// </summary>
    private static Color Mix(Color a, Color b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));

    /// <summary>An image to draw on, y down, with the shapes the pictures are made of.</summary>
    private sealed class Canvas(Image image)
    {
        /// <summary>
        /// A field, because raylib takes it by ref and a property could not be passed that way. The
        /// canvas does not free it; Write and Badge do.
        /// </summary>
        public Image Image = image;

        public void Circle(int x, int y, int r, Color color) => Raylib.ImageDrawCircle(ref Image, x, y, r, color);

        public void Rect(int x, int y, int w, int h, Color color) => Raylib.ImageDrawRectangle(ref Image, x, y, w, h, color);

        public void Line(Vector2 a, Vector2 b, int thick, Color color) => Raylib.ImageDrawLineEx(ref Image, a, b, thick, color);

        // Drawn both ways round, so the winding of the corners does not matter.
        public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
        {
            Raylib.ImageDrawTriangle(ref Image, a, b, c, color);
            Raylib.ImageDrawTriangle(ref Image, a, c, b, color);
        }

        /// <summary>
        /// Splits along a to c, so the corners must follow the outline in order, in either
        /// direction.
        /// </summary>
        public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
        {
            Triangle(a, b, c, color);
            Triangle(a, c, d, color);
        }

        /// <summary>
        /// A fan of triangles around the centre; neighbours share a corner angle, so the sides
        /// close without gaps.
        /// </summary>
        public void Polygon(Vector2 center, float radius, int sides, float startDegrees, Color color)
        {
            for (var k = 0; k < sides; k++)
            {
                var a0 = (startDegrees + 360f / sides * k) * MathF.PI / 180f;
                var a1 = (startDegrees + 360f / sides * (k + 1)) * MathF.PI / 180f;
                Triangle(center, center + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius,
                    center + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radius, color);
            }
        }
    }
}
