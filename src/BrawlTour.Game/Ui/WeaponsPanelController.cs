using System.Globalization;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Ui;

/// <summary>
/// The weapons panel: a cell per weapon; unlocked ones are chosen and put in the fighter's hands at once,
/// locked ones show their experience towards unlocking. Weapons are never bought.
/// </summary>
public sealed class WeaponsPanelController : ShopPanel
{
    public Button closeWeaponsPanelBtn = null!;
    /// <summary>The chosen weapon's name.</summary>
    public Text weaponName = null!;
    /// <summary>The chosen weapon's damage bonus.</summary>
    public Text weaponDmg = null!;
    /// <summary>Cell pictures by weapon type.</summary>
    public Sprite[] weaponSprites = [];
    /// <summary>The names a player reads, by weapon type.</summary>
    public string[] weaponNames = [];

    public WeaponsPanelController() => uiPanelType = UIPanelType.Weapons;

    /// <summary>A weapon cell was clicked.</summary>
    public static event Action<UniversalItem>? WeaponSelectedAction;

    internal static void RaiseWeaponSelectedAction(UniversalItem _item) => WeaponSelectedAction?.Invoke(_item);

    protected override Button CloseButton => closeWeaponsPanelBtn;

    protected override void Awake()
    {
        base.Awake();
        Listen(Channel.WeaponSelectedAction, WeaponSelectedReaction);
        Listen(DataStorage.Channel.DataLoadedAction, InitWeaponUI);
    }

    /// <summary>Builds a cell per weapon and marks the stored one; the start-up puts it in the player's hands.</summary>
    public void InitWeaponUI()
    {
        var data = dataSO.Data;
        for (var i = 0; i < data.Weapons.Count; i++)
        {
            var item = CreateItem(i, ItemType.Weapon);
            if (data.Weapons[i].WeaponType == data.CurrentWeaponType) selectedItem = item;
            UpdateItemUI(item);
        }
    }

    public override void UpdateItemUI(UniversalItem _item)
    {
        var weapon = dataSO.Data.Weapons[_item.Id];
        _item.CleanSelf();
        _item.ItemIcon.Sprite = weaponSprites[(int)weapon.WeaponType];
        _item.LockedObj.SetActive(!weapon.IsUnlocked);
        if (!weapon.IsUnlocked)
        {
            _item.ProgressObj.SetActive(true);
            _item.ProgressSlider.Value = weapon.CurrentExp / (float)weapon.ExpToUnlock;
            _item.ProgressTxt.Value = string.Create(CultureInfo.InvariantCulture, $"{weapon.CurrentExp}/{weapon.ExpToUnlock}");
            return;
        }
        if (ReferenceEquals(_item, selectedItem))
        {
            weaponName.Value = weaponNames[(int)weapon.WeaponType];
            weaponDmg.Value = string.Create(CultureInfo.InvariantCulture, $"+{weapon.Dmg}");
        }
        ShowStatus(_item);
    }

    /// <summary>Arms the player with an unlocked weapon; the chosen one does nothing, a locked one is refused, its experience flashing.</summary>
    public void WeaponSelectedReaction(UniversalItem _item)
    {
        var weapon = dataSO.Data.Weapons[_item.Id];
        if (ReferenceEquals(_item, selectedItem)) return;
        if (!weapon.IsUnlocked)
        {
            refusal.Answer(_item.SceneObject.GetComponent<UiNode>()!, _item.ProgressTxt);
            return;
        }
        uiSfxCtrl.PlaySfx(SfxType.UI_btn);
        var previous = selectedItem;
        selectedItem = _item;
        weaponName.Value = weaponNames[(int)weapon.WeaponType];
        if (previous is not null) UpdateItemUI(previous);
        PlayerController.RaisePlayerSetWeaponAction(weapon.WeaponType);
        UpdateItemUI(_item);
    }

    /// <summary>Where components hear this class's channels, through <see cref="BrawlTour.Engine.SceneGraph.Component.Listen{T}"/>.</summary>
    internal static class Channel
    {
        internal static ref Action<UniversalItem>? WeaponSelectedAction() => ref WeaponsPanelController.WeaponSelectedAction;
    }
}
