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

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_skin_is_bought_with_exactly_its_price_and_put_on_at_once_and_one_coin_less_buys_nothing(int _spare, bool _bought)
    {
        var cell = Skins.items[1];
        var price = s.Data.Skins[1].Cost;
        s.Data.AddCoins(price + _spare);
        OpenSkins();
        Assert.Equal(_bought ? Skins.greenColor : Skins.grayColor, cell.BuyImage.Color);

        s.Tap(cell.BuyButton);

        Assert.Equal(_bought ? 0 : price - 1, s.Data.Coins);
        Assert.Equal(_bought, s.Data.Skins[1].IsUnlocked);
        Assert.Equal(_bought ? SkinType.Type_0 : SkinType.Default, s.Data.CurrentSkinType);
        Assert.Equal(_bought, s.Player.skins[1].ActiveSelf);
        Assert.Equal(!_bought, s.Player.skins[0].ActiveSelf);
        Assert.Equal(_bought ? [SfxType.Money, SfxType.UI_btn] : [], s.TakeSounds());
        Assert.Equal(_bought ? "Karateka" : "Street Kid", Skins.skinName.Value);
        Assert.Equal(_bought, cell.StatusSelectedObj.ActiveSelf && cell.StatusImage.Color == Skins.greenColor);
        Assert.Equal(!_bought, cell.BuyBtnObj.ActiveSelf);
        var first = Skins.items[0];
        Assert.Equal(_bought, first.StatusOwnedObj.ActiveSelf && first.StatusImage.Color == Skins.grayColor);
    }

    [Fact]
    public void Clicking_an_owned_skin_puts_it_on_and_clicking_a_locked_one_does_nothing()
    {
        s.Data.AddCoins(10_000);
        OpenSkins();
        s.Tap(Skins.items[1].BuyButton);
        s.TakeSounds();

        s.Tap(Skins.items[0].selectBtn);
        Assert.Equal(SkinType.Default, s.Data.CurrentSkinType);
        Assert.True(s.Player.skins[0].ActiveSelf);
        s.Tap(Skins.items[0].selectBtn);
        Assert.Equal([SfxType.UI_btn, SfxType.UI_btn], s.TakeSounds());

        s.Tap(Skins.items[3].selectBtn);
        Assert.Equal(SkinType.Default, s.Data.CurrentSkinType);
        Assert.Empty(s.TakeSounds());
        Assert.False(Skins.items[3].ProgressObj.ActiveSelf);
        Assert.True(Skins.items[3].LockedObj.ActiveSelf);
    }

    [Fact]
    public void A_locked_weapon_shows_its_experience_as_a_bar_and_a_fraction_and_no_price()
    {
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
    public void Choosing_an_unlocked_weapon_arms_the_fighter_and_the_record_and_the_chosen_or_a_locked_one_does_nothing()
    {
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
        s.Tap(Weapons.items[(int)WeaponType.Sai].selectBtn);
        Assert.Empty(s.TakeSounds());
        Assert.Equal(WeaponType.Katana, s.Data.CurrentWeaponType);
    }

    [Fact]
    public void The_fighter_view_is_on_exactly_while_a_shop_is_shown_also_from_one_shop_to_the_other()
    {
        var raised = new List<bool>();
        void Record(bool _set) => raised.Add(_set);
        MainCameraController.SetUICameraAction += Record;
        try
        {
            OpenWeapons();
            raised.Clear();
            s.Tap(s.Shops.Menu.goToSkinsButton);
            Assert.Equal([false, false, true], raised);
            Assert.True(Skins.panelContainer.ActiveSelf);
            Assert.False(Weapons.panelContainer.ActiveSelf);
            Assert.True(s.Shops.Menu.panelContainer.ActiveSelf);

            s.Tap(Skins.closeSkinsPanelBtn);
            Assert.False(raised[^1]);
            Assert.False(Skins.panelContainer.ActiveSelf);
            Assert.True(s.Bar.panelContainer.ActiveSelf);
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

        s.Data.AddCoins(s.Data.Skins[1].Cost);

        Assert.Equal(Skins.greenColor, cell.BuyImage.Color);
        Assert.Equal(Skins.grayColor, Skins.items[2].BuyImage.Color);
    }
}
