/*
 * Tabulates lists of cameras against whether SceneRenderer.FirstViewFills finds a 1280 by 720
 * window wholly filled and cleared. View builds the cameras in one shared World, and the test
 * hands over just the row's own. Their order matters, because a later full view does not make up
 * for a partial first one.
 */
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Rendering;

namespace BrawlTour.Smoke.Tests;

public class WindowClearTests
{
    private static readonly Scene World = new();

    private static Camera View(CameraClear clear = CameraClear.Sky, ViewRect? viewport = null, bool overCanvas = false, bool picture = false)
    {
        var camera = new SceneObject(World, "camera").AddComponent<Camera>();
        camera.Clear = clear;
        camera.Viewport = viewport ?? ViewRect.Full;
        camera.OverCanvas = overCanvas;
        // A camera with a target sprite draws into that picture, so it must not count as the
        // window's first view.
        if (picture) camera.TargetSprite = Sprite.RenderTarget("portrait", 64, 64);
        return camera;
    }

    /// <summary>
    /// Each read builds new cameras.
    /// </summary>
    public static TheoryData<string, Camera[], bool> Cases => new()
    {
        { "a sky view over the whole window", [View()], true },
        { "a plain colour over the whole window", [View(CameraClear.SolidColor)], true },
        { "a portrait drawn first, then the whole view", [View(picture: true), View()], true },
        { "no view at all", [], false },
        { "a view over half the window", [View(viewport: new ViewRect(0f, 0f, 0.5f, 1f))], false },
        { "a view that clears only depth", [View(CameraClear.DepthOnly)], false },
        { "a half view under a whole one", [View(viewport: new ViewRect(0.5f, 0f, 0.5f, 1f)), View()], false },
        { "only a view over the canvas", [View(overCanvas: true)], false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_is_cleared_unless_its_first_view_fills_and_clears_all_of_it(string what, Camera[] cameras, bool fills) =>
        Assert.True(SceneRenderer.FirstViewFills([.. cameras], 1280, 720) == fills, what);
}
