using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.Content;

/// <summary>
/// Watches a duel frame by frame through the channels and the fighters' flags, and presses the block button for
/// the player at a chosen delay after each counter icon shows. It counts the enemy attacks that never reached their
/// hit frame, the times a fighter stayed unable to act (or kept an attack flag) for more than three seconds outside
/// knock-outs, finishing moves and round pauses, and the counters launched while the icon showed with whether the
/// announced blow met them.
/// </summary>
internal sealed class DuelWatch : IDisposable
{
    private const double StuckSeconds = 3;
    private const double HitWithin = 3;

    private readonly PlayerController player;
    private readonly EnemyController enemy;
    private readonly Func<int, int> counterDelayFrames;
    private readonly Action<bool> hideIcon;
    private readonly Action<int> playerWritten;
    private readonly Action<RoundResult> roundFinished;
    private readonly Action roundStarted;
    private readonly Action iconShown;
    private long frame;
    private bool roundOn;
    private bool iconUp;
    private long pressAt = -1;
    private long releaseAt = -1;
    private bool counterAwaitsBlow;
    private long enemyAttackStart = -1;
    private int enemyAttackId = -1;
    private readonly long[] unableSince = [-1, -1];
    private readonly long[] flagSince = [-1, -1];

    public DuelWatch(PlayerController _player, EnemyController _enemy, Func<int, int> _counterDelayFrames)
    {
        player = _player;
        enemy = _enemy;
        counterDelayFrames = _counterDelayFrames;
        roundStarted = () => roundOn = true;
        roundFinished = _ => EndOfFight();
        iconShown = () =>
        {
            iconUp = true;
            pressAt = frame + counterDelayFrames(IconsShown++);
        };
        hideIcon = success =>
        {
            iconUp = false;
            if (!success) return;
            CountersLaunched++;
            counterAwaitsBlow = true;
        };
        playerWritten = value =>
        {
            if (!counterAwaitsBlow) return;
            counterAwaitsBlow = false;
            if (value == -1) CountersMet++;
            else CountersMissed++;
        };
        GameManager.RoundStartAction += roundStarted;
        GameManager.RoundFinishAction += roundFinished;
        GamePanelController.ShowCounterIconAction += iconShown;
        GamePanelController.HideCounterIconAction += hideIcon;
        GamePanelController.PlayerOnHitWritingAction += playerWritten;
        enemy.anim.BindEvent(nameof(Fighter.Anim_HitFrame), () => enemyAttackStart = -1);
    }

    public int IconsShown { get; private set; }

    public int CountersLaunched { get; private set; }

    public int CountersMet { get; private set; }

    public int CountersMissed { get; private set; }

    /// <summary>Counters whose announced blow never came: a knock-out or the round's end came first.</summary>
    public int CountersCutShort { get; private set; }

    /// <summary>A counter launched near the end still waits for its blow.</summary>
    public bool CounterAwaitsBlow => counterAwaitsBlow;

    public int EnemyAttacks { get; private set; }

    public int LostEnemyAttacks { get; private set; }

    public int StuckFlags { get; private set; }

    public List<string> Stuck { get; } = [];

    /// <summary>Before a frame: the input phase, where the watch presses and releases the block button.</summary>
    public void BeforeFrame()
    {
        frame++;
        if (frame == pressAt && iconUp)
        {
            GamePanelController.RaiseBlockBtnPressedAction();
            releaseAt = frame + 6;
        }
        if (frame == releaseAt) GamePanelController.RaiseBlockBtnReleasedAction();
    }

    /// <summary>After a frame: the flags as the frame left them.</summary>
    public void AfterFrame(float _delta)
    {
        var knockedOut = player.currHp <= 0 || enemy.currHp <= 0;
        if (knockedOut) EndOfFight();
        // No two attacks in a row use the same clip, so a new id is a new attack.
        if (enemy.attackId != enemyAttackId)
        {
            enemyAttackId = enemy.attackId;
            EnemyAttacks++;
            if (enemyAttackStart >= 0) LostEnemyAttacks++;
            enemyAttackStart = frame;
        }
        if (enemyAttackStart >= 0 && (frame - enemyAttackStart) * _delta > HitWithin)
        {
            LostEnemyAttacks++;
            enemyAttackStart = -1;
        }
        if (!roundOn || knockedOut) return;
        Watch(0, "player", !player.isPlayerControllable || !player.isNextAttackAllowed || player.isStunned,
            player.isPerformingCounter || player.isPerformingCharged, _delta);
        Watch(1, "enemy", !enemy.isNextAttackAllowed || enemy.isStunned, enemy.isPerformingAttack || enemy.isPerformingCharged, _delta);
    }

    private void Watch(int _i, string _who, bool _unable, bool _attackFlag, float _delta)
    {
        unableSince[_i] = Track(unableSince[_i], _unable, $"{_who} unable to act", _delta);
        flagSince[_i] = Track(flagSince[_i], _attackFlag, $"{_who} attack flag", _delta);
    }

    private long Track(long _since, bool _now, string _what, float _delta)
    {
        if (!_now) return -1;
        if (_since < 0) return frame;
        if ((frame - _since) * _delta <= StuckSeconds) return _since;
        StuckFlags++;
        Stuck.Add($"{_what} from {_since * _delta:0.00} s");
        // Counted once per episode: the episode's start moves far into the future.
        return long.MaxValue / 2;
    }

    private void EndOfFight()
    {
        roundOn = false;
        if (counterAwaitsBlow) CountersCutShort++;
        counterAwaitsBlow = false;
        enemyAttackStart = -1;
        unableSince[0] = unableSince[1] = flagSince[0] = flagSince[1] = -1;
    }

    public void Dispose()
    {
        GameManager.RoundStartAction -= roundStarted;
        GameManager.RoundFinishAction -= roundFinished;
        GamePanelController.ShowCounterIconAction -= iconShown;
        GamePanelController.HideCounterIconAction -= hideIcon;
        GamePanelController.PlayerOnHitWritingAction -= playerWritten;
    }
}
