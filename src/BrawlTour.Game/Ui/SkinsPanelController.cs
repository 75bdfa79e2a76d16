using System.Globalization;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Ui;

/// <summary>The skins shop: a cell per skin, bought with coins and put on the player's fighter at once.</summary>
public sealed class SkinsPanelController : ShopPanel
{
    public Button closeSkinsPanelBtn = null!;
    /// <summary>The chosen skin's name.</summary>
    public Text skinName = null!;
    /// <summary>Cell pictures by the skin's position in the record.</summary>
    public Sprite[] skinSprites = [];
    /// <summary>The names a player reads, by skin type.</summary>
    public string[] skinNames = [];
    /// <summary>Shown under the name while a locked skin is tried on.</summary>
    public SceneObject previewMark = null!;
    /// <summary>The locked skin's cell tried on, until a skin is chosen or the shop closes.</summary>
    public UniversalItem? previewedItem;

    public SkinsPanelController() => uiPanelType = UIPanelType.Skins;

    /// <summary>A skin cell was clicked.</summary>
    public static event Action<UniversalItem>? SkinSelectedAction;

    /// <summary>A buy button was clicked.</summary>
    public static event Action<UniversalItem>? SkinBuyAction;

    internal static void RaiseSkinSelectedAction(UniversalItem _item) => SkinSelectedAction?.Invoke(_item);

    internal static void RaiseSkinBuyAction(UniversalItem _item) => SkinBuyAction?.Invoke(_item);

    protected override Button CloseButton => closeSkinsPanelBtn;

    /// <summary>Hides the shop; a skin tried on comes off, and the chosen one is worn again.</summary>
    public override void Hide()
    {
        if (previewedItem is not null)
        {
            EndPreview();
            PlayerController.RaisePlayerPreviewSkinAction(dataSO.Data.CurrentSkinType);
        }
        base.Hide();
    }

    protected override void Awake()
    {
        base.Awake();
        Listen(Channel.SkinSelectedAction, SkinSelectedReaction);
        Listen(Channel.SkinBuyAction, SkinBuyReaction);
        Listen(DataStorage.Channel.DataLoadedAction, InitSkinUI);
    }

    /// <summary>Builds a cell per skin and puts the stored skin on the player; no sound.</summary>
    public void InitSkinUI()
    {
        var data = dataSO.Data;
        for (var i = 0; i < data.Skins.Count; i++)
        {
            var item = CreateItem(i, ItemType.Skin);
            var skinType = data.Skins[i].SkinType;
            if (skinType == data.CurrentSkinType)
            {
                selectedItem = item;
                skinName.Value = skinNames[(int)skinType];
                PlayerController.RaisePlayerSetSetSkinAction(skinType);
            }
            UpdateItemUI(item);
        }
    }

    public override void UpdateItemUI(UniversalItem _item)
    {
        var data = dataSO.Data;
        var skin = data.Skins[_item.Id];
        _item.CleanSelf();
        _item.ItemIcon.Sprite = skinSprites[_item.Id];
        _item.LockedObj.SetActive(!skin.IsUnlocked);
        if (skin.IsUnlocked)
        {
            ShowStatus(_item);
            return;
        }
        _item.BuyBtnObj.SetActive(true);
        _item.BuyCostTxt.Value = skin.Cost.ToString(CultureInfo.InvariantCulture);
        _item.BuyImage.Color = data.Coins < skin.Cost ? grayColor : greenColor;
    }

    /// <summary>
    /// Puts an owned skin on; clicking the chosen one again plays the click and applies it again. A locked
    /// one is tried on in the preview, not chosen: the record keeps the chosen skin.
    /// </summary>
    public void SkinSelectedReaction(UniversalItem _item)
    {
        var skin = dataSO.Data.Skins[_item.Id];
        uiSfxCtrl.PlaySfx(SfxType.UI_btn);
        if (!skin.IsUnlocked)
        {
            Preview(_item, skin.SkinType);
            return;
        }
        EndPreview();
        var previous = selectedItem;
        selectedItem = _item;
        skinName.Value = skinNames[(int)skin.SkinType];
        if (previous is not null) UpdateItemUI(previous);
        PlayerController.RaisePlayerSetSetSkinAction(skin.SkinType);
        UpdateItemUI(_item);
    }

    /// <summary>Buys a skin the coins cover, then puts it on; a skin dearer than the coins is refused, its price flashing.</summary>
    public void SkinBuyReaction(UniversalItem _item)
    {
        var data = dataSO.Data;
        var skin = data.Skins[_item.Id];
        if (data.Coins < skin.Cost)
        {
            refusal.Answer(_item.BuyBtnObj.GetComponent<UiNode>()!, _item.BuyCostTxt);
            return;
        }
        uiSfxCtrl.PlaySfx(SfxType.Money);
        data.AddCoins(-skin.Cost);
        skin.BuySkin();
        SkinSelectedReaction(_item);
    }

    private void Preview(UniversalItem _item, SkinType _skinType)
    {
        previewedItem = _item;
        skinName.Value = skinNames[(int)_skinType];
        previewMark.SetActive(true);
        PlayerController.RaisePlayerPreviewSkinAction(_skinType);
    }

    private void EndPreview()
    {
        if (previewedItem is null) return;
        previewedItem = null;
        previewMark.SetActive(false);
        if (selectedItem is not null) skinName.Value = skinNames[(int)dataSO.Data.Skins[selectedItem.Id].SkinType];
    }

    /// <summary>Where components hear this class's channels, through <see cref="BrawlTour.Engine.SceneGraph.Component.Listen{T}"/>.</summary>
    internal static class Channel
    {
        internal static ref Action<UniversalItem>? SkinSelectedAction() => ref SkinsPanelController.SkinSelectedAction;
        internal static ref Action<UniversalItem>? SkinBuyAction() => ref SkinsPanelController.SkinBuyAction;
    }
}
