using BrawlTour.Game.Core;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.Fighters;

using BrawlTour.Game.Data;

/// <summary>
/// Hears the channels the fighters raise while it lives, each raise written as "Name args" with the real time
/// it came at; disposing it removes every reaction, so no test hears another's raises.
/// </summary>
internal sealed class ChannelLog : IDisposable
{
    private readonly Func<double> now;
    private readonly List<Action> unsubscribe = [];

    public ChannelLog(Func<double> _now)
    {
        now = _now;
        Hear<Action<int, int, bool, bool, int, bool>>(h => EnemyController.EnemyHurtAction += h, h => EnemyController.EnemyHurtAction -= h,
            (d, id, charged, fatality, fid, armed) => Add($"EnemyHurt {d} {id} {charged} {fatality} {fid} {armed}"));
        Hear<Action<int, int, bool, bool, int, bool>>(h => PlayerController.PlayerHurtAction += h, h => PlayerController.PlayerHurtAction -= h,
            (d, id, charged, fatality, fid, armed) => Add($"PlayerHurt {d} {id} {charged} {fatality} {fid} {armed}"));
        Hear<Action>(h => EnemyController.EnemyTryToBlockAction += h, h => EnemyController.EnemyTryToBlockAction -= h, () => Add("EnemyTryToBlock"));
        Hear<Action>(h => EnemyController.EnemySetFatalityAction += h, h => EnemyController.EnemySetFatalityAction -= h, () => Add("EnemySetFatality"));
        Hear<Action>(h => PlayerController.PlayerSetFatalityAction += h, h => PlayerController.PlayerSetFatalityAction -= h, () => Add("PlayerSetFatality"));
        Hear<Action>(h => EnemyController.TutorialEnemyDoNormalHitAction += h, h => EnemyController.TutorialEnemyDoNormalHitAction -= h, () => Add("TutorialEnemyDoNormalHit"));
        Hear<Action<bool>>(h => PlayerController.PlayerSetCounterAction += h, h => PlayerController.PlayerSetCounterAction -= h, b => Add($"PlayerSetCounter {b}"));
        Hear<Action<RoundResult>>(h => GameManager.RoundFinishAction += h, h => GameManager.RoundFinishAction -= h, r => Add($"RoundFinish {r}"));
        Hear<Action>(h => GameManager.PlayerIsReadyToFightAction += h, h => GameManager.PlayerIsReadyToFightAction -= h, () => Add("PlayerIsReadyToFight"));
        Hear<Action>(h => GameManager.EnemyIsReadyToFightAction += h, h => GameManager.EnemyIsReadyToFightAction -= h, () => Add("EnemyIsReadyToFight"));
        Hear<Action>(h => GameManager.PlayerIsSetAction += h, h => GameManager.PlayerIsSetAction -= h, () => Add("PlayerIsSet"));
        Hear<Action>(h => GameManager.TutTaskCompletedAction += h, h => GameManager.TutTaskCompletedAction -= h, () => Add("TutTaskCompleted"));
        Hear<Action>(h => ResultPanelController.PlayerIsOnStageAction += h, h => ResultPanelController.PlayerIsOnStageAction -= h, () => Add("PlayerIsOnStage"));
        Hear<Action<float>>(h => GamePanelController.PlayerShowChargeBarAction += h, h => GamePanelController.PlayerShowChargeBarAction -= h, f => Add($"PlayerShowChargeBar {f}"));
        Hear<Action<bool>>(h => GamePanelController.PlayerHideChargeBarAction += h, h => GamePanelController.PlayerHideChargeBarAction -= h, b => Add($"PlayerHideChargeBar {b}"));
        Hear<Action<float>>(h => GamePanelController.EnemyShowChargeBarAction += h, h => GamePanelController.EnemyShowChargeBarAction -= h, f => Add($"EnemyShowChargeBar {f}"));
        Hear<Action<bool>>(h => GamePanelController.EnemyHideChargeBarAction += h, h => GamePanelController.EnemyHideChargeBarAction -= h, b => Add($"EnemyHideChargeBar {b}"));
        Hear<Action<int, int>>(h => GamePanelController.PlayerUpdateHpBarAction += h, h => GamePanelController.PlayerUpdateHpBarAction -= h, (hp, max) => Add($"PlayerUpdateHpBar {hp} {max}"));
        Hear<Action<int, int>>(h => GamePanelController.EnemyUpdateHpBarAction += h, h => GamePanelController.EnemyUpdateHpBarAction -= h, (hp, max) => Add($"EnemyUpdateHpBar {hp} {max}"));
        Hear<Action<int>>(h => GamePanelController.PlayerUpdateRoundsAction += h, h => GamePanelController.PlayerUpdateRoundsAction -= h, n => Add($"PlayerUpdateRounds {n}"));
        Hear<Action<int>>(h => GamePanelController.EnemyUpdateRoundsAction += h, h => GamePanelController.EnemyUpdateRoundsAction -= h, n => Add($"EnemyUpdateRounds {n}"));
        Hear<Action<int>>(h => GamePanelController.PlayerOnHitWritingAction += h, h => GamePanelController.PlayerOnHitWritingAction -= h, n => Add($"PlayerOnHitWriting {n}"));
        Hear<Action<int>>(h => GamePanelController.EnemyOnHitWritingAction += h, h => GamePanelController.EnemyOnHitWritingAction -= h, n => Add($"EnemyOnHitWriting {n}"));
        Hear<Action>(h => GamePanelController.ShowCounterIconAction += h, h => GamePanelController.ShowCounterIconAction -= h, () => Add("ShowCounterIcon"));
        Hear<Action<bool>>(h => GamePanelController.HideCounterIconAction += h, h => GamePanelController.HideCounterIconAction -= h, b => Add($"HideCounterIcon {b}"));
        Hear<Action<int, bool>>(h => GamePanelController.SetTutorialMsgAction += h, h => GamePanelController.SetTutorialMsgAction -= h, (m, b) => Add($"SetTutorialMsg {m} {b}"));
    }

    public List<(double Time, string Text)> Entries { get; } = [];

    /// <summary>The raises of one channel, by its name without "Action", with their arguments.</summary>
    public List<string> Of(string _channel) =>
        [.. Entries.Where(e => e.Text == _channel || e.Text.StartsWith(_channel + " ", StringComparison.Ordinal)).Select(e => e.Text)];

    public int Count(string _channel) => Of(_channel).Count;

    /// <summary>When the first raise of exactly this text came, or null.</summary>
    public double? TimeOf(string _text) => Entries.FirstOrDefault(e => e.Text == _text) is { Text: not null } e ? e.Time : null;

    public void Clear() => Entries.Clear();

    public void Dispose()
    {
        foreach (var remove in unsubscribe) remove();
    }

    private void Add(string _text) => Entries.Add((now(), _text));

    private void Hear<T>(Action<T> _add, Action<T> _remove, T _handler) where T : Delegate
    {
        _add(_handler);
        unsubscribe.Add(() => _remove(_handler));
    }
}
