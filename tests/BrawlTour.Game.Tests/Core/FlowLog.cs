using BrawlTour.Game.Core;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.Core;

/// <summary>Hears every channel the match flow raises while it lives.</summary>
internal sealed class FlowLog : RaiseLog
{
    public FlowLog(Func<double> _now)
        : base(_now)
    {
        Hear<Action<UIPanelType[]>>(h => UIController.ShowUIPanelsAction += h, h => UIController.ShowUIPanelsAction -= h, p => Add(new ShowUIPanels(p)));
        Hear<Action<UIPanelType[]>>(h => UIController.ShowHiddenUIPanelsAction += h, h => UIController.ShowHiddenUIPanelsAction -= h, p => Add(new ShowHiddenUIPanels(p)));
        Hear<Action>(h => UIController.HideAllUIPanelsAction += h, h => UIController.HideAllUIPanelsAction -= h, () => Add(new HideAllUIPanels()));
        Hear<Action>(h => EnemyHandler.CallForMobAction += h, h => EnemyHandler.CallForMobAction -= h, () => Add(new CallForMob()));
        Hear<Action>(h => EnemyHandler.CallForBossAction += h, h => EnemyHandler.CallForBossAction -= h, () => Add(new CallForBoss()));
        Hear<Action>(h => EnemyHandler.HideMobAfterFakeHitAction += h, h => EnemyHandler.HideMobAfterFakeHitAction -= h, () => Add(new HideMobAfterFakeHit()));
        Hear<Action>(h => PlayerController.SetForFakeHitAction += h, h => PlayerController.SetForFakeHitAction -= h, () => Add(new PlayerSetForFakeHit()));
        Hear<Action>(h => EnemyController.SetForFakeHitAction += h, h => EnemyController.SetForFakeHitAction -= h, () => Add(new EnemySetForFakeHit()));
        Hear<Action>(h => PlayerController.ResetAfterFakeHitAction += h, h => PlayerController.ResetAfterFakeHitAction -= h, () => Add(new PlayerResetAfterFakeHit()));
        Hear<Action>(h => EnemyController.ResetAfterFakeHitAction += h, h => EnemyController.ResetAfterFakeHitAction -= h, () => Add(new EnemyResetAfterFakeHit()));
        Hear<Action>(h => GamePanelController.AttackBtnPressedAction += h, h => GamePanelController.AttackBtnPressedAction -= h, () => Add(new AttackBtnPressed()));
        Hear<Action>(h => GamePanelController.AttackBtnReleasedAction += h, h => GamePanelController.AttackBtnReleasedAction -= h, () => Add(new AttackBtnReleased()));
        Hear<Action<StageType>>(h => StageController.ChangeStageAction += h, h => StageController.ChangeStageAction -= h, s => Add(new ChangeStage(s)));
        Hear<Action<SkinType, WeaponType>>(h => PlayerController.PlayerLoadAction += h, h => PlayerController.PlayerLoadAction -= h, (s, w) => Add(new PlayerLoad(s, w)));
        Hear<Action<bool>>(h => InfoBarController.SetBgmAction += h, h => InfoBarController.SetBgmAction -= h, b => Add(new SetBgm(b)));
        Hear<Action>(h => MainCameraController.CamLookAtPlayerAction += h, h => MainCameraController.CamLookAtPlayerAction -= h, () => Add(new CamLookAtPlayer()));
        Hear<Action>(h => MainCameraController.CamLookAtEnemyAction += h, h => MainCameraController.CamLookAtEnemyAction -= h, () => Add(new CamLookAtEnemy()));
        Hear<Action>(h => MainCameraController.CamLookAtArenaAction += h, h => MainCameraController.CamLookAtArenaAction -= h, () => Add(new CamLookAtArena()));
        Hear<Action>(h => MainCameraController.CamLookAtPlayerDoingFatalityAction += h, h => MainCameraController.CamLookAtPlayerDoingFatalityAction -= h, () => Add(new CamLookAtPlayerDoingFatality()));
        Hear<Action>(h => MainCameraController.CamLookAtEnemyDoingFatalityAction += h, h => MainCameraController.CamLookAtEnemyDoingFatalityAction -= h, () => Add(new CamLookAtEnemyDoingFatality()));
        Hear<Action<EnemyType>>(h => EnemyController.EnemySetSelfAction += h, h => EnemyController.EnemySetSelfAction -= h, e => Add(new EnemySetSelf(e)));
        Hear<Action<EnemyType>>(h => RouletteController.StartRouletteAction += h, h => RouletteController.StartRouletteAction -= h, e => Add(new StartRoulette(e)));
        Hear<Action>(h => PlayerController.PlayerResetRoundsAction += h, h => PlayerController.PlayerResetRoundsAction -= h, () => Add(new PlayerResetRounds()));
        Hear<Action>(h => EnemyController.EnemyResetRoundsAction += h, h => EnemyController.EnemyResetRoundsAction -= h, () => Add(new EnemyResetRounds()));
        Hear<Action<LevelSettlement>>(h => GameManager.LevelSettledAction += h, h => GameManager.LevelSettledAction -= h, l => Add(new LevelSettled(l)));
        Hear<Action>(h => GameManager.RoundPrepareAction += h, h => GameManager.RoundPrepareAction -= h, () => Add(new RoundPrepare()));
        Hear<Action>(h => GameManager.RoundStartAction += h, h => GameManager.RoundStartAction -= h, () => Add(new RoundStart()));
        Hear<Action<MsgType>>(h => GamePanelController.ShowMessageAction += h, h => GamePanelController.ShowMessageAction -= h, m => Add(new ShowMessage(m)));
        Hear<Action<int>>(h => GamePanelController.PlayerUpdateRoundsAction += h, h => GamePanelController.PlayerUpdateRoundsAction -= h, n => Add(new PlayerUpdateRounds(n)));
        Hear<Action<int>>(h => GamePanelController.EnemyUpdateRoundsAction += h, h => GamePanelController.EnemyUpdateRoundsAction -= h, n => Add(new EnemyUpdateRounds(n)));
        Hear<Action<bool>>(h => PlayerController.TutorialPlayerSetTutorialModeAction += h, h => PlayerController.TutorialPlayerSetTutorialModeAction -= h, b => Add(new TutorialPlayerSetTutorialMode(b)));
        Hear<Action<bool>>(h => PlayerController.TutorialPlayerSetControllableAction += h, h => PlayerController.TutorialPlayerSetControllableAction -= h, b => Add(new TutorialPlayerSetControllable(b)));
        Hear<Action<bool>>(h => PlayerController.PlayerSetCounterAction += h, h => PlayerController.PlayerSetCounterAction -= h, b => Add(new PlayerSetCounter(b)));
        Hear<Action<bool>>(h => EnemyController.TutorialEnemySetTutorialModeAction += h, h => EnemyController.TutorialEnemySetTutorialModeAction -= h, b => Add(new TutorialEnemySetTutorialMode(b)));
        Hear<Action>(h => EnemyController.TutorialEnemyDoNormalHitAction += h, h => EnemyController.TutorialEnemyDoNormalHitAction -= h, () => Add(new TutorialEnemyDoNormalHit()));
        Hear<Action<bool>>(h => GamePanelController.SetTutorialPanelAction += h, h => GamePanelController.SetTutorialPanelAction -= h, b => Add(new SetTutorialPanel(b)));
        Hear<Action<int, bool>>(h => GamePanelController.SetTutorialMsgAction += h, h => GamePanelController.SetTutorialMsgAction -= h, (m, b) => Add(new SetTutorialMsg((TutorialMsg)m, b)));
        Hear<Action>(h => GamePanelController.ShowCounterIconAction += h, h => GamePanelController.ShowCounterIconAction -= h, () => Add(new ShowCounterIcon()));
    }
}
