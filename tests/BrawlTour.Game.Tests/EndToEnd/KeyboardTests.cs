/*
 * Drives a whole GameRun by keys alone and checks after the presses where the focus is, what the
 * record holds and what the flow log counted. Each test writes a record with Stored, starts a run
 * over it with StartUp, which ends with PLAY focused, and then walks the screens from there. The
 * arrow paths are relative: each begins at the widget where the step before left the focus, so the
 * order of moves and presses matters. AwaitFocus comes first on a screen that has just opened,
 * AssertFocused after a move within one. The storage is declared before the run in each test, so
 * it is disposed after the run that uses it.
 */
using BrawlTour.Engine.Audio;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Tests.Progress;
using BrawlTour.Game.Ui;
using static BrawlTour.Engine.Ui.MoveDirection;

namespace BrawlTour.Game.Tests.EndToEnd;

/// <summary>
/// The whole game with no mouse: every screen worked through the driver's key path (the arrows, Enter and Esc
/// the window hands to the interface's focus) and the fight through the fight keys' bindings.
/// </summary>
public sealed class KeyboardTests
{
    /// <summary>A record past the lesson, strong enough to win quickly, with coins to spend.</summary>
    private static StorageHarness Stored(int _coins, int _minutesAway = 0)
    {
        // The record is changed in memory and stored back as text, so the run starts from it as
        // from a save; GameRun restarts the storage before it builds the scene.
        var storage = new StorageHarness();
        var data = storage.Loaded().Data;
        data.IsTutorialDone = true;
        data.SetSkillLevel(SkillType.DamagePower, 40).SetSkillLevel(SkillType.HealthCapacity, 40);
        data.AddCoins(_coins);
        storage.Store(StorageHarness.TextOf(data));
        // Away for a while since that save: the earnings card offers offline coins.
        storage.Clock.Advance(TimeSpan.FromMinutes(_minutesAway));
        return storage;
    }

    private static UiFocus Focus(GameRun _run) => _run.Driver.Focus;

    /// <summary>Up to the menu, with the focus on PLAY as it opens.</summary>
    private static GameRun StartUp(StorageHarness _storage)
    {
        // A storage handed in is not owned by the run: whoever called Stored disposes it.
        var run = new GameRun(_storage);
        run.StartUp();
        AwaitFocus(run, run.Panel<MainPanelController>().tapToPlayButton, "PLAY");
        return run;
    }

    /// <summary>
    /// Presses the arrows one after another with no check between them, so a wrong step shows only
    /// at the caller's next focus check.
    /// </summary>
    private static void Arrows(GameRun _run, params MoveDirection[] _moves)
    {
        foreach (var move in _moves) _run.Driver.PressArrow(move);
    }

    /// <summary>
    /// Compares by reference, then checks separately that the focus is shown: a widget can keep the
    /// focus while it is hidden, as under the pause overlay.
    /// </summary>
    private static void AssertFocused(GameRun _run, Selectable _expected, string _what)
    {
        Assert.True(ReferenceEquals(_expected, Focus(_run).Focused),
            $"the focus should be on {_what}, it is on {Focus(_run).Focused?.SceneObject.Name ?? "nothing"}");
        Assert.True(Focus(_run).IsVisible, $"{_what} has the focus but it is not shown");
    }

    /// <summary>Steps until the screen's first widget has the focus and a press is taken (a new screen's first moment is not).</summary>
    private static void AwaitFocus(GameRun _run, Selectable _expected, string _what)
    {
        _run.RunUntil(() => ReferenceEquals(Focus(_run).Focused, _expected) && Focus(_run).IsVisible, 30, $"the focus on {_what}");
        // The condition holds as soon as the focus appears, which is too early for a press; the
        // extra half second gets past that moment.
        _run.Driver.RunSeconds(0.5);
    }

    [Fact]
    public void Play_fight_next_fight_and_menu_all_by_keys_and_enter_presses_nothing_in_a_fight()
    {
        using var storage = Stored(0);
        using var run = StartUp(storage);
        var play = run.Panel<MainPanelController>().tapToPlayButton;
        // Panels are found by type whether shown or not, so the result panel can be fetched before
        // the first fight.
        var result = run.Panel<ResultPanelController>();

        // Each level start logs one EnemySetSelf, so the count tells how many levels the keys have
        // started: 1 here, 2 after NEXT.
        run.Driver.PressEnter();
        Assert.Equal(1, run.Log.Count<EnemySetSelf>());
        // The roulette wants no key; in the fight nothing has the focus, so Enter and Space press only the fight buttons.
        void NothingFocusedInFight()
        {
            // The helper calls this on every frame, so frames before the fight panel is up, or
            // with the result panel over it, are left out: there a button such as NEXT may rightly
            // have the focus.
            if (!run.IsShown(UIPanelType.Game) || run.IsShown(UIPanelType.Result)) return;
            Assert.Null(Focus(run).Focused);
        }
        run.RunUntil(() => run.IsShown(UIPanelType.Game), 30, "the fight");
        run.Driver.PressEnter();
        // False means that nothing took Esc; on the result screen below the same key returns true.
        Assert.False(run.Driver.PressBack());
        Fight.UntilResult(run, _everyFrame: NothingFocusedInFight);

        AwaitFocus(run, result.nextBtn.GetComponent<Button>()!, "NEXT");
        run.Driver.PressEnter();
        Assert.Equal(2, run.Log.Count<EnemySetSelf>());
        Assert.False(run.IsShown(UIPanelType.Result));

        Fight.UntilResult(run, _everyFrame: NothingFocusedInFight);
        // Esc is pressed only once the menu button is up.
        run.RunUntil(() => result.menuBtn.ActiveInHierarchy, 30, "the menu button");
        Assert.True(run.Driver.PressBack());
        run.RunUntil(() => run.IsShown(UIPanelType.Main), 30, "the main panel");
        AwaitFocus(run, play, "PLAY");
        // Still 2: Esc led back to the menu without starting a third level.
        Assert.Equal(2, run.Log.Count<EnemySetSelf>());
    }

    [Fact]
    public void Collect_and_the_three_upgrades_are_reached_with_the_arrows_and_bought_with_enter()
    {
        using var storage = Stored(100000, _minutesAway: 30);
        using var run = StartUp(storage);
        var panel = run.Panel<MainPanelController>();
        SkillViewer Card(SkillType _type) => panel.skillViewers.Single(v => v.concreteSkill!.ConcreteSkillType == _type);
        var earnings = Card(SkillType.OfflineEarning);
        var collect = earnings.getRewardBtnObj.GetComponent<Button>()!;
        // Read before the press, as collecting takes it; were it zero, the sum below would hold
        // with nothing collected.
        var waiting = run.Parts.DataSO.MoneyForAllTime;
        Assert.True(waiting > 0);

        Arrows(run, Up);
        AssertFocused(run, collect, "COLLECT, right above PLAY");
        run.Driver.PressEnter();
        Assert.Equal(100000 + waiting, run.Data.Coins);
        // The collect button went: the focus goes to the nearest button left.
        Assert.False(collect.SceneObject.ActiveSelf);
        // Which button gets the focus is left open here; the moves below start from it.
        Assert.NotNull(Focus(run).Focused);
        Assert.True(Focus(run).IsVisible);

        var levels = new List<int>();
        // Each entry's moves start from the upgrade bought before it, so the order of the entries
        // is part of the path. The first goes Down and Up again because COLLECT is gone and Up
        // from PLAY now lands on the earnings upgrade.
        foreach (var (type, moves) in new[] { (SkillType.OfflineEarning, new[] { Down, Up }), (SkillType.DamagePower, [Up]), (SkillType.HealthCapacity, [Up]) })
        {
            Arrows(run, moves);
            AssertFocused(run, Card(type).upgradeSkillButton, $"the {type} upgrade");
            var before = run.Data.GetSkill(type)!.Level;
            run.Driver.PressEnter();
            levels.Add(run.Data.GetSkill(type)!.Level - before);
        }
        // The gains are compared together at the end: one level per press, for each skill.
        Assert.Equal([1, 1, 1], levels);
    }

    [Fact]
    public void The_skins_shop_opens_on_the_chosen_skin_buys_and_chooses_by_keys_and_esc_closes_it_and_the_weapons_shop()
    {
        using var storage = Stored(100000);
        using var run = StartUp(storage);
        var shops = run.Parts.Shops;
        var skins = shops.Skins;

        Arrows(run, Left);
        AssertFocused(run, shops.Menu.goToWeaponsButton, "WEAPONS, left of PLAY");
        Arrows(run, Up);
        AssertFocused(run, shops.Menu.goToSkinsButton, "SKINS, above WEAPONS");
        run.Driver.PressEnter();
        Assert.True(run.IsShown(UIPanelType.Skins));
        AwaitFocus(run, skins.selectedItem!.selectBtn, "the chosen skin");

        // The next cell, then down to its buy button.
        Arrows(run, Right);
        // The shop's cells and the record's skins are matched by index: items[1] is Skins[1].
        var second = skins.items[1];
        AssertFocused(run, second.selectBtn, "the second skin");
        Arrows(run, Down);
        AssertFocused(run, second.BuyButton, "the second skin's buy button");
        var coins = run.Data.Coins;
        run.Driver.PressEnter();
        Assert.True(run.Data.Skins[1].IsUnlocked);
        Assert.Equal(coins - run.Data.Skins[1].Cost, run.Data.Coins);
        // Buying also chooses the skin, with no second press.
        Assert.Same(second, skins.selectedItem);
        // The buy button went with the purchase: the focus is on the cell it was part of.
        AssertFocused(run, second.selectBtn, "the second skin, bought");
        // Choosing the first one again: left, Enter.
        Arrows(run, Left);
        AssertFocused(run, skins.items[0].selectBtn, "the first skin");
        run.Driver.PressEnter();
        Assert.Same(skins.items[0], skins.selectedItem);
        // The choice must reach the record as well as the shop's own selection.
        Assert.Equal(run.Data.Skins[0].SkinType, run.Data.CurrentSkinType);

        Assert.True(run.Driver.PressBack());
        Assert.False(run.IsShown(UIPanelType.Skins));
        Assert.True(run.IsShown(UIPanelType.Main));
        // The focus is back on PLAY, so a single Left reaches WEAPONS again.
        AwaitFocus(run, run.Panel<MainPanelController>().tapToPlayButton, "PLAY");

        Arrows(run, Left);
        run.Driver.PressEnter();
        Assert.True(run.IsShown(UIPanelType.Weapons));
        AwaitFocus(run, shops.Weapons.selectedItem!.selectBtn, "the chosen weapon");
        Assert.True(run.Driver.PressBack());
        Assert.True(run.IsShown(UIPanelType.Main));
    }

    /// <summary>The key cap of Enter on the focus ring.</summary>
    private static SceneObject PressCap(GameRun _run) =>
        _run.Scene.AllObjects().Select(o => o.GetComponent<FocusHighlight>()).OfType<FocusHighlight>().Single().PressCap!;

    /// <summary>
    /// Counts from the start of the run and is never reset, so the expected number grows through a
    /// test. The cast throws unless the scene's audio is the recording one.
    /// </summary>
    private static int Refusals(GameRun _run) => ((RecordingAudioOutput)_run.Scene.Audio).Played.Count(p => p.Clip.Name.StartsWith("Refused", StringComparison.Ordinal));

    /// <summary>Enter on the focused button, which must show its Enter cap, as a press that gets an answer.</summary>
    private static void PressAnswered(GameRun _run, Selectable _focused, string _what)
    {
        AssertFocused(_run, _focused, _what);
        Assert.True(PressCap(_run).ActiveInHierarchy, $"{_what} answers a press but shows no Enter cap");
        _run.Driver.PressEnter();
    }

    [Fact]
    public void Enter_on_what_cannot_be_done_gets_the_answer_a_click_gets_an_upgrade_refused_a_locked_skin_tried_on_a_locked_weapon_refused()
    {
        using var storage = Stored(0);
        using var run = StartUp(storage);
        var shops = run.Parts.Shops;
        var earnings = run.Panel<MainPanelController>().skillViewers.Single(v => v.concreteSkill!.ConcreteSkillType == SkillType.OfflineEarning);
        var upgrade = earnings.upgradeSkillButton;
        // The price's colour before the press; a refusal must change it.
        var price = earnings.coinCost.Color;

        Arrows(run, Up);
        // Not interactable, yet it can still take the focus and answer Enter.
        Assert.False(upgrade.Interactable);
        PressAnswered(run, upgrade, "the earnings upgrade, which the coins do not reach");
        Assert.Equal(1, run.Data.GetSkill(SkillType.OfflineEarning)!.Level);
        Assert.Equal(1, Refusals(run));
        Assert.NotEqual(price, earnings.coinCost.Color);

        // From the earnings upgrade to the SKINS button; the wait for the chosen skin confirms the
        // path.
        Arrows(run, Left, Left, Up);
        run.Driver.PressEnter();
        AwaitFocus(run, shops.Skins.selectedItem!.selectBtn, "the chosen skin");
        var chosen = run.Data.CurrentSkinType;
        Arrows(run, Right);
        var locked = shops.Skins.items[1];
        Assert.False(run.Data.Skins[1].IsUnlocked);
        PressAnswered(run, locked.selectBtn, "a locked skin");
        // Trying on moves only the preview: the record keeps the skin chosen before.
        Assert.Same(locked, shops.Skins.previewedItem);
        Assert.Equal(chosen, run.Data.CurrentSkinType);
        Arrows(run, Down);
        PressAnswered(run, locked.BuyButton, "the locked skin's buy button, dearer than the coins");
        Assert.False(run.Data.Skins[1].IsUnlocked);
        // Two refusals after three presses: the upgrade and the buy button were refused, while the
        // try-on was answered by its preview.
        Assert.Equal(2, Refusals(run));

        Assert.True(run.Driver.PressBack());
        AwaitFocus(run, run.Panel<MainPanelController>().tapToPlayButton, "PLAY");
        Arrows(run, Left);
        run.Driver.PressEnter();
        AwaitFocus(run, shops.Weapons.selectedItem!.selectBtn, "the chosen weapon");
        // Kept to show that the refused weapon does not replace the one in hand.
        var armed = shops.Weapons.selectedItem;
        Arrows(run, Right);
        Assert.False(run.Data.Weapons[1].IsUnlocked);
        PressAnswered(run, shops.Weapons.items[1].selectBtn, "a locked weapon");
        Assert.Same(armed, shops.Weapons.selectedItem);
        Assert.Equal(3, Refusals(run));
    }

    [Fact]
    public void The_settings_window_opens_on_its_first_switch_flips_them_by_keys_and_esc_gives_the_focus_back_to_its_button()
    {
        using var storage = Stored(0);
        using var run = StartUp(storage);
        var bar = run.Parts.InfoBar;

        Arrows(run, Up, Up, Up, Right);
        AssertFocused(run, bar.settingsButton, "the settings button");
        run.Driver.PressEnter();
        AwaitFocus(run, bar.bgmButton, "the music switch");

        run.Driver.PressEnter();
        Arrows(run, Down);
        AssertFocused(run, bar.sfxButton, "the sound switch");
        run.Driver.PressEnter();
        Arrows(run, Down);
        AssertFocused(run, bar.vibrationButton, "the vibration switch");
        Arrows(run, Down);
        AssertFocused(run, bar.saveButton, "OK");
        // Enter was pressed on music and sound but not on vibration, so two switches are off and
        // the third is still on.
        Assert.False(run.Data.IsBgmOn);
        Assert.False(run.Data.IsSfxOn);
        Assert.True(run.Data.IsVibrationOn);

        // Behind the window's backdrop nothing of the menu is reached.
        Arrows(run, Left, Left, Down);
        AssertFocused(run, bar.saveButton, "OK");

        Assert.True(run.Driver.PressBack());
        // The window takes time to close, so its object is awaited, and one more frame is stepped
        // before the focus is checked.
        run.RunUntil(() => !bar.settingsPanel.SceneObject.ActiveSelf, 5, "the window closing");
        run.Driver.Step();
        AssertFocused(run, bar.settingsButton, "the settings button again");
    }

    [Fact]
    public void Under_the_pause_overlay_the_focus_presses_nothing_and_stays_where_it_was()
    {
        using var storage = Stored(0);
        using var run = StartUp(storage);
        var play = run.Panel<MainPanelController>().tapToPlayButton;
        var pause = PauseController.Find(run.Scene)!;

        // Opened directly and not by a key, so the two presses that follow are the only ones in
        // the test.
        pause.Open();
        run.Driver.PressEnter();
        run.Driver.PressArrow(Up);
        Assert.False(Focus(run).IsVisible);
        pause.Close();
        // The focus is checked a frame after the overlay closes, when it must be shown again.
        run.Driver.Step();

        // Zero means that the Enter pressed under the overlay did not reach PLAY, though PLAY kept
        // the focus.
        Assert.Equal(0, run.Log.Count<EnemySetSelf>());
        AssertFocused(run, play, "PLAY");
    }
}
