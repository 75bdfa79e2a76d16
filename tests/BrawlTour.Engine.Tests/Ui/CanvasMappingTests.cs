/*
 * Checks how CanvasMapping.Fit places a 1920 × 1080 canvas in a window of another size, and that
 * its two point conversions undo each other.
 */
using System.Numerics;
using BrawlTour.Engine.Ui;

namespace BrawlTour.Engine.Tests.Ui;

public class CanvasMappingTests
{
    /// <summary>
    /// The smaller of the two ratios wins: 1000 × 1000 gives 1000 / 1920, the canvas becomes 562.5
    /// high, and the 437.5 left over is split into bars of 218.75.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 0f, 0f)]
    [InlineData(1280, 720, 2f / 3f, 0f, 0f)]
    [InlineData(1000, 1000, 1000f / 1920f, 0f, 218.75f)]
    [InlineData(2560, 1080, 1f, 320f, 0f)]
    public void The_canvas_is_scaled_to_fit_and_centred_between_bars(int w, int h, float scale, float offsetX, float offsetY)
    {
        var m = CanvasMapping.Fit(w, h);

        Assert.Equal(scale, m.Scale, 4);
        Assert.Equal(offsetX, m.OffsetX, 3);
        Assert.Equal(offsetY, m.OffsetY, 3);
    }

    /// <summary>
    /// Canvas height 1080 is the top, so it maps to screen y 0 when there is no bar above.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f, 0f, 0f, 720f)]
    [InlineData(1280, 720, 1920f, 1080f, 1280f, 0f)]
    [InlineData(1000, 1000, 960f, 540f, 500f, 500f)]
    [InlineData(2560, 1080, 0f, 1080f, 320f, 0f)]
    public void Canvas_points_with_y_up_map_to_screen_pixels_with_y_down_and_back(int w, int h, float cx, float cy, float sx, float sy)
    {
        var m = CanvasMapping.Fit(w, h);

        var screen = m.ToScreen(new Vector2(cx, cy));
        var back = m.ToCanvas(screen);

        Assert.True(Vector2.Distance(new Vector2(sx, sy), screen) < 1e-3f, $"screen {screen}");
        Assert.True(Vector2.Distance(new Vector2(cx, cy), back) < 1e-3f, $"back {back}");
    }
}
