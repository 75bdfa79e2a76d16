/*
 * Builds the pause overlay on a canvas of its own and wires it to one PauseController. Build makes
 * the backdrop and the window, creates the controller, passes it through MainPage, SettingsPage
 * and ControlsPage so that each stores its own widgets in it, and attaches it last. Every row or
 * button that can hold the focus becomes a PauseItem, which pairs the widget with its hidden ring.
 * Only the main page is left active; the other two switch themselves off once built. Pages share
 * the same window, so their rows are placed by fixed offsets from its top.
 */
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Ui;
using static BrawlTour.Engine.Ui.UiFactory;

namespace BrawlTour.Game.Content.Ui;

/// <summary>
/// The pause overlay's layout: a dimmed screen that takes every pointer, and a window with the game's title
/// type holding three pages: five large buttons, the settings rows (switches and volume bars), and the
/// controls rows with the keys that can be changed. A ring around a row shows where the keys' focus is.
/// </summary>
public static partial class PauseOverlay
{
    /// <summary>Above every canvas of the game, the loading screen's included.</summary>
    public const int SortOrder = 2000;

    /// <summary>
    /// Partly transparent, so the game still shows through behind the window.
    /// </summary>
    private static readonly Color Dim = Color.FromHex("#05070c", 0.72f);
    private static readonly Color Ring = Color.FromHex("#ffffff", 0.92f);
    private static readonly Color Off = Color.FromHex("#4a5165");
    /// <summary>
    /// The deep shades are the shadows set 10 below the large and small buttons, each paired with
    /// the theme colour of the same name.
    /// </summary>
    private static readonly Color PrimaryDeep = Color.FromHex("#c98a00");
    private static readonly Color SecondaryDeep = Color.FromHex("#2152a8");
    private static readonly Color FailureDeep = Color.FromHex("#8f1f2a");
    private static readonly Color Track = Color.FromHex("#11141c");
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>
    /// The overlay as a root of the scene, closed; it works the info bar's switches for the record's settings, and
    /// opens when the window is left during a fight on the HUD.
    /// </summary>
    public static PauseController Build(Scene scene, DataStorage dataSO, SfxController uiSfxCtrl, InfoBarController infoBar, GamePanelController hud)
    {
        // The data storage must already have its preferences and record key when this runs,
        // because both are read here to make the PauseSettings, not when the overlay opens.
        var root = new SceneObject(scene, "PauseOverlay");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var container = Fill(root, "Container");
        // Made before the window so that it lies behind it, and stretched past the canvas's edges
        // so that a window of another shape is dimmed to its sides.
        var backdrop = Fill(container, "Backdrop");
        backdrop.GetComponent<UiNode>()!.Bleed();
        backdrop.AddComponent<Image>().Color = Dim;

        var window = Panel(container, "Window", Center, new Vector2(1040f, 920f), Vector2.Zero, UiTheme.PanelSolid, UiTheme.CornerLarge + 8f);
        window.OutlineWidth = 4f;
        window.OutlineColor = Color.FromHex("#39415a");
        window.ShadowColor = UiTheme.Shade;
        window.ShadowOffset = new Vector2(0f, -16f);
        window.ShadowSoftness = 22f;
        var w = window.SceneObject;
        var title = Label(Node(w, "Title", Top, new Vector2(800f, 120f), new Vector2(0f, -26f)), "Text", "PAUSED", UiTheme.TitleSize,
            UiTheme.Primary, Text.DisplayFont);
        title.LetterSpacing = 8f;
        title.ShadowColor = UiTheme.Shade;
        title.ShadowOffset = new Vector2(0f, -6f);

        var pause = new PauseController
        {
            dataSO = dataSO,
            uiSfxCtrl = uiSfxCtrl,
            infoBar = infoBar,
            hud = hud,
            settings = new PauseSettings(dataSO.Prefs, dataSO.RecordKey),
            container = container,
            title = title,
        };
        MainPage(w, pause);
        SettingsPage(w, pause);
        ControlsPage(w, pause);
        // Attached only after the three pages have filled its fields, so it does not join the
        // scene with widgets missing.
        return root.AddComponent(pause);
    }

    private static void MainPage(SceneObject window, PauseController pause)
    {
        var page = Fill(window, "Main");
        pause.mainPage = page;
        // Lower than BigButton's default of 118 to fit five buttons. They are 130 apart, which
        // leaves gaps of 26, and the last ends at 700 + 104 = 804 below the top; the hint starts
        // at 920 - 94 = 826.
        const float height = 104f;
        var resume = BigButton(page, "Resume", "RESUME", -180f, UiTheme.Primary, PrimaryDeep, UiTheme.Ink, height: height);
        var settings = BigButton(page, "Settings", "SETTINGS", -310f, UiTheme.Secondary, SecondaryDeep, Color.White, height: height);
        var controls = BigButton(page, "Controls", "CONTROLS", -440f, UiTheme.Secondary, SecondaryDeep, Color.White, height: height);
        var watch = BigButton(page, "Watch", "WATCH LAST LEVEL", -570f, UiTheme.Secondary, SecondaryDeep, Color.White, height: height);
        var quit = BigButton(page, "Quit", "QUIT", -700f, UiTheme.Failure, FailureDeep, Color.White, height: height);
        pause.resumeButton = (Button)resume.Widget;
        pause.settingsButton = (Button)settings.Widget;
        pause.controlsButton = (Button)controls.Widget;
        pause.watchButton = (Button)watch.Widget;
        pause.quitButton = (Button)quit.Widget;
        // Kept in the same order as on the screen, from top to bottom; a new button belongs in
        // this list as well as in its own field.
        pause.mainItems = [resume, settings, controls, watch, quit];
        pause.mainHint = Label(Node(page, "Hint", new Vector2(0.5f, 0f), new Vector2(900f, 50f), new Vector2(0f, 44f)), "Text",
            PauseController.MainHint, 32f, UiTheme.TextMuted);
    }

    private static void SettingsPage(SceneObject window, PauseController pause)
    {
        // Rows are 88 high and 102 apart, so 14 lies between them and a focus ring, which reaches
        // out 10, stays off the next row. The last row ends at 678 + 88 = 766, and the back button
        // runs from 790 to 886 in the 920 high window, so another row needs the spacing or the
        // window changed.
        var page = Fill(window, "Settings");
        pause.settingsPage = page;
        var music = SwitchRow(page, "Music", "MUSIC", -168f, out pause.musicToggle);
        var musicVolume = SliderRow(page, "MusicVolume", "MUSIC VOLUME", -270f, out pause.musicSlider);
        var sound = SwitchRow(page, "Sound", "SOUND EFFECTS", -372f, out pause.soundToggle);
        var soundVolume = SliderRow(page, "SoundVolume", "SOUND VOLUME", -474f, out pause.soundSlider);
        var vibration = SwitchRow(page, "Vibration", "VIBRATION", -576f, out pause.vibrationToggle);
        var fullscreen = SwitchRow(page, "Fullscreen", "FULLSCREEN", -678f, out pause.fullscreenToggle);
        var back = BigButton(page, "Back", "BACK", -790f, UiTheme.Primary, PrimaryDeep, UiTheme.Ink, 420f, 96f);
        pause.settingsBackButton = (Button)back.Widget;
        // Switches and volume bars alternate here as they do on the page, each volume after the
        // switch it belongs to.
        pause.settingsItems = [music, musicVolume, sound, soundVolume, vibration, fullscreen, back];
        page.SetActive(false);
    }

    /// <summary>A large button with a deeper shade under it, and its focus ring.</summary>
    private static PauseItem BigButton(SceneObject page, string name, string label, float y, Color color, Color deep, Color ink,
        float width = 640f, float height = 118f)
    {
        // The ring is made first because later siblings are drawn over earlier ones; made after
        // the button, it would cover it.
        var ring = FocusRing(page, name, Top, new Vector2(width, height), new Vector2(0f, y), 40f);
        var button = Button(page, name, label, Top, new Vector2(width, height), new Vector2(0f, y), color, ink, 36f);
        var image = button.SceneObject.GetComponent<Image>()!;
        image.ShadowColor = deep;
        image.ShadowOffset = new Vector2(0f, -10f);
        var text = button.SceneObject.GetComponentInChildren<Text>()!;
        text.Font = Text.DisplayFont;
        // The label follows the button's height: 104 gives about 58, and the back button's 96
        // about 54.
        text.FontSize = height * 0.56f;
        text.LetterSpacing = 4f;
        return new PauseItem(button, ring);
    }

    /// <summary>A white ring a little larger than its row, drawn under it: the keys' and the gamepad's focus.</summary>
    private static SceneObject FocusRing(SceneObject page, string name, Vector2 anchor, Vector2 size, Vector2 position, float corner)
    {
        var pad = new Vector2(10f, 10f);
        // A part is placed by the point of itself that matches its anchor, so growing it moves the
        // other edges only; the offset shifts the ring back to surround the row evenly. For a top
        // anchor at y -180 and height 104, the ring is 124 high at -170 and spans -170 to -294
        // around -180 to -284. An anchor x other than 0 or 0.5 is treated as the right edge, and a
        // y other than 0 or 1 as the middle.
        var offset = new Vector2(anchor.X == 0.5f ? 0f : anchor.X == 0f ? -pad.X : pad.X, anchor.Y == 1f ? pad.Y : anchor.Y == 0f ? -pad.Y : 0f);
        // The corner grows by the same 10 as the sides, so the ring's curve runs parallel to the
        // row's.
        var ring = Panel(page, name + "Focus", anchor, size + 2f * pad, position + offset, Ring, corner + pad.X);
        ring.RaycastTarget = false;
        ring.SceneObject.SetActive(false);
        return ring.SceneObject;
    }

    /// <summary>A labelled row of the settings page: the row's panel, its label at the left.</summary>
    private static (SceneObject Row, SceneObject Ring) Row(SceneObject page, string name, string label, float y)
    {
        var size = new Vector2(880f, 88f);
        var ring = FocusRing(page, name, Top, size, new Vector2(0f, y), 44f);
        var row = Panel(page, name, Top, size, new Vector2(0f, y), UiTheme.PanelLight, 44f);
        // The row itself takes no pointer; only the widget placed on it reacts. Its corner of 44
        // is half its height, which rounds the ends fully.
        row.RaycastTarget = false;
        var text = Label(Node(row.SceneObject, "Label", new Vector2(0f, 0.5f), new Vector2(480f, 70f), new Vector2(44f, 0f)),
            "Text", label, 50f, UiTheme.TextLight, Text.DisplayFont);
        text.Alignment = HorizontalAlignment.Left;
        text.LetterSpacing = 3f;
        return (row.SceneObject, ring);
    }

    /// <summary>
    /// The switch sits at the row's right end, 22 in from the edge, and goes out to the caller's
    /// field, while the returned item pairs it with the ring round the whole row.
    /// </summary>
    private static PauseItem SwitchRow(SceneObject page, string name, string label, float y, out Toggle toggle)
    {
        var (row, ring) = Row(page, name, label, y);
        toggle = Switch(row, "Switch", new Vector2(1f, 0.5f), new Vector2(150f, 72f), new Vector2(-22f, 0f), UiTheme.Success, Off, Color.White);
        return new PauseItem(toggle, ring);
    }

    private static PauseItem SliderRow(SceneObject page, string name, string label, float y, out Slider slider)
    {
        var (row, ring) = Row(page, name, label, y);
        slider = Bar(row, "Volume", new Vector2(1f, 0.5f), new Vector2(340f, 30f), new Vector2(-46f, 0f), Track, UiTheme.Primary, 4f);
        // The loading screen uses the same kind of bar just to show progress; this one has to take
        // input.
        slider.Interactable = true;
        var knob = Panel(slider.SceneObject, "Knob", Center, new Vector2(52f, 52f), Vector2.Zero, Color.White);
        knob.Shape = ImageShape.Circle;
        knob.ShadowColor = new Color(0f, 0f, 0f, 0.3f);
        knob.ShadowOffset = new Vector2(0f, -4f);
        // The slider needs the knob's node as its handle to move it along the bar. The knob is 52
        // across on a bar 30 high, so it stands out above and below.
        slider.Handle = knob.SceneObject.GetComponent<UiNode>();
        // Starts full without notifying, so that building the page does not count as the player
        // changing the volume.
        slider.SetValueWithoutNotify(1f);
        return new PauseItem(slider, ring);
    }
}
