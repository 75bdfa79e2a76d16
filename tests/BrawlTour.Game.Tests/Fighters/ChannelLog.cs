using BrawlTour.Game.Core;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.Fighters;

/// <summary>Hears the channels the fighters raise while it lives.</summary>
internal sealed class ChannelLog : RaiseLog
{
    public ChannelLog(Func<double> _now)
        : base(_now)
    {
        Hear<Action<int, int, bool, bool, int, bool>>(h => EnemyController.EnemyHurtAction += h, h => EnemyController.EnemyHurtAction -= h,
            (d, id, charged, fatality, fid, armed) => Add(new EnemyHurt(d, id, charged, fatality, fid, armed)));
        Hear<Action<int, int, bool, bool, int, bool>>(h => PlayerController.PlayerHurtAction += h, h => PlayerController.PlayerHurtAction -= h,
            (d, id, charged, fatality, fid, armed) => Add(new PlayerHurt(d, id, charged, fatality, fid, armed)));
        Hear<Action>(h => EnemyController.EnemyTryToBlockAction += h, h => EnemyController.EnemyTryToBlockAction -= h, () => Add(new EnemyTryToBlock()));
        Hear<Action>(h => EnemyController.EnemySetFatalityAction += h, h => EnemyController.EnemySetFatalityAction -= h, () => Add(new EnemySetFatality()));
        Hear<Action>(h => PlayerController.PlayerSetFatalityAction += h, h => PlayerController.PlayerSetFatalityAction -= h, () => Add(new PlayerSetFatality()));
        Hear<Action>(h => EnemyController.TutorialEnemyDoNormalHitAction += h, h => EnemyController.TutorialEnemyDoNormalHitAction -= h, () => Add(new TutorialEnemyDoNormalHit()));
        Hear<Action<bool>>(h => PlayerController.PlayerSetCounterAction += h, h => PlayerController.PlayerSetCounterAction -= h, b => Add(new PlayerSetCounter(b)));
        Hear<Action<RoundResult>>(h => GameManager.RoundFinishAction += h, h => GameManager.RoundFinishAction -= h, r => Add(new RoundFinish(r)));
        Hear<Action>(h => GameManager.PlayerIsReadyToFightAction += h, h => GameManager.PlayerIsReadyToFightAction -= h, () => Add(new PlayerIsReadyToFight()));
        Hear<Action>(h => GameManager.EnemyIsReadyToFightAction += h, h => GameManager.EnemyIsReadyToFightAction -= h, () => Add(new EnemyIsReadyToFight()));
        Hear<Action>(h => GameManager.PlayerIsSetAction += h, h => GameManager.PlayerIsSetAction -= h, () => Add(new PlayerIsSet()));
        Hear<Action>(h => GameManager.TutTaskCompletedAction += h, h => GameManager.TutTaskCompletedAction -= h, () => Add(new TutTaskCompleted()));
        Hear<Action>(h => ResultPanelController.PlayerIsOnStageAction += h, h => ResultPanelController.PlayerIsOnStageAction -= h, () => Add(new PlayerIsOnStage()));
        Hear<Action<float>>(h => GamePanelController.PlayerShowChargeBarAction += h, h => GamePanelController.PlayerShowChargeBarAction -= h, f => Add(new PlayerShowChargeBar(f)));
        Hear<Action<bool>>(h => GamePanelController.PlayerHideChargeBarAction += h, h => GamePanelController.PlayerHideChargeBarAction -= h, b => Add(new PlayerHideChargeBar(b)));
        Hear<Action<float>>(h => GamePanelController.EnemyShowChargeBarAction += h, h => GamePanelController.EnemyShowChargeBarAction -= h, f => Add(new EnemyShowChargeBar(f)));
        Hear<Action<bool>>(h => GamePanelController.EnemyHideChargeBarAction += h, h => GamePanelController.EnemyHideChargeBarAction -= h, b => Add(new EnemyHideChargeBar(b)));
        Hear<Action<int, int>>(h => GamePanelController.PlayerUpdateHpBarAction += h, h => GamePanelController.PlayerUpdateHpBarAction -= h, (hp, max) => Add(new PlayerUpdateHpBar(hp, max)));
        Hear<Action<int, int>>(h => GamePanelController.EnemyUpdateHpBarAction += h, h => GamePanelController.EnemyUpdateHpBarAction -= h, (hp, max) => Add(new EnemyUpdateHpBar(hp, max)));
        Hear<Action<int>>(h => GamePanelController.PlayerUpdateRoundsAction += h, h => GamePanelController.PlayerUpdateRoundsAction -= h, n => Add(new PlayerUpdateRounds(n)));
        Hear<Action<int>>(h => GamePanelController.EnemyUpdateRoundsAction += h, h => GamePanelController.EnemyUpdateRoundsAction -= h, n => Add(new EnemyUpdateRounds(n)));
        Hear<Action<int>>(h => GamePanelController.PlayerOnHitWritingAction += h, h => GamePanelController.PlayerOnHitWritingAction -= h, n => Add(new PlayerOnHitWriting(n)));
        Hear<Action<int>>(h => GamePanelController.EnemyOnHitWritingAction += h, h => GamePanelController.EnemyOnHitWritingAction -= h, n => Add(new EnemyOnHitWriting(n)));
        Hear<Action>(h => GamePanelController.ShowCounterIconAction += h, h => GamePanelController.ShowCounterIconAction -= h, () => Add(new ShowCounterIcon()));
        Hear<Action<bool>>(h => GamePanelController.HideCounterIconAction += h, h => GamePanelController.HideCounterIconAction -= h, b => Add(new HideCounterIcon(b)));
        Hear<Action<int, bool>>(h => GamePanelController.SetTutorialMsgAction += h, h => GamePanelController.SetTutorialMsgAction -= h, (m, b) => Add(new SetTutorialMsg((TutorialMsg)m, b)));
    }
}
