/*
 * Builds the hidden card template from which the main panel's skill cards are made, with its
 * texts, pictures and buttons placed by fixed offsets. CardTemplate lays the parts out from left
 * to right, takes the upgrade and collect buttons from their own builders, and hands the
 * references to one SkillViewer, which is attached last. Offsets run upwards in y, so a negative
 * one from a top anchor goes down, and they are measured from the matching edge of the part
 * itself. Both buttons get their coin and number from CoinAmount.
 */
using System.Numerics;
using BrawlTour.Engine.Effects;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Engine;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Content.Ui;

// One skill card: icon, name and level, the value and its next gain, and the upgrade button with its price.
// The earnings card also shows the collect button under it while offline coins wait.
public static partial class MainPanel
{
    /// <summary>
    /// The play button takes this width too, and it and the card column both sit 400 from the right
    /// edge, so the two line up. The column's height comes from the next two values for three
    /// cards: 180 × 3 + 22 × 2 = 584. A fourth card needs that sum changed.
    /// </summary>
    private const float CardWidth = 700f;
    private const float CardHeight = 180f;
    private const float CardGap = 22f;
    /// <summary>
    /// The deep shades are shadows set 8 below a button of the lighter colour, which makes it look
    /// thick.
    /// </summary>
    private static readonly Color SuccessDeep = Color.FromHex("#1e9e55");
    private static readonly Color CoinDeep = Color.FromHex("#c9a040");

    /// <summary>
    /// One template serves all three skills, so it carries three titles and three sprites together
    /// and leaves the icon, level and value blank for the viewer. Its parent is the inactive
    /// templates node, which keeps the template itself off the screen.
    /// </summary>
    private static SceneObject CardTemplate(SceneObject templates, DataStorage dataSO, SfxController sfxCtrl, Refusal refusal)
    {
        var card = UiFactory.Panel(templates, "SkillCard", TopLeft, new Vector2(CardWidth, CardHeight), Vector2.Zero,
            UiTheme.Panel, UiTheme.CornerLarge);
        card.ShadowColor = UiTheme.Shade;
        card.ShadowOffset = new Vector2(0, -8);
        card.RaycastTarget = false;
        var o = card.SceneObject;

        // The disc covers x 18 to 150, the texts start at 166, and the upgrade button begins at
        // 700 - 16 - 190 = 494. The gain text ends at 380 + 100 = 480, so there is little room to
        // widen the middle.
        var disc = UiFactory.Panel(o, "IconDisc", Left, new Vector2(132, 132), new Vector2(18, 0), UiTheme.PanelLight);
        disc.Shape = ImageShape.Circle;
        disc.RaycastTarget = false;
        var icon = UiFactory.Panel(disc.SceneObject, "Icon", UiFactory.Center, new Vector2(106, 106), Vector2.Zero, Color.White);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;

        var title = Line(o, "Title", new Vector2(166, -14), new Vector2(190, 60), 56f, UiTheme.TextLight, Text.DisplayFont);
        // The title's box ends at 356 and the level pill starts at 362, so a long title has to
        // shrink.
        title.ShrinkToFit = true;
        var levelPill = UiFactory.Panel(o, "LevelPill", TopLeft, new Vector2(104, 46), new Vector2(362, -20), UiTheme.Secondary, 23f);
        levelPill.RaycastTarget = false;
        var lv = UiFactory.Label(UiFactory.Node(levelPill.SceneObject, "Lv", Left, new Vector2(46, 40), new Vector2(10, 0)),
            "Text", "LV", 28f, UiTheme.TextLight, Text.BoldFont);
        lv.Alignment = HorizontalAlignment.Left;
        var level = UiFactory.Label(UiFactory.Node(levelPill.SceneObject, "Level", Right, new Vector2(60, 40), new Vector2(-12, 0)),
            "Text", "", 30f, UiTheme.TextLight, Text.BoldFont);
        level.Alignment = HorizontalAlignment.Right;

        var value = Line(o, "Value", new Vector2(166, -84), new Vector2(210, 64), 54f, UiTheme.TextLight, Text.BoldFont);
        value.ShrinkToFit = true;
        var gain = Line(o, "Gain", new Vector2(380, -90), new Vector2(100, 56), 40f, UiTheme.Success, Text.BoldFont);
        gain.ShrinkToFit = true;

        var (upgrade, cost) = UpgradeButton(o);
        var (reward, rewardValue) = RewardButton(o);

        // The references are set before the viewer is attached, so it does not join the card with
        // them missing.
        var viewer = new SkillViewer
        {
            dataSO = dataSO,
            sfxCtrl = sfxCtrl,
            refusal = refusal,
            skillTitle = title,
            skillLevel = level,
            skillCurrValue = value,
            skillAddValue = gain,
            coinCost = cost,
            upgradeSkillButton = upgrade,
            skillIcon = icon,
            healthSprite = Icons.Health,
            powerSprite = Icons.Power,
            earningSprite = Icons.Earning,
            offlineRewardValue = rewardValue,
            getRewardBtnObj = reward,
            moneyPS = MoneyBurst(o),
        };
        viewer.healthCapacityString = "HEALTH";
        viewer.hitPowerString = "DAMAGE";
        viewer.offlineEarningsString = "EARNINGS";
        o.AddComponent(viewer);
        return o;
    }

    /// <summary>
    /// The position is the box's top left corner measured from the card's, so its y is negative.
    /// </summary>
    private static Text Line(SceneObject card, string name, Vector2 at, Vector2 size, float fontSize, Color color, string font)
    {
        var text = UiFactory.Label(UiFactory.Node(card, name, TopLeft, size, at), "Text", "", fontSize, color, font);
        text.Alignment = HorizontalAlignment.Left;
        return text;
    }

    /// <summary>
    /// In the 144 high button the label takes 132 down to 82 and the price row 68 down to 16, which
    /// leaves 14 between them.
    /// </summary>
    private static (Button, Text) UpgradeButton(SceneObject card)
    {
        var image = UiFactory.Panel(card, "UpgradeButton", Right, new Vector2(190, 144), new Vector2(-16, 0), UiTheme.Success, 28f);
        image.ShadowColor = SuccessDeep;
        image.ShadowOffset = new Vector2(0, -8);
        var o = image.SceneObject;
        UiFactory.Label(UiFactory.Node(o, "Label", Top, new Vector2(180, 50), new Vector2(0, -12)),
            "Text", "UPGRADE", 38f, UiTheme.Ink, Text.DisplayFont);
        var price = CoinAmount(o, "Price", new Vector2(0, 16), 44f);
        return (o.AddComponent<Button>(), price);
    }

    /// <summary>
    /// Hangs under the card: the button is 84 high with its lower edge 104 below the card's, so its
    /// top is 20 clear. The object is returned, not its Button, so that the whole thing can be
    /// shown or hidden; it starts hidden.
    /// </summary>
    private static (SceneObject, Text) RewardButton(SceneObject card)
    {
        var image = UiFactory.Panel(card, "RewardButton", Bottom, new Vector2(480, 84), new Vector2(0, -104), UiTheme.Coin, 42f);
        image.ShadowColor = CoinDeep;
        image.ShadowOffset = new Vector2(0, -8);
        var o = image.SceneObject;
        var label = UiFactory.Label(UiFactory.Node(o, "Label", Left, new Vector2(220, 60), new Vector2(30, 0)),
            "Text", "COLLECT", 50f, UiTheme.Ink, Text.DisplayFont);
        label.Alignment = HorizontalAlignment.Left;
        var amount = CoinAmount(o, "Amount", new Vector2(90, 14), 44f);
        o.AddComponent<Button>();
        o.SetActive(false);
        return (o, amount);
    }

    // Coins thrown up from where the collect button sits; beside it, not on it, since the button hides as it plays.
    private static ParticleEffect MoneyBurst(SceneObject card)
    {
        var burst = UiFactory.Node(card, "MoneyBurst", Bottom, new Vector2(10, 10), new Vector2(0, -62));
        // A burst of 36 plus 90 a second for 0.3 seconds makes about 63 coins, and as each lives
        // at least 0.8 seconds they are all in the air together. Keep MaxParticles (96) above that
        // sum when raising either rate.
        return burst.AddComponent(new ParticleEffect
        {
            Settings = new ParticleSettings
            {
                Duration = 0.3f,
                Burst = 36,
                RateOverTime = 90f,
                LifetimeMin = 0.8f,
                LifetimeMax = 1.2f,
                SpeedMin = 900f,
                SpeedMax = 1600f,
                Direction = Vector3.UnitY,
                SpreadDegrees = 35f,
                ShapeRadius = 60f,
                Gravity = new Vector3(0f, -2200f, 0f),
                Drag = 0.1f,
                StartSize = 38f,
                EndSize = 22f,
                StartColor = UiTheme.Coin,
                EndColor = UiTheme.Primary.WithAlpha(0f),
                MaxParticles = 96,
            },
        });
    }

    // A coin and a number beside it, centred as a pair on a point near the bottom of its parent.
    private static Text CoinAmount(SceneObject parent, string name, Vector2 at, float size)
    {
        // The row stays 180 wide whatever the size. At 44 the coin takes 0 to 44, the text starts
        // at 52 and has 180 - 44 - 8 = 128 left, so a larger size leaves less room for the number.
        var row = UiFactory.Node(parent, name, Bottom, new Vector2(180, size + 8f), at);
        var coin = UiFactory.Panel(row, "Coin", Left, new Vector2(size, size), Vector2.Zero, Color.White);
        coin.Sprite = Icons.Coin;
        coin.RaycastTarget = false;
        var text = UiFactory.Label(UiFactory.Node(row, "Text", Left, new Vector2(180 - size - 8f, size + 8f), new Vector2(size + 8f, 0)),
            "Text", "", size, UiTheme.Ink, Text.BoldFont);
        text.Alignment = HorizontalAlignment.Left;
        text.ShrinkToFit = true;
        return text;
    }
}
