using Raylib_cs;

namespace BrawlTour.Ui;

/// <summary>A band of pixel rows, from <see cref="Top"/> down to <see cref="Bottom"/> (y down, bottom left out).</summary>
internal readonly record struct Rows(float Top, float Bottom)
{
    public static readonly Rows All = new(float.NegativeInfinity, float.PositiveInfinity);

    public bool IsEmpty => Bottom <= Top;
}

/// <summary>What a part of a shadowed rectangle draws: the shadow, the rectangle, or the rectangle with the shadow folded in.</summary>
internal enum Layer
{
    Shadow,
    Face,
    FoldedFace,
}

/// <summary>Which columns of a rounded rectangle a part takes: all, the two of its corners, or the middle between them.</summary>
internal enum Columns
{
    All,
    Sides,
    Middle,
}

/// <summary>
/// How a hard drop shadow that is its rounded rectangle moved straight down is drawn with the rectangle over
/// it. Between the shadow's upper corners and the rectangle's lower ones (<see cref="Between"/>), the middle
/// columns of the shadow lie wholly under the rectangle: they are left out, and their share is folded into the
/// rectangle's colour there (<see cref="Fold"/>). The picture is the same, and a software renderer blends those
/// pixels once instead of twice: a panel's shadow is nearly as large as the panel.
/// </summary>
internal readonly record struct DropShadow(Rows Upper, Rows Between, Rows Lower)
{
    /// <summary>The rows to draw, or null when the shadow must be drawn whole under the rectangle.</summary>
    /// <param name="face">The rectangle in pixels, and <paramref name="faceRadius"/> its corners' radius once fitted to it.</param>
    public static DropShadow? Plan(Rectangle face, float faceRadius, Rectangle shadow, float shadowRadius)
    {
        var sameSpan = shadow.X == face.X && shadow.Width == face.Width && faceRadius == shadowRadius;
        var faceBottom = face.Y + face.Height;
        var shadowBottom = shadow.Y + shadow.Height;
        if (!sameSpan || shadow.Y <= face.Y || shadowBottom < faceBottom) return null;
        var upperCorners = shadow.Y + shadowRadius;
        var lowerCorners = faceBottom - faceRadius;
        if (upperCorners >= lowerCorners) return null;
        return new DropShadow(new Rows(shadow.Y, upperCorners), new Rows(upperCorners, lowerCorners), new Rows(lowerCorners, shadowBottom));
    }

    /// <summary>How many parts <see cref="Part"/> draws, in order.</summary>
    public const int Parts = 7;

    /// <summary>The shadow's parts, then the rectangle's: what each draws, in which rows and columns.</summary>
    public (Layer Layer, Rows Rows, Columns Columns) Part(int index) => index switch
    {
        0 => (Layer.Shadow, Upper, Columns.All),
        1 => (Layer.Shadow, Between, Columns.Sides),
        2 => (Layer.Shadow, Lower, Columns.All),
        3 => (Layer.Face, Rows.All with { Bottom = Between.Top }, Columns.All),
        4 => (Layer.Face, Between, Columns.Sides),
        5 => (Layer.FoldedFace, Between, Columns.Middle),
        _ => (Layer.Face, Rows.All with { Top = Between.Bottom }, Columns.All),
    };

    /// <summary>A colour laid over a shadow's colour, as one colour: the same over anything under both.</summary>
    public static Color Fold(Color face, Color shadow)
    {
        float a = face.A / 255f, s = shadow.A / 255f;
        var alpha = 1f - (1f - a) * (1f - s);
        if (alpha <= 0f) return face;
        byte Channel(byte f, byte c) => (byte)Math.Clamp(MathF.Round((a * f + (1f - a) * s * c) / alpha), 0f, 255f);
        return new Color(Channel(face.R, shadow.R), Channel(face.G, shadow.G), Channel(face.B, shadow.B), (byte)MathF.Round(alpha * 255f));
    }
}
