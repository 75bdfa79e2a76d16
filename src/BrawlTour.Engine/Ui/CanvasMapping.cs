using System.Numerics;

namespace BrawlTour.Engine.Ui;

/// <summary>
/// How the canvas sits in a window: scaled uniformly to fit and centred, with bars on the longer side.
/// Canvas units have y up from the bottom edge; screen pixels have y down from the top.
/// </summary>
public readonly record struct CanvasMapping(float Scale, float OffsetX, float OffsetY, int ScreenWidth, int ScreenHeight)
{
    public static CanvasMapping Fit(int screenWidth, int screenHeight)
    {
        var w = Math.Max(1, screenWidth);
        var h = Math.Max(1, screenHeight);
        var scale = MathF.Min(w / Canvas.ReferenceWidth, h / Canvas.ReferenceHeight);
        return new CanvasMapping(scale, (w - Canvas.ReferenceWidth * scale) / 2f, (h - Canvas.ReferenceHeight * scale) / 2f, w, h);
    }

    public Vector2 ToScreen(Vector2 canvasPoint) =>
        new(OffsetX + canvasPoint.X * Scale, OffsetY + (Canvas.ReferenceHeight - canvasPoint.Y) * Scale);

    public Vector2 ToCanvas(Vector2 screenPoint) =>
        new((screenPoint.X - OffsetX) / Scale, Canvas.ReferenceHeight - (screenPoint.Y - OffsetY) / Scale);
}
