/*
 * Builds the result screen once, as a hidden tree, and returns the controller that holds its
 * movable and changing parts. Build makes the card, then calls WeaponBlock for the experience
 * block and Buttons for the bottom row, and passes what they return to a ResultCardFit and to a
 * ResultPanelController. Texts that depend on the level are created empty, and the experience
 * block, both buttons and the container start inactive. The experience block ties the pieces
 * together, since whether it is active decides how tall the card is.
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
/// The result screen's layout: a card with the level pill and the outcome bar that slide in from either
/// side, the coins paid, the stage weapon's experience with its lock, and the menu and next buttons in a
/// row that centres whichever of them is shown.
/// </summary>
public static class ResultPanel
{
    /// <summary>
    /// Height with the experience block shown. Without it the card is 820 - 190 = 630 high.
    /// </summary>
    private const float CardHeight = 820f;
    /// <summary>
    /// Used both as the block's own height and as what ResultCardFit takes off the card, so the two
    /// cannot drift apart.
    /// </summary>
    private const float ExpBlockHeight = 190f;

    public static ResultPanelController Build(SceneObject canvas, DataStorage dataSO, SfxController uiSfxCtrl)
    {
        // The root stays active and carries the controller, while only the container below it is
        // switched off. Hiding the screen therefore does not deactivate the object the controller
        // lives on.
        var root = Fill(canvas, "ResultPanel");
        var container = Fill(root, "Container");
        Fill(container, "Shade").AddComponent<Image>().Color = UiTheme.Shade;
        var card = Panel(container, "Card", Center, new Vector2(1040f, CardHeight), new Vector2(0f, -20f), UiTheme.Panel, UiTheme.CornerLarge);
        card.ShadowColor = UiTheme.Shade;
        card.ShadowOffset = new Vector2(0f, -12f);
        var c = card.SceneObject;

        // A corner radius of 48 is half the height of 96, which rounds the ends into a full pill.
        // Keep the two in step when resizing.
        var levelBar = Panel(c, "LevelBar", new Vector2(0.5f, 1f), new Vector2(420f, 96f), new Vector2(0f, 48f), UiTheme.Primary, 48f);
        levelBar.ShadowColor = UiTheme.Shade;
        var levelText = Label(levelBar.SceneObject, "Text", "", 76f, UiTheme.Ink, Text.DisplayFont);

        // The success colour is only the starting one: the controller receives this image together
        // with both the success and the failure colour.
        var statusBar = Panel(c, "StatusBar", new Vector2(0.5f, 1f), new Vector2(940f, 160f), new Vector2(0f, -90f), UiTheme.Success, UiTheme.CornerSmall);
        statusBar.ShadowColor = UiTheme.Shade;
        var statusText = Label(statusBar.SceneObject, "Text", "", 128f, Color.White, Text.DisplayFont);
        statusText.OutlineWidth = 6f;
        statusText.OutlineColor = UiTheme.Ink;

        Label(Node(c, "RewardTitle", new Vector2(0.5f, 1f), new Vector2(600f, 50f), new Vector2(0f, -282f)), "Text", "REWARD", 44f,
            UiTheme.TextMuted, Text.DisplayFont);
        var coin = Panel(c, "Coin", new Vector2(0.5f, 1f), new Vector2(90f, 90f), new Vector2(-130f, -336f), UiTheme.Coin);
        coin.Shape = ImageShape.Circle;
        coin.OutlineWidth = 9f;
        coin.OutlineColor = Color.FromHex("#d99a00");
        Label(coin.SceneObject, "Text", "$", 60f, Color.FromHex("#b07800"), Text.DisplayFont);
        var reward = Label(Node(c, "Reward", new Vector2(0.5f, 1f), new Vector2(400f, 110f), new Vector2(130f, -326f)), "Text", "", 110f,
            UiTheme.Coin, Text.DisplayFont);
        reward.Alignment = HorizontalAlignment.Left;
        reward.OutlineWidth = 5f;
        reward.OutlineColor = UiTheme.Ink;

        var exp = WeaponBlock(c);
        // The row is anchored to the card's bottom edge, the reward and the experience block to
        // its top edge. That is why changing the card's height alone moves the buttons up under
        // the reward.
        var (menu, next) = Buttons(c);
        // It looks at the block's own active flag on each tick, so switching exp.Container is
        // enough to resize the card; no one has to call it.
        c.AddComponent(new ResultCardFit
        {
            card = card.SceneObject.GetComponent<UiNode>()!, expBlock = exp.Container, fullHeight = CardHeight, blockHeight = ExpBlockHeight,
        });
        // The sprites are indexed by weapon type, and the entry for Fists stays null because no
        // picture is made for it. The fields are all set here, before the component joins the
        // scene.
        var panel = new ResultPanelController
        {
            dataSO = dataSO,
            uiSfxCtrl = uiSfxCtrl,
            panelContainer = container,
            levelBarTr = levelBar.Node,
            levelBarTxt = levelText,
            statusBarTr = statusBar.Node,
            statusBarTxt = statusText,
            statusBarBgImg = statusBar,
            weaponExpContainer = exp.Container,
            weaponIcon = exp.Icon,
            weaponSprites = ResultWeaponPictures.Build(canvas.Scene),
            weaponNames = Names.Weapons,
            lockedObj = exp.Lock,
            weaponExpSlider = exp.Bar,
            weaponExpTxt = exp.Fraction,
            weaponStatusTxt = exp.Status,
            rewardTxt = reward,
            menuBtn = menu,
            nextBtn = next,
            greenColor = UiTheme.Success,
            redColor = UiTheme.Failure,
        };
        // The keys land on next once it shows (menu when it is all there is); Esc or B goes to the menu.
        var nextButton = next.GetComponent<Button>()!;
        var menuButton = menu.GetComponent<Button>()!;
        // First is a function, so it looks at the buttons when it is asked and not now, when both
        // are hidden. It tests the whole hierarchy, so a button that is on inside a hidden
        // container does not count, and it gives null while neither shows.
        container.AddComponent(new FocusScope
        {
            First = () => next.ActiveInHierarchy ? nextButton : menu.ActiveInHierarchy ? menuButton : null,
            Back = menuButton,
        });
        CornerCap.Back(menu);
        container.SetActive(false);
        root.AddComponent(panel);
        return panel;
    }

    /// <summary>
    /// Carries the parts of the experience block from WeaponBlock to Build. Container is the object
    /// whose active flag sets the card's height.
    /// </summary>
    private sealed record Exp(SceneObject Container, Image Icon, SceneObject Lock, Slider Bar, Text Fraction, Text Status);

    /// <summary>The weapon's picture with a padlock over it, its name and state, and its experience bar.</summary>
    private static Exp WeaponBlock(SceneObject card)
    {
        var block = Node(card, "WeaponExp", new Vector2(0.5f, 1f), new Vector2(900f, ExpBlockHeight), new Vector2(0f, -440f));
        // As tall as the block itself (190), so a change to ExpBlockHeight needs this size changed
        // too.
        var frame = Panel(block, "Frame", new Vector2(0f, 0.5f), new Vector2(190f, 190f), Vector2.Zero, UiTheme.PanelLight, UiTheme.CornerSmall);
        var icon = Panel(frame.SceneObject, "Icon", Center, new Vector2(170f, 170f), Vector2.Zero, Color.White, UiTheme.CornerSmall);
        icon.PreserveAspect = true;
        // All the padlock's pieces hang from this one node, so the controller can show or hide the
        // lock with a single switch.
        var padlock = Node(frame.SceneObject, "Lock", Center, new Vector2(90f, 110f), new Vector2(0f, -6f));
        // The shackle: a light ring, its hole in the frame's colour.
        var shackle = Panel(padlock, "Shackle", new Vector2(0.5f, 1f), new Vector2(64f, 64f), new Vector2(0f, 6f), UiTheme.TextLight);
        shackle.Shape = ImageShape.Circle;
        // The ring is (64 - 38) / 2 = 13 thick. The hole is a painted disc and not an opening, so
        // it has to follow the frame's colour if that changes.
        Panel(shackle.SceneObject, "Hole", Center, new Vector2(38f, 38f), Vector2.Zero, UiTheme.PanelLight).Shape = ImageShape.Circle;
        // Added after the shackle so that it covers the ring's lower part, leaving only the arch
        // visible.
        var body = Panel(padlock, "Body", new Vector2(0.5f, 0f), new Vector2(90f, 70f), Vector2.Zero, UiTheme.Primary, 12f);
        Panel(body.SceneObject, "Keyhole", Center, new Vector2(16f, 28f), Vector2.Zero, UiTheme.Ink, 8f);

        var status = Label(Node(block, "Status", new Vector2(0f, 1f), new Vector2(660f, 70f), new Vector2(230f, -10f)), "Text", "", 64f,
            Color.White, Text.DisplayFont);
        status.Alignment = HorizontalAlignment.Left;
        var bar = Bar(block, "ExpBar", new Vector2(0f, 0f), new Vector2(660f, 56f), new Vector2(230f, 22f), Color.FromHex("#0d1017", 0.85f),
            UiTheme.Secondary, 6f);
        // A child of the bar, so the numbers lie over the fill and move with the bar.
        var fraction = Label(bar.SceneObject, "Text", "", 38f, Color.White, Text.BoldFont);
        fraction.OutlineWidth = 3f;
        fraction.OutlineColor = UiTheme.Ink;
        // Inactive from the start, so the card takes its short height unless the block is switched
        // on.
        block.SetActive(false);
        return new Exp(block, icon, padlock, bar, fraction, status);
    }

    private static (SceneObject Menu, SceneObject Next) Buttons(SceneObject card)
    {
        // Both buttons and the gap take 380 + 60 + 380 = 820 of the row's 900. A third button of
        // this width would not fit.
        var row = Node(card, "Buttons", new Vector2(0.5f, 0f), new Vector2(900f, 120f), new Vector2(0f, 36f));
        var layout = row.AddComponent<UiLayout>();
        layout.Kind = LayoutKind.Row;
        layout.Spacing = new Vector2(60f, 0f);
        // Both buttons are given the same zero position, because the row layout is what places
        // them.
        var menu = Button(row, "MenuBtn", "MENU", UiFactory.Center, new Vector2(380f, 120f), Vector2.Zero, UiTheme.Secondary, Color.White, 60f);
        var next = Button(row, "NextBtn", "NEXT", UiFactory.Center, new Vector2(380f, 120f), Vector2.Zero, UiTheme.Primary, UiTheme.Ink, 60f);
        foreach (var b in new[] { menu, next })
        {
            var image = b.SceneObject.GetComponent<Image>()!;
            image.ShadowColor = UiTheme.Shade;
            image.ShadowOffset = new Vector2(0f, -8f);
            b.SceneObject.GetComponentInChildren<Text>()!.Font = Text.DisplayFont;
            // Replaces the size of 60 passed to Button above, so this is the value to change for
            // larger or smaller captions.
            b.SceneObject.GetComponentInChildren<Text>()!.FontSize = 72f;
            // Neither button shows until it is switched on, and until then the focus scope has
            // nothing to land on.
            b.SceneObject.SetActive(false);
        }
        return (menu.SceneObject, next.SceneObject);
    }
}
