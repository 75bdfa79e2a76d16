/*
 * Drives the shops by tapping widgets and then checks four things against each other: the record,
 * the objects worn or held by the fighter, the cell's widgets and the sounds played. xUnit makes a
 * new instance per test, so each starts from its own scene with a freshly loaded first-run record.
 * A test usually changes the record, opens a shop through the menu, taps and asserts. Reading the
 * sounds also empties the recorder, so where that call stands decides which taps an assertion
 * covers.
 */
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Content.Ui;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.Ui;

/// <summary>The skins shop and the weapons panel, worked through the menu buttons and the cells' own buttons.</summary>
public sealed class ShopTests : IDisposable
{
    private readonly ShopScene s = new();

    public ShopTests() => s.Load();

    public void Dispose() => s.Dispose();

    private SkinsPanelController Skins => s.Shops.Skins;

    private WeaponsPanelController Weapons => s.Shops.Weapons;

    /// <summary>
    /// The menu buttons have to be on screen first, because a tap goes to whatever is drawn at the
    /// widget's centre. Dropping the sounds at the end keeps the opening click out of what a test
    /// asserts later.
    /// </summary>
    private void OpenSkins()
    {
        s.Show(UIPanelType.Main, UIPanelType.Info, UIPanelType.MenuBtns);
        s.Tap(s.Shops.Menu.goToSkinsButton);
        s.TakeSounds();
    }

    private void OpenWeapons()
    {
        s.Show(UIPanelType.Main, UIPanelType.Info, UIPanelType.MenuBtns);
        s.Tap(s.Shops.Menu.goToWeaponsButton);
        s.TakeSounds();
    }

    /// <summary>
    /// The first-run record holds no coins, so the spare alone decides the outcome: 0 leaves
    /// exactly the price, which is spent down to 0, and -1 leaves price - 1, which must still be
    /// there after the refusal.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_skin_is_bought_with_exactly_its_price_and_put_on_at_once_and_one_coin_less_is_refused(int _spare, bool _bought)
    {
        var cell = Skins.items[1];
        var price = s.Data.Skins[1].Cost;
        s.Data.AddCoins(price + _spare);
        OpenSkins();
        // The tag's colour is checked before the tap: opening the shop must already show whether
        // the price can be paid.
        Assert.Equal(_bought ? Skins.greenColor : Skins.grayColor, cell.BuyImage.Color);

        s.Tap(cell.BuyButton);

        Assert.Equal(_bought ? 0 : price - 1, s.Data.Coins);
        Assert.Equal(_bought, s.Data.Skins[1].IsUnlocked);
        // Cell, record and skin object share one index, where 0 is Default and 1 is Type_0.
        Assert.Equal(_bought ? SkinType.Type_0 : SkinType.Default, s.Data.CurrentSkinType);
        Assert.Equal(_bought, s.Player.skins[1].ActiveSelf);
        Assert.Equal(!_bought, s.Player.skins[0].ActiveSelf);
        // The order counts: a purchase sounds the money first and then the click of the skin being
        // put on, while a refusal makes one sound only.
        Assert.Equal(_bought ? [SfxType.Money, SfxType.UI_btn] : [SfxType.Refused], s.TakeSounds());
        Assert.Equal(_bought ? "Karateka" : "Street Kid", Skins.skinName.Value);
        Assert.Equal(_bought, cell.StatusSelectedObj.ActiveSelf && cell.StatusImage.Color == Skins.greenColor);
        Assert.Equal(!_bought, cell.BuyBtnObj.ActiveSelf);
        var first = Skins.items[0];
        Assert.Equal(_bought, first.StatusOwnedObj.ActiveSelf && first.StatusImage.Color == Skins.grayColor);
    }

    [Fact]
    public void Clicking_an_owned_skin_puts_it_on_and_a_locked_one_is_only_tried_on_until_a_skin_is_chosen_or_the_shop_closes()
    {
        s.Data.AddCoins(10_000);
        OpenSkins();
        s.Tap(Skins.items[1].BuyButton);
        // Empties the purchase sounds, so the next assertion hears just the two taps on the
        // default skin.
        s.TakeSounds();

        s.Tap(Skins.items[0].selectBtn);
        Assert.Equal(SkinType.Default, s.Data.CurrentSkinType);
        Assert.True(s.Player.skins[0].ActiveSelf);
        // A second tap on the skin already worn still clicks, unlike a tap on the weapon already
        // in hand.
        s.Tap(Skins.items[0].selectBtn);
        Assert.Equal([SfxType.UI_btn, SfxType.UI_btn], s.TakeSounds());

        // Tried on: worn in the preview with its name, never chosen, still locked with its price.
        s.Tap(Skins.items[3].selectBtn);
        Assert.Equal(SkinType.Default, s.Data.CurrentSkinType);
        Assert.True(s.Player.skins[3].ActiveSelf);
        Assert.False(s.Player.skins[0].ActiveSelf);
        Assert.Equal(("Neon Punk", true), (Skins.skinName.Value, Skins.previewMark.ActiveSelf));
        Assert.Equal([SfxType.UI_btn], s.TakeSounds());
        Assert.False(Skins.items[3].ProgressObj.ActiveSelf);
        Assert.True(Skins.items[3].LockedObj.ActiveSelf && Skins.items[3].BuyBtnObj.ActiveSelf);
        // The selection stays on the worn skin's cell during a try-on; this is what tells a look
        // from a choice.
        Assert.Same(Skins.items[0], Skins.selectedItem);

        // Choosing an owned skin ends the look; so does leaving the shop, which puts the chosen one back on.
        s.Tap(Skins.items[1].selectBtn);
        Assert.Equal((SkinType.Type_0, "Karateka", false), (s.Data.CurrentSkinType, Skins.skinName.Value, Skins.previewMark.ActiveSelf));
        s.Tap(Skins.items[2].selectBtn);
        Assert.True(s.Player.skins[2].ActiveSelf);
        // Skin 1 was chosen and skin 2 only tried on, so going over to the weapons has to bring
        // skin 1 back.
        s.Tap(s.Shops.Menu.goToWeaponsButton);
        Assert.True(s.Player.skins[1].ActiveSelf);
        Assert.False(s.Player.skins[2].ActiveSelf);
        Assert.Equal((SkinType.Type_0, "Karateka", false), (s.Data.CurrentSkinType, Skins.skinName.Value, Skins.previewMark.ActiveSelf));
    }

    // press 0 ─ swings about its place, the price red and fading back ─ 0.4 s still, as it was
    [Fact]
    public void A_refused_press_shakes_what_was_pressed_and_flashes_its_price_then_leaves_both_as_they_were_even_pressed_again()
    {
        // No coins are added here, so the press below is bound to be refused.
        OpenSkins();
        var cell = Skins.items[2];
        var button = cell.BuyBtnObj.GetComponent<UiNode>()!;
        // Both are read at rest, before the first press, as the values to come back to.
        var (home, price) = (button.Node.LocalPosition, cell.BuyCostTxt.Color);

        s.Tap(cell.BuyButton);
        Assert.Equal(UiTheme.Failure, cell.BuyCostTxt.Color);
        var swings = new List<float>();
        // Twelve single frames are sampled, since the swing has to be seen on both sides of its
        // place, by more than 4 units each way.
        for (var i = 0; i < 12; i++)
        {
            s.Driver.Step();
            swings.Add(button.Node.LocalPosition.X - home.X);
        }
        Assert.Contains(swings, x => x > 4f);
        Assert.Contains(swings, x => x < -4f);
        // Pressed again straight after the sampled frames, without waiting for rest: a shake that
        // took its current offset for home would settle beside the starting place.
        s.Tap(cell.BuyButton);
        // Half a second outlasts the 0.4 s effect, so position and colour can be compared exactly.
        s.Driver.RunSeconds(0.5);

        Assert.Equal(home, button.Node.LocalPosition);
        Assert.Equal(price, cell.BuyCostTxt.Color);
        Assert.Equal([SfxType.Refused, SfxType.Refused], s.TakeSounds());
        Assert.False(s.Data.Skins[2].IsUnlocked);
    }

    [Fact]
    public void A_locked_weapon_shows_its_experience_as_a_bar_and_a_fraction_and_no_price()
    {
        // 40 of the 100 needed gives a bar at 40 / 100 = 0.4 and the text "40/100".
        s.Data.Weapons[2].SetExp(40);
        OpenWeapons();

        var cell = Weapons.items[2];
        Assert.True(cell.LockedObj.ActiveSelf);
        Assert.True(cell.ProgressObj.ActiveSelf);
        Assert.Equal(0.4f, cell.ProgressSlider.Value);
        Assert.Equal("40/100", cell.ProgressTxt.Value);
        Assert.False(cell.BuyBtnObj.ActiveSelf);
        Assert.False(cell.StatusObj.ActiveSelf);
    }

    [Fact]
    public void Choosing_an_unlocked_weapon_arms_the_fighter_and_the_record_the_chosen_one_does_nothing_and_a_locked_one_is_refused()
    {
        // Unlocked directly in the record before the panel opens. The enum value serves as index
        // into the record, the cells and the fighter's hand objects alike, so their orders must
        // agree.
        s.Data.Weapons[(int)WeaponType.Katana].Unlock();
        OpenWeapons();
        var katana = Weapons.items[(int)WeaponType.Katana];

        s.Tap(katana.selectBtn);

        Assert.Equal(WeaponType.Katana, s.Data.CurrentWeaponType);
        Assert.True(s.Player.R_hand_weapons[(int)WeaponType.Katana].ActiveSelf);
        Assert.False(s.Player.R_hand_weapons[(int)WeaponType.Fists].ActiveSelf);
        Assert.Equal("Katana", Weapons.weaponName.Value);
        Assert.Equal($"+{s.Data.Weapons[(int)WeaponType.Katana].Dmg}", Weapons.weaponDmg.Value);
        Assert.True(katana.StatusSelectedObj.ActiveSelf);
        Assert.True(Weapons.items[0].StatusOwnedObj.ActiveSelf);
        Assert.Equal([SfxType.UI_btn], s.TakeSounds());

        s.Tap(katana.selectBtn);
        Assert.Empty(s.TakeSounds());
        // The sai is still locked; the refusal must leave both the record and the shown name on
        // the katana.
        s.Tap(Weapons.items[(int)WeaponType.Sai].selectBtn);
        Assert.Equal([SfxType.Refused], s.TakeSounds());
        Assert.Equal(WeaponType.Katana, s.Data.CurrentWeaponType);
        Assert.Equal("Katana", Weapons.weaponName.Value);
    }

    [Fact]
    public void The_fighter_view_is_on_exactly_while_a_shop_is_shown_also_from_one_shop_to_the_other()
    {
        var raised = new List<bool>();
        void Record(bool _set) => raised.Add(_set);
        // The action is static and outlives the scene, so the handler has to come off in the
        // finally block even when an assertion throws.
        MainCameraController.SetUICameraAction += Record;
        try
        {
            OpenWeapons();
            // Forgets what opening the weapons raised, leaving only the change from one shop to
            // the other.
            raised.Clear();
            s.Tap(s.Shops.Menu.goToSkinsButton);
            // The last value raised is the one the view is left with, so the on must follow both
            // offs; the other order would leave the new shop without its fighter.
            Assert.Equal([false, false, true], raised);
            Assert.True(Skins.panelContainer.ActiveSelf);
            Assert.False(Weapons.panelContainer.ActiveSelf);
            Assert.True(s.Shops.Menu.panelContainer.ActiveSelf);

            s.Tap(Skins.closeSkinsPanelBtn);
            Assert.False(raised[^1]);
            Assert.False(Skins.panelContainer.ActiveSelf);
            Assert.True(s.Bar.panelContainer.ActiveSelf);
            // One click for the menu button and one for the close button; the sounds were last
            // emptied when the weapons opened.
            Assert.Equal([SfxType.UI_btn, SfxType.UI_btn], s.TakeSounds());
        }
        finally
        {
            MainCameraController.SetUICameraAction -= Record;
        }
    }

    [Fact]
    public void A_coin_change_redraws_the_price_tags_while_the_shop_is_open()
    {
        OpenSkins();
        var cell = Skins.items[1];
        Assert.Equal(Skins.grayColor, cell.BuyImage.Color);

        // Adds exactly the price of skin 1 with the shop already open, so only a redraw on the
        // coin change can turn the tag green. Skin 2 stays gray as long as it costs more.
        s.Data.AddCoins(s.Data.Skins[1].Cost);

        Assert.Equal(Skins.greenColor, cell.BuyImage.Color);
        Assert.Equal(Skins.grayColor, Skins.items[2].BuyImage.Color);
    }
}
