using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Fighters;

// The channels the enemy fighter owns; the player fighter, the level flow and the tutorial raise them.
public sealed partial class EnemyController
{
    /// <summary>The start-up warm-up begins: the mob becomes a muted, sturdy practice dummy.</summary>
    public static event Action? SetForFakeHitAction;

    /// <summary>The warm-up is over: every fight state is cleared and sound and vibration come back.</summary>
    public static event Action? ResetAfterFakeHitAction;

    /// <summary>
    /// The player's blow at its hit frame: (<c>_damage</c>, <c>_incomingAttackId</c>, <c>_isChargedAttack</c>,
    /// <c>_isFatality</c>, <c>_incomingFatalityId</c>, <c>_playerIsArmed</c>).
    /// </summary>
    public static event Action<int, int, bool, bool, int, bool>? EnemyHurtAction;

    /// <summary>The player is down: the enemy performs the finishing move.</summary>
    public static event Action? EnemySetFatalityAction;

    /// <summary>The player's attack invites the enemy to raise its guard.</summary>
    public static event Action? EnemyTryToBlockAction;

    public static event Action? EnemyLeaveStageAction;

    public static event Action? EnemyResetRoundsAction;

    /// <summary>Which enemy of the current stage to become: body, weapon and boss flag.</summary>
    public static event Action<EnemyType>? EnemySetSelfAction;

    public static event Action<bool>? TutorialEnemySetTutorialModeAction;

    public static event Action? TutorialEnemyDoNormalHitAction;

    public static event Action? TutorialEnemyRestoreHpAction;

    internal static void RaiseSetForFakeHitAction() => SetForFakeHitAction?.Invoke();

    internal static void RaiseResetAfterFakeHitAction() => ResetAfterFakeHitAction?.Invoke();

    internal static void RaiseEnemyHurtAction(int _damage, int _incomingAttackId, bool _isChargedAttack, bool _isFatality, int _incomingFatalityId, bool _playerIsArmed) =>
        EnemyHurtAction?.Invoke(_damage, _incomingAttackId, _isChargedAttack, _isFatality, _incomingFatalityId, _playerIsArmed);

    internal static void RaiseEnemySetFatalityAction() => EnemySetFatalityAction?.Invoke();

    internal static void RaiseEnemyTryToBlockAction() => EnemyTryToBlockAction?.Invoke();

    internal static void RaiseEnemyLeaveStageAction() => EnemyLeaveStageAction?.Invoke();

    internal static void RaiseEnemyResetRoundsAction() => EnemyResetRoundsAction?.Invoke();

    internal static void RaiseEnemySetSelfAction(EnemyType _enemyType) => EnemySetSelfAction?.Invoke(_enemyType);

    internal static void RaiseTutorialEnemySetTutorialModeAction(bool _set) => TutorialEnemySetTutorialModeAction?.Invoke(_set);

    internal static void RaiseTutorialEnemyDoNormalHitAction() => TutorialEnemyDoNormalHitAction?.Invoke();

    internal static void RaiseTutorialEnemyRestoreHpAction() => TutorialEnemyRestoreHpAction?.Invoke();

    /// <summary>Where components hear this class's channels, through <see cref="BrawlTour.Engine.SceneGraph.Component.Listen{T}"/>.</summary>
    internal static class Channel
    {
        internal static ref Action? SetForFakeHitAction() => ref EnemyController.SetForFakeHitAction;
        internal static ref Action? ResetAfterFakeHitAction() => ref EnemyController.ResetAfterFakeHitAction;
        internal static ref Action<int, int, bool, bool, int, bool>? EnemyHurtAction() => ref EnemyController.EnemyHurtAction;
        internal static ref Action? EnemySetFatalityAction() => ref EnemyController.EnemySetFatalityAction;
        internal static ref Action? EnemyTryToBlockAction() => ref EnemyController.EnemyTryToBlockAction;
        internal static ref Action? EnemyLeaveStageAction() => ref EnemyController.EnemyLeaveStageAction;
        internal static ref Action? EnemyResetRoundsAction() => ref EnemyController.EnemyResetRoundsAction;
        internal static ref Action<EnemyType>? EnemySetSelfAction() => ref EnemyController.EnemySetSelfAction;
        internal static ref Action<bool>? TutorialEnemySetTutorialModeAction() => ref EnemyController.TutorialEnemySetTutorialModeAction;
        internal static ref Action? TutorialEnemyDoNormalHitAction() => ref EnemyController.TutorialEnemyDoNormalHitAction;
        internal static ref Action? TutorialEnemyRestoreHpAction() => ref EnemyController.TutorialEnemyRestoreHpAction;
    }
}
