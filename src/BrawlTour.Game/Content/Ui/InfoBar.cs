using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Content.Ui;

/// <summary>
/// The info bar at the top right: the coin balance in a pill and the round settings button; its settings
/// window (three labelled switches, a close and a confirm button) opens over a dimmed screen.
/// </summary>
public static partial class InfoBar
{
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Color SecondaryDeep = Color.FromHex("#2152a8");

    /// <summary>The bar under the canvas, answering to <see cref="UIPanelType.Info"/>; build it over the panels it opens above.</summary>
    public static InfoBarController Build(SceneObject canvas, DataStorage dataSO, SfxController uiSfxCtrl)
    {
        var root = UiFactory.Fill(canvas, "InfoBar");
        var container = UiFactory.Fill(root, "Container");
        var bar = new InfoBarController
        {
            uiPanelType = UIPanelType.Info,
            dataSO = dataSO,
            uiSfxCtrl = uiSfxCtrl,
            panelContainer = container,
            currencySoft = Coins(container),
            settingsButton = SettingsButton(container),
        };
        Window(container, bar);
        return root.AddComponent(bar);
    }

    private static Text Coins(SceneObject container)
    {
        var pill = UiFactory.Panel(container, "Coins", TopRight, new Vector2(400f, 92f), new Vector2(-168f, -26f), UiTheme.Panel, 46f);
        pill.OutlineWidth = 3f;
        pill.OutlineColor = Color.FromHex("#d99a1e", 0.8f);
        pill.ShadowColor = UiTheme.Shade;
        pill.ShadowOffset = new Vector2(0f, -6f);
        pill.RaycastTarget = false;
        ShopsMarks.Coin(pill.SceneObject, "Coin", Left, 72f, new Vector2(10f, 0f));
        var text = UiFactory.Label(UiFactory.Node(pill.SceneObject, "Value", new Vector2(1f, 0.5f), new Vector2(290f, 80f), new Vector2(-26f, 0f)),
            "Text", "$0", 56f, UiTheme.Coin, Text.BoldFont);
        text.Alignment = HorizontalAlignment.Right;
        text.ShrinkToFit = true;
        text.ShadowColor = UiTheme.Shade;
        text.ShadowOffset = new Vector2(0f, -3f);
        return text;
    }

    private static Button SettingsButton(SceneObject container)
    {
        var image = UiFactory.Panel(container, "SettingsButton", TopRight, new Vector2(104f, 104f), new Vector2(-36f, -20f), UiTheme.Secondary);
        image.Shape = ImageShape.Circle;
        image.ShadowColor = SecondaryDeep;
        image.ShadowOffset = new Vector2(0f, -8f);
        Gear(image.SceneObject, 64f);
        return image.SceneObject.AddComponent<Button>();
    }

    /// <summary>A cog: four bars through the middle make its eight teeth, a disc with a hole its wheel.</summary>
    private static void Gear(SceneObject parent, float size)
    {
        for (var i = 0; i < 4; i++)
        {
            var tooth = Shape(parent, $"Teeth{i}", new Vector2(size * 0.24f, size), Color.White, size * 0.06f);
            tooth.SceneObject.GetComponent<UiNode>()!.Rotation = i * 45f;
        }
        Shape(parent, "Wheel", new Vector2(size * 0.74f), Color.White, 0f).Shape = ImageShape.Circle;
        Shape(parent, "Hole", new Vector2(size * 0.32f), UiTheme.Secondary, 0f).Shape = ImageShape.Circle;
    }

    private static Image Shape(SceneObject parent, string name, Vector2 size, Color color, float corner)
    {
        var image = UiFactory.Panel(parent, name, UiFactory.Center, size, Vector2.Zero, color, corner);
        image.RaycastTarget = false;
        return image;
    }
}
