using System.Numerics;

namespace BrawlTour.Rendering;

/// <summary>
/// A box of window pixels, x to the right and y down from the top left corner, its far edges excluded.
/// </summary>
public readonly record struct PixelBox(int X0, int Y0, int X1, int Y1)
{
    public static readonly PixelBox Empty = new(int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);

    public bool IsEmpty => X0 >= X1 || Y0 >= Y1;

    public int Width => IsEmpty ? 0 : X1 - X0;

    public int Height => IsEmpty ? 0 : Y1 - Y0;

    /// <summary>The whole pixels that the box between two points touches, grown by a margin.</summary>
    public static PixelBox Around(Vector2 min, Vector2 max, int margin) =>
        min.X > max.X || min.Y > max.Y ? Empty
            : new((int)MathF.Floor(min.X) - margin, (int)MathF.Floor(min.Y) - margin, (int)MathF.Ceiling(max.X) + margin, (int)MathF.Ceiling(max.Y) + margin);

    public static PixelBox Window(int width, int height) => new(0, 0, width, height);

    public PixelBox Union(in PixelBox other) =>
        IsEmpty ? other : other.IsEmpty ? this
            : new(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));

    public PixelBox Intersect(in PixelBox other)
    {
        var box = new PixelBox(Math.Max(X0, other.X0), Math.Max(Y0, other.Y0), Math.Min(X1, other.X1), Math.Min(Y1, other.Y1));
        return box.IsEmpty ? Empty : box;
    }

    public bool Overlaps(in PixelBox other) => !Intersect(other).IsEmpty;
}
