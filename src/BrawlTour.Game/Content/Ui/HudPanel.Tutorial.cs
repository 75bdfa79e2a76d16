using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;
using static BrawlTour.Engine.Ui.UiFactory;

namespace BrawlTour.Game.Content.Ui;

// The tutorial's four hints: each names the move, says what it does, and shows the keys and the button
// that make it, on a card between the fight buttons that points to the one it names.
public static partial class HudPanel
{
    private sealed record Hint(TutorialMsg Msg, string Title, string Line, string Button, bool OnAttack);

    private static readonly Hint[] Hints =
    [
        new(TutorialMsg.TapAttack, "TAP TO ATTACK", "A quick tap throws a punch", "ATTACK", OnAttack: true),
        new(TutorialMsg.HoldBlock, "HOLD TO BLOCK", "Keep your guard up while the enemy strikes", "BLOCK", OnAttack: false),
        new(TutorialMsg.HoldAttack, "HOLD TO CHARGE", "Keep holding while the ring round the button fills", "ATTACK", OnAttack: true),
        new(TutorialMsg.TapBlock, "TAP TO COUNTER", "Tap block while the counter sign shows", "BLOCK", OnAttack: false),
    ];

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
        // Between the two fight buttons, pointing to the one it names.
        var card = Panel(overlay, hint.Msg.ToString(), new Vector2(0.5f, 0f), new Vector2(840f, 240f), new Vector2(0f, 80f), UiTheme.Panel,
            UiTheme.CornerLarge);
        card.OutlineWidth = 5f;
        card.OutlineColor = UiTheme.Primary;
        card.ShadowColor = UiTheme.Shade;
        card.ShadowOffset = new Vector2(0f, -8f);
        card.RaycastTarget = false;
        var c = card.SceneObject;
        Label(Node(c, "Title", new Vector2(0.5f, 1f), new Vector2(780f, 80f), new Vector2(0f, -16f)), "Text", hint.Title, 76f,
            UiTheme.Primary, Text.DisplayFont);
        Label(Node(c, "Line", new Vector2(0.5f, 1f), new Vector2(780f, 48f), new Vector2(0f, -94f)), "Text", hint.Line, 32f,
            UiTheme.TextLight).ShrinkToFit = true;

        // What to press: the keys (the same cap as on the fight button, so it follows a rebinding or a gamepad), or the button.
        var row = Node(c, "Keys", new Vector2(0.5f, 0f), new Vector2(780f, 70f), new Vector2(0f, 24f));
        var x = KeyCap(row, hint.OnAttack ? FightButtons.Attack : FightButtons.Block, -320f) + 16f;
        x = Word(row, "or the", x) + 16f;
        var button = Panel(row, "Button", new Vector2(0.5f, 0.5f), new Vector2(190f, 64f), new Vector2(x + 95f, 0f),
            hint.OnAttack ? UiTheme.Primary : UiTheme.Secondary, 32f);
        button.RaycastTarget = false;
        Label(button.SceneObject, "Text", hint.Button, 40f, hint.OnAttack ? UiTheme.Ink : Color.White, Text.DisplayFont);
        var side = hint.OnAttack ? 1f : 0f;
        var arrow = Label(Node(c, "Arrow", new Vector2(side, 0.5f), new Vector2(120f, 160f), new Vector2(hint.OnAttack ? 90f : -90f, 0f)),
            "Text", hint.OnAttack ? ">>" : "<<", 150f, UiTheme.Primary, Text.DisplayFont);
        arrow.OutlineWidth = 6f;
        arrow.OutlineColor = UiTheme.Ink;
        c.SetActive(false);
        return c;
    }

    /// <summary>A key cap whose left edge is at x, showing what presses the binding; returns its right edge.</summary>
    private static float KeyCap(SceneObject row, string binding, float x)
    {
        const float width = 300f;
        var cap = Panel(row, "Keys", Center, new Vector2(width, 64f), new Vector2(x + width * 0.5f, 0f), UiTheme.TextLight, 14f);
        cap.ShadowColor = Color.FromHex("#9aa3b5");
        cap.ShadowOffset = new Vector2(0f, -6f);
        cap.RaycastTarget = false;
        var label = Label(cap.SceneObject, "Text", FightButtons.DefaultCap(binding), 36f, UiTheme.Ink, Text.BoldFont);
        label.ShrinkToFit = true;
        UiSystem.Of(row.Scene).Bindings.RegisterLabel(binding, label);
        return x + width;
    }

    private static float Word(SceneObject row, string word, float x)
    {
        var width = 22f * word.Length + 10f;
        Label(Node(row, word, Center, new Vector2(width, 64f), new Vector2(x + width * 0.5f, 0f)), "Text", word, 32f, UiTheme.TextMuted);
        return x + width;
    }
}
