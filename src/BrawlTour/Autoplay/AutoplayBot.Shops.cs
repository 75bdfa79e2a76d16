using BrawlTour.Engine.Ui;
using BrawlTour.Game.Ui;

namespace BrawlTour.Autoplay;

// The bot between levels. The first stay on the menu opens the settings (one switch flipped and back, then
// closed) and looks into both shops. Later stays go to the skins shop when the coin display covers the cheapest
// price seen there (it buys that skin, which puts it on, or now and then wears another it owns), or save for it
// instead of upgrading, and now and then look at the weapons (taking up each one newly unlocked).
public sealed partial class AutoplayBot
{
    private readonly HashSet<int> weaponsSeen = [0];
    private bool onMenu;
    private bool skinsTrip;
    private bool weaponsTrip;
    private bool settingsTried;
    private int settingsStep;
    private bool shopDone;
    private bool saving;
    private int? cheapestSkin;

    /// <summary>Takes a step of a trip planned for this stay on the menu; false when none is left.</summary>
    private bool TripStep()
    {
        if (Shown<InfoBarController>() is not { } bar || Shown<MenuController>() is not { } menu) return false;
        if (!onMenu)
        {
            onMenu = true;
            // The first stay looks into both shops; later ones as the coins and chance have it.
            var first = !settingsTried;
            var coins = Number(bar.currencySoft.Value);
            var affordable = cheapestSkin is not { } price || coins >= price;
            skinsTrip = first || (affordable ? random.Next(4) != 0 : random.Next(6) == 0);
            saving = !affordable && random.Next(2) == 0;
            weaponsTrip = first || random.Next(2) == 0;
        }
        if (!settingsTried || settingsStep > 0) return SettingsStep(bar);
        shopDone = false;
        if (skinsTrip)
        {
            skinsTrip = false;
            Click(menu.goToSkinsButton);
            return true;
        }
        if (weaponsTrip)
        {
            weaponsTrip = false;
            Click(menu.goToWeaponsButton);
            return true;
        }
        return false;
    }

    /// <summary>The stay on the menu is over: the next one plans its own trips.</summary>
    private void LeftMenu() => onMenu = false;

    /// <summary>Open, flip the sound switch off and on again, close.</summary>
    private bool SettingsStep(InfoBarController _bar)
    {
        settingsTried = true;
        Selectable next = settingsStep switch
        {
            0 => _bar.settingsButton,
            1 or 2 => _bar.sfxButton,
            _ => _bar.closeSettingsButton,
        };
        settingsStep = settingsStep == 3 ? 0 : settingsStep + 1;
        Tap(next);
        return true;
    }

    private void SkinsStep(SkinsPanelController _skins)
    {
        cheapestSkin = null;
        foreach (var item in _skins.items)
            if (item.BuyBtnObj.ActiveInHierarchy && Number(item.BuyCostTxt.Value) is var price && price < (cheapestSkin ?? int.MaxValue))
                cheapestSkin = price;
        if (!shopDone)
        {
            shopDone = true;
            if (Affordable(_skins) is { } cell)
            {
                Tap(cell.BuyButton);
                return;
            }
            if (random.Next(3) == 0 && Owned(_skins, _ => true) is { } other)
            {
                Tap(other.selectBtn);
                return;
            }
        }
        Tap(_skins.closeSkinsPanelBtn);
    }

    private void WeaponsStep(WeaponsPanelController _weapons)
    {
        if (Owned(_weapons, id => !weaponsSeen.Contains(id)) is { } fresh)
        {
            weaponsSeen.Add(fresh.Id);
            Tap(fresh.selectBtn);
            return;
        }
        Tap(_weapons.closeWeaponsPanelBtn);
    }

    /// <summary>The digits of a text as a number, as a person reads "$1,234".</summary>
    private static int Number(string _text)
    {
        var n = 0;
        foreach (var c in _text)
            if (c is >= '0' and <= '9') n = n * 10 + (c - '0');
        return n;
    }

    /// <summary>A locked skin whose buy button is green: the coins cover it.</summary>
    private static UniversalItem? Affordable(SkinsPanelController _skins)
    {
        foreach (var item in _skins.items)
            if (item.BuyBtnObj.ActiveInHierarchy && item.BuyImage.Color == _skins.greenColor) return item;
        return null;
    }

    /// <summary>An owned cell that is not the chosen one, and that the filter takes.</summary>
    private static UniversalItem? Owned(ShopPanel _panel, Func<int, bool> _filter)
    {
        foreach (var item in _panel.items)
            if (item.StatusOwnedObj.ActiveInHierarchy && _filter(item.Id)) return item;
        return null;
    }
}
