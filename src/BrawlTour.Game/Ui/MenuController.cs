/*
 * Each button gets one handler, attached in Awake after the base class has entered the panel in
 * UIController's list. A press plays the click sound, then raises a request on UIController naming
 * the panel types wanted.
 */
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Ui;

/// <summary>The two menu buttons that open the skins and the weapons shops; shown with the menu and in the shops.</summary>
public sealed class MenuController : InterfacePanel
{
    public SfxController uiSfxCtrl = null!;
    public Button goToSkinsButton = null!;
    public Button goToWeaponsButton = null!;

    public MenuController() => uiPanelType = UIPanelType.MenuBtns;

    protected override void Awake()
    {
        base.Awake();
        // Clearing first leaves a single handler, so one press makes one sound and one request.
        goToSkinsButton.RemoveAllListeners();
        goToSkinsButton.Click.AddListener(GoToSkinsClicked);
        goToWeaponsButton.RemoveAllListeners();
        goToWeaponsButton.Click.AddListener(GoToWeaponsClicked);
    }

    private void GoToSkinsClicked()
    {
        uiSfxCtrl.PlaySfx(SfxType.UI_btn);
        // The list includes this panel's own type beside the shop's.
        UIController.RaiseShowUIPanelsAction(UIPanelType.Skins, UIPanelType.Info, UIPanelType.MenuBtns);
    }

    private void GoToWeaponsClicked()
    {
        uiSfxCtrl.PlaySfx(SfxType.UI_btn);
        UIController.RaiseShowUIPanelsAction(UIPanelType.Weapons, UIPanelType.Info, UIPanelType.MenuBtns);
    }
}
