using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Ui;

/// <summary>
/// A shop cell, "universal" as the skins and the weapons shops share it, copied from the template for each skin or
/// weapon. It shows one of four looks (chosen, owned, locked with a price, locked with progress) as its panel
/// draws it, and reports its clicks.
/// </summary>
public sealed class UniversalItem : Component
{
    public Button selectBtn = null!;
    public ItemType ItemType;
    /// <summary>The item's index in the record's skins or weapons.</summary>
    public int Id;
    public Image ItemIcon = null!;
    public SceneObject LockedObj = null!;
    public SceneObject ProgressObj = null!;
    public Slider ProgressSlider = null!;
    public Text ProgressTxt = null!;
    /// <summary>The badge of an unlocked item; its image is tinted.</summary>
    public SceneObject StatusObj = null!;
    public SceneObject StatusOwnedObj = null!;
    public SceneObject StatusSelectedObj = null!;
    /// <summary>The buy button of a locked skin; its image is tinted.</summary>
    public SceneObject BuyBtnObj = null!;
    public Text BuyCostTxt = null!;

    public Image StatusImage => StatusObj.GetComponent<Image>()!;

    public Image BuyImage => BuyBtnObj.GetComponent<Image>()!;

    public Button BuyButton => BuyBtnObj.GetComponent<Button>()!;

    public void ItemSelectClicked()
    {
        switch (ItemType)
        {
            case ItemType.Skin:
                SkinsPanelController.RaiseSkinSelectedAction(this);
                break;
            case ItemType.Weapon:
                WeaponsPanelController.RaiseWeaponSelectedAction(this);
                break;
        }
    }

    public void SkinBuyClicked() => SkinsPanelController.RaiseSkinBuyAction(this);

    public void CleanSelf()
    {
        LockedObj.SetActive(false);
        ProgressObj.SetActive(false);
        StatusObj.SetActive(false);
        StatusOwnedObj.SetActive(false);
        StatusSelectedObj.SetActive(false);
        BuyBtnObj.SetActive(false);
    }

    protected override void Awake()
    {
        selectBtn.RemoveAllListeners();
        selectBtn.Click.AddListener(ItemSelectClicked);
        BuyButton.RemoveAllListeners();
        BuyButton.Click.AddListener(SkinBuyClicked);
    }
}
