using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Fighters;

// The channels the player fighter owns; the enemy fighter, the round flow, the panels and the tutorial raise them.
public sealed partial class PlayerController
{
    /// <summary>The start-up warm-up begins: the player becomes a muted practice fighter.</summary>
    public static event Action? SetForFakeHitAction;

    /// <summary>The warm-up is over: every fight state is cleared and sound and vibration come back.</summary>
    public static event Action? ResetAfterFakeHitAction;

    /// <summary>
    /// The enemy's blow at its hit frame: (<c>_damage</c>, <c>_incomingAttackId</c>, <c>_isChargedAttack</c>,
    /// <c>_isFatality</c>, <c>_incomingFatalityId</c>, <c>_enemyIsArmed</c>).
    /// </summary>
    public static event Action<int, int, bool, bool, int, bool>? PlayerHurtAction;

    /// <summary>The enemy is down: the player performs the finishing move.</summary>
    public static event Action? PlayerSetFatalityAction;

    /// <summary>The player jumps back onto the stage.</summary>
    public static event Action? PlayerGoToStageAction;

    public static event Action? PlayerResetRoundsAction;

    /// <summary>(<c>_skinType</c>, <c>_weaponType</c>) to wear; answered with GameManager.PlayerIsSetAction.</summary>
    public static event Action<SkinType, WeaponType>? PlayerLoadAction;

    /// <summary>The skin to wear, stored as the current one (the doubled "Set" is part of the channel's known name).</summary>
    public static event Action<SkinType>? PlayerSetSetSkinAction;

    /// <summary>The skin to wear for a look, not stored: the skins shop tries a locked skin on, then puts the chosen one back.</summary>
    public static event Action<SkinType>? PlayerPreviewSkinAction;

    public static event Action<WeaponType>? PlayerSetWeaponAction;

    /// <summary>The counter window opens (true) or closes.</summary>
    public static event Action<bool>? PlayerSetCounterAction;

    public static event Action<bool>? TutorialPlayerSetControllableAction;

    public static event Action<bool>? TutorialPlayerSetTutorialModeAction;

    internal static void RaiseSetForFakeHitAction() => SetForFakeHitAction?.Invoke();

    internal static void RaiseResetAfterFakeHitAction() => ResetAfterFakeHitAction?.Invoke();

    internal static void RaisePlayerHurtAction(int _damage, int _incomingAttackId, bool _isChargedAttack, bool _isFatality, int _incomingFatalityId, bool _enemyIsArmed) =>
        PlayerHurtAction?.Invoke(_damage, _incomingAttackId, _isChargedAttack, _isFatality, _incomingFatalityId, _enemyIsArmed);

    internal static void RaisePlayerSetFatalityAction() => PlayerSetFatalityAction?.Invoke();

    internal static void RaisePlayerGoToStageAction() => PlayerGoToStageAction?.Invoke();

    internal static void RaisePlayerResetRoundsAction() => PlayerResetRoundsAction?.Invoke();

    internal static void RaisePlayerLoadAction(SkinType _skinType, WeaponType _weaponType) => PlayerLoadAction?.Invoke(_skinType, _weaponType);

    internal static void RaisePlayerSetSetSkinAction(SkinType _skinType) => PlayerSetSetSkinAction?.Invoke(_skinType);

    internal static void RaisePlayerPreviewSkinAction(SkinType _skinType) => PlayerPreviewSkinAction?.Invoke(_skinType);

    internal static void RaisePlayerSetWeaponAction(WeaponType _weaponType) => PlayerSetWeaponAction?.Invoke(_weaponType);

    internal static void RaisePlayerSetCounterAction(bool _set) => PlayerSetCounterAction?.Invoke(_set);

    internal static void RaiseTutorialPlayerSetControllableAction(bool _set) => TutorialPlayerSetControllableAction?.Invoke(_set);

    internal static void RaiseTutorialPlayerSetTutorialModeAction(bool _set) => TutorialPlayerSetTutorialModeAction?.Invoke(_set);

    /// <summary>Where components hear this class's channels, through <see cref="BrawlTour.Engine.SceneGraph.Component.Listen{T}"/>.</summary>
    internal static class Channel
    {
        internal static ref Action? SetForFakeHitAction() => ref PlayerController.SetForFakeHitAction;
        internal static ref Action? ResetAfterFakeHitAction() => ref PlayerController.ResetAfterFakeHitAction;
        internal static ref Action<int, int, bool, bool, int, bool>? PlayerHurtAction() => ref PlayerController.PlayerHurtAction;
        internal static ref Action? PlayerSetFatalityAction() => ref PlayerController.PlayerSetFatalityAction;
        internal static ref Action? PlayerGoToStageAction() => ref PlayerController.PlayerGoToStageAction;
        internal static ref Action? PlayerResetRoundsAction() => ref PlayerController.PlayerResetRoundsAction;
        internal static ref Action<SkinType, WeaponType>? PlayerLoadAction() => ref PlayerController.PlayerLoadAction;
        internal static ref Action<SkinType>? PlayerSetSetSkinAction() => ref PlayerController.PlayerSetSetSkinAction;
        internal static ref Action<SkinType>? PlayerPreviewSkinAction() => ref PlayerController.PlayerPreviewSkinAction;
        internal static ref Action<WeaponType>? PlayerSetWeaponAction() => ref PlayerController.PlayerSetWeaponAction;
        internal static ref Action<bool>? PlayerSetCounterAction() => ref PlayerController.PlayerSetCounterAction;
        internal static ref Action<bool>? TutorialPlayerSetControllableAction() => ref PlayerController.TutorialPlayerSetControllableAction;
        internal static ref Action<bool>? TutorialPlayerSetTutorialModeAction() => ref PlayerController.TutorialPlayerSetTutorialModeAction;
    }
}
