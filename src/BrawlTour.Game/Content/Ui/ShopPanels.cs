/*
 * Builds both shops and the menu buttons over one shared set of icons, one preview camera and one
 * refusal effect. The generic Shop method lays out what the two have in common and fills the
 * fields of their base ShopPanel; Build then adds what differs, such as the preview mark for skins
 * and the damage row for weapons. Each controller joins the scene last, once its fields, close
 * button and keys are in place. Both shops start closed.
 */
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Content.Ui;

/// <summary>
/// The skins shop, the weapons panel and the menu buttons that open them. A shop covers the stage: on its left
/// the player's fighter drawn again in a frame (so a choice shows at once) with the chosen item's name, on its
/// right the cells; the menu buttons stay at the left edge above it, and the info bar at the top.
/// </summary>
public sealed record ShopPanels(SkinsPanelController Skins, WeaponsPanelController Weapons, MenuController Menu, ShopsPreview Preview)
{
    /// <summary>
    /// Anchors are fractions of the parent, with 0 at the left or bottom and 1 at the right or top.
    /// Offsets count from there, so a negative y goes down from Top.
    /// </summary>
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    // Opaque: a window wholly covered lets the renderer skip drawing what lies behind it.
    private static readonly Color Backdrop = Color.FromHex("#10131b");
    private static readonly Color Gray = Color.FromHex("#5d6578");
    private static readonly Color Close = Color.FromHex("#b52a36");

    /// <summary>
    /// Both shops under the canvas, then the menu buttons over them. <paramref name="player"/> is the player's
    /// fighter object; the returned <see cref="Preview"/>'s object is the interface camera to switch with the shops.
    /// </summary>
    public static ShopPanels Build(SceneObject canvas, DataStorage dataSO, SfxController uiSfxCtrl, SceneObject player)
    {
        var scene = canvas.Scene;
        var icons = ShopsIcons.Build(scene);
        // One render target serves both shops, as each shows the same fighter. Its 420 by 600
        // matches the View panel in PreviewFrame; changing only one of them would stretch or blur
        // the picture.
        var view = Sprite.RenderTarget("shop preview", 420, 600);
        var preview = ShopsPreview.Build(scene, player, view);

        // One component on the canvas, handed to both shops.
        var refusal = canvas.AddComponent(new Refusal { uiSfxCtrl = uiSfxCtrl, flashColor = UiTheme.Failure });
        // Shop returns the very controller passed in, still typed as the skins one, so the fields
        // below can be set without a cast. It does not add the controller to the scene.
        var skins = Shop(canvas, "Skins", "SKINS", view, new SkinsPanelController(), ShopsCell.TallPicture, dataSO, uiSfxCtrl, refusal, out var skinsFrame);
        skins.skinSprites = icons.Skins;
        skins.skinNames = Names.Skins;
        skins.skinName = NamePlate(skinsFrame, 60f);
        skins.previewMark = PreviewMark(skinsFrame);
        // The parent of the content is the list panel, so the button sits in the list's corner and
        // not among the cells, where the grid would lay it out.
        skins.closeSkinsPanelBtn = CloseButton(skins.content.Parent!);
        Keys(skins, skins.closeSkinsPanelBtn);
        // The container's parent is the shop's root, which stays active while the container is
        // hidden. This comes last because the controller needs everything set above.
        skins.panelContainer.Parent!.AddComponent(skins);

        var weapons = Shop(canvas, "Weapons", "WEAPONS", view, new WeaponsPanelController(), ShopsCell.SquarePicture, dataSO, uiSfxCtrl, refusal,
            out var weaponsFrame);
        weapons.weaponSprites = icons.Weapons;
        weapons.weaponNames = Names.Weapons;
        // Higher than the 60 of the skins shop to clear the damage row, which takes the frame from
        // 26 to 26 + 60 = 86; the name begins at 92.
        weapons.weaponName = NamePlate(weaponsFrame, 92f);
        weapons.weaponDmg = DamagePlate(weaponsFrame);
        weapons.closeWeaponsPanelBtn = CloseButton(weapons.content.Parent!);
        Keys(weapons, weapons.closeWeaponsPanelBtn);
        weapons.panelContainer.Parent!.AddComponent(weapons);

        // Built after both shops because later children cover earlier ones, and the opaque
        // backdrops would otherwise hide the buttons.
        var menu = ShopsMenu.Build(canvas, uiSfxCtrl, icons);
        return new ShopPanels(skins, weapons, menu, preview);
    }

    /// <summary>
    /// Lays out one shop and fills the fields common to both. The frame goes back through an out
    /// parameter because the caller still has to hang its own plates on it.
    /// </summary>
    private static T Shop<T>(SceneObject canvas, string name, string title, Sprite view, T panel, Vector2 picture,
        DataStorage dataSO, SfxController uiSfxCtrl, Refusal refusal, out SceneObject frame) where T : ShopPanel
    {
        var root = UiFactory.Fill(canvas, name);
        var container = UiFactory.Fill(root, "Container");
        var backdrop = UiFactory.Fill(container, "Backdrop");
        backdrop.GetComponent<UiNode>()!.Bleed();
        backdrop.AddComponent<Image>().Color = Backdrop;
        // Beside the container and always inactive, so the cell template stays unseen even while
        // the shop is open, and the grid does not count it as an item.
        var templates = UiFactory.Fill(root, "Templates");
        templates.SetActive(false);

        frame = PreviewFrame(container, view);
        var list = UiFactory.Panel(container, "List", Right, new Vector2(1130f, 820f), new Vector2(-40f, -30f), UiTheme.Panel, UiTheme.CornerLarge);
        list.ShadowColor = UiTheme.Shade;
        list.ShadowOffset = new Vector2(0f, -10f);
        var heading = UiFactory.Label(UiFactory.Node(list.SceneObject, "Title", Top, new Vector2(800f, 100f), new Vector2(0f, -10f)),
            "Text", title, UiTheme.TitleSize, UiTheme.Primary, Text.DisplayFont);
        heading.LetterSpacing = 6f;
        heading.ShadowColor = UiTheme.Shade;
        heading.ShadowOffset = new Vector2(0f, -5f);
        // Four columns have three gaps of 24, which leaves (1090 - 72) / 4 = 254.5 for each cell.
        // A wider cell picture needs a wider content area or fewer columns.
        var content = UiFactory.Node(list.SceneObject, "Content", Bottom, new Vector2(1090f, 700f), new Vector2(0f, 12f));
        content.AddComponent(new UiLayout
        {
            Kind = LayoutKind.Grid,
            Columns = 4,
            Spacing = new Vector2(24f, 24f),
            Alignment = new Vector2(0.5f, 0.5f),
        });

        // These are members of ShopPanel, which the constraint on T makes reachable here for
        // either controller.
        panel.dataSO = dataSO;
        panel.uiSfxCtrl = uiSfxCtrl;
        panel.refusal = refusal;
        panel.panelContainer = container;
        panel.content = content;
        panel.itemTemplate = ShopsCell.Template(templates, picture);
        panel.greenColor = UiTheme.Success;
        panel.grayColor = Gray;
        // Closed at first; only the container is switched, not the root.
        container.SetActive(false);
        return panel;
    }

    private static SceneObject PreviewFrame(SceneObject container, Sprite view)
    {
        // On a canvas 1920 wide the frame spans 250 to 720 and the list begins at 1920 - 40 - 1130
        // = 750, a gap of 30. The 250 on the left is the room for the menu buttons, so widening
        // either panel means moving the other.
        var frame = UiFactory.Panel(container, "Preview", Left, new Vector2(470f, 820f), new Vector2(250f, -30f), UiTheme.Panel, UiTheme.CornerLarge);
        frame.ShadowColor = UiTheme.Shade;
        frame.ShadowOffset = new Vector2(0f, -10f);
        // The frame's 470 less 420 leaves 25 on either side, the same as the gap above.
        var picture = UiFactory.Panel(frame.SceneObject, "View", Top, new Vector2(420f, 600f), new Vector2(0f, -25f), Color.White, UiTheme.CornerSmall + 6f);
        picture.Sprite = view;
        picture.RaycastTarget = false;
        picture.OutlineWidth = 4f;
        picture.OutlineColor = Color.FromHex("#39415a");
        return frame.SceneObject;
    }

    /// <summary>
    /// The y is the height above the frame's bottom edge. The text is empty until the controller
    /// sets it, and a name too long for 420 is drawn smaller.
    /// </summary>
    private static Text NamePlate(SceneObject frame, float y)
    {
        var text = UiFactory.Label(UiFactory.Node(frame, "Name", Bottom, new Vector2(420f, 90f), new Vector2(0f, y)),
            "Text", "", 80f, UiTheme.TextLight, Text.DisplayFont);
        text.LetterSpacing = 4f;
        text.ShrinkToFit = true;
        text.ShadowColor = UiTheme.Shade;
        text.ShadowOffset = new Vector2(0f, -4f);
        return text;
    }

    /// <summary>Over the top of the fighter's view: the word that says a locked skin is only tried on.</summary>
    private static SceneObject PreviewMark(SceneObject frame)
    {
        // Added after the view, so it lies on top of it. It starts 50 below the frame's top and
        // the view 25 below, which puts it 25 inside the picture.
        var mark = UiFactory.Panel(frame, "PreviewMark", Top, new Vector2(260f, 56f), new Vector2(0f, -50f), UiTheme.Primary, 28f);
        mark.ShadowColor = UiTheme.Shade;
        mark.ShadowOffset = new Vector2(0f, -5f);
        mark.RaycastTarget = false;
        UiFactory.Label(mark.SceneObject, "Text", "PREVIEW", 40f, UiTheme.Ink, Text.DisplayFont).LetterSpacing = 4f;
        // Hidden until the controller, which gets this object as previewMark, switches it on.
        mark.SceneObject.SetActive(false);
        return mark.SceneObject;
    }

    private static Text DamagePlate(SceneObject frame)
    {
        // In a row of 420 the caption ends at 10 + 220 = 230 and the value begins at 420 - 10 -
        // 160 = 250. The caption is aligned right and the value left, so they keep this gap of 20
        // whatever the number's length.
        var row = UiFactory.Node(frame, "Damage", Bottom, new Vector2(420f, 60f), new Vector2(0f, 26f));
        var caption = UiFactory.Label(UiFactory.Node(row, "Caption", Left, new Vector2(220f, 60f), new Vector2(10f, 0f)),
            "Text", "DAMAGE", 44f, UiTheme.TextMuted, Text.DisplayFont);
        caption.Alignment = HorizontalAlignment.Right;
        caption.LetterSpacing = 3f;
        var value = UiFactory.Label(UiFactory.Node(row, "Value", Right, new Vector2(160f, 60f), new Vector2(-10f, 0f)),
            "Text", "", 52f, UiTheme.Success, Text.BoldFont);
        value.Alignment = HorizontalAlignment.Left;
        return value;
    }

    /// <summary>The keys open a shop on the chosen item, and Esc or B closes it as its close button does.</summary>
    private static void Keys(ShopPanel shop, Button close)
    {
        // First is worked out when asked, since no items exist yet at this point. It takes the
        // selected item, else the first one, and gives null for an empty shop. The panel's
        // container must already be set, so this is called after Shop.
        shop.panelContainer.AddComponent(new FocusScope
        {
            First = () => (shop.selectedItem ?? (shop.items.Count > 0 ? shop.items[0] : null))?.selectBtn,
            Back = close,
        });
        CornerCap.Back(close.SceneObject);
    }

    private static Button CloseButton(SceneObject list)
    {
        // Anchored to the list's upper right corner and kept square, 96 by 96, so that the circle
        // shape below comes out round.
        var button = UiFactory.Button(list, "Close", "X", new Vector2(1f, 1f), new Vector2(96f, 96f), new Vector2(-22f, -22f), Close, Color.White, 48f);
        var image = button.SceneObject.GetComponent<Image>()!;
        image.Shape = ImageShape.Circle;
        image.ShadowColor = Color.FromHex("#6e141c");
        image.ShadowOffset = new Vector2(0f, -6f);
        return button;
    }
}
