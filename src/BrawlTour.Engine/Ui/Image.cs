using System.Numerics;
using BrawlTour.Engine.Rendering;

namespace BrawlTour.Engine.Ui;

/// <summary>
/// A coloured shape or a picture in its node's rectangle. A sprite is tinted by the colour and drawn
/// nine-sliced when it has borders; without a sprite the image is a plain, rounded or round shape.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageShape Shape { get; set; }

    /// <summary>Radius of the rounded corners in canvas units; 0 is square.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; }

    public bool FillReversed { get; set; }

    /// <summary>Part shown, 0 to 1, when there is a fill method.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Width of a line drawn inside the edge, in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Off draws only the outline, a ring round whatever lies inside.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>A copy of the shape drawn behind it, offset in canvas units (y up); clear draws none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    public Vector2 ShadowOffset { get; set; } = new(0f, -8f);

    /// <summary>Width of the shadow's blurred edge in canvas units; 0 gives a hard copy of the shape.</summary>
    public float ShadowSoftness { get; set; }

    internal override bool Hit(in UiPlacement placement, Vector2 canvasPoint) =>
        Shape == ImageShape.Circle ? placement.EllipseContains(canvasPoint) : placement.Contains(canvasPoint);
}
