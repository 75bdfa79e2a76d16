using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Content.Ui;

/// <summary>
/// The loading screen: the title over a full-screen backdrop, the loading bar and the version in the corner.
/// It has a canvas of its own drawn above every other, and its backdrop takes every pointer, so nothing
/// behind it can be pressed while start-up runs.
/// </summary>
public static class LoadingScreen
{
    /// <summary>Above every other canvas of the game.</summary>
    public const int SortOrder = 1000;

    public const float FillingTime = 3.5f;

    private static readonly Color Backdrop = Color.FromHex("#12151d");
    private static readonly Sprite GlowPicture = Sprite.FromAsset("sprites/loading_glow.png", 512, 512);
    private static readonly Color Track = Color.FromHex("#2a3142");

    public static PromoPanelController Build(Scene scene)
    {
        var root = new SceneObject(scene, "LoadingScreen");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var container = UiFactory.Fill(root, "Container");
        // Past the canvas's edges too, so a window that is not 16:9 shows no game at its sides.
        var backdrop = UiFactory.Fill(container, "Backdrop");
        backdrop.GetComponent<UiNode>()!.Bleed();
        backdrop.AddComponent<Image>().Color = Backdrop;

        // A warm light behind the title, fading out in rings.
        var glow = UiFactory.Panel(container, "Glow", UiFactory.Center, new Vector2(2490f, 1660f), new Vector2(0, 120), Color.White);
        glow.Sprite = GlowPicture;
        glow.RaycastTarget = false;
        var emblem = UiFactory.Panel(container, "Emblem", UiFactory.Center, new Vector2(260, 260), new Vector2(0, 250), Color.White);
        emblem.Sprite = MainPanel.Icons.Power;
        emblem.PreserveAspect = true;
        emblem.RaycastTarget = false;

        var title = UiFactory.Label(UiFactory.Node(container, "Title", UiFactory.Center, new Vector2(1400, 240), new Vector2(0, 20)),
            "Text", "BRAWL TOUR", 230f, UiTheme.Primary, Text.DisplayFont);
        title.LetterSpacing = 10f;
        title.OutlineWidth = 7f;
        title.OutlineColor = UiTheme.Ink;
        title.ShadowColor = UiTheme.Shade;
        title.ShadowOffset = new Vector2(0, -12);
        UiFactory.Label(UiFactory.Node(container, "Tagline", UiFactory.Center, new Vector2(1200, 70), new Vector2(0, -120)),
            "Text", "FIGHT YOUR WAY ACROSS FOUR STAGES", 52f, UiTheme.TextLight, Text.DisplayFont).LetterSpacing = 4f;

        var bar = UiFactory.Bar(container, "LoadingBar", new Vector2(0.5f, 0f), new Vector2(1100, 44), new Vector2(0, 170), Track, UiTheme.Primary, 6f);
        bar.Look = SelectableLook.None;
        UiFactory.Label(UiFactory.Node(container, "Loading", new Vector2(0.5f, 0f), new Vector2(600, 56), new Vector2(0, 226)),
            "Text", "LOADING", 48f, UiTheme.TextMuted, Text.DisplayFont).LetterSpacing = 6f;

        var version = UiFactory.Label(UiFactory.Node(container, "Version", new Vector2(1f, 0f), new Vector2(400, 50), new Vector2(-40, 30)),
            "Text", "", 34f, UiTheme.TextMuted, Text.BoldFont);
        version.Alignment = HorizontalAlignment.Right;

        var notice = UiFactory.Label(UiFactory.Node(container, "Notice", new Vector2(0.5f, 0f), new Vector2(1300, 140), new Vector2(0, 24)),
            "Text", "", 32f, UiTheme.Failure, Text.BoldFont);
        notice.WordWrap = true;
        notice.ShrinkToFit = true;
        notice.SceneObject.SetActive(false);

        return root.AddComponent(new PromoPanelController
        {
            noticeText = notice,
            panelContainer = container,
            loadingSlider = bar,
            fillingTime = FillingTime,
            buildVersionText = version,
        });
    }
}
