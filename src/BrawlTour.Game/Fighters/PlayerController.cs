using BrawlTour.Engine.Routines;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Fighters;

/// <summary>
/// The player's fighter: turns the HUD's two buttons into attacks, charged attacks, the guard and the counter,
/// and exchanges blows with the enemy fighter through the hurt channels at the clips' hit frames.
/// </summary>
public sealed partial class PlayerController : Fighter
{
    internal bool isPlayerControllable;
    internal bool isCounterAvailable;
    internal bool isAttackBtnPressed;
    internal bool isPerformingCounter;
    internal bool isBlockBtnPressed;
    internal float chargedAttackDelay = -1f;
    /// <summary>The start-up warm-up is playing: no lesson then, whatever the record says.</summary>
    internal bool fakeMode;
    /// <summary>The attack button's routine: a new press takes over from it, so one press makes one attack.</summary>
    internal Routine? attackRoutine;
    /// <summary>A counter was launched for the announced blow, which has not arrived yet: the counter meets it whenever it comes.</summary>
    internal bool isCounterPending;

    public PlayerController() : base(_startsOutOfScene: false) { }

    protected override void OnEnable()
    {
        SetForFakeHitAction += SetForFakeHitReaction;
        ResetAfterFakeHitAction += ResetAfterFakeHitReaction;
        PlayerHurtAction += PlayerHurtReaction;
        PlayerSetFatalityAction += PlayerSetFatalityReaction;
        PlayerGoToStageAction += PlayerGoToStageReaction;
        PlayerResetRoundsAction += PlayerResetRoundsReaction;
        PlayerLoadAction += PlayerLoadReaction;
        PlayerSetSetSkinAction += PlayerSetSetSkinReaction;
        PlayerSetWeaponAction += PlayerSetWeaponReaction;
        PlayerSetCounterAction += PlayerSetCounterReaction;
        GamePanelController.AttackBtnPressedAction += AttackBtnPressedReaction;
        GamePanelController.AttackBtnReleasedAction += AttackBtnReleasedReaction;
        GamePanelController.BlockBtnPressedAction += BlockBtnPressedReaction;
        GamePanelController.BlockBtnReleasedAction += BlockBtnReleasedReaction;
        GameManager.RoundPrepareAction += RoundPrepareReaction;
        GameManager.RoundStartAction += RoundStartReaction;
        GameManager.RoundFinishAction += RoundFinishReaction;
        TutorialPlayerSetControllableAction += TutorialPlayerSetControllableReaction;
        TutorialPlayerSetTutorialModeAction += TutorialPlayerSetTutorialModeReaction;
    }

    protected override void OnDisable()
    {
        SetForFakeHitAction -= SetForFakeHitReaction;
        ResetAfterFakeHitAction -= ResetAfterFakeHitReaction;
        PlayerHurtAction -= PlayerHurtReaction;
        PlayerSetFatalityAction -= PlayerSetFatalityReaction;
        PlayerGoToStageAction -= PlayerGoToStageReaction;
        PlayerResetRoundsAction -= PlayerResetRoundsReaction;
        PlayerLoadAction -= PlayerLoadReaction;
        PlayerSetSetSkinAction -= PlayerSetSetSkinReaction;
        PlayerSetWeaponAction -= PlayerSetWeaponReaction;
        PlayerSetCounterAction -= PlayerSetCounterReaction;
        GamePanelController.AttackBtnPressedAction -= AttackBtnPressedReaction;
        GamePanelController.AttackBtnReleasedAction -= AttackBtnReleasedReaction;
        GamePanelController.BlockBtnPressedAction -= BlockBtnPressedReaction;
        GamePanelController.BlockBtnReleasedAction -= BlockBtnReleasedReaction;
        GameManager.RoundPrepareAction -= RoundPrepareReaction;
        GameManager.RoundStartAction -= RoundStartReaction;
        GameManager.RoundFinishAction -= RoundFinishReaction;
        TutorialPlayerSetControllableAction -= TutorialPlayerSetControllableReaction;
        TutorialPlayerSetTutorialModeAction -= TutorialPlayerSetTutorialModeReaction;
        base.OnDisable();
    }
}
