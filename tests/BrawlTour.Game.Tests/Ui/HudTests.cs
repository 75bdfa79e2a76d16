/*
 * Drives the fight HUD the way the game does, by raising the static channels and by pressing its
 * buttons through keys or the pointer, and then reads sprites, scales, colours and values off its
 * parts. The constructor makes the camera and the three fighters' nodes first, because
 * HudPanel.Build takes them, then starts the scene and shows the HUD. Nothing moves until a test
 * steps the scene, so timed checks run simulated seconds and stop just before or after the moment
 * in question. The channels are static and outlive a test, so a test that subscribes must also
 * unsubscribe. Most checks exist for both sides, and small helpers pick the player's or the
 * enemy's parts and channels from a bool.
 */
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Content.Ui;
using BrawlTour.Game.Core;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.Ui;

/// <summary>The fight HUD as built for the game, driven through its channels and its buttons' key bindings.</summary>
public sealed class HudTests : IDisposable
{
    /// <summary>
    /// One step of simulated time. A change that lasts 0.1 s takes six of these, so tests run 0.1 -
    /// Frame to look at the fifth and then one Frame more to see it end.
    /// </summary>
    private const double Frame = 1.0 / 60.0;
    private readonly PanelScene scene = new();
    private readonly GamePanelController hud;
    private readonly Node player;
    private readonly Node mob;
    private readonly Node boss;

    // The camera looks down -z at the three fighters' spots, the player on the left.
    public HudTests()
    {
        var camera = new SceneObject(scene.Scene, "Camera").AddComponent<Camera>();
        camera.Node.Position = new Vector3(0f, 1.5f, 6f);
        player = new SceneObject(scene.Scene, "Player").Node;
        player.Position = new Vector3(-1f, 0f, 0f);
        mob = new SceneObject(scene.Scene, "Mob").Node;
        mob.Position = new Vector3(1f, 0f, 0f);
        boss = new SceneObject(scene.Scene, "Boss").Node;
        // The boss stands exactly where the mob does, so when one of them is moved, the place of
        // the enemy's words tells which body they follow.
        boss.Position = new Vector3(1f, 0f, 0f);
        hud = HudPanel.Build(scene.Canvas, camera, player, mob, boss);
        scene.Running();
        // Showing empties the bars and numbers, so the tests start from zero values.
        hud.Show();
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Listed by hand, so a new message type is tested only once it is added here.
    /// </summary>
    public static TheoryData<MsgType> Banners() => [MsgType.Round_1, MsgType.Round_2, MsgType.Final_Round, MsgType.Fight, MsgType.KO, MsgType.Boss];

    [Theory]
    [MemberData(nameof(Banners))]
    public void A_banner_turns_once_while_it_grows_and_reports_done_once_two_seconds_later(MsgType type)
    {
        // Keeps the time of each report, which lets the test check both how many came and when.
        var done = new List<double>();
        using var _ = Hearing.Of(() => GameManager.MsgDoneAction += Done, () => GameManager.MsgDoneAction -= Done);
        GamePanelController.RaiseShowMessageAction(type);

        // The list is indexed by the enum's value, so the sprites must stand in the order of
        // MsgType.
        Assert.Same(hud.msgSpriteList[(int)type], hud.messageImg.Sprite);
        Assert.True(hud.msgGo.ActiveSelf);
        Assert.Equal(Vector3.Zero, hud.msgTr.LocalScale);
        // 0 ─ grown and turned 1.0 ─ swollen 1.7 ─ gone 2.0
        scene.RunSeconds(0.5);
        // A whole turn ends at the angle it began with, so the 0 degrees checked at the end would
        // also fit a banner that never turned. The angle halfway through shows that it did.
        Assert.NotEqual(0f, new UiNodeAngle(hud.msgTr).Degrees, 1);
        scene.RunSeconds(0.5);
        Assert.Equal(1f, hud.msgTr.LocalScale.X, 3);
        Assert.Equal(0f, new UiNodeAngle(hud.msgTr).Degrees, 1);
        scene.RunSeconds(0.7);
        Assert.Equal(1.1f, hud.msgTr.LocalScale.X, 3);
        // This brings the total to one frame short of 2 s, when the banner must not have reported
        // yet.
        scene.RunSeconds(0.3 - Frame);
        Assert.Empty(done);
        // Within a frame of 2 s: frame steps summed in single precision may land just short of it.
        scene.RunSeconds(2 * Frame);
        Assert.InRange(Assert.Single(done), 2.0 - 1e-6, 2.0 + Frame + 1e-6);
        Assert.False(hud.msgGo.ActiveSelf);
        // A further second would bring out a second report.
        scene.RunSeconds(1);
        Assert.Single(done);

        void Done() => done.Add(scene.Now);
    }

    /// <summary>
    /// True stands for the player and false for the enemy, here and in the helpers below.
    /// </summary>
    public static TheoryData<bool> Sides() => [true, false];

    [Theory]
    [MemberData(nameof(Sides))]
    public void A_charge_bar_opens_fills_and_restarts_from_empty(bool player)
    {
        // In these theories the parameter hides the field of the same name, so player is a bool
        // here and not the fighter's node.
        var (bar, fill) = ChargeBar(player);
        ShowCharge(player, 1f);
        Assert.True(bar.SceneObject.ActiveSelf);
        Assert.Equal(hud.chargeColor, fill.Color);
        scene.RunSeconds(0.1);
        Assert.Equal(1f, bar.Node.LocalScale.X, 3);
        scene.RunSeconds(0.4);
        // Half of the charge time has passed. The range leaves the exact curve of the fill open.
        Assert.InRange(bar.Value, 0.5f, 0.95f);

        // The bar is hidden and shown again with no frame between, so the shrink of the first
        // charge has had no time to finish when the second begins.
        HideCharge(player, false);
        ShowCharge(player, 2f);
        Assert.Equal(0f, bar.Value);
        Assert.Equal(Vector3.Zero, bar.Node.LocalScale);
        Assert.Equal(hud.chargeColor, fill.Color);
        // Long past the 0.1 s a closing bar needs, so a leftover shrink would have hidden the new
        // bar by now.
        scene.RunSeconds(0.5);
        Assert.True(bar.SceneObject.ActiveSelf, "the closing bar's shrink must not hide the new one");
        // 0.5 + 1.5 s make up the 2 s of the second charge, not the 1 s of the first.
        scene.RunSeconds(1.5);
        Assert.Equal(1f, bar.Value, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_players_charge_shows_too_as_a_ring_round_the_attack_button_filled_and_tinted_as_the_bar(bool success)
    {
        var ring = hud.SceneObject.GetComponentInChildren<ChargeRing>()!;
        // The ring is read after a frame has run, here and after the later raises, while the bar's
        // own changes can be checked straight after a raise.
        scene.Driver.Step();
        Assert.False(ring.ring.ActiveInHierarchy);
        ShowCharge(true, 1f);
        scene.RunSeconds(0.5);

        Assert.True(ring.ring.ActiveInHierarchy);
        // Compared without tolerance, because the ring takes over the bar's value and does not run
        // a fill of its own.
        Assert.Equal(hud.playerChargeSlider.Value, ring.fill.FillAmount);
        Assert.InRange(ring.fill.FillAmount, 0.3f, 0.9f);
        Assert.Equal(hud.chargeColor, ring.fill.Color);
        // The ring has to share the button's centre and be wider than it, or the button would
        // cover it.
        var (around, button) = (ring.ring.GetComponent<UiNode>()!.Placement, hud.attackBtn.SceneObject.GetComponent<UiNode>()!.Placement);
        Assert.True(Vector2.Distance(around.Center, button.Center) < 1f, $"ring at {around.Center}, button at {button.Center}");
        Assert.True(around.Size.X > button.Size.X);
        // The enemy's charge is not the player's.
        ShowCharge(false, 0.1f);
        scene.Driver.Step();
        Assert.Equal(hud.playerChargeSlider.Value, ring.fill.FillAmount);

        HideCharge(true, success);
        scene.Driver.Step();
        Assert.Equal(success ? hud.goodColor : hud.failColor, ring.fill.Color);
        // Twice the 0.1 s in which the bar closes, so the ring has had time to go with it.
        scene.RunSeconds(0.2);
        Assert.False(ring.ring.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_charge_bar_closes_full_and_good_on_success_and_where_it_stood_on_failure(bool player, bool success)
    {
        var (bar, fill) = ChargeBar(player);
        ShowCharge(player, 1f);
        scene.RunSeconds(0.4);
        // Read off the bar instead of worked out, so the test does not depend on the curve of the
        // fill.
        var partial = bar.Value;

        HideCharge(player, success);
        Assert.Equal(success ? hud.goodColor : hud.failColor, fill.Color);
        // Success jumps to full at once, while failure leaves the bar where the player let go.
        Assert.Equal(success ? 1f : partial, bar.Value);
        scene.RunSeconds(0.1 - Frame);
        Assert.True(bar.SceneObject.ActiveSelf);
        // Five frames on, the value has not moved, so the fill was stopped and does not run on
        // under the closing bar.
        Assert.Equal(success ? 1f : partial, bar.Value);
        scene.RunSeconds(Frame);
        Assert.False(bar.SceneObject.ActiveSelf);

        // The bar is already closed, so a second hide with the opposite outcome must be ignored
        // and the first colour stay.
        HideCharge(player, !success);
        Assert.Equal(success ? hud.goodColor : hud.failColor, fill.Color);
    }

    /// <summary>
    /// The rows give the ratios 0, 0, 60/120 = 0.5 and 145/145 = 1. None of them is the 0.9 that
    /// both bars start from, so each bar has to move.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 100, "0")]
    [InlineData(false, 0, 100, "0")]
    [InlineData(true, 60, 120, "60")]
    [InlineData(false, 145, 145, "145")]
    public void A_health_bar_drops_in_a_third_of_a_second_and_its_lag_bar_in_one(bool player, int hp, int maxHp, string number)
    {
        var (health, lag, text) = player
            ? (hud.playerHpSlider, hud.playerWhiteSlider, hud.playerHpText)
            : (hud.enemyHpSlider, hud.enemyWhiteSlider, hud.enemyHpText);
        health.Value = lag.Value = 0.9f;
        if (player) GamePanelController.RaisePlayerUpdateHpBarAction(hp, maxHp);
        else GamePanelController.RaiseEnemyUpdateHpBarAction(hp, maxHp);
        // The cast comes before the division; with whole numbers 60 / 120 would give 0.
        var ratio = (float)hp / maxHp;

        // The number changes at once, before any frame has run, while the bars still have their
        // way to go.
        Assert.Equal(number, text.Value);
        scene.RunSeconds(0.3);
        Assert.Equal(ratio, health.Value, 3);
        // The lag bar must still be on its way when the health bar has arrived, since the gap
        // between them shows the damage just taken.
        Assert.NotEqual(ratio, lag.Value, 3);
        scene.RunSeconds(0.7);
        Assert.Equal(ratio, lag.Value, 3);
    }

    [Theory]
    [MemberData(nameof(Sides))]
    public void Round_marks_grow_for_two_rounds_left_fall_one_by_one_and_clear_when_the_hud_is_shown(bool player)
    {
        var marks = player ? hud.playerRoundImgs : hud.enemyRoundImgs;
        Rounds(player, 2);
        scene.RunSeconds(0.5);
        Assert.All(marks, m => Assert.Equal(0.8f, m.Node.LocalScale.X, 3));

        Rounds(player, 1);
        scene.RunSeconds(0.5);
        // The marks go from the end of the list: with one round left the first still stands at its
        // full 0.8 and the second is gone.
        Assert.Equal([0.8f, 0f], marks.Select(m => MathF.Round(m.Node.LocalScale.X, 3)));
        Rounds(player, 0);
        scene.RunSeconds(0.5);
        Assert.All(marks, m => Assert.Equal(0f, m.Node.LocalScale.X, 3));

        Rounds(player, 2);
        // Stops halfway through the growth, so that Show has moving marks to clear.
        scene.RunSeconds(0.25);
        hud.Show();
        Assert.All(marks, m => Assert.Equal(Vector3.Zero, m.Node.LocalScale));
        // Gives a growth that was not stopped the time to bring the marks back.
        scene.RunSeconds(0.5);
        Assert.All(marks, m => Assert.Equal(Vector3.Zero, m.Node.LocalScale));
        Rounds(player, 2);
        scene.RunSeconds(0.5);
        Assert.All(marks, m => Assert.Equal(0.8f, m.Node.LocalScale.X, 3));
    }

    [Fact]
    public void Showing_the_hud_empties_bars_and_numbers_at_once_and_leaves_the_rest()
    {
        GamePanelController.RaisePlayerUpdateHpBarAction(50, 100);
        GamePanelController.RaiseEnemyUpdateHpBarAction(70, 100);
        GamePanelController.RaiseShowCounterIconAction();
        // Short enough that the health and lag bars are still moving when the HUD is shown again.
        scene.RunSeconds(0.15);

        hud.Show();
        Assert.All([hud.playerHpSlider, hud.playerWhiteSlider, hud.enemyHpSlider, hud.enemyWhiteSlider], s => Assert.Equal(0f, s.Value));
        Assert.Equal(["", ""], new[] { hud.playerHpText.Value, hud.enemyHpText.Value });
        // The lag bar takes a full second, so a move that Show had failed to stop would show up in
        // one of these values.
        scene.RunSeconds(1);
        Assert.All([hud.playerHpSlider, hud.playerWhiteSlider, hud.enemyHpSlider, hud.enemyWhiteSlider], s => Assert.Equal(0f, s.Value));
        // Show does not reset everything: a counter icon that was open stays open.
        Assert.True(hud.counterIcon.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The value picks the words: 0 reads as a block, -1 as a counter, and a positive number is
    /// written as it stands.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "BLOCKED")]
    [InlineData(true, -1, "COUNTER")]
    [InlineData(false, 25, "25")]
    [InlineData(false, 0, "BLOCKED")]
    public void A_floating_text_rises_over_its_fighter_fades_and_hides_after_three_seconds_for_the_next_blow_to_reuse(bool player, int value, string words)
    {
        var anchor = (player ? hud.playerFloatingTextPos : hud.enemyFloatingTextPos).Owner;
        scene.Driver.Step();
        if (player) GamePanelController.RaisePlayerOnHitWritingAction(value);
        else GamePanelController.RaiseEnemyOnHitWritingAction(value);

        // Counted after the first blow and compared after the second, which shows that the second
        // added no object.
        var copies = anchor.Children.Count();
        var copy = Assert.Single(Flying(anchor));
        var floating = copy.GetComponent<FloatingTxt>()!;
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(Vector3.Zero, copy.Node.LocalPosition);
        Assert.Equal(words, floating.f_txt.Value);
        var face = value switch { 0 => floating.blockedColor, -1 => floating.counterColor, _ => floating.hitColor };
        // Alpha is left out of the comparison because the text fades as it rises.
        Assert.Equal(face.R, floating.f_txt.Color.R, 2);
        Assert.Equal(face.G, floating.f_txt.Color.G, 2);

        scene.RunSeconds(1.5);
        Assert.InRange(copy.Node.LocalPosition.Y, floating.rise * 0.5f, floating.rise);
        // Sideways away from the middle, where the other fighter's words rise.
        var outward = player ? -1f : 1f;
        Assert.InRange(copy.Node.LocalPosition.X * outward, 1f, 70f);
        Assert.InRange(floating.f_txt.Color.A, 0.01f, 0.99f);
        // The two halves make 3 s, and the extra frame covers rounding in the summed steps.
        scene.RunSeconds(1.5 + Frame);
        Assert.False(copy.ActiveSelf);
        Assert.Empty(Flying(anchor));

        // The next blow writes with one of the copies made with the HUD, as fresh as a new one.
        if (player) GamePanelController.RaisePlayerOnHitWritingAction(7);
        else GamePanelController.RaiseEnemyOnHitWritingAction(7);
        var next = Assert.Single(Flying(anchor)).GetComponent<FloatingTxt>()!;
        Assert.Equal(copies, anchor.Children.Count());
        // The copy used before ended high above its fighter and faded out, so place and alpha must
        // both be reset when it is taken again.
        Assert.Equal(("7", Vector3.Zero), (next.f_txt.Value, next.Node.LocalPosition));
        Assert.Equal(1f, next.f_txt.Color.A, 2);
    }

    /// <summary>
    /// Copies waiting for a blow are inactive children of the anchor, so the active ones are those
    /// in flight.
    /// </summary>
    private static List<SceneObject> Flying(SceneObject anchor) => [.. anchor.Children.Where(o => o.ActiveSelf)];

    [Fact]
    public void Floating_texts_rise_over_the_player_and_over_whichever_enemy_body_is_called_and_the_card_names_the_enemy_drawn()
    {
        scene.Driver.Step();
        var playerAt = Placed(hud.playerFloatingTextPos);
        var enemyAt = Placed(hud.enemyFloatingTextPos);
        Assert.True(playerAt.X < 960f && enemyAt.X > 960f, $"player's words at {playerAt}, enemy's at {enemyAt}");

        mob.Position += new Vector3(0.5f, 0f, 0f);
        scene.Driver.Step();
        Assert.True(Placed(hud.enemyFloatingTextPos).X > enemyAt.X);
        // A level start calls the boss while the HUD is still hidden.
        hud.Hide();
        StageController.RaiseChangeStageAction(StageType.Ring);
        EnemyHandler.RaiseCallForBossAction();
        EnemyController.RaiseEnemySetSelfAction(EnemyType.Boss);
        hud.Show();
        // The mob now stands at x = 1.5 and the boss at 0, on either side of their common start at
        // 1. Words left of the first position therefore follow the boss.
        boss.Position += new Vector3(-1f, 0f, 0f);
        scene.Driver.Step();
        Assert.True(Placed(hud.enemyFloatingTextPos).X < enemyAt.X);
        Assert.True(Placed(hud.enemyFloatingTextPos).Y > enemyAt.Y, "a boss's words sit higher");
        Assert.Equal("The Champ", EnemyTitle);
        // The name depends on the stage as well as on the enemy, so both are raised before the
        // title is read.
        StageController.RaiseChangeStageAction(StageType.Shaolin);
        EnemyHandler.RaiseCallForMobAction();
        EnemyController.RaiseEnemySetSelfAction(EnemyType.Mob_1);
        scene.Driver.Step();
        // Right of the first position again, so the words have gone back to the mob at 1.5.
        Assert.True(Placed(hud.enemyFloatingTextPos).X > enemyAt.X);
        Assert.Equal("Golden Crane", EnemyTitle);
    }

    private string EnemyTitle => hud.SceneObject.GetComponent<HudEnemySide>()!.title.Value;

    /// <summary>
    /// The centre on the canvas, where a larger y is higher up. It follows the fighters as frames
    /// run, so step the scene before reading it.
    /// </summary>
    private static Vector2 Placed(Node anchor) => anchor.Owner.GetComponent<UiNode>()!.Placement.Center;

    [Fact]
    public void Many_floating_texts_fly_at_once_a_line_apart_and_none_rises_into_the_cards()
    {
        var anchor = hud.enemyFloatingTextPos.Owner;
        scene.Driver.Step();
        // The lower edge of the cards, repeated here as numbers; they have to change together with
        // the HUD's layout.
        var cardsBottom = Canvas.ReferenceHeight - 30f - 178f;
        var seen = new List<(string Words, float Top)>();
        // The blows come 18 frames, or 0.3 s, apart. All five fall within 1.5 s, half of a text's
        // three seconds, so the first is still up when the last is written.
        foreach (var dmg in new[] { 10, 0, 15, -1, 20 })
        {
            GamePanelController.RaiseEnemyOnHitWritingAction(dmg);
            for (var frame = 0; frame < 18; frame++)
            {
                scene.Driver.Step();
                // Words that have all but faded are skipped, since an overlap with them cannot be
                // seen.
                var shown = Flying(anchor).Select(o => o.GetComponent<FloatingTxt>()!).Where(f => f.f_txt.Color.A > 0.05f).ToList();
                // Half the font size above the centre stands for the top of the letters.
                seen.AddRange(shown.Select(f => (f.f_txt.Value, Placed(f.Node).Y + f.f_txt.FontSize * 0.5f)));
                // Each word at least most of a line clear of the others.
                var heights = shown.Select(f => Placed(f.Node).Y).Order().ToList();
                for (var i = 1; i < heights.Count; i++) Assert.True(heights[i] - heights[i - 1] > 40f, $"words {heights[i] - heights[i - 1]} apart: {string.Join(", ", shown.Select(f => $"{f.f_txt.Value}@{Placed(f.Node).Y}/{f.f_txt.Color.A}"))} anchor {Placed(anchor.Node)}");
            }
        }
        Assert.All(seen, s => Assert.True(s.Top <= cardsBottom, $"'{s.Words}' reaches {s.Top}, the cards begin at {cardsBottom}"));
        // The words are kept in the order in which they were first seen, so this also proves that
        // none of the five blows was dropped.
        Assert.Equal(["10", "BLOCKED", "15", "COUNTER", "20"], seen.Select(s => s.Words).Distinct());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_counter_icon_opens_white_and_closes_tinted_by_the_outcome(bool taken)
    {
        var icon = hud.counterIcon;
        // Hiding an icon that was never shown must do nothing.
        GamePanelController.RaiseHideCounterIconAction(true);
        Assert.False(icon.SceneObject.ActiveSelf);

        GamePanelController.RaiseShowCounterIconAction();
        Assert.Equal(Color.White, icon.Color);
        scene.RunSeconds(0.1);
        Assert.Equal(1f, icon.Node.LocalScale.X, 3);
        // A second call while the icon is open must not start the growth again from zero.
        GamePanelController.RaiseShowCounterIconAction();
        Assert.Equal(1f, icon.Node.LocalScale.X, 3);

        GamePanelController.RaiseHideCounterIconAction(taken);
        Assert.Equal(taken ? hud.goodColor : hud.failColor, icon.Color);
        // The shrink takes six frames: after five the icon is still active, and the sixth hides
        // it.
        scene.RunSeconds(0.1 - Frame);
        Assert.True(icon.SceneObject.ActiveSelf);
        scene.RunSeconds(Frame);
        Assert.False(icon.SceneObject.ActiveSelf);
    }

    // Frames of the 0.1 s shrink gone by when the icon is shown again: from its first to its last.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_counter_icon_shown_again_while_it_shrinks_grows_back_white_and_stays(int _framesIntoTheShrink)
    {
        var icon = hud.counterIcon;
        GamePanelController.RaiseShowCounterIconAction();
        scene.RunSeconds(0.1);
        GamePanelController.RaiseHideCounterIconAction(false);
        // With 0 the icon is shown again before the shrink has run a frame; with 5 just one frame
        // is left before it would have been hidden.
        scene.Driver.RunFrames(_framesIntoTheShrink);

        GamePanelController.RaiseShowCounterIconAction();
        Assert.Equal(Color.White, icon.Color);
        // Ten times the length of the shrink, so an ending left over from it would have hidden the
        // icon by now.
        scene.RunSeconds(1);
        Assert.True(icon.SceneObject.ActiveSelf);
        Assert.Equal(1f, icon.Node.LocalScale.X, 3);

        // And it closes as ever.
        GamePanelController.RaiseHideCounterIconAction(true);
        scene.RunSeconds(0.1);
        Assert.False(icon.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_fight_keys_press_and_release_the_buttons_as_the_pointer_does()
    {
        var heard = new List<Raise>();
        // Each handler is kept in a variable because removing it needs the same delegate; an equal
        // lambda written again would not match.
        Action blockDown = () => heard.Add(new BlockBtnPressed()), blockUp = () => heard.Add(new BlockBtnReleased());
        Action attackDown = () => heard.Add(new AttackBtnPressed()), attackUp = () => heard.Add(new AttackBtnReleased());
        GamePanelController.BlockBtnPressedAction += blockDown;
        GamePanelController.BlockBtnReleasedAction += blockUp;
        GamePanelController.AttackBtnPressedAction += attackDown;
        GamePanelController.AttackBtnReleasedAction += attackUp;
        // The channels are static, so the handlers must come off even when a step throws.
        try
        {
            scene.Bindings.SetHeld(FightButtons.Attack, true);
            scene.Bindings.SetHeld(FightButtons.Block, true);
            // The attack key is let go while the block key is still held, which shows that the two
            // are followed separately.
            scene.Bindings.SetHeld(FightButtons.Attack, false);
            scene.Bindings.SetHeld(FightButtons.Block, false);
            var ui = UiSystem.Of(scene.Scene);
            var center = hud.blockBtn.SceneObject.GetComponent<UiNode>()!.Placement.Center;
            ui.PointerDown(UiSystem.MousePointer, center);
            // Released far away from the button, and still the release belongs to the button on
            // which the pointer went down.
            ui.PointerUp(UiSystem.MousePointer, center + new Vector2(600f, 600f));
        }
        finally
        {
            GamePanelController.BlockBtnPressedAction -= blockDown;
            GamePanelController.BlockBtnReleasedAction -= blockUp;
            GamePanelController.AttackBtnPressedAction -= attackDown;
            GamePanelController.AttackBtnReleasedAction -= attackUp;
        }
        Assert.Equal([new AttackBtnPressed(), new BlockBtnPressed(), new AttackBtnReleased(), new BlockBtnReleased(), new BlockBtnPressed(), new BlockBtnReleased()], heard);
    }

    [Fact]
    public void The_key_caps_name_the_default_keys_until_the_window_names_the_chosen_ones()
    {
        // The fight buttons, then the four lesson cards: tap attack, hold block, hold attack, tap block.
        SceneObject[] caps = [hud.attackBtn.SceneObject, hud.blockBtn.SceneObject, .. hud.tutPanels];
        Assert.Equal(["J  /  SPACE", "K  /  SHIFT", "J  /  SPACE", "K  /  SHIFT", "J  /  SPACE", "K  /  SHIFT"], caps.Select(KeyCap));

        // One new label has to reach all three attack caps and leave the three block caps alone.
        scene.Bindings.ShowLabel(FightButtons.Attack, "X  /  A");

        Assert.Equal(["X  /  A", "K  /  SHIFT", "X  /  A", "K  /  SHIFT", "X  /  A", "K  /  SHIFT"], caps.Select(KeyCap));
    }

    /// <summary>The text on the first key cap below an object.</summary>
    private static string? KeyCap(SceneObject _o)
    {
        // Searches depth first. The first child named "Keys" ends the search, even with no text
        // below it, in which case the result is null.
        foreach (var child in _o.Node.Children)
        {
            if (child.Owner.Name == "Keys") return child.Owner.GetComponentInChildren<Text>()?.Value;
            if (KeyCap(child.Owner) is { } found) return found;
        }
        return null;
    }

    [Fact]
    public void Tutorial_hints_show_one_by_one_inside_their_overlay()
    {
        GamePanelController.RaiseSetTutorialPanelAction(true);
        // HoldAttack has the value 2, so the third of the four cards is the one to show.
        GamePanelController.RaiseSetTutorialMsgAction((int)TutorialMsg.HoldAttack, true);
        Assert.True(hud.tutContainer.ActiveSelf);
        // ActiveInHierarchy is true only while the overlay is on too, so this checks the card and
        // the overlay together.
        Assert.Equal([false, false, true, false], hud.tutPanels.Select(p => p.ActiveInHierarchy));
        GamePanelController.RaiseSetTutorialMsgAction((int)TutorialMsg.HoldAttack, false);
        GamePanelController.RaiseSetTutorialPanelAction(false);
        Assert.False(hud.tutContainer.ActiveSelf);
        // ActiveSelf shows that the cards were switched off themselves and are not merely hidden
        // by the closed overlay.
        Assert.All(hud.tutPanels, p => Assert.False(p.ActiveSelf));
    }

    private (Slider Bar, Image Fill) ChargeBar(bool player) =>
        player ? (hud.playerChargeSlider, hud.playerChargeSliderImage) : (hud.enemyChargeSlider, hud.enemyChargeSliderImage);

    private static void ShowCharge(bool player, float seconds)
    {
        if (player) GamePanelController.RaisePlayerShowChargeBarAction(seconds);
        else GamePanelController.RaiseEnemyShowChargeBarAction(seconds);
    }

    private static void HideCharge(bool player, bool success)
    {
        if (player) GamePanelController.RaisePlayerHideChargeBarAction(success);
        else GamePanelController.RaiseEnemyHideChargeBarAction(success);
    }

    private static void Rounds(bool player, int left)
    {
        if (player) GamePanelController.RaisePlayerUpdateRoundsAction(left);
        else GamePanelController.RaiseEnemyUpdateRoundsAction(left);
    }

    /// <summary>A node's turn about z in degrees, from -180 to 180.</summary>
    private readonly record struct UiNodeAngle(Node Node)
    {
        public float Degrees
        {
            get
            {
                // Turns the x axis and measures where it points, which is right for turns about z.
                // A quarter turn takes (1, 0) to (0, 1), and Atan2(1, 0) is 90 degrees.
                var x = Vector3.Transform(Vector3.UnitX, Node.LocalRotation);
                return MathF.Atan2(x.Y, x.X) * 180f / MathF.PI;
            }
        }
    }
}
