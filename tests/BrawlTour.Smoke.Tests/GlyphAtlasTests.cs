/*
 * Checks the packing of glyph boxes into an atlas by painting each box with its padding into a
 * grid of booleans, one per atlas pixel. A pixel painted twice is an overlap, and the final area
 * sum shows whether the atlas is cut close to its contents.
 */
using BrawlTour.Ui;

namespace BrawlTour.Smoke.Tests;

public class GlyphAtlasTests
{
    public static TheoryData<string, (int Width, int Height)[]> Glyphs => new()
    {
        { "one size", Enumerable.Repeat((20, 32), 100).ToArray() },
        { "mixed heights, a space and a tall bar", [(10, 32), (0, 0), (24, 40), (8, 48), (30, 20), (12, 32), (16, 33)] },
        { "one glyph wider than the rest together", [(300, 20), (5, 5), (6, 6)] },
        { "many small and a few large", [.. Enumerable.Repeat((6, 9), 200), .. Enumerable.Repeat((90, 120), 5)] },
    };

    // A glyph that overlaps another, or its padding, bleeds into it when the label is drawn smaller.
    [Theory]
    [MemberData(nameof(Glyphs))]
    public void Packed_glyphs_stay_inside_and_apart_with_their_padding(string _case, (int Width, int Height)[] _boxes)
    {
        var pad = GlyphAtlas.PaddingFor(96);
        var shelves = GlyphAtlas.Pack(_boxes, pad);

        var taken = new bool[shelves.Width, shelves.Height];
        for (var i = 0; i < _boxes.Length; i++)
        {
            // A place is the corner of the glyph itself, so the padding reaches pad pixels further
            // out on each side. An empty 0x0 glyph therefore still claims a square of 2 * pad.
            var (x, y) = shelves.Places[i];
            Assert.True(x - pad >= 0 && y - pad >= 0, $"{_case}: glyph {i} starts outside");
            Assert.True(x + _boxes[i].Width + pad <= shelves.Width && y + _boxes[i].Height + pad <= shelves.Height, $"{_case}: glyph {i} ends outside");
            for (var u = x - pad; u < x + _boxes[i].Width + pad; u++)
            for (var v = y - pad; v < y + _boxes[i].Height + pad; v++)
            {
                Assert.False(taken[u, v], $"{_case}: glyph {i} overlaps another at {u},{v}");
                taken[u, v] = true;
            }
        }
        // Cut to fit: far less empty room than a power of two leaves.
        var used = _boxes.Sum(b => (long)(b.Width + 2 * pad) * (b.Height + 2 * pad));
        // At least 60% of the atlas must be covered by padded boxes: a 100x100 atlas would need
        // 6000 pixels in use.
        Assert.True(used >= 0.6 * shelves.Width * shelves.Height, $"{_case}: {used} of {shelves.Width}x{shelves.Height} used");
    }
}
