using BrawlTour.Engine;
using BrawlTour.Engine.Scene;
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
    private static readonly Rectangle Whole = new(-10, -10, Width + 20, Height + 20);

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
    public void Only_an_opaque_picture_over_the_whole_window_hides_what_lies_below(
        string what, Rectangle rect, bool turned, Action<Image> look, bool hides)
    {
        var image = NewImage();
        look(image);
        var cover = new ScreenCover();

        cover.Consider(image, rect, turned, sortOrder: 1000, Width, Height);

        Assert.True((cover.HiddenBelow == 1000) == hides, what);
    }

    [Fact]
    public void A_cover_hides_nothing_once_hidden_faded_or_moved_and_the_topmost_one_counts()
    {
        var loading = NewImage();
        var menu = NewImage();
        var cover = new ScreenCover();
        cover.Consider(menu, Whole, false, sortOrder: 0, Width, Height);
        cover.Consider(loading, Whole, false, sortOrder: 1000, Width, Height);
        // The next frame draws the menu clipped away; it must not take the cover's place.
        cover.Consider(menu, Whole, false, sortOrder: 0, Width, Height);
        Assert.Equal(1000, cover.HiddenBelow);

        loading.SceneObject.SetActive(false);
        Assert.Equal(int.MinValue, cover.HiddenBelow);

        loading.SceneObject.SetActive(true);
        cover.Consider(loading, Whole, false, sortOrder: 1000, Width, Height);
        loading.Color = new Color(0f, 0f, 0f, 0.5f);
        Assert.Equal(int.MinValue, cover.HiddenBelow);

        loading.Color = Color.Black;
        cover.Consider(loading, Whole, false, sortOrder: 1000, Width, Height);
        cover.Consider(loading, new Rectangle(300, 0, Width, Height), false, sortOrder: 1000, Width, Height);
        Assert.Equal(int.MinValue, cover.HiddenBelow);
    }

    private static Image NewImage()
    {
        var scene = new Scene(new FakeWallClock());
        scene.Begin();
        var image = new SceneObject(scene, "Backdrop").AddComponent<Image>();
        image.Color = Color.Black;
        return image;
    }
}
