/*
 * Builds the settings window in code and hands its parts to the InfoBarController. Window lays out
 * the dimming backdrop, the panel, three switch rows made by Row, and the close and OK buttons,
 * storing each control the controller needs in one of its fields. It wires no click or toggle
 * handlers and leaves the finished overlay inactive, so what the controls do and when the window
 * shows is decided elsewhere.
 */
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Content.Ui;

// The settings window: a dimmed screen, and a window that grows from its centre with a row per switch.
public static partial class InfoBar
{
    private static readonly Color Dim = Color.FromHex("#000000", 0.62f);
    private static readonly Color Off = Color.FromHex("#4a5165");
    private static readonly Color PrimaryDeep = Color.FromHex("#c98a00");
    private static readonly Color Close = Color.FromHex("#b52a36");

    private static void Window(SceneObject container, InfoBarController bar)
    {
        var overlay = UiFactory.Fill(container, "Settings");
        // Added before the window, so it is drawn behind it, and as its sibling, so scaling the
        // window leaves the dimming at full size.
        var backdrop = UiFactory.Fill(overlay, "Backdrop");
        backdrop.GetComponent<UiNode>()!.Bleed();
        var dim = backdrop.AddComponent<Image>();
        dim.Color = Dim;

        var window = UiFactory.Panel(overlay, "Window", UiFactory.Center, new Vector2(940f, 700f), Vector2.Zero, UiTheme.PanelSolid, UiTheme.CornerLarge + 8f);
        window.OutlineWidth = 4f;
        window.OutlineColor = Color.FromHex("#39415a");
        window.ShadowColor = UiTheme.Shade;
        window.ShadowOffset = new Vector2(0f, -14f);
        window.ShadowSoftness = 18f;
        var w = window.SceneObject;
        var title = UiFactory.Label(UiFactory.Node(w, "Title", new Vector2(0.5f, 1f), new Vector2(700f, 110f), new Vector2(0f, -22f)),
            "Text", "SETTINGS", UiTheme.TitleSize, UiTheme.Primary, Text.DisplayFont);
        title.LetterSpacing = 6f;

        // Each y is the row's top edge below the window's top. Steps of 118 leave 18 between rows
        // 100 high. The last row ends at 484 and the OK button starts at 700 - 38 - 104 = 558, so
        // a fourth row at -502 would run into it.
        bar.bgmButton = Row(w, "Music", "MUSIC", -148f);
        bar.sfxButton = Row(w, "Sound", "SOUND EFFECTS", -266f);
        bar.vibrationButton = Row(w, "Vibration", "VIBRATION", -384f);

        var close = UiFactory.Button(w, "Close", "X", new Vector2(1f, 1f), new Vector2(96f, 96f), new Vector2(-26f, -26f), Close, Color.White, 48f);
        var closeImage = close.SceneObject.GetComponent<Image>()!;
        closeImage.Shape = ImageShape.Circle;
        closeImage.ShadowColor = Color.FromHex("#6e141c");
        closeImage.ShadowOffset = new Vector2(0f, -6f);
        bar.closeSettingsButton = close;
        CornerCap.Back(close.SceneObject);

        var save = UiFactory.Button(w, "Confirm", "OK", new Vector2(0.5f, 0f), new Vector2(360f, 104f), new Vector2(0f, 38f), UiTheme.Primary, UiTheme.Ink, 52f);
        var saveImage = save.SceneObject.GetComponent<Image>()!;
        saveImage.ShadowColor = PrimaryDeep;
        saveImage.ShadowOffset = new Vector2(0f, -10f);
        bar.saveButton = save;

        // First is a lambda, so the field is read when focus is asked for, not here.
        overlay.AddComponent(new FocusScope { First = () => bar.bgmButton, Back = close });
        bar.settingsPanel = overlay.GetComponent<UiNode>()!;
        bar.settingsContainer = w.GetComponent<UiNode>()!;
        bar.backgroundImage = dim;
        // Closed from the start: the bar's own closing at creation would hide it only after its tween.
        overlay.SetActive(false);
        // The backdrop is switched off on its own as well, so activating the overlay alone does
        // not bring the dimming back.
        dim.SceneObject.SetActive(false);
    }

    /// <summary>A labelled row with its switch, shown on as a new record is.</summary>
    private static Toggle Row(SceneObject window, string name, string label, float y)
    {
        // A corner radius of 50 is half the row's height, which makes its ends round; change both
        // together.
        var row = UiFactory.Panel(window, name, new Vector2(0.5f, 1f), new Vector2(800f, 100f), new Vector2(0f, y), UiTheme.PanelLight, 50f);
        row.RaycastTarget = false;
        var text = UiFactory.Label(UiFactory.Node(row.SceneObject, "Label", new Vector2(0f, 0.5f), new Vector2(520f, 80f), new Vector2(44f, 0f)),
            "Text", label, 54f, UiTheme.TextLight, Text.DisplayFont);
        text.Alignment = HorizontalAlignment.Left;
        text.LetterSpacing = 3f;
        var toggle = UiFactory.Switch(row.SceneObject, "Switch", new Vector2(1f, 0.5f), new Vector2(160f, 80f), new Vector2(-24f, 0f),
            UiTheme.Success, Off, Color.White);
        // Sets the starting state without raising the toggle's change event.
        toggle.SetIsOnWithoutNotify(true);
        return toggle;
    }
}
