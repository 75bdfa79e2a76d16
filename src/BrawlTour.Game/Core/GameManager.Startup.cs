using System.Collections;
using BrawlTour.Engine.Routines;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Core;

// Start-up: the warm-up behind the loading screen, the stored stage and looks, then the main menu.
public sealed partial class GameManager
{
    internal IEnumerator InitGame()
    {
        yield return LagHandleRoutine();

        StageController.RaiseChangeStageAction(Data.CurrentStageType);
        yield return Awaiting(nameof(stageSet), () => !stageSet);
        stageSet = false;

        PlayerController.RaisePlayerLoadAction(Data.CurrentSkinType, Data.CurrentWeaponType);
        yield return Awaiting(nameof(playerSet), () => !playerSet);
        playerSet = false;

        yield return Awaiting(nameof(promoEnded), () => !promoEnded);

        UIController.RaiseHideAllUIPanelsAction();
        if (Data.IsBgmOn) InfoBarController.RaiseSetBgmAction(true);
        camMoveDone = false;
        MainCameraController.RaiseCamLookAtPlayerAction();
        yield return Awaiting(nameof(camMoveDone), () => !camMoveDone);
        camMoveDone = false;

        UIController.RaiseShowUIPanelsAction(UIPanelType.Main, UIPanelType.MenuBtns, UIPanelType.Info);
    }

    /// <summary>
    /// The warm-up, named for the lag it takes away: one muted exchange of blows behind the loading screen (a tap,
    /// then a hold that charges), so that the first use of the fight's clips, effects and panels stalls no frame of
    /// the player's first fight.
    /// </summary>
    internal IEnumerator LagHandleRoutine()
    {
        UIController.RaiseShowHiddenUIPanelsAction(UIPanelType.Game, UIPanelType.Main, UIPanelType.MenuBtns,
            UIPanelType.Roulette, UIPanelType.Skins, UIPanelType.Weapons);
        yield return new WaitForSeconds(0.1f);
        EnemyHandler.RaiseCallForMobAction();
        yield return new WaitForSeconds(0.1f);
        PlayerController.RaiseSetForFakeHitAction();
        EnemyController.RaiseSetForFakeHitAction();
        yield return new WaitForSeconds(0.1f);
        GamePanelController.RaiseAttackBtnPressedAction();
        yield return new WaitForSeconds(0.1f);
        GamePanelController.RaiseAttackBtnReleasedAction();
        yield return new WaitForSeconds(1f);
        GamePanelController.RaiseAttackBtnPressedAction();
        yield return new WaitForSeconds(0.4f);
        GamePanelController.RaiseAttackBtnReleasedAction();
        yield return new WaitForSeconds(1f);
        PlayerController.RaiseResetAfterFakeHitAction();
        EnemyController.RaiseResetAfterFakeHitAction();
        yield return new WaitForSeconds(0.1f);
        EnemyHandler.RaiseHideMobAfterFakeHitAction();
        yield return new WaitForSeconds(0.1f);
    }
}
