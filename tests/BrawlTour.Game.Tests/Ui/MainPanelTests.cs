/*
 * Tests the main menu panel: the stage ladder, the skill cards with their upgrades, the offline
 * coins and the play button. Each test calls Loaded to build a menu over a loaded record, changes
 * the record or clicks a button, then compares the drawn texts, colours and sounds with the record
 * and with the prices storage works out. Coins are the shared state: an upgrade or a payout
 * changes them, and each visible card rechecks whether it can be afforded.
 */
using BrawlTour.Engine;
using BrawlTour.Game.Content.Ui;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Tests.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.Ui;

public sealed class MainPanelTests : IDisposable
{
    /// <summary>
    /// The colours expected of the five ladder steps: already won, the one to play next, and those
    /// still ahead.
    /// </summary>
    private static readonly Color Won = new(0.6f, 1f, 0f, 1f);
    private static readonly Color Next = new(1f, 1f, 1f, 1f);
    private static readonly Color Ahead = new(0.2f, 0.2f, 0.2f, 1f);

    private readonly StorageHarness harness = new();
    /// <summary>
    /// Null until a test calls Loaded, which is why Dispose allows for a test that failed before
    /// that.
    /// </summary>
    private MenuScene? menu;

    public void Dispose()
    {
        menu?.Dispose();
        harness.Dispose();
    }

    /// <summary>The menu over a loaded record; <paramref name="_minutesAway"/> since an earlier run's save leaves offline coins.</summary>
    private MenuScene Loaded(int _minutesAway = 0, int _coins = 0)
    {
        // Offline coins need an earlier save to count from: a first run saves, the clock moves on,
        // and the restart makes the next load see the gap.
        if (_minutesAway > 0)
        {
            harness.Loaded().SaveData();
            harness.Clock.Advance(TimeSpan.FromMinutes(_minutesAway));
            harness.Restart();
        }
        menu = new MenuScene(harness);
        menu.Storage.LoadData();
        // Added after the load, so that they land on the record the menu is using.
        menu.Data.AddCoins(_coins);
        return menu;
    }

    /// <summary>
    /// The overall level is the levels won plus one. In the last row int.MaxValue plus one must
    /// read 2147483648, so the sum has to be made in a type wider than int.
    /// </summary>
    [Theory]
    [InlineData(StageType.Street, 0, 0, "Ring", "Lv: 1", "Back Street")]
    [InlineData(StageType.Ring, 2, 7, "MMA", "Lv: 8", "Boxing Ring")]
    [InlineData(StageType.MMA, 4, 14, "Shaolin", "Lv: 15", "The Cage")]
    [InlineData(StageType.Shaolin, 4, 23, "Street", "Lv: 24", "Shaolin Temple")]  // the tour comes round to Street
    [InlineData(StageType.Ring, 2, int.MaxValue, "MMA", "Lv: 2147483648", "Boxing Ring")]  // the last level a record can hold
    public void The_ladder_shows_the_stage_the_levels_won_the_next_stage_and_the_overall_level(
        StageType _stage, int _fake, int _level, string _nextIcon, string _position, string _name)
    {
        var m = Loaded();
        m.Data.SetProgress(_level, _fake, _stage);

        // Asks for the redraw explicitly once the record has been changed.
        MainPanelController.RaiseUpdateProgressUIAction();

        var p = m.Panel;
        Assert.Same(MainPanel.Icons.Stages[(int)_stage], p.currStageIcon.Sprite);
        // Icon names are lower case with a prefix, so "MMA" is looked up as "stage_mma".
        Assert.Equal("stage_" + _nextIcon.ToLowerInvariant(), p.nextStageIcon.Sprite!.Name);
        Assert.Equal(_position, p.currPosTxt.Value);
        Assert.Equal(_name, p.currStageTxt!.Value);
        // With _fake at 2, steps 0 and 1 are won and carry a mark, step 2 is next, and steps 3 and
        // 4 are ahead. At 0 nothing is marked, and at 4 nothing is left ahead.
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(i < _fake ? Won : i == _fake ? Next : Ahead, p.lvlImgs[i].Color);
            Assert.Equal(i < _fake, p.beatenMarks[i].ActiveSelf);
        }
    }

    [Fact]
    public void The_record_loaded_builds_one_card_per_skill_in_order_and_draws_the_progress()
    {
        var m = Loaded();
        var s = m.Storage;

        // The order matters as well as the set: the cards must follow the skills in this sequence.
        Assert.Equal([SkillType.HealthCapacity, SkillType.DamagePower, SkillType.OfflineEarning],
            m.Panel.skillViewers.Select(v => v.concreteSkill!.ConcreteSkillType));
        Assert.All(m.Panel.skillViewers, v => Assert.Same(m.Panel.upgradesContainer, v.SceneObject.Parent));
        var rows = m.Panel.skillViewers.Select(v => (v.skillTitle.Value, v.skillIcon.Sprite, v.skillLevel.Value, v.skillCurrValue.Value, v.skillAddValue.Value, v.coinCost.Value));
        // Expected numbers come from storage, so a change of balance does not break the test. The
        // gain shown is the next value less the current one, except for earnings, where it is a
        // fixed 1.
        Assert.Equal(
        [
            ("HEALTH", MainPanel.Icons.Health, "1", $"{s.GetPlayerHp()}", $"+ {s.GetPlayerNextHp() - s.GetPlayerHp()}", $"{s.GetPlayerHpUpgradeCost()}"),
            ("DAMAGE", MainPanel.Icons.Power, "1", $"{s.GetPlayerDamage()}", $"+ {s.GetPlayerNextDamage() - s.GetPlayerDamage()}", $"{s.GetPlayerDamageUpgradeCost()}"),
            ("EARNINGS", MainPanel.Icons.Earning, "1", $"{s.OfflineEarnings} per min", "+ 1", $"{s.GetOfflineEarningsUpgradeCost()}"),
        ], rows);
        Assert.Equal(Next, m.Panel.lvlImgs[0].Color);
        Assert.Equal("Lv: 1", m.Panel.currPosTxt.Value);
    }

    [Theory]
    [InlineData(SkillType.HealthCapacity, 0)]
    [InlineData(SkillType.HealthCapacity, -1)]
    [InlineData(SkillType.DamagePower, 0)]
    [InlineData(SkillType.DamagePower, -1)]
    [InlineData(SkillType.OfflineEarning, 0)]
    [InlineData(SkillType.OfflineEarning, -1)]
    public void An_upgrade_needs_coins_up_to_its_price_and_no_more_and_one_short_is_refused_with_its_price_flashing(SkillType _skill, int _coinsOverPrice)
    {
        var m = Loaded();
        var card = m.Card(_skill);
        var price = card.GetCost();
        // The record starts without coins, so the player holds exactly the price or one coin less.
        // At a price of 100 that means 100, which buys and leaves 0, or 99, which is refused and
        // stays 99.
        m.Data.AddCoins(price + _coinsOverPrice);
        var affordable = _coinsOverPrice >= 0;

        Assert.Equal(affordable, card.upgradeSkillButton.Interactable);
        // The click is sent even when the button is not interactable: a refused press must still
        // be answered, with its own sound and the price in the failure colour.
        m.Click(card.upgradeSkillButton);

        Assert.Equal(affordable ? 2 : 1, m.Data.GetSkill(_skill)!.Level);
        Assert.Equal(affordable ? 0 : price - 1, m.Data.Coins);
        Assert.Equal(affordable ? ["Upgrade"] : ["Refused"], m.Played);
        Assert.Equal(!affordable, card.coinCost.Color == UiTheme.Failure);
    }

    [Fact]
    public void Upgrading_health_charges_the_old_price_redraws_the_card_and_the_other_cards_recheck_their_coins()
    {
        var m = Loaded();
        var s = m.Storage;
        var health = m.Card(SkillType.HealthCapacity);
        var damage = m.Card(SkillType.DamagePower);
        // Kept from before the click, because the same call returns the next level's price once
        // the upgrade is made.
        var hpPrice = s.GetPlayerHpUpgradeCost();
        // Enough for both upgrades at their first prices, so paying the old health price leaves
        // exactly the damage price.
        m.Data.AddCoins(hpPrice + s.GetPlayerDamageUpgradeCost());
        Assert.True(damage.upgradeSkillButton.Interactable);

        m.Click(health.upgradeSkillButton);

        Assert.Equal(s.GetPlayerDamageUpgradeCost(), m.Data.Coins);
        Assert.Equal("2", health.skillLevel.Value);
        Assert.Equal($"{s.GetPlayerHp()}", health.skillCurrValue.Value);
        Assert.Equal($"+ {s.GetPlayerNextHp() - s.GetPlayerHp()}", health.skillAddValue.Value);
        Assert.Equal($"{s.GetPlayerHpUpgradeCost()}", health.coinCost.Value);
        Assert.NotEqual(hpPrice, health.concreteCost);
        Assert.True(damage.upgradeSkillButton.Interactable);

        // One coin less puts damage just out of reach, which shows that its card rechecks on a
        // coin change and not merely on its own upgrade.
        m.Data.AddCoins(-1);
        Assert.False(damage.upgradeSkillButton.Interactable);
    }

    [Fact]
    public void Offline_coins_are_paid_once_and_the_collect_button_never_comes_back()
    {
        var m = Loaded(_minutesAway: 10, _coins: 1000);
        var earnings = m.Card(SkillType.OfflineEarning);
        // Read before collecting, since the payout sets it back to 0.
        var waiting = m.Storage.MoneyForAllTime;
        Assert.True(waiting > 0);
        Assert.True(earnings.getRewardBtnObj.ActiveInHierarchy);
        Assert.Equal($"{waiting}", earnings.offlineRewardValue.Value);
        Assert.False(m.Card(SkillType.HealthCapacity).getRewardBtnObj.ActiveSelf);
        Assert.False(m.Card(SkillType.DamagePower).getRewardBtnObj.ActiveSelf);
        // Moves the clock past the load, so the session time checked below can match only if
        // collecting stamps it anew.
        harness.Clock.Advance(TimeSpan.FromSeconds(42));
        var button = earnings.getRewardBtnObj.GetComponent<Engine.Ui.Button>()!;

        m.Click(button);
        // The second click must do nothing: the coins rise by one payout and a single "Money"
        // sound is played.
        m.Click(button);
        m.RunFrames(2);

        Assert.Equal(1000 + waiting, m.Data.Coins);
        Assert.Equal(0, m.Storage.MoneyForAllTime);
        Assert.Equal(harness.Clock.UtcNow, (DateTime)m.Data.TimeLastSession);
        Assert.False(earnings.getRewardBtnObj.ActiveSelf);
        Assert.Equal(["Money"], m.Played);
        Assert.True(earnings.moneyPS!.IsAlive);

        // An upgrade redraws the card, and that redraw must not bring the collect button back.
        m.Click(earnings.upgradeSkillButton);
        Assert.Equal(2, m.Data.GetSkill(SkillType.OfflineEarning)!.Level);
        Assert.False(earnings.getRewardBtnObj.ActiveSelf);
    }

    [Fact]
    public void Without_offline_coins_the_collect_button_never_shows()
    {
        var m = Loaded(_coins: 1000);

        // Clicks on every card, so that redraws after an upgrade are covered too, not just the
        // first drawing.
        foreach (var card in m.Panel.skillViewers) m.Click(card.upgradeSkillButton);

        Assert.All(m.Panel.skillViewers, v => Assert.False(v.getRewardBtnObj.ActiveSelf));
        Assert.Equal("0", m.Card(SkillType.OfflineEarning).offlineRewardValue.Value);
    }

    [Fact]
    public void Hidden_cards_ignore_coin_changes_and_catch_up_when_the_panel_shows_again()
    {
        var m = Loaded();
        var health = m.Card(SkillType.HealthCapacity);
        m.Panel.Hide();

        // Exactly the price, so a visible card would unlock its button at once. The hidden one
        // stays locked until Show makes it read the coins again.
        m.Data.AddCoins(health.GetCost());
        Assert.False(health.upgradeSkillButton.Interactable);

        m.Panel.Show();
        Assert.True(health.upgradeSkillButton.Interactable);
    }

    [Fact]
    public void Play_starts_one_level_however_often_it_is_pressed_until_the_panel_is_shown_again()
    {
        var m = Loaded();

        // Two quick presses: nothing hides the panel between them.
        m.Click(m.Panel.tapToPlayButton);
        m.Click(m.Panel.tapToPlayButton);
        m.RunFrames(1);
        // Pressed once more after a frame has passed, so the lock is shown to outlast the frame of
        // the first press.
        m.Click(m.Panel.tapToPlayButton);
        Assert.Equal(1, m.LevelStarts);
        Assert.Equal(["Drum"], m.Played);

        // The level's panels replace the main panel, and the menu comes back after it.
        UIController.RaiseShowUIPanelsAction(UIPanelType.Game);
        // Play is hidden behind the level here, so this press adds nothing. The total of 2 comes
        // from the first press of all and the one after the menu returns, which shows that showing
        // the panel rearms the button.
        m.Click(m.Panel.tapToPlayButton);
        UIController.RaiseShowUIPanelsAction(UIPanelType.Main, UIPanelType.MenuBtns, UIPanelType.Info);
        m.Click(m.Panel.tapToPlayButton);

        Assert.Equal(2, m.LevelStarts);
    }
}
