/*
 * Builds the hidden roulette screen and the controller that animates it. Build lays out the
 * backdrop, the player's portrait and the VS badge, then marks the start and end points of each
 * movement with empty nodes, so the controller is given positions as scene nodes and not as
 * numbers. IconTemplate makes one enemy portrait to be copied for the stream, using the same
 * PortraitFrame as the player's. The portrait pictures come from a RoulettePortraits that must be
 * built first, though they are drawn only when a roulette starts.
 */
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;
using static BrawlTour.Engine.Ui.UiFactory;

namespace BrawlTour.Game.Content.Ui;

/// <summary>
/// The roulette's layout: the player's portrait sliding in from the left, the VS sign dropping into the
/// middle, and the stage's enemies streaming right to left along the bottom, the chosen one rising into
/// its place on the right. Every place is a point of one full-screen frame.
/// </summary>
public static class RoulettePanel
{
    /// <summary>
    /// The size of a portrait, shared by the winner's socket and the beaten overlay, so that both
    /// match an icon exactly.
    /// </summary>
    private static readonly Vector2 Frame = new(360f, 430f);
    /// <summary>
    /// Shared by the socket and the point where the chosen icon ends, which keeps the icon landing
    /// on its socket.
    /// </summary>
    private static readonly Vector2 WinPlace = new(560f, 40f);
    /// <summary>
    /// The height of the strip and of the born, check and death points, so the icons travel in a
    /// level line along the strip.
    /// </summary>
    private const float StreamY = -340f;

    public static RouletteController Build(SceneObject canvas, DataStorage dataSO, RoulettePortraits portraits)
    {
        var root = Fill(canvas, "RoulettePanel");
        var container = Fill(root, "Container");
        var shade = Fill(container, "Shade").AddComponent<Image>();
        shade.Color = UiTheme.Shade;
        var title = Label(Node(container, "Title", new Vector2(0.5f, 1f), new Vector2(1200f, 120f), new Vector2(0f, -40f)), "Text",
            "NEXT OPPONENT", 104f, Color.White, Text.DisplayFont);
        title.OutlineWidth = 5f;
        title.OutlineColor = UiTheme.Ink;
        title.ShadowColor = UiTheme.Shade;

        // The winner's place waits as an empty socket; the stream runs on a dark strip.
        var socket = Panel(container, "WinSocket", Center, Frame, WinPlace, Color.FromHex("#0d1017", 0.6f), UiTheme.CornerLarge);
        socket.OutlineWidth = 6f;
        socket.OutlineColor = UiTheme.Failure;
        Label(socket.SceneObject, "Text", "?", 200f, Color.FromHex("#ffffff", 0.25f), Text.DisplayFont);
        // Added before the stream node, so the icons pass over the strip and not under it.
        Panel(container, "Strip", new Vector2(0.5f, 0.5f), new Vector2(1920f, 250f), new Vector2(0f, StreamY), Color.FromHex("#0d1017", 0.75f));
        // Fills the same container that holds the marker points, so a position such as (560, -340)
        // means the same spot for an icon in the stream as for a marker.
        var stream = Fill(container, "Stream");

        var player = PortraitFrame(container, "PlayerIcon", "YOU", UiTheme.Secondary);
        var vs = Vs(container);

        // An icon is 360 wide, so one centred at 1180 begins at 1180 - 180 = 1000, clear of the
        // 1920-wide strip that ends at 960; the exit at -1180 mirrors this. The check point has
        // the winner's x, so the chosen icon only has to rise from -340 to 40, which is 380
        // straight up.
        var panel = new RouletteController
        {
            dataSO = dataSO,
            panelContainer = container,
            vsTr = vs.Node,
            vsBornPos = Place(container, "VsBornPos", new Vector2(0f, 900f)),
            vsEndPos = Place(container, "VsEndPos", new Vector2(0f, 40f)),
            plIconTr = player.Frame.Node,
            plIconImg = player.Picture,
            plIconBornPos = Place(container, "PlIconBornPos", new Vector2(-1300f, 40f)),
            plIconEndPos = Place(container, "PlIconEndPos", new Vector2(-560f, 40f)),
            plIcons = portraits.Players,
            iconTemplate = IconTemplate(root, portraits),
            rouletteTr = stream.Node,
            iconBornPos = Place(container, "IconBornPos", new Vector2(1180f, StreamY)),
            iconCheckPos = Place(container, "IconCheckPos", new Vector2(WinPlace.X, StreamY)),
            iconWinPos = Place(container, "IconWinPos", WinPlace),
            iconDeathPos = Place(container, "IconDeathPos", new Vector2(-1180f, StreamY)),
        };
        // Both were built at the centre. Moving them to their starting points now keeps them from
        // showing there before their first slide. Copying local positions works because the
        // markers share their parent.
        player.Frame.Node.LocalPosition = panel.plIconBornPos.LocalPosition;
        vs.Node.LocalPosition = panel.vsBornPos.LocalPosition;
        container.SetActive(false);
        // On the root and not the container, so the controller's object stays active while the
        // screen is hidden.
        root.AddComponent(panel);
        return panel;
    }

    /// <summary>
    /// A marker of zero size that draws nothing; only its transform is used.
    /// </summary>
    private static Node Place(SceneObject container, string name, Vector2 at) => Node(container, name, Center, Vector2.Zero, at).Node;

    /// <summary>
    /// IconTemplate unpacks this by position, so reordering the members would swap the frame and
    /// the picture there without a compile error.
    /// </summary>
    private sealed record Portrait(Image Frame, Image Picture, Text Plate);

    /// <summary>A framed portrait with a name plate, centred on its node.</summary>
    private static Portrait PortraitFrame(SceneObject parent, string name, string plate, Color rim)
    {
        var frame = Panel(parent, name, Center, Frame, Vector2.Zero, UiTheme.PanelSolid, UiTheme.CornerLarge);
        frame.OutlineWidth = 8f;
        frame.OutlineColor = rim;
        frame.ShadowColor = UiTheme.Shade;
        frame.ShadowOffset = new Vector2(0f, -10f);
        // The portrait is only a picture, so it and its parts are kept out of pointer hits.
        frame.RaycastTarget = false;
        // At 320 in a frame 360 wide it leaves 20 on either side. The size equals
        // RoulettePortraits.Size, so a picture is not stretched from the size it is drawn at.
        var picture = Panel(frame.SceneObject, "Picture", new Vector2(0.5f, 1f), new Vector2(320f, 320f), new Vector2(0f, -20f), Color.White, 22f);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var plateImage = Panel(frame.SceneObject, "Plate", new Vector2(0.5f, 0f), new Vector2(300f, 70f), new Vector2(0f, 14f), rim, 35f);
        plateImage.RaycastTarget = false;
        var text = Label(plateImage.SceneObject, "Text", plate, 56f, Color.White, Text.DisplayFont);
        // Names differ in length while the plate stays 300 wide, so a long one gets smaller
        // letters.
        text.ShrinkToFit = true;
        return new Portrait(frame, picture, text);
    }

    private static Image Vs(SceneObject container)
    {
        // Placed at the centre here; Build moves it to its starting point.
        var badge = Panel(container, "Vs", Center, new Vector2(280f, 280f), Vector2.Zero, UiTheme.Failure);
        badge.Shape = ImageShape.Circle;
        badge.OutlineWidth = 12f;
        badge.OutlineColor = UiTheme.Primary;
        badge.ShadowColor = UiTheme.Shade;
        badge.ShadowOffset = new Vector2(0f, -12f);
        badge.RaycastTarget = false;
        var text = Label(Node(badge.SceneObject, "Text", Center, new Vector2(280f, 200f), new Vector2(6f, -4f)), "Text", "VS", 190f,
            Color.White, Text.DisplayFont);
        text.OutlineWidth = 6f;
        text.OutlineColor = UiTheme.Ink;
        return badge;
    }

    /// <summary>An enemy's portrait as it streams by, with the mark of a beaten one; kept active under a hidden holder.</summary>
    private static SceneObject IconTemplate(SceneObject root, RoulettePortraits portraits)
    {
        // The holder is what hides the template, whose own active flag stays on. A copy put under
        // an active parent is therefore visible without being switched on.
        var holder = new SceneObject(root.Scene, "Templates", root);
        holder.SetActive(false);
        var (frame, picture, plate) = PortraitFrame(holder, "EnemyIcon", "", UiTheme.Failure);
        // The last child of the frame, so it darkens the picture and the plate alike. The stamp
        // hangs from it, and one switch shows both.
        var dead = Panel(frame.SceneObject, "Beaten", Center, Frame, Vector2.Zero, Color.FromHex("#000000", 0.55f), UiTheme.CornerLarge);
        dead.RaycastTarget = false;
        var stamp = Panel(dead.SceneObject, "Stamp", Center, new Vector2(330f, 100f), new Vector2(0f, 40f), UiTheme.Failure, 18f);
        stamp.OutlineWidth = 6f;
        stamp.OutlineColor = Color.White;
        stamp.RaycastTarget = false;
        // 18 degrees is about 0.314 radians; a positive turn about Z tilts the stamp
        // counterclockwise.
        stamp.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 18f * MathF.PI / 180f);
        Label(stamp.SceneObject, "Text", "BEATEN", 80f, Color.White, Text.DisplayFont);
        dead.SceneObject.SetActive(false);
        // The arrays are the ones RoulettePortraits holds, with mobs at stage × 4 + mob: mob 2 of
        // stage 1 is entry 6. The sprites in them are filled later, when the roulette starts.
        frame.SceneObject.AddComponent(new RouletteIcon
        {
            icon = picture,
            nameTxt = plate,
            deadImg = dead.SceneObject,
            mobIcons = portraits.Mobs,
            bossIcons = portraits.Bosses,
            mobNames = Names.Mobs,
            bossNames = Names.Bosses,
        });
        return frame.SceneObject;
    }
}
