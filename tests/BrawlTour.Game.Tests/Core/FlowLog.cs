using BrawlTour.Game.Core;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.Core;

using BrawlTour.Game.Data;

/// <summary>
/// Hears every channel the match flow raises while it lives, each raise written as "Name args" with the real
/// time it came at; disposing it removes every reaction, so no test hears another's raises.
/// </summary>
internal sealed class FlowLog : IDisposable
{
    private readonly Func<double> now;
    private readonly List<Action> unsubscribe = [];

    public FlowLog(Func<double> _now)
    {
        now = _now;
        Hear<Action<UIPanelType[]>>(h => UIController.ShowUIPanelsAction += h, h => UIController.ShowUIPanelsAction -= h, p => Add("ShowUIPanels " + string.Join(",", p)));
        Hear<Action<UIPanelType[]>>(h => UIController.ShowHiddenUIPanelsAction += h, h => UIController.ShowHiddenUIPanelsAction -= h, p => Add("ShowHiddenUIPanels " + string.Join(",", p)));
        Hear<Action>(h => UIController.HideAllUIPanelsAction += h, h => UIController.HideAllUIPanelsAction -= h, () => Add("HideAllUIPanels"));
        Hear<Action>(h => EnemyHandler.CallForMobAction += h, h => EnemyHandler.CallForMobAction -= h, () => Add("CallForMob"));
        Hear<Action>(h => EnemyHandler.CallForBossAction += h, h => EnemyHandler.CallForBossAction -= h, () => Add("CallForBoss"));
        Hear<Action>(h => EnemyHandler.HideMobAfterFakeHitAction += h, h => EnemyHandler.HideMobAfterFakeHitAction -= h, () => Add("HideMobAfterFakeHit"));
        Hear<Action>(h => PlayerController.SetForFakeHitAction += h, h => PlayerController.SetForFakeHitAction -= h, () => Add("PlayerSetForFakeHit"));
        Hear<Action>(h => EnemyController.SetForFakeHitAction += h, h => EnemyController.SetForFakeHitAction -= h, () => Add("EnemySetForFakeHit"));
        Hear<Action>(h => PlayerController.ResetAfterFakeHitAction += h, h => PlayerController.ResetAfterFakeHitAction -= h, () => Add("PlayerResetAfterFakeHit"));
        Hear<Action>(h => EnemyController.ResetAfterFakeHitAction += h, h => EnemyController.ResetAfterFakeHitAction -= h, () => Add("EnemyResetAfterFakeHit"));
        Hear<Action>(h => GamePanelController.AttackBtnPressedAction += h, h => GamePanelController.AttackBtnPressedAction -= h, () => Add("AttackBtnPressed"));
        Hear<Action>(h => GamePanelController.AttackBtnReleasedAction += h, h => GamePanelController.AttackBtnReleasedAction -= h, () => Add("AttackBtnReleased"));
        Hear<Action<StageType>>(h => StageController.ChangeStageAction += h, h => StageController.ChangeStageAction -= h, s => Add($"ChangeStage {s}"));
        Hear<Action<SkinType, WeaponType>>(h => PlayerController.PlayerLoadAction += h, h => PlayerController.PlayerLoadAction -= h, (s, w) => Add($"PlayerLoad {s} {w}"));
        Hear<Action<bool>>(h => InfoBarController.SetBgmAction += h, h => InfoBarController.SetBgmAction -= h, b => Add($"SetBgm {b}"));
        Hear<Action>(h => MainCameraController.CamLookAtPlayerAction += h, h => MainCameraController.CamLookAtPlayerAction -= h, () => Add("CamLookAtPlayer"));
        Hear<Action>(h => MainCameraController.CamLookAtEnemyAction += h, h => MainCameraController.CamLookAtEnemyAction -= h, () => Add("CamLookAtEnemy"));
        Hear<Action>(h => MainCameraController.CamLookAtArenaAction += h, h => MainCameraController.CamLookAtArenaAction -= h, () => Add("CamLookAtArena"));
        Hear<Action>(h => MainCameraController.CamLookAtPlayerDoingFatalityAction += h, h => MainCameraController.CamLookAtPlayerDoingFatalityAction -= h, () => Add("CamLookAtPlayerDoingFatality"));
        Hear<Action>(h => MainCameraController.CamLookAtEnemyDoingFatalityAction += h, h => MainCameraController.CamLookAtEnemyDoingFatalityAction -= h, () => Add("CamLookAtEnemyDoingFatality"));
        Hear<Action<EnemyType>>(h => EnemyController.EnemySetSelfAction += h, h => EnemyController.EnemySetSelfAction -= h, e => Add($"EnemySetSelf {e}"));
        Hear<Action<EnemyType>>(h => RouletteController.StartRouletteAction += h, h => RouletteController.StartRouletteAction -= h, e => Add($"StartRoulette {e}"));
        Hear<Action>(h => PlayerController.PlayerResetRoundsAction += h, h => PlayerController.PlayerResetRoundsAction -= h, () => Add("PlayerResetRounds"));
        Hear<Action>(h => EnemyController.EnemyResetRoundsAction += h, h => EnemyController.EnemyResetRoundsAction -= h, () => Add("EnemyResetRounds"));
        Hear<Action>(h => GameManager.RoundPrepareAction += h, h => GameManager.RoundPrepareAction -= h, () => Add("RoundPrepare"));
        Hear<Action>(h => GameManager.RoundStartAction += h, h => GameManager.RoundStartAction -= h, () => Add("RoundStart"));
        Hear<Action<MsgType>>(h => GamePanelController.ShowMessageAction += h, h => GamePanelController.ShowMessageAction -= h, m => Add($"ShowMessage {m}"));
        Hear<Action<int>>(h => GamePanelController.PlayerUpdateRoundsAction += h, h => GamePanelController.PlayerUpdateRoundsAction -= h, n => Add($"PlayerUpdateRounds {n}"));
        Hear<Action<int>>(h => GamePanelController.EnemyUpdateRoundsAction += h, h => GamePanelController.EnemyUpdateRoundsAction -= h, n => Add($"EnemyUpdateRounds {n}"));
        Hear<Action<bool>>(h => PlayerController.TutorialPlayerSetTutorialModeAction += h, h => PlayerController.TutorialPlayerSetTutorialModeAction -= h, b => Add($"TutorialPlayerSetTutorialMode {b}"));
        Hear<Action<bool>>(h => PlayerController.TutorialPlayerSetControllableAction += h, h => PlayerController.TutorialPlayerSetControllableAction -= h, b => Add($"TutorialPlayerSetControllable {b}"));
        Hear<Action<bool>>(h => PlayerController.PlayerSetCounterAction += h, h => PlayerController.PlayerSetCounterAction -= h, b => Add($"PlayerSetCounter {b}"));
        Hear<Action<bool>>(h => EnemyController.TutorialEnemySetTutorialModeAction += h, h => EnemyController.TutorialEnemySetTutorialModeAction -= h, b => Add($"TutorialEnemySetTutorialMode {b}"));
        Hear<Action>(h => EnemyController.TutorialEnemyDoNormalHitAction += h, h => EnemyController.TutorialEnemyDoNormalHitAction -= h, () => Add("TutorialEnemyDoNormalHit"));
        Hear<Action<bool>>(h => GamePanelController.SetTutorialPanelAction += h, h => GamePanelController.SetTutorialPanelAction -= h, b => Add($"SetTutorialPanel {b}"));
        Hear<Action<int, bool>>(h => GamePanelController.SetTutorialMsgAction += h, h => GamePanelController.SetTutorialMsgAction -= h, (m, b) => Add($"SetTutorialMsg {(TutorialMsg)m} {b}"));
        Hear<Action>(h => GamePanelController.ShowCounterIconAction += h, h => GamePanelController.ShowCounterIconAction -= h, () => Add("ShowCounterIcon"));
    }

    public List<(double Time, string Text)> Entries { get; } = [];

    /// <summary>The raises of one channel, by its name without "Action", with their arguments.</summary>
    public List<string> Of(string _channel) =>
        [.. Entries.Where(e => e.Text == _channel || e.Text.StartsWith(_channel + " ", StringComparison.Ordinal)).Select(e => e.Text)];

    public int Count(string _channel) => Of(_channel).Count;

    /// <summary>When the first raise of exactly this text came at or after <paramref name="_after"/>, or null.</summary>
    public double? TimeOf(string _text, double _after = 0) =>
        Entries.FirstOrDefault(e => e.Text == _text && e.Time >= _after - 1e-9) is { Text: not null } e ? e.Time : null;

    public void Clear() => Entries.Clear();

    public void Dispose()
    {
        foreach (var remove in unsubscribe) remove();
        unsubscribe.Clear();
    }

    private void Add(string _text) => Entries.Add((now(), _text));

    private void Hear<T>(Action<T> add, Action<T> remove, T handler) where T : Delegate
    {
        add(handler);
        unsubscribe.Add(() => remove(handler));
    }
}
