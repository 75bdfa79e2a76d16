/*
 * Carries signals between the fight HUD and the code that drives or hears it, through static
 * events, so neither side needs a reference to the other. A signal passes through a Raise method,
 * which invokes its event at once, on the caller's stack. Listeners attach through the matching
 * accessor in Channel; the panel does so in Awake for all but the four button events, which it
 * raises itself from the pointer triggers set up in Prepare. Nothing is stored or replayed, so a
 * signal raised before its listener attaches is lost.
 */
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Ui;

// The fight HUD's channels: the two buttons it reports, and everything the fighters and the round flow show on it.
public partial class GamePanelController
{
    /// <summary>
    /// Raised on pointer down whatever the fight's state, so a listener must decide for itself
    /// whether the press counts.
    /// </summary>
    public static event Action? BlockBtnPressedAction;

    public static event Action? BlockBtnReleasedAction;

    public static event Action? AttackBtnPressedAction;

    public static event Action? AttackBtnReleasedAction;

    /// <summary>
    /// The value indexes msgSpriteList, so each MsgType needs a sprite at its number. The banner
    /// runs 1 + 0.7 + 0.3 = 2 seconds of game time, then the panel raises GameManager's
    /// message-done signal.
    /// </summary>
    public static event Action<MsgType>? ShowMessageAction;

    /// <summary>The player's charge bar opens and fills over <c>_fillDuration</c> seconds.</summary>
    public static event Action<float>? PlayerShowChargeBarAction;

    /// <summary>The player's charge bar closes: <c>_success</c> when the charge completed.</summary>
    public static event Action<bool>? PlayerHideChargeBarAction;

    /// <summary>
    /// Raising it again while the bar is open restarts the bar from empty with the new duration.
    /// </summary>
    public static event Action<float>? EnemyShowChargeBarAction;

    /// <summary>
    /// Ignored by the panel when the bar is not active, so a hide without a show does no harm to
    /// the display.
    /// </summary>
    public static event Action<bool>? EnemyHideChargeBarAction;

    /// <summary>(<c>_hp</c>, <c>_maxHp</c>).</summary>
    public static event Action<int, int>? PlayerUpdateHpBarAction;

    /// <summary><c>_roundsLeft</c>: rounds the player may still lose, 2, 1 or 0.</summary>
    public static event Action<int>? PlayerUpdateRoundsAction;

    /// <summary>
    /// The bar moves to _hp / _maxHp: 30 of 120 gives 0.25. A maximum of 0 or less empties the bar
    /// instead of dividing.
    /// </summary>
    public static event Action<int, int>? EnemyUpdateHpBarAction;

    /// <summary>
    /// 2 grows both marks, 1 shrinks mark 1 and 0 shrinks mark 0. Below 2 the number is itself the
    /// array index, so a negative one throws.
    /// </summary>
    public static event Action<int>? EnemyUpdateRoundsAction;

    /// <summary><c>_dmg</c>: the damage dealt; 0 for a blocked blow, -1 for one met by the counter.</summary>
    public static event Action<int>? PlayerOnHitWritingAction;

    /// <summary>
    /// Takes the same codes as the player's channel, but the text rises over the enemy's anchor: 25
    /// reads "25", 0 reads "BLOCKED".
    /// </summary>
    public static event Action<int>? EnemyOnHitWritingAction;

    /// <summary>
    /// Has no effect while the icon is up and open; while it is shrinking, the pending hide is
    /// cancelled and it grows back.
    /// </summary>
    public static event Action? ShowCounterIconAction;

    /// <summary><c>_result</c>: the counter was taken (true) or missed.</summary>
    public static event Action<bool>? HideCounterIconAction;

    /// <summary>
    /// Switches the container only; each hint keeps its own active flag, set through
    /// SetTutorialMsgAction.
    /// </summary>
    public static event Action<bool>? SetTutorialPanelAction;

    /// <summary>(<c>_msg</c>, <c>_set</c>): a TutorialMsg value as an integer; show or hide its hint.</summary>
    public static event Action<int, bool>? SetTutorialMsgAction;

    /// <summary>
    /// The null check matters: an event without listeners is null, and the press is then dropped
    /// quietly.
    /// </summary>
    internal static void RaiseBlockBtnPressedAction() => BlockBtnPressedAction?.Invoke();

    internal static void RaiseBlockBtnReleasedAction() => BlockBtnReleasedAction?.Invoke();

    internal static void RaiseAttackBtnPressedAction() => AttackBtnPressedAction?.Invoke();

    internal static void RaiseAttackBtnReleasedAction() => AttackBtnReleasedAction?.Invoke();

    internal static void RaiseShowMessageAction(MsgType _messageType) => ShowMessageAction?.Invoke(_messageType);

    internal static void RaisePlayerShowChargeBarAction(float _fillDuration) => PlayerShowChargeBarAction?.Invoke(_fillDuration);

    internal static void RaisePlayerHideChargeBarAction(bool _success) => PlayerHideChargeBarAction?.Invoke(_success);

    internal static void RaiseEnemyShowChargeBarAction(float _fillDuration) => EnemyShowChargeBarAction?.Invoke(_fillDuration);

    internal static void RaiseEnemyHideChargeBarAction(bool _success) => EnemyHideChargeBarAction?.Invoke(_success);

    internal static void RaisePlayerUpdateHpBarAction(int _hp, int _maxHp) => PlayerUpdateHpBarAction?.Invoke(_hp, _maxHp);

    internal static void RaisePlayerUpdateRoundsAction(int _roundsLeft) => PlayerUpdateRoundsAction?.Invoke(_roundsLeft);

    internal static void RaiseEnemyUpdateHpBarAction(int _hp, int _maxHp) => EnemyUpdateHpBarAction?.Invoke(_hp, _maxHp);

    internal static void RaiseEnemyUpdateRoundsAction(int _roundsLeft) => EnemyUpdateRoundsAction?.Invoke(_roundsLeft);

    internal static void RaisePlayerOnHitWritingAction(int _dmg) => PlayerOnHitWritingAction?.Invoke(_dmg);

    internal static void RaiseEnemyOnHitWritingAction(int _dmg) => EnemyOnHitWritingAction?.Invoke(_dmg);

    internal static void RaiseShowCounterIconAction() => ShowCounterIconAction?.Invoke();

    internal static void RaiseHideCounterIconAction(bool _result) => HideCounterIconAction?.Invoke(_result);

    internal static void RaiseSetTutorialPanelAction(bool _set) => SetTutorialPanelAction?.Invoke(_set);

    /// <summary>
    /// _msg indexes tutPanels directly, so a number outside that array throws in the panel's
    /// reaction.
    /// </summary>
    internal static void RaiseSetTutorialMsgAction(int _msg, bool _set) => SetTutorialMsgAction?.Invoke(_msg, _set);

    /// <summary>Where components hear this class's channels, through <see cref="BrawlTour.Engine.SceneGraph.Component.Listen{T}"/>.</summary>
    internal static class Channel
    {
        /// <summary>
        /// Returns the event's backing field by reference, so a listener can be added to or removed
        /// from the field itself; a plain return would hand over only the current delegate. The
        /// class name is needed because the bare name here means this method.
        /// </summary>
        internal static ref Action? BlockBtnPressedAction() => ref GamePanelController.BlockBtnPressedAction;
        internal static ref Action? BlockBtnReleasedAction() => ref GamePanelController.BlockBtnReleasedAction;
        internal static ref Action? AttackBtnPressedAction() => ref GamePanelController.AttackBtnPressedAction;
        internal static ref Action? AttackBtnReleasedAction() => ref GamePanelController.AttackBtnReleasedAction;
        internal static ref Action<MsgType>? ShowMessageAction() => ref GamePanelController.ShowMessageAction;
        internal static ref Action<float>? PlayerShowChargeBarAction() => ref GamePanelController.PlayerShowChargeBarAction;
        internal static ref Action<bool>? PlayerHideChargeBarAction() => ref GamePanelController.PlayerHideChargeBarAction;
        internal static ref Action<float>? EnemyShowChargeBarAction() => ref GamePanelController.EnemyShowChargeBarAction;
        internal static ref Action<bool>? EnemyHideChargeBarAction() => ref GamePanelController.EnemyHideChargeBarAction;
        internal static ref Action<int, int>? PlayerUpdateHpBarAction() => ref GamePanelController.PlayerUpdateHpBarAction;
        internal static ref Action<int>? PlayerUpdateRoundsAction() => ref GamePanelController.PlayerUpdateRoundsAction;
        internal static ref Action<int, int>? EnemyUpdateHpBarAction() => ref GamePanelController.EnemyUpdateHpBarAction;
        internal static ref Action<int>? EnemyUpdateRoundsAction() => ref GamePanelController.EnemyUpdateRoundsAction;
        internal static ref Action<int>? PlayerOnHitWritingAction() => ref GamePanelController.PlayerOnHitWritingAction;
        internal static ref Action<int>? EnemyOnHitWritingAction() => ref GamePanelController.EnemyOnHitWritingAction;
        internal static ref Action? ShowCounterIconAction() => ref GamePanelController.ShowCounterIconAction;
        internal static ref Action<bool>? HideCounterIconAction() => ref GamePanelController.HideCounterIconAction;
        internal static ref Action<bool>? SetTutorialPanelAction() => ref GamePanelController.SetTutorialPanelAction;
        /// <summary>
        /// The type must match the event's exactly, so a changed signature has to change in the
        /// event, its Raise method, this accessor and the reaction together.
        /// </summary>
        internal static ref Action<int, bool>? SetTutorialMsgAction() => ref GamePanelController.SetTutorialMsgAction;
    }
}
