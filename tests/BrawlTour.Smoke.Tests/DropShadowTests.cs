/*
 * Checks that a panel's shadow, cut into parts so that overlapping layers are not drawn twice,
 * looks the same as the full shadow with the panel on top. The main test paints both ways in plain
 * arithmetic, pixel by pixel, using the parts that DropShadow.Plan returns. Other tests pin down
 * when Plan must return null, which means the shadow is drawn whole. Cover, Inside and Over are
 * the small software renderer behind the comparison.
 */
using System.Numerics;
using BrawlTour.Ui;
using Raylib_cs;

namespace BrawlTour.Smoke.Tests;

public class DropShadowTests
{
    /// <summary>
    /// The panel lets the shadow shine through, so the shadow beneath it cannot simply be left out.
    /// Together the two coats hide 1 - (1 - 230/255) * (1 - 140/255), about 0.956, of the
    /// background.
    /// </summary>
    private static readonly Color Panel = new(30, 34, 48, 230);
    private static readonly Color Ink = new(0, 0, 0, 140);

    public static TheoryData<string, Rectangle, float, float, Color> Drawn => new()
    {
        { "a see-through panel", new Rectangle(20, 10, 120, 70), 16f, 8f, Panel },
        { "an opaque button", new Rectangle(20, 10, 120, 40), 12f, 6f, new Color(240, 180, 20, 255) },
        { "a shadow that falls further than the corners", new Rectangle(20, 10, 80, 60), 6f, 11f, Panel },
        { "corners of a fraction of a pixel", new Rectangle(20, 10, 90, 50), 9.5f, 4f, Panel },
        { "square corners", new Rectangle(20, 10, 90, 50), 0f, 7f, Panel },
    };

    [Theory]
    [MemberData(nameof(Drawn))]
    public void The_cut_down_shadow_gives_the_same_picture_as_the_whole_one(string what, Rectangle face, float radius, float drop, Color color)
    {
        // Same size and same radius, moved straight down: the form of shadow for which Plan gives
        // parts.
        var shadow = face with { Y = face.Y + drop };
        var plan = DropShadow.Plan(face, radius, shadow, radius);
        Assert.True(plan is not null, what);
        var rows = plan!.Value;
        // A light and a dark background, since a wrong opacity may hardly show against one of
        // them.
        foreach (var under in (Vector3[])[new(0.9f, 0.92f, 0.95f), new(0.1f, 0.1f, 0.14f)])
        {
            // The grid of 160 by 100 pixels contains every case: the shapes reach at most to x 140
            // and y 88.
            for (var y = 0; y < 100; y++)
            {
                for (var x = 0; x < 160; x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    float shadowCover = Cover(shadow, radius, x, y), faceCover = Cover(face, radius, x, y);
                    var whole = Over(Over(under, Ink, shadowCover), color, faceCover);

                    // Each part draws the pixels whose centres fall in its rows and columns, edges and all.
                    var cut = under;
                    for (var i = 0; i < DropShadow.Parts; i++)
                    {
                        var (layer, band, columns) = rows.Part(i);
                        // The middle lies between the corner columns: a face from 20 to 140 with
                        // radius 16 has its middle from 36 up to, but not including, 124.
                        var middle = p.X >= face.X + radius && p.X < face.X + face.Width - radius;
                        if (!In(band, p.Y) || (columns == Columns.Middle && !middle) || (columns == Columns.Sides && middle)) continue;
                        // The last arm lays one folded colour in place of ink and panel colour.
                        cut = layer switch
                        {
                            Layer.Shadow => Over(cut, Ink, shadowCover),
                            Layer.Face => Over(cut, color, faceCover),
                            _ => Over(cut, DropShadow.Fold(color, Ink), faceCover),
                        };
                    }
                    // The distance spans all three channels; the margin leaves room for colours
                    // rounded to whole bytes.
                    Assert.True(Vector3.Distance(whole, cut) < 2.5f / 255f, $"{what}: pixel {x},{y} is {cut * 255f} instead of {whole * 255f}");
                }
            }
        }
    }

    /// <summary>
    /// Each case breaks one condition against the face (20, 10, 120, 70) with radius 16: x,
    /// direction, width, radius or height.
    /// </summary>
    public static TheoryData<string, Rectangle, float> Whole => new()
    {
        { "a shadow cast sideways", new Rectangle(23, 18, 120, 70), 16f },
        { "a shadow cast upwards", new Rectangle(20, 4, 120, 70), 16f },
        { "a shadow narrower than the panel", new Rectangle(21, 18, 118, 70), 16f },
        { "a shadow with rounder corners", new Rectangle(20, 18, 120, 70), 20f },
        { "a shadow shorter than the panel", new Rectangle(20, 18, 120, 60), 16f },
    };

    [Theory]
    [MemberData(nameof(Whole))]
    public void A_shadow_that_is_not_the_rectangle_moved_down_is_drawn_whole(string what, Rectangle shadow, float shadowRadius) =>
        Assert.True(DropShadow.Plan(new Rectangle(20, 10, 120, 70), 16f, shadow, shadowRadius) is null, what);

    [Fact]
    public void A_bar_whose_corners_meet_its_shadows_keeps_the_whole_shadow()
    {
        // With radius 10 the bar's lower corners start at y 20 while the shadow's upper ones end
        // at 24, so they overlap and no plan exists. With radius 4 these are 26 and 18, which
        // leaves rows free between them.
        var bar = new Rectangle(20, 10, 200, 20);
        Assert.Null(DropShadow.Plan(bar, 10f, bar with { Y = 14 }, 10f));
        Assert.NotNull(DropShadow.Plan(bar, 4f, bar with { Y = 14 }, 4f));
    }

    /// <summary>
    /// The bottom is excluded, so bands that touch never share a row of pixels.
    /// </summary>
    private static bool In(Rows rows, float y) => y >= rows.Top && y < rows.Bottom;

    private static bool Inside(Rectangle r, float radius, Vector2 p)
    {
        if (p.X < r.X || p.X >= r.X + r.Width || p.Y < r.Y || p.Y >= r.Y + r.Height) return false;
        // The nearest point of the rectangle shrunk by the radius: the point itself away from the
        // corners, a corner's centre within them. The radius may be at most half the shorter side,
        // or Math.Clamp throws.
        var corner = new Vector2(Math.Clamp(p.X, r.X + radius, r.X + r.Width - radius), Math.Clamp(p.Y, r.Y + radius, r.Y + r.Height - radius));
        return Vector2.DistanceSquared(p, corner) <= radius * radius;
    }

    /// <summary>How much of the pixel the shape covers, from four by four samples (its smooth edge); none past its rectangle, which is drawn by pixel centres.</summary>
    private static float Cover(Rectangle r, float radius, int x, int y)
    {
        if (x + 0.5f < r.X || x + 0.5f >= r.X + r.Width || y + 0.5f < r.Y || y + 0.5f >= r.Y + r.Height) return 0f;
        var inside = 0;
        // i % 4 picks the column and i / 4 the row, giving offsets of 0.125, 0.375, 0.625 and
        // 0.875 within the pixel.
        for (var i = 0; i < 16; i++) inside += Inside(r, radius, new Vector2(x + (i % 4 + 0.5f) / 4f, y + (i / 4 + 0.5f) / 4f)) ? 1 : 0;
        return inside / 16f;
    }

    /// <summary>
    /// Ordinary alpha blending onto an opaque background, with the colour's alpha scaled by cover:
    /// ink at half cover weighs 140 / 255 * 0.5, about 0.27.
    /// </summary>
    private static Vector3 Over(Vector3 under, Color c, float cover)
    {
        var a = c.A / 255f * cover;
        return new Vector3(c.R, c.G, c.B) / 255f * a + under * (1f - a);
    }
}
