/*
 * Checks what the result screen shows and raises once a level is settled. The constructor loads a
 * record, builds the sound player and the panel in a PanelScene, starts it, and hooks the static
 * channels, whose raises land in one shared list. A test prepares the record, calls the Show
 * helper, which settles the level and only then opens the screen, and steps the scene for the
 * timed parts. Payment, experience and the move to the next level belong to the settlement, so the
 * screen itself must leave the record alone.
 */
using System.Numerics;
using BrawlTour.Engine.Audio;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Content.Ui;
using BrawlTour.Game.Core;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Tests.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.Ui;

/// <summary>
/// The result screen as built for the game over a record loaded from a data directory of its own, shown as the
/// round flow shows it: after the level's settlement. Its buttons are pressed with the pointer. Every sound kind
/// has one clip named after it.
/// </summary>
public sealed class ResultTests : IDisposable
{
    private const double Frame = 1.0 / 60.0;
    private readonly StorageHarness harness = new();
    private readonly PanelScene scene = new();
    private readonly ResultPanelController result;
    private readonly SfxController sfx;
    /// <summary>
    /// Channel raises in the order they came; comparing the whole list also catches a raise that
    /// came too often or out of turn.
    /// </summary>
    private readonly List<Raise> raised = [];
    private readonly List<IDisposable> hearings = [];

    public ResultTests()
    {
        harness.Loaded();
        var sounds = new SceneObject(scene.Scene, "UiSfx");
        sfx = sounds.AddComponent(new SfxController
        {
            dataSO = harness.Storage,
            audioSource = sounds.AddComponent<AudioSource>(),
            sounds = [.. Enum.GetValues<SfxType>().Select(t => new SfxUnit(t, [new AudioClip(t.ToString(), [], 44100)]))],
        });
        result = ResultPanel.Build(scene.Canvas, harness.Storage, sfx);
        // The scene begins once the panel is in it, and the hooks follow, so raises from building
        // or starting are not recorded.
        scene.Running();
        Hear(() => GameManager.LevelStartAction += OnLevelStart, () => GameManager.LevelStartAction -= OnLevelStart);
        Hear(() => UIController.ShowUIPanelsAction += OnShowPanels, () => UIController.ShowUIPanelsAction -= OnShowPanels);
        Hear(() => MainCameraController.CamLookAtPlayerAction += OnCamLookAtPlayer, () => MainCameraController.CamLookAtPlayerAction -= OnCamLookAtPlayer);
        Hear(() => EnemyController.EnemyLeaveStageAction += OnEnemyLeaveStage, () => EnemyController.EnemyLeaveStageAction -= OnEnemyLeaveStage);
        Hear(() => PlayerController.PlayerGoToStageAction += OnPlayerGoToStage, () => PlayerController.PlayerGoToStageAction -= OnPlayerGoToStage);
    }

    public void Dispose()
    {
        // The hooks come off before the scene and the data directory go, so nothing raised during
        // teardown is recorded and no later test is heard here.
        foreach (var h in hearings) h.Dispose();
        scene.Dispose();
        harness.Dispose();
    }

    private Data Data => harness.Data;

    private WeaponUnit Katana => Data.GetWeaponByType(WeaponType.Katana)!;

    /// <summary>
    /// Clips are named after their SfxType in the constructor, so the audio output's log reads as a
    /// list of sound kinds.
    /// </summary>
    private IEnumerable<string> Sounds => ((RecordingAudioOutput)scene.Scene.Audio).Played.Select(p => p.Clip.Name);

    [Theory]
    [InlineData(LevelResult.Defeat, 15, 4)]
    [InlineData(LevelResult.Defeat, 10, 3)]
    [InlineData(LevelResult.Victory, 15, 15)]
    [InlineData(LevelResult.Victory, 110, 110)]
    public void A_won_level_pays_the_reward_and_a_lost_one_thirty_percent_cut_down(LevelResult outcome, int baseReward, int paid)
    {
        // A modifier of 1 keeps the reward at its base. A loss with base 15 pays 30 percent, 4.5,
        // cut down to 4; with base 10 it pays 3.
        harness.Storage.enemyBaseCoinReward = baseReward;
        harness.Storage.enemyCoinRewardIncreaseMod = 1f;
        Show(outcome);

        Assert.Equal(paid, Data.Coins);
        Assert.Equal(paid.ToString(), result.rewardTxt.Value);
        Assert.Equal(outcome == LevelResult.Victory ? "Victory!" : "Defeat!", result.statusBarTxt.Value);
        Assert.Equal(outcome == LevelResult.Victory ? result.greenColor : result.redColor, result.statusBarBgImg.Color);
        Assert.Equal(["Money"], Sounds);
    }

    [Fact]
    public void The_level_bar_and_the_outcome_bar_slide_in_from_either_side_with_the_level_just_fought()
    {
        // The resting places are read before Show, which puts the bars 800 out to either side.
        var levelRest = result.levelBarTr.LocalPosition;
        var statusRest = result.statusBarTr.LocalPosition;
        Show();
        var settled = StorageHarness.TextOf(Data);

        // The settlement has moved the level from 0 to 1, while the screen names the level just
        // fought, 0, counted from one. So both read 1.
        Assert.Equal("LV: 1", result.levelBarTxt.Value);
        Assert.Equal(1, Data.CurrentLevel);
        Assert.Equal(-800f, result.levelBarTr.LocalPosition.X);
        Assert.Equal(800f, result.statusBarTr.LocalPosition.X);
        // Halfway through the 0.5 s slide the bar has half of its 800 left to go; precision 0
        // compares whole units only.
        scene.RunSeconds(0.25);
        Assert.Equal(-400f, result.levelBarTr.LocalPosition.X, 0);
        scene.RunSeconds(0.25);
        Assert.Equal(levelRest, result.levelBarTr.LocalPosition);
        Assert.Equal(statusRest, result.statusBarTr.LocalPosition);
        // The screen only shows: the record is as the settlement left it.
        Assert.Equal(settled, StorageHarness.TextOf(Data));
    }

    [Fact]
    public void The_screen_of_a_stages_last_level_shows_it_and_tells_the_progress_display_and_then_the_scenery_of_the_next_stage()
    {
        // Level 4, counted from 0, is the last of Street's five, and only the boss is unbeaten, so
        // this win opens Ring.
        Data.SetProgress(4, 4, StageType.Street)
            .SetEnemies(StageType.Street, EnemyType.Deceased, EnemyType.Deceased, EnemyType.Deceased, EnemyType.Deceased, EnemyType.Boss)
            .SetCurrentEnemy(EnemyType.Boss);
        GameManager.RaiseLevelSettledAction(LevelSettlement.Settle(harness.Storage, LevelResult.Victory));
        // Recording starts after the settlement, so only what Show raises is compared.
        using var channels = new ChannelRecorder();

        result.Show();

        Assert.Equal("LV: 5", result.levelBarTxt.Value);
        Assert.Equal<Raise>([new UpdateProgressUI(), new ChangeStage(StageType.Ring)], channels.Raises);
    }

    [Theory]
    // experience before, shown after, bar, unlocked
    [InlineData(0, "20/100", 0.2f, false)]
    [InlineData(80, "100/100", 1f, true)]
    [InlineData(90, "100/100", 1f, true)]
    public void A_won_level_fills_the_stage_weapons_experience_and_unlocks_it_from_a_hundred(int before, string shown, float bar, bool unlocks)
    {
        Katana.SetExp(before);
        Show();

        // The record gets the full 20 at once, even past the limit: from 90 it holds 110, while
        // the text stops at 100/100 and the bar at 1.
        Assert.Equal(before + 20, Katana.CurrentExp);
        Assert.Equal(unlocks, Katana.IsUnlocked);
        Assert.True(result.weaponExpContainer.ActiveSelf);
        Assert.Same(result.weaponSprites[(int)WeaponType.Katana], result.weaponIcon.Sprite);
        Assert.Equal(shown, result.weaponExpTxt.Value);
        Assert.Equal("Katana EXP", result.weaponStatusTxt.Value);
        Assert.False(result.menuBtn.ActiveSelf || result.nextBtn.ActiveSelf);

        // The buttons, and the news of an unlock, wait for the bar to fill: still hidden one frame
        // short of 0.5 s, shown on the next.
        scene.RunSeconds(0.5 - Frame);
        Assert.False(result.menuBtn.ActiveSelf || result.nextBtn.ActiveSelf);
        scene.RunSeconds(Frame);
        Assert.Equal(bar, result.weaponExpSlider.Value, 3);
        Assert.True(result.menuBtn.ActiveSelf && result.nextBtn.ActiveSelf);
        Assert.Equal(unlocks ? "Katana UNLOCKED!" : "Katana EXP", result.weaponStatusTxt.Value);
        Assert.Equal(unlocks, !result.lockedObj.ActiveSelf);
        // The icon of a locked weapon is darkened to 0.2; unlocking brings it to full brightness.
        Assert.Equal(unlocks ? 1f : 0.2f, result.weaponIcon.Color.R, 3);
    }

    [Fact]
    public void With_the_weapon_already_unlocked_a_won_level_shows_both_buttons_at_once_and_no_experience()
    {
        Katana.Unlock();
        Show();
        Assert.False(result.weaponExpContainer.ActiveSelf);
        Assert.True(result.menuBtn.ActiveSelf && result.nextBtn.ActiveSelf);
        // A weapon already unlocked gains no experience, so there is no bar to fill and the
        // buttons need not wait.
        Assert.Equal(0, Katana.CurrentExp);

        Click(result.nextBtn);
        Assert.Equal(["Money", "Drum"], Sounds);
        Assert.Equal([new LevelStart()], raised);
    }

    [Fact]
    public void After_a_lost_level_the_menu_button_walks_the_player_back_before_the_menu_shows()
    {
        Show(LevelResult.Defeat);
        Assert.True(result.menuBtn.ActiveSelf);
        Assert.False(result.nextBtn.ActiveSelf);
        Assert.False(result.weaponExpContainer.ActiveSelf);
        Assert.Equal(0, Data.CurrentLevel);

        Click(result.menuBtn);
        Assert.False(result.panelContainer.ActiveSelf);
        Assert.Equal([new CamLookAtPlayer(), new EnemyLeaveStage(), new PlayerGoToStage()], raised);
        // Two seconds pass with nothing new raised: the menu waits for word that the player is on
        // stage, not for a timer.
        scene.RunSeconds(2);
        Assert.Equal(3, raised.Count);
        ResultPanelController.RaisePlayerIsOnStageAction();
        scene.Driver.Step();
        Assert.Equal(new ShowUIPanels(UIPanelType.Main, UIPanelType.Info, UIPanelType.MenuBtns), raised[^1]);
        Assert.Equal(["Money", "UI_btn"], Sounds);
    }

    [Fact]
    public void After_a_won_level_the_menu_button_sends_the_beaten_enemy_off_and_shows_the_menu_at_once()
    {
        Katana.Unlock();
        Show();
        Click(result.menuBtn);
        // After a win there is no walk back to wait for, so both raises come within the click,
        // before any frame is stepped.
        Assert.Equal([new EnemyLeaveStage(), new ShowUIPanels(UIPanelType.Main, UIPanelType.Info, UIPanelType.MenuBtns)], raised);
    }

    [Theory]
    // frames run on the result screen before the game goes, and whether it went by a quit that saves
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(15, true)]
    [InlineData(29, false)]
    [InlineData(30, true)]
    [InlineData(31, false)]
    [InlineData(90, true)]
    public void A_won_level_is_paid_and_moved_on_exactly_once_whatever_the_screen_had_shown_when_the_game_goes(int frames, bool quitSaves)
    {
        // Read before Show, since the settlement moves the record on to the next level.
        var reward = harness.Storage.GetEnemyReward();
        Show();
        // The buttons appear at 0.5 s, which is 30 frames, so the cases stop the game before, at
        // and after that moment.
        scene.Driver.RunFrames(frames);
        // Without this save the restart finds only what reached the store earlier, which must
        // already hold the whole settlement.
        if (quitSaves) harness.Storage.SaveData();

        var next = harness.Restart();
        next.LoadData();
        Assert.Equal(reward, next.Data.Coins);
        Assert.Equal(1, next.Data.CurrentLevel);
        Assert.Equal(20, next.Data.GetWeaponByType(WeaponType.Katana)!.CurrentExp);
        Assert.Equal(EnemyType.Deceased, next.Data.GetStageByType(StageType.Street)!.GetStageEnemies[(int)EnemyType.Mob_0]);
    }

    // Lost, won with the weapon already unlocked, won with experience gained: the buttons sit as close under
    // the last thing shown, with no empty stretch of card above them.
    [Theory]
    [InlineData(LevelResult.Defeat, false)]
    [InlineData(LevelResult.Victory, true)]
    [InlineData(LevelResult.Victory, false)]
    public void The_buttons_sit_under_what_the_card_shows_whatever_the_outcome(LevelResult _outcome, bool _weaponUnlocked)
    {
        if (_weaponUnlocked) Katana.Unlock();
        Show(_outcome);
        scene.RunSeconds(1.5);

        // The last thing above the buttons is the experience block when it is shown, otherwise the
        // reward line.
        var above = result.weaponExpContainer.ActiveSelf ? result.weaponExpContainer : result.rewardTxt.SceneObject;
        // Y grows upwards, so the gap is the bottom of the upper block less the top of the button
        // row; a negative value would mean an overlap.
        var gap = Bottom(above) - Top(result.menuBtn.Parent!);
        Assert.InRange(gap, 20f, 90f);
        Assert.True(Bottom(result.menuBtn.Parent!) - Bottom(result.menuBtn.Parent!.Parent!) < 60f, "the buttons at the card's foot");
    }

    private static float Top(SceneObject o) => o.GetComponent<UiNode>()!.Placement is var p ? p.Center.Y + p.Size.Y * 0.5f : 0f;

    private static float Bottom(SceneObject o) => o.GetComponent<UiNode>()!.Placement is var p ? p.Center.Y - p.Size.Y * 0.5f : 0f;

    /// <summary>The street's first mob fought, the level settled as the flow settles it, and the screen shown.</summary>
    private void Show(LevelResult _outcome = LevelResult.Victory)
    {
        Data.SetCurrentEnemy(EnemyType.Mob_0);
        // The panel's Show takes no arguments, so the level must be settled and the settlement
        // raised first for the screen to have an outcome to display.
        GameManager.RaiseLevelSettledAction(LevelSettlement.Settle(harness.Storage, _outcome));
        result.Show();
    }

    private void Click(SceneObject button)
    {
        var ui = UiSystem.Of(scene.Scene);
        var at = button.GetComponent<UiNode>()!.Placement.Center;
        ui.PointerDown(UiSystem.MousePointer, at);
        ui.PointerUp(UiSystem.MousePointer, at);
    }

    private void Hear(Action add, Action remove) => hearings.Add(Hearing.Of(add, remove));

    private void OnLevelStart() => raised.Add(new LevelStart());

    private void OnShowPanels(UIPanelType[] panels) => raised.Add(new ShowUIPanels(panels));

    private void OnCamLookAtPlayer() => raised.Add(new CamLookAtPlayer());

    private void OnEnemyLeaveStage() => raised.Add(new EnemyLeaveStage());

    private void OnPlayerGoToStage() => raised.Add(new PlayerGoToStage());
}
