using BrawlTour.Engine;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Ui;

/// <summary>
/// What the skins and the weapons shops share: the cells copied from one template, the badge of an unlocked
/// cell, the redraws on every show and coin change, the fighter's view while shown, and the close button.
/// </summary>
public abstract class ShopPanel : InterfacePanel
{
    public DataStorage dataSO = null!;
    public SfxController uiSfxCtrl = null!;
    /// <summary>Answers a press on a cell that cannot be done.</summary>
    public Refusal refusal = null!;
    /// <summary>The parent of the cells.</summary>
    public SceneObject content = null!;
    /// <summary>The cell template, carrying a <see cref="UniversalItem"/>.</summary>
    public SceneObject itemTemplate = null!;
    /// <summary>The chosen cell's badge, and a buy button the coins cover.</summary>
    public Color greenColor;
    /// <summary>An owned cell's badge, and a buy button dearer than the coins.</summary>
    public Color grayColor;
    public UniversalItem? selectedItem;
    /// <summary>Every cell, in creation order.</summary>
    public List<UniversalItem> items = [];

    protected abstract Button CloseButton { get; }

    /// <summary>Draws the cell from the record.</summary>
    public abstract void UpdateItemUI(UniversalItem _item);

    public void UpdateAllUI()
    {
        for (var i = 0; i < items.Count; i++) UpdateItemUI(items[i]);
    }

    public override void Show()
    {
        UpdateAllUI();
        MainCameraController.RaiseSetUICameraAction(true);
        base.Show();
    }

    public override void Hide()
    {
        base.Hide();
        MainCameraController.RaiseSetUICameraAction(false);
    }

    protected override void Awake()
    {
        base.Awake();
        CloseButton.RemoveAllListeners();
        CloseButton.Click.AddListener(CloseClicked);
        Listen(Data.Channel.PlayerAddCoinAction, UpdateAllUI);
    }

    protected UniversalItem CreateItem(int _id, ItemType _itemType)
    {
        var item = SceneObject.Instantiate(itemTemplate, content).GetComponent<UniversalItem>()!;
        item.Id = _id;
        item.ItemType = _itemType;
        items.Add(item);
        return item;
    }

    /// <summary>The badge of an unlocked cell: green and "chosen" on the chosen cell, grey and "owned" on the others.</summary>
    protected void ShowStatus(UniversalItem _item)
    {
        _item.StatusObj.SetActive(true);
        var chosen = ReferenceEquals(_item, selectedItem);
        (chosen ? _item.StatusSelectedObj : _item.StatusOwnedObj).SetActive(true);
        _item.StatusImage.Color = chosen ? greenColor : grayColor;
    }

    private void CloseClicked()
    {
        uiSfxCtrl.PlaySfx(SfxType.UI_btn);
        UIController.RaiseShowUIPanelsAction(UIPanelType.Main, UIPanelType.Info, UIPanelType.MenuBtns);
    }
}
