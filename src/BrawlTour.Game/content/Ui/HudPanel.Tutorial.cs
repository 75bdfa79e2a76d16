/*
 * Builds the tutorial overlay and its hint cards once, all hidden, for a caller to switch on as
 * needed. TutorialHints walks the Hints table and has HintCard build one card per row, filed under
 * the number of its message. HintCard mirrors the layout by OnAttack, to the right for attack and
 * to the left for block, then fills the key row from left to right. KeyCap and Word each take the
 * left edge x and return the right edge, so the row is laid out by passing x along.
 */
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Scene;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Data;
using static BrawlTour.Engine.Ui.UiFactory;

namespace BrawlTour.Game.Content.Ui;

// The tutorial's four hints: each names the move, says what it does, and shows the keys and the button
// that make it, on a card above the button it points to.
public static partial class HudPanel
{
    private sealed record Hint(TutorialMsg Msg, string Title, string Line, string Button, bool OnAttack);

    private static readonly Hint[] Hints =
    [
        new(TutorialMsg.TapAttack, "TAP TO ATTACK", "A quick tap throws a punch", "ATTACK", OnAttack: true),
        new(TutorialMsg.HoldBlock, "HOLD TO BLOCK", "Keep your guard up while the enemy strikes", "BLOCK", OnAttack: false),
        new(TutorialMsg.HoldAttack, "HOLD TO CHARGE", "Hold until the bar is full, then let go", "ATTACK", OnAttack: true),
        new(TutorialMsg.TapBlock, "TAP TO COUNTER", "Tap block while the counter sign shows", "BLOCK", OnAttack: false),
    ];

    /// <summary>
    /// The panels array is indexed by the numeric value of TutorialMsg, not by table order. The
    /// messages in Hints must therefore number 0 to Hints.Length - 1 without repeats: a higher one
    /// would overrun the array, and a repeated one would leave another slot null.
    /// </summary>
    private static (SceneObject Container, SceneObject[] Panels) TutorialHints(SceneObject container)
    {
        var overlay = Fill(container, "Tutorial");
        var panels = new SceneObject[Hints.Length];
        foreach (var hint in Hints) panels[(int)hint.Msg] = HintCard(overlay, hint);
        overlay.SetActive(false);
        return (overlay, panels);
    }

    private static SceneObject HintCard(SceneObject overlay, Hint hint)
    {
        var corner = new Vector2(hint.OnAttack ? 1f : 0f, 0f);
        // Turns the sideways offset inward from the chosen corner: -60 from the right edge for
        // attack, +60 from the left edge for block.
        var sign = hint.OnAttack ? -1f : 1f;
        var card = Panel(overlay, hint.Msg.ToString(), corner, new Vector2(760f, 250f), new Vector2(60f * sign, 470f), UiTheme.Panel, UiTheme.CornerLarge);
        card.OutlineWidth = 5f;
        card.OutlineColor = UiTheme.Primary;
        card.ShadowColor = UiTheme.Shade;
        card.ShadowOffset = new Vector2(0f, -8f);
        card.RaycastTarget = false;
        var c = card.SceneObject;
        Label(Node(c, "Title", new Vector2(0.5f, 1f), new Vector2(700f, 80f), new Vector2(0f, -18f)), "Text", hint.Title, 76f,
            UiTheme.Primary, Text.DisplayFont);
        Label(Node(c, "Line", new Vector2(0.5f, 1f), new Vector2(700f, 48f), new Vector2(0f, -100f)), "Text", hint.Line, 32f,
            UiTheme.TextLight).ShrinkToFit = true;

        // What to press: the keys, or the button on screen.
        var keys = hint.OnAttack ? new[] { "J", "SPACE" } : ["K", "SHIFT"];
        var row = Node(c, "Keys", new Vector2(0.5f, 0f), new Vector2(700f, 70f), new Vector2(0f, 26f));
        // x is the running left edge, measured from the row's centre, with 16 between pieces. The
        // cap "J" is 70 wide and covers -300 to -230, so the "or" after it starts at -214.
        var x = -300f;
        foreach (var key in keys)
        {
            x = KeyCap(row, key, x) + 16f;
            // The last key is recognised by its text, so the keys of one hint must differ from
            // each other.
            if (key != keys[^1]) x = Word(row, "or", x) + 16f;
        }
        x = Word(row, "or the", x) + 16f;
        // The panel is placed by its centre, hence x plus half of its 190 width.
        var button = Panel(row, "Button", new Vector2(0.5f, 0.5f), new Vector2(190f, 64f), new Vector2(x + 95f, 0f),
            hint.OnAttack ? UiTheme.Primary : UiTheme.Secondary, 32f);
        button.RaycastTarget = false;
        Label(button.SceneObject, "Text", hint.Button, 40f, hint.OnAttack ? UiTheme.Ink : Color.White, Text.DisplayFont);
        // An arrow from the card's lower corner down towards the button it names.
        var arrow = Panel(c, "Arrow", new Vector2(hint.OnAttack ? 1f : 0f, 0f), new Vector2(56f, 56f), new Vector2(-140f * sign, -26f), UiTheme.Primary);
        arrow.RaycastTarget = false;
        // An eighth of a turn stands the square on its corner, so its lowest point serves as the
        // arrow's tip.
        arrow.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        c.SetActive(false);
        return c;
    }

    /// <summary>A key cap whose left edge is at x; returns its right edge.</summary>
    private static float KeyCap(SceneObject row, string key, float x)
    {
        var width = 40f + 30f * key.Length;
        var cap = Panel(row, "Key " + key, Center, new Vector2(width, 64f), new Vector2(x + width * 0.5f, 0f), UiTheme.TextLight, 14f);
        cap.ShadowColor = Color.FromHex("#9aa3b5");
        cap.ShadowOffset = new Vector2(0f, -6f);
        cap.RaycastTarget = false;
        Label(cap.SceneObject, "Text", key, 36f, UiTheme.Ink, Text.BoldFont);
        return x + width;
    }

    private static float Word(SceneObject row, string word, float x)
    {
        // Width is estimated from the letter count, not measured: "or" gets 22 × 2 + 10 = 54.
        var width = 22f * word.Length + 10f;
        Label(Node(row, word, Center, new Vector2(width, 64f), new Vector2(x + width * 0.5f, 0f)), "Text", word, 32f, UiTheme.TextMuted);
        return x + width;
    }
}
