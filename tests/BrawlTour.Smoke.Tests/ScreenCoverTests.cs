/*
 * Checks how ScreenCover picks the one image that hides all drawn beneath it. Each test builds
 * images in scenes of their own and offers them through Consider, as a renderer would in drawing
 * order, with the rectangle, the turn and the window's size. It then reads Current, which gives
 * the covering image or null. The first test varies a single image, the second follows two through
 * a sequence in which each step builds on the one before.
 */
using BrawlTour.Engine;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Timing;
using BrawlTour.Engine.Ui;
using BrawlTour.Ui;
using Raylib_cs;
using Color = BrawlTour.Engine.Color;
using Image = BrawlTour.Engine.Ui.Image;

namespace BrawlTour.Smoke.Tests;

public class ScreenCoverTests
{
    private const int Width = 1280;
    private const int Height = 720;
    /// <summary>
    /// Ten pixels past the window on each side, from -10 to 1290 across and to 730 down.
    /// </summary>
    private static readonly Rectangle Whole = new(-10, -10, Width + 20, Height + 20);

    /// <summary>
    /// Each row gives the description, the rectangle, whether it is turned, a change to the black
    /// image, and whether it should cover. Except for the rectangle that is a pixel short, every
    /// refused row fills the window and differs from the first in one property.
    /// </summary>
    public static TheoryData<string, Rectangle, bool, Action<Image>, bool> Cases => new()
    {
        { "an opaque backdrop past every edge", Whole, false, _ => { }, true },
        { "one exactly the window's size", new Rectangle(0, 0, Width, Height), false, _ => { }, true },
        { "one a pixel short", new Rectangle(0, 0, Width, Height - 1), false, _ => { }, false },
        { "a turned one", Whole, true, _ => { }, false },
        { "a translucent one", Whole, false, i => i.Color = new Color(0f, 0f, 0f, 0.9f), false },
        { "a round one", Whole, false, i => i.Shape = ImageShape.Circle, false },
        { "one with rounded corners", Whole, false, i => i.CornerRadius = 8f, false },
        { "a filling bar", Whole, false, i => i.FillMethod = FillMethod.Horizontal, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_an_opaque_picture_over_the_whole_window_covers_it(string what, Rectangle rect, bool turned, Action<Image> look, bool covers)
    {
        var (image, canvas) = NewImage();
        look(image);
        var cover = new ScreenCover();

        cover.Consider(image, rect, turned, canvas, Width, Height);

        // One assertion serves both outcomes: the image has to be the current cover exactly when
        // the row says so.
        Assert.True((cover.Current == image) == covers, what);
    }

    [Fact]
    public void A_cover_hides_nothing_once_hidden_faded_or_moved_and_the_last_drawn_one_counts()
    {
        var (menu, menuCanvas) = NewImage();
        var (loading, loadingCanvas) = NewImage();
        var cover = new ScreenCover();
        cover.Consider(menu, Whole, false, menuCanvas, Width, Height);
        cover.Consider(loading, Whole, false, loadingCanvas, Width, Height);
        Assert.Same(loading, cover.Current);
        Assert.Same(loadingCanvas, cover.Canvas);

        loading.SceneObject.SetActive(false);
        // Nothing was considered since the image was hidden, so Current has to check the image's
        // state when read. It gives null and does not fall back to the menu.
        Assert.Null(cover.Current);

        loading.SceneObject.SetActive(true);
        cover.Consider(loading, Whole, false, loadingCanvas, Width, Height);
        loading.Color = new Color(0f, 0f, 0f, 0.5f);
        // The image was accepted while opaque and faded afterwards, so its colour too is checked
        // on reading.
        Assert.Null(cover.Current);

        loading.Color = Color.Black;
        cover.Consider(loading, Whole, false, loadingCanvas, Width, Height);
        // The same image offered again 300 pixels to the right leaves the window's left edge bare,
        // so this call has to withdraw the cover accepted just before.
        cover.Consider(loading, new Rectangle(300, 0, Width, Height), false, loadingCanvas, Width, Height);
        Assert.Null(cover.Current);
    }

    private static (Image, Canvas) NewImage()
    {
        var scene = new Scene(new FakeWallClock());
        scene.Begin();
        var canvas = new SceneObject(scene, "Canvas").AddComponent<Canvas>();
        var image = new SceneObject(scene, "Backdrop", canvas.SceneObject).AddComponent<Image>();
        // Opaque black is the starting point that the tests' own changes of look and colour depart
        // from.
        image.Color = Color.Black;
        return (image, canvas);
    }
}
