using BrawlTour.Game.Core;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.Fighters;

using BrawlTour.Game.Data;

/// <summary>
/// Hears the channels the fighters raise while it lives, each raise kept as a record of its channel with its
/// arguments (records compare by value) and the real time it came at; disposing it removes every reaction, so no
/// test hears another's raises.
/// </summary>
internal sealed class ChannelLog : IDisposable
{
    private readonly Func<double> now;
    private readonly List<Action> unsubscribe = [];

    public ChannelLog(Func<double> _now)
    {
        now = _now;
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
        Hear<Action<int, bool>>(h => GamePanelController.SetTutorialMsgAction += h, h => GamePanelController.SetTutorialMsgAction -= h, (m, b) => Add(new SetTutorialMsg(m, b)));
    }

    public List<(double Time, Raise Raise)> Entries { get; } = [];

    /// <summary>Every raise heard, in order.</summary>
    public IEnumerable<Raise> Raises => Entries.Select(e => e.Raise);

    /// <summary>The raises of one channel, with their arguments.</summary>
    public List<T> Of<T>() where T : Raise => [.. Raises.OfType<T>()];

    public int Count<T>() where T : Raise => Raises.OfType<T>().Count();

    /// <summary>When the first raise equal to this one came, or null.</summary>
    public double? TimeOf(Raise _raise) => Entries.FirstOrDefault(e => e.Raise == _raise) is { Raise: not null } e ? e.Time : null;

    public void Clear() => Entries.Clear();

    public void Dispose()
    {
        foreach (var remove in unsubscribe) remove();
    }

    private void Add(Raise _raise) => Entries.Add((now(), _raise));

    private void Hear<T>(Action<T> _add, Action<T> _remove, T _handler) where T : Delegate
    {
        _add(_handler);
        unsubscribe.Add(() => _remove(_handler));
    }
}

/// <summary>A raise of one of the channels the fighters raise, named after the channel without "Action".</summary>
internal abstract record Raise;

/// <summary>A raise that comes from the player's side.</summary>
internal interface IPlayerSide;

/// <summary>A raise that comes from the enemy's side.</summary>
internal interface IEnemySide;

internal sealed record EnemyHurt(int Damage, int AttackId, bool Charged, bool Fatality, int FatalityId, bool Armed) : Raise, IEnemySide;
internal sealed record PlayerHurt(int Damage, int AttackId, bool Charged, bool Fatality, int FatalityId, bool Armed) : Raise, IPlayerSide;
internal sealed record EnemyTryToBlock : Raise, IEnemySide;
internal sealed record EnemySetFatality : Raise, IEnemySide;
internal sealed record PlayerSetFatality : Raise, IPlayerSide;
internal sealed record TutorialEnemyDoNormalHit : Raise;
internal sealed record PlayerSetCounter(bool Open) : Raise, IPlayerSide;
internal sealed record RoundFinish(RoundResult Result) : Raise;
internal sealed record PlayerIsReadyToFight : Raise, IPlayerSide;
internal sealed record EnemyIsReadyToFight : Raise, IEnemySide;
internal sealed record PlayerIsSet : Raise, IPlayerSide;
internal sealed record TutTaskCompleted : Raise;
internal sealed record PlayerIsOnStage : Raise, IPlayerSide;
internal sealed record PlayerShowChargeBar(float Duration) : Raise, IPlayerSide;
internal sealed record PlayerHideChargeBar(bool Success) : Raise, IPlayerSide;
internal sealed record EnemyShowChargeBar(float Duration) : Raise, IEnemySide;
internal sealed record EnemyHideChargeBar(bool Success) : Raise, IEnemySide;
internal sealed record PlayerUpdateHpBar(int Hp, int MaxHp) : Raise, IPlayerSide;
internal sealed record EnemyUpdateHpBar(int Hp, int MaxHp) : Raise, IEnemySide;
internal sealed record PlayerUpdateRounds(int RoundsLeft) : Raise, IPlayerSide;
internal sealed record EnemyUpdateRounds(int RoundsLeft) : Raise, IEnemySide;
internal sealed record PlayerOnHitWriting(int Dmg) : Raise, IPlayerSide;
internal sealed record EnemyOnHitWriting(int Dmg) : Raise, IEnemySide;
internal sealed record ShowCounterIcon : Raise;
internal sealed record HideCounterIcon(bool Result) : Raise;
internal sealed record SetTutorialMsg(int Msg, bool Set) : Raise;
