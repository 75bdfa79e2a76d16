using System.Numerics;

namespace BrawlTour.Engine.Ui;

/// <summary>
/// Where a node lies on the canvas: its rectangle in its own space (the pivot at the origin) and the
/// matrix that takes that space to canvas units.
/// </summary>
public readonly record struct UiPlacement(Matrix3x2 Matrix, Vector2 RectMin, Vector2 Size)
{
    public Vector2 RectMax => RectMin + Size;

    /// <summary>The rectangle's centre in canvas units.</summary>
    public Vector2 Center => ToCanvas(RectMin + Size * 0.5f);

    /// <summary>Turn in degrees, counter-clockwise.</summary>
    public float Rotation => MathF.Atan2(Matrix.M12, Matrix.M11) * (180f / MathF.PI);

    public Vector2 Scale => new(MathF.Sqrt(Matrix.M11 * Matrix.M11 + Matrix.M12 * Matrix.M12),
        MathF.Sqrt(Matrix.M21 * Matrix.M21 + Matrix.M22 * Matrix.M22));

    public Vector2 ToCanvas(Vector2 local) => Vector2.Transform(local, Matrix);

    /// <summary>A canvas point in the node's own space; false when the node is scaled to nothing.</summary>
    public bool TryToLocal(Vector2 canvasPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(Matrix, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(canvasPoint, inverse);
        return true;
    }

    public bool Contains(Vector2 canvasPoint) =>
        TryToLocal(canvasPoint, out var p) && p.X >= RectMin.X && p.Y >= RectMin.Y && p.X <= RectMax.X && p.Y <= RectMax.Y;

    /// <summary>The ellipse inscribed in the rectangle contains the point.</summary>
    public bool EllipseContains(Vector2 canvasPoint)
    {
        if (!TryToLocal(canvasPoint, out var p) || Size.X <= 0f || Size.Y <= 0f) return false;
        var d = (p - (RectMin + Size * 0.5f)) / (Size * 0.5f);
        return d.LengthSquared() <= 1f;
    }
}
