/*
 * Builds the controls page and stores its buttons and texts in the PauseController, which works
 * them afterwards. FightRow makes the two rows that can be changed, FixedRow the ones shown only
 * for reference, and SmallButton the pair at the foot. Rows and focus rings come from the helpers
 * shared with the settings page. The page starts inactive, as the main page is the one left
 * showing.
 */
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Ui;
using static BrawlTour.Engine.Ui.UiFactory;

namespace BrawlTour.Game.Content.Ui;

// The controls page: the two fight buttons with their keys (a click changes one) and gamepad buttons, then
// the keys that stay as they are.
public static partial class PauseOverlay
{
    private static readonly Color KeyCap = Color.FromHex("#3a4258");

    private static void ControlsPage(SceneObject window, PauseController pause)
    {
        var page = Fill(window, "Controls");
        pause.controlsPage = page;
        ColumnHeads(page);
        // The out arguments write straight into the controller's fields, so the key and pad texts,
        // still empty here, can be filled in later.
        var attack = FightRow(page, "Attack", "ATTACK", -224f, UiTheme.Primary, out pause.attackKeyButton, out pause.attackKeyText, out pause.attackPadText);
        var block = FightRow(page, "Block", "BLOCK", -340f, UiTheme.Secondary, out pause.blockKeyButton, out pause.blockKeyText, out pause.blockPadText);
        FixedRow(page, "Pause", "PAUSE", "ESC", "START", -456f);
        FixedRow(page, "Fullscreen", "FULLSCREEN", "F11  /  ALT+ENTER", "", -556f);
        pause.controlsHint = Label(Node(page, "Hint", Top, new Vector2(900f, 50f), new Vector2(0f, -660f)), "Text",
            PauseController.ControlsHint, 32f, UiTheme.TextMuted);

        var reset = SmallButton(page, "ResetKeys", "RESET KEYS", -236f, UiTheme.Secondary, SecondaryDeep, Color.White);
        var back = SmallButton(page, "Back", "BACK", 236f, UiTheme.Primary, PrimaryDeep, UiTheme.Ink);
        // PauseItem holds its widget under a more general type; the cast holds because SmallButton
        // puts a Button in it.
        pause.resetKeysButton = (Button)reset.Widget;
        pause.controlsBackButton = (Button)back.Widget;
        // Listed from top to bottom, then left to right. The fixed rows are left out, since they
        // hold nothing to press.
        pause.controlsItems = [attack, block, reset, back];
        page.SetActive(false);
    }

    /// <summary>
    /// The heads hang from the page and the cells from their rows, but both are centred, so 40 and
    /// 330 here match the offsets in FightRow and FixedRow. Move them together.
    /// </summary>
    private static void ColumnHeads(SceneObject page)
    {
        Head(page, "KeysHead", "KEYBOARD", 40f);
        Head(page, "PadHead", "GAMEPAD", 330f);
    }

    private static void Head(SceneObject page, string name, string label, float x)
    {
        var text = Label(Node(page, name, Top, new Vector2(280f, 44f), new Vector2(x, -150f)), "Text", label, 30f, UiTheme.TextMuted, Text.BoldFont);
        text.LetterSpacing = 3f;
    }

    /// <summary>A fight button's row: its name in its colour, a key cap to click, the gamepad's buttons beside it.</summary>
    private static PauseItem FightRow(SceneObject page, string name, string label, float y, Color color, out Button keys, out Text keysText, out Text padText)
    {
        var (row, ring) = Row(page, name, label, y);
        row.GetComponent<Image>()!.OutlineWidth = 0f;
        // The label is the row's only text at this point, so the search finds it; the key and pad
        // texts are added below.
        row.GetComponentInChildren<Text>()!.Color = color;
        var cap = Panel(row, "Keys", new Vector2(0.5f, 0.5f), new Vector2(280f, 66f), new Vector2(40f, 0f), KeyCap, 33f);
        cap.ShadowColor = UiTheme.Shade;
        cap.ShadowOffset = new Vector2(0f, -5f);
        keysText = Label(cap.SceneObject, "Text", "", 34f, Color.White, Text.BoldFont);
        keysText.ShrinkToFit = true;
        keys = cap.SceneObject.AddComponent<Button>();
        padText = Label(Node(row, "Pad", new Vector2(0.5f, 0.5f), new Vector2(260f, 66f), new Vector2(330f, 0f)), "Text", "", 34f,
            UiTheme.TextLight, Text.BoldFont);
        padText.ShrinkToFit = true;
        // The key cap is what gets pressed, but the ring goes round the whole row.
        return new PauseItem(keys, ring);
    }

    /// <summary>A row of keys that cannot be changed, shown for reference.</summary>
    private static void FixedRow(SceneObject page, string name, string label, string keys, string pad, float y)
    {
        // The ring that Row makes is dropped here and stays hidden, because this row never becomes
        // a PauseItem.
        var (row, _) = Row(page, name, label, y);
        row.GetComponent<Image>()!.Color = UiTheme.PanelLight.WithAlpha(0.45f);
        var text = Label(Node(row, "Keys", new Vector2(0.5f, 0.5f), new Vector2(280f, 66f), new Vector2(40f, 0f)), "Text", keys, 32f,
            UiTheme.TextMuted, Text.BoldFont);
        text.ShrinkToFit = true;
        Label(Node(row, "Pad", new Vector2(0.5f, 0.5f), new Vector2(260f, 66f), new Vector2(330f, 0f)), "Text", pad, 32f,
            UiTheme.TextMuted, Text.BoldFont).ShrinkToFit = true;
    }

    /// <summary>
    /// Sits 44 above the window's foot. At x -236 and 236 with a width of 400, the two buttons span
    /// -436 to -36 and 36 to 436, so 72 lies between them and their focus rings, 10 larger on each
    /// side, do not touch.
    /// </summary>
    private static PauseItem SmallButton(SceneObject page, string name, string label, float x, Color color, Color deep, Color ink)
    {
        var anchor = new Vector2(0.5f, 0f);
        var size = new Vector2(400f, 96f);
        var ring = FocusRing(page, name, anchor, size, new Vector2(x, 44f), 36f);
        var button = Button(page, name, label, anchor, size, new Vector2(x, 44f), color, ink, 34f);
        var image = button.SceneObject.GetComponent<Image>()!;
        image.ShadowColor = deep;
        image.ShadowOffset = new Vector2(0f, -10f);
        // The shared Button helper makes the label, so its font, size and spacing are changed
        // afterwards.
        var text = button.SceneObject.GetComponentInChildren<Text>()!;
        text.Font = Text.DisplayFont;
        text.FontSize = 52f;
        text.LetterSpacing = 3f;
        return new PauseItem(button, ring);
    }
}
