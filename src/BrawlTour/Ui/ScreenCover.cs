using BrawlTour.Engine.Ui;
using Raylib_cs;
using Image = BrawlTour.Engine.Ui.Image;

namespace BrawlTour.Ui;

/// <summary>
/// An opaque picture over the whole window (the loading screen's backdrop) hides the 3D view and every canvas
/// sorted below its own. The hidden ones are still drawn, so that first uses (fonts, pictures, layouts,
/// meshes) happen behind it as intended, but clipped away: the software renderer fills none of their pixels.
/// </summary>
/// <remarks>
/// The cover is found as it is drawn and checked again at the start of every frame, so one hidden or faded
/// this frame hides nothing; one that slides off is let go the frame it is seen moving.
/// </remarks>
internal sealed class ScreenCover
{
    private Image? cover;
    private int coverSortOrder;

    /// <summary>Canvases sorted below this are hidden; <see cref="int.MinValue"/> when nothing covers the window.</summary>
    public int HiddenBelow
    {
        get
        {
            if (cover is not null && !(cover.IsActiveAndEnabled && IsOpaque(cover))) cover = null;
            return cover is null ? int.MinValue : coverSortOrder;
        }
    }

    /// <summary>Notes whether a picture of a canvas, just placed on the screen, covers all of it.</summary>
    public void Consider(Image image, Rectangle rect, bool turned, int sortOrder, int screenWidth, int screenHeight)
    {
        var covers = !turned && IsOpaque(image) && rect.X <= 0f && rect.Y <= 0f &&
                     rect.X + rect.Width >= screenWidth && rect.Y + rect.Height >= screenHeight;
        if (covers && (cover is null || sortOrder >= coverSortOrder))
        {
            cover = image;
            coverSortOrder = sortOrder;
        }
        else if (!covers && ReferenceEquals(image, cover)) cover = null;
    }

    private static bool IsOpaque(Image image) =>
        image.Sprite is null && image.FillMethod == FillMethod.None && image.Shape == ImageShape.Rectangle &&
        image.CornerRadius <= 0f && image.DrawColor.A >= 1f;
}
