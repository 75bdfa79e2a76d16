using BrawlTour.Engine.Ui;
using Raylib_cs;
using Image = BrawlTour.Engine.Ui.Image;

namespace BrawlTour.Ui;

/// <summary>
/// An opaque picture over the whole window (the loading screen's backdrop, a shop's) hides the 3D view,
/// every canvas drawn before its own and what its own canvas draws before it. What it hides is still drawn,
/// so that first uses (fonts, pictures, layouts, meshes) happen behind it as intended, but clipped away:
/// the software renderer fills none of those pixels.
/// </summary>
/// <remarks>
/// The cover is found as it is drawn and checked again at the start of every frame, so one hidden or faded
/// this frame hides nothing; one that slides off is let go the frame it is seen moving.
/// </remarks>
internal sealed class ScreenCover
{
    private Image? cover;

    /// <summary>The canvas the cover is drawn on.</summary>
    public Canvas? Canvas { get; private set; }

    /// <summary>The picture that covers the window now, or null.</summary>
    public Image? Current
    {
        get
        {
            if (cover is not null && !(cover.IsActiveAndEnabled && IsOpaque(cover))) cover = null;
            return cover;
        }
    }

    /// <summary>
    /// Notes whether a picture, just placed on the screen and drawn (not clipped away), covers all of it. One
    /// drawn later lies on top, so it takes the place of the one before.
    /// </summary>
    public void Consider(Image image, Rectangle rect, bool turned, Canvas canvas, int screenWidth, int screenHeight)
    {
        var covers = !turned && IsOpaque(image) && rect.X <= 0f && rect.Y <= 0f &&
                     rect.X + rect.Width >= screenWidth && rect.Y + rect.Height >= screenHeight;
        if (covers)
        {
            cover = image;
            Canvas = canvas;
        }
        else if (ReferenceEquals(image, cover)) cover = null;
    }

    private static bool IsOpaque(Image image) =>
        image.Sprite is null && image.FillCenter && image.FillMethod == FillMethod.None && image.Shape == ImageShape.Rectangle &&
        image.CornerRadius <= 0f && image.DrawColor.A >= 1f;
}
