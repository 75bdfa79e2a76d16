using System.Numerics;
using BrawlTour.Engine.Ui;
using BrawlTour.Rendering;
using Raylib_cs;

namespace BrawlTour.Ui;

/// <summary>
/// A node's space on the screen: its pivot in pixels, its turn, and pixels per canvas unit along its
/// axes. Rectangles come out relative to the pivot when the node is turned (drawn under a pushed matrix),
/// and in window pixels, snapped to whole pixels, when it is not.
/// </summary>
internal readonly struct ScreenFrame
{
    private readonly Vector2 origin;

    public ScreenFrame(in UiPlacement placement, in CanvasMapping mapping)
    {
        origin = mapping.ToScreen(placement.ToCanvas(Vector2.Zero));
        PixelScale = placement.Scale * mapping.Scale;
        Angle = placement.Rotation;
        IsTurned = MathF.Abs(Angle) > 0.01f;
    }

    /// <summary>Pixels per canvas unit along the node's x and y.</summary>
    public Vector2 PixelScale { get; }

    /// <summary>Counter-clockwise degrees on the canvas.</summary>
    public float Angle { get; }

    public bool IsTurned { get; }

    public bool IsVisible => PixelScale.X > 0.001f && PixelScale.Y > 0.001f;

    /// <summary>A rectangle of the node's space (y up) in drawing pixels (y down).</summary>
    public Rectangle ToPixels(Vector2 min, Vector2 size)
    {
        var x = min.X * PixelScale.X;
        var y = -(min.Y + size.Y) * PixelScale.Y;
        var w = size.X * PixelScale.X;
        var h = size.Y * PixelScale.Y;
        if (IsTurned) return new Rectangle(x, y, w, h);
        var left = MathF.Round(origin.X + x);
        var top = MathF.Round(origin.Y + y);
        return new Rectangle(left, top, MathF.Round(origin.X + x + w) - left, MathF.Round(origin.Y + y + h) - top);
    }

    /// <summary>
    /// The window pixels that a rectangle from <see cref="ToPixels(Vector2, Vector2)"/> covers once drawn; for
    /// a turned node, the square around every turn of it about the pivot.
    /// </summary>
    public PixelBox Covered(Rectangle r, int margin)
    {
        if (!IsTurned) return PixelBox.Around(new Vector2(r.X, r.Y), new Vector2(r.X + r.Width, r.Y + r.Height), margin);
        var reach = 0f;
        for (var i = 0; i < 4; i++)
            reach = MathF.Max(reach, new Vector2((i & 1) == 0 ? r.X : r.X + r.Width, (i & 2) == 0 ? r.Y : r.Y + r.Height).Length());
        return PixelBox.Around(origin - new Vector2(reach), origin + new Vector2(reach), margin);
    }

    /// <summary>A point of the node's space in drawing pixels.</summary>
    public Vector2 ToPixels(Vector2 point)
    {
        var p = new Vector2(point.X * PixelScale.X, -point.Y * PixelScale.Y);
        return IsTurned ? p : origin + p;
    }

    /// <summary>Makes later drawing relative to the pivot, turned; does nothing for a node that is not turned.</summary>
    public void Begin()
    {
        if (!IsTurned) return;
        Rlgl.PushMatrix();
        Rlgl.Translatef(origin.X, origin.Y, 0f);
        Rlgl.Rotatef(-Angle, 0f, 0f, 1f);
    }

    public void End()
    {
        if (IsTurned) Rlgl.PopMatrix();
    }
}
