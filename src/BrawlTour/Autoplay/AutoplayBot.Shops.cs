using BrawlTour.Composition;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Ui;

namespace BrawlTour.Autoplay;

// The bot between levels. The first stay on the menu opens the settings (one switch flipped and back, then
// closed) and looks into both shops. Coins go to health and damage first; a skin is saved for only when the
// fight is well paid for (both skills a few levels up for each skin owned) and never after a lost level, so a
// boss that keeps winning gets every coin put into the fight. Later stays go to the skins shop when the coins
// cover the skin saved for (buying puts it on), now and then to wear another it owns, and to the weapons when
// the result screen told of one unlocked: it tries each one it has not yet held and keeps the strongest in hand.
public sealed partial class AutoplayBot
{
    // Fight levels wanted, for each skin owned, before the next skin is saved for.
    private const int SkinEvery = 3;

    private readonly Dictionary<int, int> weaponDamage = [];
    private bool onMenu;
    private bool skinsTrip;
    private bool weaponsTrip;
    private bool weaponUnlocked;
    private bool lookedAround;
    private bool settingsTried;
    private int settingsStep;
    private bool shopDone;
    private bool lastLost;
    // The lower of the health and damage levels, as the skill cards showed them last.
    private int fightLevel;
    private int skinsOwned = 1;
    private int? cheapestSkin;

    /// <summary>Takes a step of a trip planned for this stay on the menu; false when none is left.</summary>
    private bool TripStep()
    {
        if (Panels.Shown<InfoBarController>() is not { } bar || Panels.Shown<MenuController>() is not { } menu) return false;
        if (!onMenu)
        {
            onMenu = true;
            skinsTrip = !lookedAround || (SavingForSkin() && Number(bar.currencySoft.Value) >= cheapestSkin) || random.Next(8) == 0;
            weaponsTrip = !lookedAround || weaponUnlocked;
            weaponUnlocked = false;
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
    private void LeftMenu()
    {
        onMenu = false;
        lookedAround = true;
    }

    /// <summary>The fight is well paid for: both skills a few levels up for each skin owned, and the last level won.</summary>
    private bool SkinWanted => !lastLost && fightLevel >= SkinEvery * (skinsOwned + 1);

    /// <summary>True while the coins are kept for the next skin instead of the skills.</summary>
    private bool SavingForSkin() => SkinWanted && cheapestSkin is not null;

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
        skinsOwned = 0;
        foreach (var item in _skins.items)
        {
            if (item.BuyBtnObj.ActiveInHierarchy && Number(item.BuyCostTxt.Value) is var price && price < (cheapestSkin ?? int.MaxValue))
                cheapestSkin = price;
            if (!item.LockedObj.ActiveInHierarchy) skinsOwned++;
        }
        if (!shopDone)
        {
            shopDone = true;
            if (SkinWanted && Affordable(_skins) is { } cell)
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

    /// <summary>Reads the damage of the weapon in hand, tries each one not yet held, then takes up the strongest.</summary>
    private void WeaponsStep(WeaponsPanelController _weapons)
    {
        foreach (var item in _weapons.items)
            if (item.StatusSelectedObj.ActiveInHierarchy) weaponDamage[item.Id] = Number(_weapons.weaponDmg.Value);
        if (Owned(_weapons, id => !weaponDamage.ContainsKey(id)) is { } untried)
        {
            Tap(untried.selectBtn);
            return;
        }
        var best = -1;
        foreach (var (id, damage) in weaponDamage)
            if (best < 0 || damage > weaponDamage[best]) best = id;
        if (Owned(_weapons, id => id == best) is { } strongest)
        {
            Tap(strongest.selectBtn);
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
