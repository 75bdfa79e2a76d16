using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Content.Ui;

/// <summary>
/// The shops' cell template: the item's picture in a card that is its select button, a lock over the picture,
/// and under it one of a progress bar, a badge (owned or selected) or a buy button with the price in coins.
/// </summary>
public static class ShopsCell
{
    private const float Inner = 218f;
    /// <summary>The room under the picture, for the bar, the badge or the buy button.</summary>
    private const float Footer = 112f;
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Color Track = Color.FromHex("#0f1219");
    private static readonly Color Lit = Color.FromHex("#1f2533");

    /// <summary>A picture's size in a cell: the skins stand full length, the weapons lie across a square.</summary>
    public static readonly Vector2 TallPicture = new(Inner, 392f);

    public static readonly Vector2 SquarePicture = new(Inner, 200f);

    /// <summary>
    /// The template under <paramref name="templates"/> (a hidden holder), shown itself so its copies are; the
    /// card grows with the picture.
    /// </summary>
    public static SceneObject Template(SceneObject templates, Vector2 picture)
    {
        var size = new Vector2(Inner + 32f, picture.Y + 16f + Footer);
        var card = UiFactory.Panel(templates, "Item", UiFactory.Center, size, Vector2.Zero, UiTheme.PanelLight, UiTheme.CornerSmall + 6f);
        card.ShadowColor = UiTheme.Shade;
        card.ShadowOffset = new Vector2(0f, -8f);
        var o = card.SceneObject;
        var item = new UniversalItem { selectBtn = o.AddComponent<Button>() };

        var frame = Picture(o, "IconFrame", picture, new Vector2(0f, -16f), Lit);
        frame.OutlineWidth = 3f;
        frame.OutlineColor = Color.FromHex("#39415a");
        item.ItemIcon = Picture(frame.SceneObject, "Icon", picture - new Vector2(12f), new Vector2(0f, -6f), Color.White);
        item.ItemIcon.PreserveAspect = true;

        var shade = UiFactory.Panel(frame.SceneObject, "Locked", UiFactory.Center, picture, Vector2.Zero,
            new Color(0.04f, 0.05f, 0.08f, 0.62f), UiTheme.CornerSmall);
        shade.RaycastTarget = false;
        ShopsMarks.Lock(shade.SceneObject, "Lock", UiFactory.Center, 64f, new Vector2(0f, 0f));
        item.LockedObj = shade.SceneObject;

        (item.ProgressObj, item.ProgressSlider, item.ProgressTxt) = Progress(o);
        (item.StatusObj, item.StatusOwnedObj, item.StatusSelectedObj) = Status(o);
        (item.BuyBtnObj, item.BuyCostTxt) = Buy(o);
        o.AddComponent(item);
        item.CleanSelf();
        return o;
    }

    private static Image Picture(SceneObject parent, string name, Vector2 size, Vector2 position, Color color)
    {
        var image = UiFactory.Panel(parent, name, Top, size, position, color, UiTheme.CornerSmall);
        image.RaycastTarget = false;
        return image;
    }

    private static (SceneObject, Slider, Text) Progress(SceneObject card)
    {
        var root = UiFactory.Node(card, "Progress", Bottom, new Vector2(Inner, 80f), new Vector2(0f, 14f));
        var text = UiFactory.Label(UiFactory.Node(root, "Text", Top, new Vector2(Inner, 42f), Vector2.Zero),
            "Value", "", 34f, UiTheme.TextLight, Text.BoldFont);
        var bar = UiFactory.Bar(root, "Bar", Bottom, new Vector2(Inner, 28f), new Vector2(0f, 4f), Track, UiTheme.Secondary, 4f);
        bar.Look = SelectableLook.None;
        bar.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        bar.Fill!.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        return (root, bar, text);
    }

    private static (SceneObject, SceneObject, SceneObject) Status(SceneObject card)
    {
        var badge = UiFactory.Panel(card, "Status", Bottom, new Vector2(Inner, 64f), new Vector2(0f, 20f), Color.White, 32f);
        badge.RaycastTarget = false;
        var owned = UiFactory.Label(badge.SceneObject, "Owned", "OWNED", 36f, UiTheme.TextLight, Text.DisplayFont);
        owned.LetterSpacing = 2f;
        var selected = UiFactory.Label(badge.SceneObject, "Selected", "SELECTED", 36f, UiTheme.TextLight, Text.DisplayFont);
        selected.LetterSpacing = 2f;
        selected.ShadowColor = new Color(0f, 0f, 0f, 0.25f);
        selected.ShadowOffset = new Vector2(0f, -2f);
        return (badge.SceneObject, owned.SceneObject, selected.SceneObject);
    }

    private static (SceneObject, Text) Buy(SceneObject card)
    {
        var image = UiFactory.Panel(card, "Buy", Bottom, new Vector2(Inner, 72f), new Vector2(0f, 16f), Color.White, 36f);
        image.ShadowColor = new Color(0f, 0f, 0f, 0.35f);
        image.ShadowOffset = new Vector2(0f, -6f);
        var o = image.SceneObject;
        o.AddComponent<Button>();
        ShopsMarks.Coin(o, "Coin", new Vector2(0f, 0.5f), 48f, new Vector2(22f, 0f));
        var cost = UiFactory.Label(UiFactory.Node(o, "Cost", new Vector2(1f, 0.5f), new Vector2(Inner - 88f, 64f), new Vector2(-20f, 0f)),
            "Value", "", 42f, Color.White, Text.BoldFont);
        cost.ShadowColor = new Color(0f, 0f, 0f, 0.3f);
        cost.ShadowOffset = new Vector2(0f, -3f);
        return (o, cost);
    }
}
