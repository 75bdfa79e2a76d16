using BrawlTour.Engine.Rendering;

namespace BrawlTour.Rendering;

/// <summary>
/// The area a view is drawn over. A view of the whole window reaches <see cref="Margin"/> pixels past each of
/// its edges, at the window's scale, and sits moved by the camera's lens shift in whole pixels, so the shift
/// never bares an edge and a picture of the view kept unshifted serves, copied in moved. Any other view
/// covers its rectangle exactly.
/// </summary>
internal readonly struct Lens
{
    public Lens(Camera camera, int width, int height, bool widened)
    {
        var tanY = MathF.Tan(camera.VerticalFieldOfView(width / (float)height) * (MathF.PI / 360f));
        Margin = widened ? (int)MathF.Ceiling(Camera.MaxLensShift * height) : 0;
        ShiftX = Math.Clamp((int)MathF.Round(camera.LensShift.X * height), -Margin, Margin);
        ShiftY = Math.Clamp((int)MathF.Round(camera.LensShift.Y * height), -Margin, Margin);
        Width = width + 2 * Margin;
        Height = height + 2 * Margin;
        Aspect = Width / (float)Height;
        FieldOfView = 2f * MathF.Atan(tanY * Height / height);
    }

    public int Margin { get; }

    /// <summary>The lens shift in pixels, x right and y up.</summary>
    public int ShiftX { get; }

    public int ShiftY { get; }

    /// <summary>The drawn area's size in pixels.</summary>
    public int Width { get; }

    public int Height { get; }

    public float Aspect { get; }

    /// <summary>The drawn area's vertical field of view, in radians.</summary>
    public float FieldOfView { get; }

    /// <summary>Where the view's bottom-left corner lies in the drawn area.</summary>
    public int KeptX => Margin - ShiftX;

    public int KeptY => Margin - ShiftY;

    public bool IsShifted => ShiftX != 0 || ShiftY != 0;
}
