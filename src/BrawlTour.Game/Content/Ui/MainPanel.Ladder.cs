/*
 * Lays out the stage ladder from the top down and fills the main panel controller's fields as it
 * goes: the stage icons, the stage name, and one badge and one beaten mark for each level. Ladder
 * keeps a running y that starts under the next stage's icon and drops past each badge, so the
 * current stage lands below the first level. Sprites for the stage icons and the stage's name are
 * left for the controller to set.
 */
using System.Numerics;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Engine;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Content.Ui;

// The stage ladder: the current stage at the foot, its four mobs climbing to the boss, the next stage above.
public static partial class MainPanel
{
    /// <summary>
    /// With its margin of 40 the ladder takes 360 from the right edge; the cards and the play
    /// button end at 400, which leaves a gap of 40.
    /// </summary>
    private const float LadderWidth = 320f;
    private const float LadderHeight = 890f;
    private const float BadgeSize = 84f;
    private const float BossSize = 124f;
    private static readonly Color RingColor = Color.FromHex("#4a5368");

    private static void Ladder(SceneObject container, MainPanelController panel)
    {
        var frame = UiFactory.Panel(container, "Ladder", BottomRight, new Vector2(LadderWidth, LadderHeight), new Vector2(-40, 40),
            UiTheme.Panel, UiTheme.CornerLarge);
        frame.ShadowColor = UiTheme.Shade;
        frame.ShadowOffset = new Vector2(0, -10);
        var o = frame.SceneObject;

        Caption(o, "NextLabel", "NEXT", -14f, 30f, UiTheme.TextMuted);
        panel.nextStageIcon = StageIcon(o, "NextStageIcon", 92f, -46f);

        // Made before the badges so that they cover it. It runs from 210 to 770 below the top, so
        // its ends are hidden behind the boss badge and the current stage's icon.
        var rail = UiFactory.Panel(o, "Rail", Top, new Vector2(10, 560), new Vector2(0, -210), UiTheme.PanelLight, 5f);
        rail.RaycastTarget = false;

        panel.lvlImgs = new Image[Data.LEVEL_MAX_COUNT];
        panel.beatenMarks = new SceneObject[Data.LEVEL_MAX_COUNT];
        // With four mobs and a boss, y goes from -150 past the boss (124 + 20) to -294, then past
        // four badges (84 + 20 each) to -710. The stage icon starts there and the name ends at
        // -878, inside the 890 high frame. More levels or larger badges need a higher frame.
        var y = -150f;
        // Counts down because the layout goes downwards: the last level is the boss at the top,
        // while index 0, the first level, ends up lowest. The arrays stay in level order.
        for (var i = panel.lvlImgs.Length - 1; i >= 0; i--)
        {
            var boss = i == panel.lvlImgs.Length - 1;
            var size = boss ? BossSize : BadgeSize;
            (panel.lvlImgs[i], panel.beatenMarks[i]) = Badge(o, i, boss, size, y);
            y -= size + 20f;
        }

        panel.currStageIcon = StageIcon(o, "StageIcon", 112f, y);
        panel.currStageTxt = Caption(o, "StageName", "", y - 118f, 46f, UiTheme.TextLight);
        panel.currStageTxt.Font = Text.DisplayFont;
        panel.currStageTxt.ShrinkToFit = true;
    }

    /// <summary>
    /// White leaves the sprite's own colours unchanged once the controller assigns one.
    /// </summary>
    private static Image StageIcon(SceneObject ladder, string name, float size, float y)
    {
        var icon = UiFactory.Panel(ladder, name, Top, new Vector2(size, size), new Vector2(0, y), Color.White);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        return icon;
    }

    private static Text Caption(SceneObject ladder, string name, string words, float y, float size, Color color) =>
        UiFactory.Label(UiFactory.Node(ladder, name, Top, new Vector2(LadderWidth - 24f, size + 4f), new Vector2(0, y)),
            "Text", words, size, color, Text.DisplayFont);

    // A round badge that the panel tints by the level's state; the mark shows once the level is beaten.
    private static (Image, SceneObject) Badge(SceneObject ladder, int index, bool boss, float size, float y)
    {
        var badge = UiFactory.Panel(ladder, boss ? "Boss" : $"Level{index + 1}", Top, new Vector2(size, size), new Vector2(0, y), Color.White);
        badge.Shape = ImageShape.Circle;
        badge.OutlineWidth = 5f;
        badge.OutlineColor = RingColor;
        badge.RaycastTarget = false;
        var o = badge.SceneObject;
        if (boss)
        {
            // Red reads on every tint the badge takes: white, green and dark grey.
            var skull = UiFactory.Panel(o, "Skull", UiFactory.Center, new Vector2(size * 0.62f, size * 0.62f), Vector2.Zero, UiTheme.Failure);
            skull.Sprite = Icons.Skull;
            skull.PreserveAspect = true;
            skull.RaycastTarget = false;
        }
        else
        {
            // The index counts from 0 and the player's levels from 1, so index 0 shows "1".
            var number = UiFactory.Label(o, "Number", (index + 1).ToString(), size * 0.6f, UiTheme.TextLight, Text.DisplayFont);
            number.OutlineWidth = 4f;
            number.OutlineColor = UiTheme.Ink;
        }

        // Anchored at the badge's lower right corner and pushed a little past it: on an 84 badge
        // the mark is about 39 wide, 8 out to the right and 5 down. All its sizes scale with the
        // badge, so the boss gets a larger one.
        var mark = UiFactory.Panel(o, "Beaten", new Vector2(1f, 0f), new Vector2(size * 0.46f, size * 0.46f), new Vector2(size * 0.1f, -size * 0.06f),
            UiTheme.Success);
        mark.Shape = ImageShape.Circle;
        mark.OutlineWidth = 4f;
        mark.OutlineColor = UiTheme.Ink;
        mark.RaycastTarget = false;
        var check = UiFactory.Panel(mark.SceneObject, "Check", UiFactory.Center, new Vector2(size * 0.3f, size * 0.3f), Vector2.Zero, Color.White);
        check.Sprite = Icons.Check;
        check.PreserveAspect = true;
        check.RaycastTarget = false;
        mark.SceneObject.SetActive(false);
        return (badge, mark.SceneObject);
    }
}
