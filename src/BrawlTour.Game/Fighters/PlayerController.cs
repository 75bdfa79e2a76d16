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
    internal BodyRenderer? mainRndr;
    internal Routine? blinkRoutine;
    internal readonly WaitForSeconds wait_0p1_sec = new(0.1f);
    internal int roundsLeft = 2;
    internal int currHp = -1;
    internal int maxHp = -1;
    internal int currDmg = -1;
    internal int attackId = -1;
    internal int memoId = -1;
    internal int fatalityId = -1;
    internal int hurtId = -1;
    internal int deathId = -1;
    internal bool isArmed;
    internal WeaponUnit? currWeapon;
    internal bool isPlayerControllable;
    internal bool isOutOfScene;
    internal bool isStunned;
    internal bool isCounterAvailable;
    internal bool isAttackBtnPressed;
    internal bool isNextAttackAllowed = true;
    internal bool isPerformingCharged;
    internal bool isPerformingFatality;
    internal bool isPerformingCounter;
    internal bool isBlockBtnPressed;
    internal bool isBlocking;
    internal DateTime timerStartTime;
    internal float chargedAttackDelay = -1f;
    internal float chargeDuration = -1f;
    internal bool isCharging;
    internal bool fakeMode;
    internal bool tutMode;
    /// <summary>The attack button's routine: a new press takes over from it, so one press makes one attack.</summary>
    internal Routine? attackRoutine;
    /// <summary>A counter was launched for the announced blow, which has not arrived yet: the counter meets it whenever it comes.</summary>
    internal bool isCounterPending;

    protected override ref BodyRenderer? MainRndr => ref mainRndr;
    protected override ref Routine? BlinkHandle => ref blinkRoutine;
    protected override WaitForSeconds Wait0p1Sec => wait_0p1_sec;
    protected override ref int RoundsLeft => ref roundsLeft;
    protected override ref int CurrHp => ref currHp;
    protected override ref int AttackId => ref attackId;
    protected override ref int MemoId => ref memoId;
    protected override ref int FatalityId => ref fatalityId;
    protected override ref int HurtId => ref hurtId;
    protected override ref int DeathId => ref deathId;
    protected override ref bool IsArmed => ref isArmed;
    protected override ref WeaponUnit? CurrWeapon => ref currWeapon;
    protected override ref bool IsOutOfScene => ref isOutOfScene;
    protected override ref bool IsStunned => ref isStunned;
    protected override ref bool IsNextAttackAllowed => ref isNextAttackAllowed;
    protected override ref bool IsPerformingCharged => ref isPerformingCharged;
    protected override ref bool IsPerformingFatality => ref isPerformingFatality;
    protected override ref bool IsBlocking => ref isBlocking;
    protected override ref bool IsCharging => ref isCharging;
    protected override ref bool TutMode => ref tutMode;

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
