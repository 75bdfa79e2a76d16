using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Content.Bodies;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;
using static BrawlTour.Engine.Ui.UiFactory;

namespace BrawlTour.Game.Content.Ui;

/// <summary>
/// The fight HUD's layout: a card per fighter along the top (name, health over its lag bar, the number,
/// two round marks, the charge bar), the banner in the middle, the counter sign over the block button,
/// the two large fight buttons in the bottom corners with the keys that press them, the floating words'
/// anchors over the fighters and the tutorial's hints.
/// </summary>
public static partial class HudPanel
{
    private static readonly Color HealthFill = Color.FromHex("#2ecc71");
    private static readonly Color LagFill = Color.FromHex("#f4f6fb", 0.9f);
    private static readonly Color BarBack = Color.FromHex("#0d1017", 0.85f);
    private static readonly Color MarkSocket = Color.FromHex("#0d1017", 0.7f);

    /// <summary>
    /// The HUD under the canvas, hidden until the round flow shows it; the fight keys press its buttons. The
    /// floating texts rise over the fighters as <paramref name="camera"/> shows them: over the player, and
    /// over the mob or the boss, whichever is called.
    /// </summary>
    public static GamePanelController Build(SceneObject canvas, Camera camera, Node player, Node mob, Node boss)
    {
        var root = Fill(canvas, "GamePanel");
        var container = Fill(root, "Container");
        // First, so the words rise behind the fighters' cards.
        var playerTextPos = TextAnchor(container, "PlayerTextPos", camera, player, PlayerLift).Node;
        var enemyTextPos = TextAnchor(container, "EnemyTextPos", camera, mob, EnemyLift);
        var playerCard = Card(container, "PlayerCard", "YOU", left: true);
        var enemyCard = Card(container, "EnemyCard", HudEnemySide.Untitled, left: false);
        root.AddComponent(new HudEnemySide
        {
            follower = enemyTextPos, title = enemyCard.Title, mob = mob, boss = boss, mobLift = EnemyLift, bossLift = EnemyLift * BossBodies.Scale,
        });

        var message = Node(container, "Message", Center, new Vector2(1200f, 360f), new Vector2(0f, 140f)).AddComponent<Image>();
        message.PreserveAspect = true;
        message.RaycastTarget = false;
        message.SceneObject.SetActive(false);

        var block = FightButton(container, "BlockBtn", FightButtons.Block, "BLOCK", new Vector2(0f, 0f), 300f, new Vector2(70f, 70f), UiTheme.Secondary, Color.White);
        var ring = ChargeRing(container, new Vector2(1f, 0f), 340f, new Vector2(-70f, 70f));
        var attack = FightButton(container, "AttackBtn", FightButtons.Attack, "ATTACK", new Vector2(1f, 0f), 340f, new Vector2(-70f, 70f), UiTheme.Primary, UiTheme.Ink);
        var bindings = UiSystem.Of(canvas.Scene).Bindings;
        bindings.Register(FightButtons.Block, block.SceneObject);
        bindings.Register(FightButtons.Attack, attack.SceneObject);

        var (tutContainer, tutPanels) = TutorialHints(container);
        var panel = new GamePanelController
        {
            panelContainer = container,
            blockBtn = block,
            attackBtn = attack,
            messageImg = message,
            msgSpriteList = HudBanners.Sprites(),
            playerWhiteSlider = playerCard.Lag,
            playerHpSlider = playerCard.Health,
            playerHpText = playerCard.Number,
            playerRoundImgs = playerCard.Marks,
            playerChargeSlider = playerCard.Charge,
            playerChargeSliderImage = playerCard.ChargeFill,
            enemyWhiteSlider = enemyCard.Lag,
            enemyHpSlider = enemyCard.Health,
            enemyHpText = enemyCard.Number,
            enemyRoundImgs = enemyCard.Marks,
            enemyChargeSlider = enemyCard.Charge,
            enemyChargeSliderImage = enemyCard.ChargeFill,
            playerFloatingTextPos = playerTextPos,
            enemyFloatingTextPos = enemyTextPos.Node,
            floatingTextTemplate = FloatingTextTemplate(root),
            counterIcon = CounterIcon(container),
            chargeColor = UiTheme.Primary,
            failColor = UiTheme.Failure,
            goodColor = UiTheme.Success,
            tutContainer = tutContainer,
            tutPanels = tutPanels,
        };
        container.SetActive(false);
        root.AddComponent(panel);
        ring.bar = playerCard.Charge;
        ring.barFill = playerCard.ChargeFill;
        return panel;
    }

    /// <summary>
    /// The player's charge again as a ring round the attack button, drawn under it: where the eye is while
    /// attack is held, and beside the lesson's card that points to the button.
    /// </summary>
    private static ChargeRing ChargeRing(SceneObject container, Vector2 corner, float buttonSize, Vector2 buttonAt)
    {
        const float width = 34f;
        var size = new Vector2(buttonSize + 2f * width);
        // Centred on the button's centre, so it grows and shrinks about it.
        var inward = new Vector2(corner.X > 0.5f ? -1f : 1f, corner.Y > 0.5f ? -1f : 1f);
        var track = Panel(container, "ChargeRing", corner, size, buttonAt + inward * (buttonSize * 0.5f), Color.FromHex("#0d1017", 0.7f));
        track.SceneObject.GetComponent<UiNode>()!.Pivot = Center;
        track.Shape = ImageShape.Circle;
        track.RaycastTarget = false;
        var fill = Panel(track.SceneObject, "Fill", Center, size, Vector2.Zero, UiTheme.Primary);
        fill.Shape = ImageShape.Circle;
        fill.FillMethod = FillMethod.Radial;
        fill.RaycastTarget = false;
        track.SceneObject.SetActive(false);
        return container.AddComponent(new ChargeRing { ring = track.SceneObject, fill = fill });
    }

    // Where a fighter's words appear: beside its shoulder on its back's side (the player stands on the left,
    // facing right), so the words of the two never meet between them and have room to rise under the cards;
    // a boss stands taller.
    private static readonly Vector3 PlayerLift = new(-0.55f, 1.05f, 0f);
    private static readonly Vector3 EnemyLift = new(0.55f, 1.05f, 0f);
    private static readonly Vector2 CardSize = new(780f, 178f);
    private const float CardTop = 30f;

    private static WorldFollower TextAnchor(SceneObject container, string name, Camera camera, Node target, Vector3 lift)
    {
        var follower = Node(container, name, Vector2.Zero, Vector2.Zero).AddComponent<WorldFollower>();
        follower.Camera = camera;
        follower.Target = target;
        follower.Offset = lift;
        return follower;
    }

    private sealed record Side(Text Title, Slider Lag, Slider Health, Text Number, Image[] Marks, Slider Charge, Image ChargeFill);

    /// <summary>One fighter's card in a top corner, mirrored on the right.</summary>
    private static Side Card(SceneObject container, string name, string title, bool left)
    {
        var corner = new Vector2(left ? 0f : 1f, 1f);
        var sign = left ? 1f : -1f;
        var card = Panel(container, name, corner, CardSize, new Vector2(40f * sign, -CardTop), UiTheme.Panel, UiTheme.CornerLarge);
        card.ShadowColor = UiTheme.Shade;
        card.ShadowOffset = new Vector2(0f, -8f);
        card.RaycastTarget = false;
        var c = card.SceneObject;
        var align = left ? HorizontalAlignment.Left : HorizontalAlignment.Right;

        var titleText = Label(Node(c, "Name", corner, new Vector2(360f, 60f), new Vector2(32f * sign, -14f)), "Text", title, 58f,
            left ? UiTheme.Primary : UiTheme.Failure, Text.DisplayFont);
        titleText.Alignment = align;

        var lag = Bar(c, "LagBar", corner, new Vector2(716f, 50f), new Vector2(32f * sign, -78f), BarBack, LagFill, 5f);
        var health = Bar(c, "HpBar", corner, new Vector2(716f, 50f), new Vector2(32f * sign, -78f), Color.Clear, HealthFill, 5f);
        lag.FromRight = !left;
        health.FromRight = !left;
        var number = Label(Node(health.SceneObject, "HpText", new Vector2(left ? 1f : 0f, 0.5f), new Vector2(200f, 50f), new Vector2(-18f * sign, 0f)),
            "Text", "", 36f, Color.White, Text.BoldFont);
        number.Alignment = left ? HorizontalAlignment.Right : HorizontalAlignment.Left;
        number.OutlineWidth = 3f;
        number.OutlineColor = UiTheme.Ink;

        var marks = new Image[2];
        for (var i = 0; i < marks.Length; i++)
        {
            // The sockets stay, so a lost round reads as an empty one.
            var socket = Panel(c, $"RoundSocket{i}", new Vector2(left ? 1f : 0f, 1f), new Vector2(46f, 46f),
                new Vector2(-sign * (32f + 60f * i), -22f), MarkSocket);
            socket.Shape = ImageShape.Circle;
            socket.RaycastTarget = false;
            var mark = Panel(socket.SceneObject, "Mark", Center, new Vector2(46f, 46f), Vector2.Zero, UiTheme.Coin);
            mark.Shape = ImageShape.Circle;
            mark.OutlineWidth = 4f;
            mark.OutlineColor = Color.FromHex("#b8860b");
            mark.RaycastTarget = false;
            mark.Node.LocalScale = Vector3.Zero;
            marks[i] = mark;
        }

        var charge = Bar(c, "ChargeBar", corner, new Vector2(420f, 22f), new Vector2(32f * sign, -140f), BarBack, Color.White, 3f);
        charge.FromRight = !left;
        charge.SceneObject.GetComponent<UiNode>()!.Pivot = new Vector2(left ? 0f : 1f, 0.5f);
        var chargeFill = charge.Fill!.SceneObject.GetComponent<Image>()!;
        charge.SceneObject.SetActive(false);
        return new Side(titleText, lag, health, number, marks, charge, chargeFill);
    }

    /// <summary>A large round button with its name and, on a key cap below it, the keys that press it.</summary>
    private static Button FightButton(SceneObject container, string name, string binding, string title, Vector2 corner, float size,
        Vector2 position, Color color, Color ink)
    {
        var face = Panel(container, name, corner, new Vector2(size, size), position, color);
        face.Shape = ImageShape.Circle;
        face.OutlineWidth = 8f;
        face.OutlineColor = Color.FromHex("#ffffff", 0.35f);
        face.ShadowColor = UiTheme.Shade;
        face.ShadowOffset = new Vector2(0f, -10f);
        var label = Label(Node(face.SceneObject, "Label", Center, new Vector2(size, size * 0.4f), new Vector2(0f, size * 0.06f)),
            "Text", title, size * 0.24f, ink, Text.DisplayFont);
        label.ShrinkToFit = true;
        var cap = Panel(face.SceneObject, "Keys", new Vector2(0.5f, 0f), new Vector2(size * 0.72f, 54f), new Vector2(0f, size * 0.12f),
            UiTheme.Panel, 27f);
        cap.RaycastTarget = false;
        var keysText = Label(cap.SceneObject, "Text", FightButtons.DefaultCap(binding), 30f, Color.White, Text.BoldFont);
        keysText.ShrinkToFit = true;
        // The cap names what presses the button, following the keyboard or the gamepad last used.
        UiSystem.Of(container.Scene).Bindings.RegisterLabel(binding, keysText);
        return face.SceneObject.AddComponent<Button>();
    }

    /// <summary>The counter sign over the block button: white while the window is open, tinted by the outcome.</summary>
    private static Image CounterIcon(SceneObject container)
    {
        var icon = Panel(container, "CounterIcon", new Vector2(0f, 0f), new Vector2(200f, 200f), new Vector2(120f, 420f), Color.White);
        icon.Shape = ImageShape.Circle;
        icon.OutlineWidth = 10f;
        icon.OutlineColor = UiTheme.Primary;
        icon.ShadowColor = UiTheme.Shade;
        icon.RaycastTarget = false;
        var o = icon.SceneObject;
        Label(Node(o, "Mark", Center, new Vector2(200f, 120f), new Vector2(0f, 16f)), "Text", "!", 120f, UiTheme.Ink, Text.DisplayFont);
        Label(Node(o, "Word", Center, new Vector2(200f, 50f), new Vector2(0f, -56f)), "Text", "COUNTER", 40f, UiTheme.Ink, Text.DisplayFont);
        var hint = Label(Node(o, "Hint", new Vector2(0.5f, 1f), new Vector2(320f, 50f), new Vector2(0f, 58f)), "Text", "PRESS BLOCK!", 44f,
            UiTheme.Primary, Text.DisplayFont);
        hint.OutlineWidth = 4f;
        hint.OutlineColor = UiTheme.Ink;
        o.SetActive(false);
        return icon;
    }

    /// <summary>The word or number copied over a fighter for each hit; kept active under a hidden holder.</summary>
    private static SceneObject FloatingTextTemplate(SceneObject root)
    {
        var holder = new SceneObject(root.Scene, "Templates", root);
        holder.SetActive(false);
        var template = Node(holder, "FloatingText", Center, new Vector2(480f, 120f));
        var text = template.AddComponent<Text>();
        text.Font = Text.DisplayFont;
        text.FontSize = 96f;
        text.OutlineWidth = 6f;
        text.OutlineColor = UiTheme.Ink;
        text.ShadowColor = UiTheme.Shade;
        text.ShadowOffset = new Vector2(0f, -6f);
        var floating = new FloatingTxt
        {
            f_txt = text,
            blockedColor = Color.FromHex("#8ab8ff"),
            hitColor = Color.FromHex("#ff5a4e"),
            counterColor = UiTheme.Primary,
            // A text's centre stays more than half its height under the cards.
            ceiling = Canvas.ReferenceHeight - CardTop - CardSize.Y - text.FontSize * 0.75f,
            lineStep = text.FontSize * 0.9f,
        };
        template.AddComponent(floating);
        return template;
    }
}
