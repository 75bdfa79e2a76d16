/*
 * Builds a sample interface as a tree of nodes under one canvas object, with fixed texts and
 * values. Build makes the root, then passes it to one helper per group, and each helper hangs its
 * widgets on that root or on a panel it has just made. Creation order matters where widgets
 * overlap, as with the charge ring and the attack button. The fight buttons reach beyond the tree:
 * they are registered with the scene's UI system under their binding names.
 */
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Scene;
using BrawlTour.Engine.Ui;

namespace BrawlTour.Ui;

/// <summary>
/// A canvas that shows every widget in the game's interface colours: a title, a rounded settings panel
/// with switches and a slider, an amber and a blue button, a coin bar, health bars, and the two round
/// fight buttons bound to their keys. For the desktop's test scene and for looking at the interface.
/// </summary>
public static class ShowcaseCanvas
{
    /// <summary>
    /// The same colour as Ink, but slightly see-through; a change to one usually wants the other
    /// changed too.
    /// </summary>
    private static readonly Color PanelColor = Color.FromHex("#1b1f2a", 0.9f);
    private static readonly Color Amber = Color.FromHex("#ffb400");
    private static readonly Color Blue = Color.FromHex("#3a86ff");
    private static readonly Color Green = Color.FromHex("#2ecc71");
    private static readonly Color Red = Color.FromHex("#e63946");
    private static readonly Color Gold = Color.FromHex("#ffd166");
    private static readonly Color Ink = Color.FromHex("#1b1f2a");
    /// <summary>
    /// The muted colour behind the lag bars and the slider, and the one given to the switches
    /// beside Green.
    /// </summary>
    private static readonly Color Dim = Color.FromHex("#3a4050");
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);

    /// <summary>
    /// Returns the root, which carries the Canvas that the rest is laid out on. Positions are
    /// offsets from an anchor given as a share of the parent, with y pointing up, so the title's
    /// (0.5, 1) and -40 mean 40 units below the middle of the top edge.
    /// </summary>
    public static SceneObject Build(Scene scene)
    {
        var root = new SceneObject(scene, "showcase canvas");
        root.AddComponent<Canvas>();

        var title = UiFactory.Label(UiFactory.Node(root, "title", new Vector2(0.5f, 1f), new Vector2(1200, 170), new Vector2(0, -40)),
            "text", "BRAWL TOUR", 150f, Amber, Text.DisplayFont);
        title.OutlineWidth = 5f;
        title.OutlineColor = Ink;
        title.ShadowColor = Shadow;
        title.ShadowOffset = new Vector2(0, -8);

        CoinBar(root);
        HealthBars(root);
        SettingsPanel(root);
        FightButtons(root);
        return root;
    }

    private static void CoinBar(SceneObject root)
    {
        // The corner radius of 42 is half the height of 84, which makes the ends full half
        // circles; change the two together.
        var bar = UiFactory.Panel(root, "coins", new Vector2(1f, 1f), new Vector2(360, 84), new Vector2(-40, -40), PanelColor, 42f);
        bar.ShadowColor = Shadow;
        bar.ShadowSoftness = 16f;
        var coin = UiFactory.Panel(bar.SceneObject, "coin", new Vector2(0f, 0.5f), new Vector2(60, 60), new Vector2(12, 0), Gold);
        coin.Shape = ImageShape.Circle;
        coin.OutlineWidth = 5f;
        coin.OutlineColor = Amber;
        var amount = UiFactory.Label(UiFactory.Node(bar.SceneObject, "amount", new Vector2(1f, 0.5f), new Vector2(260, 84), new Vector2(-24, 0)),
            "text", "$12,450", 44f, Gold, Text.BoldFont);
        amount.Alignment = HorizontalAlignment.Right;
    }

    private static void HealthBars(SceneObject root)
    {
        // Side 0 is the player's at the top left, side 1 the enemy's at the top right. The second
        // mirrors the first: the x offsets change sign and the bars fill from the right.
        for (var side = 0; side < 2; side++)
        {
            var left = side == 0;
            var anchor = left ? new Vector2(0f, 1f) : new Vector2(1f, 1f);
            var frame = UiFactory.Panel(root, left ? "player hp" : "enemy hp", anchor, new Vector2(620, 56),
                new Vector2(left ? 40 : -40, -230), PanelColor, 28f);
            // Made before the hp bar of the same size and place, so it lies beneath it, and its
            // higher value leaves a white strip past the health. For the player that is 0.8 - 0.72
            // = 0.08 of 600, or 48 units; for the enemy 0.15, or 90 units.
            var lag = UiFactory.Bar(frame.SceneObject, "lag", UiFactory.Center, new Vector2(600, 36), Vector2.Zero, Dim, Color.White, 0f);
            lag.FromRight = !left;
            lag.Value = left ? 0.8f : 0.55f;
            // The clear background lets the lag bar show through where the health has run out.
            var hp = UiFactory.Bar(frame.SceneObject, "hp", UiFactory.Center, new Vector2(600, 36), Vector2.Zero, Color.Clear, left ? Green : Red, 0f);
            hp.FromRight = !left;
            hp.Value = left ? 0.72f : 0.4f;
            // The number is plain text and does not follow hp.Value: "72" and "40" have to be kept
            // in step with 0.72 and 0.4 by hand.
            var number = UiFactory.Label(UiFactory.Node(frame.SceneObject, "number", new Vector2(left ? 0f : 1f, 0f),
                new Vector2(120, 50), new Vector2(left ? 10 : -10, -52)), "text", left ? "72" : "40", 40f, Color.White, Text.BoldFont);
            number.Alignment = left ? HorizontalAlignment.Left : HorizontalAlignment.Right;
            number.OutlineWidth = 3f;
            number.OutlineColor = Ink;
        }
    }

    private static void SettingsPanel(SceneObject root)
    {
        var panel = UiFactory.Panel(root, "settings", UiFactory.Center, new Vector2(760, 620), new Vector2(0, -60), PanelColor, 48f);
        panel.ShadowColor = new Color(0f, 0f, 0f, 0.5f);
        panel.ShadowOffset = new Vector2(0, -16);
        panel.ShadowSoftness = 28f;
        var p = panel.SceneObject;
        UiFactory.Label(UiFactory.Node(p, "heading", new Vector2(0.5f, 1f), new Vector2(700, 100), new Vector2(0, -20)),
            "text", "SETTINGS", 84f, Color.White, Text.DisplayFont);

        string[] rows = ["Music", "Sound effects", "Vibration"];
        for (var i = 0; i < rows.Length; i++)
        {
            // Rows sit at -150, -230 and -310 from the panel's top. At 60 units high they leave
            // gaps of 20, and a fourth row at -390 would run into the slider at -385.
            var y = -150f - i * 80f;
            var label = UiFactory.Label(UiFactory.Node(p, rows[i], new Vector2(0f, 1f), new Vector2(420, 60), new Vector2(60, y)),
                "text", rows[i], 38f, Color.White);
            label.Alignment = HorizontalAlignment.Left;
            var toggle = UiFactory.Switch(p, rows[i] + " switch", new Vector2(1f, 1f), new Vector2(120, 60), new Vector2(-60, y), Green, Dim, Color.White);
            // Vibration, the last row, starts off so that both looks of a switch can be seen.
            toggle.IsOn = i != 2;
        }

        var volume = UiFactory.Bar(p, "volume", new Vector2(0.5f, 1f), new Vector2(640, 28), new Vector2(0, -385), Dim, Blue, 0f);
        volume.Interactable = true;
        volume.Value = 0.65f;
        var knob = UiFactory.Panel(volume.SceneObject, "handle", UiFactory.Center, new Vector2(48, 48), Vector2.Zero, Color.White);
        knob.Shape = ImageShape.Circle;
        knob.ShadowColor = Shadow;
        knob.ShadowOffset = new Vector2(0, -4);
        // The knob lies over the bar, so it must not catch the pointer itself; a press on it then
        // reaches the interactable bar.
        knob.RaycastTarget = false;
        volume.Handle = knob.SceneObject.GetComponent<UiNode>();

        // The two buttons are 320 wide and centred 175 to either side of the middle, which leaves
        // 30 units between them.
        var play = UiFactory.Button(p, "play", "PLAY", new Vector2(0.5f, 0f), new Vector2(320, 110), new Vector2(-175, 50), Amber, Ink);
        // The button's object must carry an Image, or this line throws.
        play.SceneObject.GetComponent<Image>()!.ShadowColor = Color.FromHex("#b07a00");
        var shop = UiFactory.Button(p, "shop", "SHOP", new Vector2(0.5f, 0f), new Vector2(320, 110), new Vector2(175, 50), Blue, Color.White);
        shop.SceneObject.GetComponent<Image>()!.ShadowColor = Color.FromHex("#2152a8");
    }

    private static void FightButtons(SceneObject root)
    {
        // The charge ring lies behind the attack button and shows round its edge.
        var charge = UiFactory.Panel(root, "charge", new Vector2(1f, 0f), new Vector2(260, 260), new Vector2(-50, 100), Amber);
        // The ring is 260 across and the attack button 220, so 20 units show on each side. The
        // positions differ by the same 20 in x and y to keep the circles concentric; resizing one
        // means moving it as well.
        charge.Shape = ImageShape.Circle;
        charge.FillMethod = FillMethod.Radial;
        charge.FillAmount = 0.6f;
        charge.RaycastTarget = false;

        var ui = UiSystem.Of(root.Scene);
        FightButton(root, ui, ButtonBindings.Block, "BLOCK", new Vector2(-330, 70), Blue);
        FightButton(root, ui, ButtonBindings.Attack, "ATTACK", new Vector2(-70, 120), Red);
    }

    /// <summary>
    /// The name does three jobs: it names the node, picks the size and is the key the object is
    /// registered under, so it must be one of the ButtonBindings names.
    /// </summary>
    private static void FightButton(SceneObject root, UiSystem ui, string name, string label, Vector2 position, Color color)
    {
        var size = name == ButtonBindings.Attack ? 220f : 170f;
        var image = UiFactory.Panel(root, name, new Vector2(1f, 0f), new Vector2(size, size), position, color);
        image.Shape = ImageShape.Circle;
        image.OutlineWidth = 8f;
        image.OutlineColor = Color.White.WithAlpha(0.85f);
        image.ShadowColor = Shadow;
        // Lettering scales with the button: 44 units for the attack button, 34 for the other.
        var text = UiFactory.Label(image.SceneObject, "label", label, size * 0.2f, Color.White, Text.DisplayFont);
        text.ShadowColor = Shadow;
        image.SceneObject.AddComponent<Button>();
        image.SceneObject.AddComponent<PointerTrigger>();
        ui.Bindings.Register(name, image.SceneObject);
    }
}
