using System.Numerics;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Engine;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Content.Ui;

/// <summary>
/// The home screen, on the right of the screen beside the player's fighter (who stands in the left third):
/// the column of skill cards, the play button under it, and the stage ladder at the right edge.
/// </summary>
public static partial class MainPanel
{
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Color PrimaryDeep = Color.FromHex("#c98a00");

    /// <summary>The panel under a canvas; its cards are made from the template when the record is loaded.</summary>
    public static MainPanelController Build(SceneObject canvas, DataStorage dataSO, SfxController uiSfxCtrl)
    {
        var root = UiFactory.Fill(canvas, "MainPanel");
        var container = UiFactory.Fill(root, "Container");
        var templates = UiFactory.Fill(root, "Templates");
        templates.SetActive(false);
        var refusal = root.AddComponent(new Refusal { uiSfxCtrl = uiSfxCtrl, flashColor = UiTheme.Failure });

        var panel = new MainPanelController
        {
            dataSO = dataSO,
            stageNames = Names.Stages,
            uiSfxCtrl = uiSfxCtrl,
            panelContainer = container,
            upgradesContainer = CardColumn(container),
            upgradeTemplate = CardTemplate(templates, dataSO, uiSfxCtrl, refusal),
            stageIcons = [.. Icons.Stages],
        };
        (panel.tapToPlayButton, panel.currPosTxt) = PlayButton(container);
        // The keys' focus starts on play, so Enter or the gamepad's A starts the level.
        container.AddComponent(new FocusScope { First = () => panel.tapToPlayButton });
        Ladder(container, panel);
        return root.AddComponent(panel);
    }

    private static (Button, Text) PlayButton(SceneObject container)
    {
        var image = UiFactory.Panel(container, "PlayButton", BottomRight, new Vector2(CardWidth, 160), new Vector2(-400, 40),
            UiTheme.Primary, 48f);
        image.ShadowColor = PrimaryDeep;
        image.ShadowOffset = new Vector2(0, -12);
        var o = image.SceneObject;
        var label = UiFactory.Label(UiFactory.Node(o, "Label", Top, new Vector2(660, 110), new Vector2(0, -6)),
            "Text", "PLAY", 116f, UiTheme.Ink, Text.DisplayFont);
        label.LetterSpacing = 8f;
        var level = UiFactory.Label(UiFactory.Node(o, "Level", Bottom, new Vector2(660, 44), new Vector2(0, 10)),
            "Text", "", 34f, UiTheme.Ink, Text.BoldFont);
        return (o.AddComponent<Button>(), level);
    }

    private static SceneObject CardColumn(SceneObject container)
    {
        var column = UiFactory.Node(container, "Upgrades", TopRight, new Vector2(CardWidth, CardHeight * 3 + CardGap * 2), new Vector2(-400, -150));
        var layout = column.AddComponent<UiLayout>();
        layout.Kind = LayoutKind.Column;
        layout.Spacing = new Vector2(0f, CardGap);
        layout.Alignment = new Vector2(0.5f, 1f);
        return column;
    }
}
