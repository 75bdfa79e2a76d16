using BrawlTour.Engine.Routines;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Fighters;

/// <summary>
/// The computer's fighter: a decision routine attacks by chance every tenth of a second while a round is on,
/// and an invitation from the player's attack raises its guard by chance. The mob and the boss each carry one;
/// only the shown one is enabled, so only it hears the enemy channels.
/// </summary>
public sealed partial class EnemyController : Fighter
{
    internal EnemyType enemyType;
    internal StageType currentStage;
    internal WeaponUnit? currWeapon;
    internal BodyRenderer? mainRndr;
    internal BodyRenderer? subRndr;
    internal Routine? blinkRoutine;
    internal Routine? fightRoutine;
    internal Routine? blockRoutine;
    internal readonly WaitForSeconds wait_0p1_sec = new(0.1f);
    internal readonly WaitForSeconds wait_1_sec = new(1f);
    internal int roundsLeft = 2;
    internal int currHp = -1;
    internal int maxHp = -1;
    internal int currDmg = -1;
    internal int attackRate = -1;
    internal int blockRate = -1;
    internal int chargedAttackRate = -1;
    internal int attackId = -1;
    internal int memoId = -1;
    internal int fatalityId = -1;
    internal int hurtId = -1;
    internal int deathId = -1;
    internal bool isBoss;
    internal bool isArmed;
    internal bool isOutOfScene = true;
    internal bool isStunned;
    internal bool isNextAttackAllowed = true;
    internal bool isPerformingCharged;
    internal bool isPerformingFatality;
    internal bool isPerformingAttack;
    internal bool isBlocking;
    internal DateTime timerStartTime;
    internal float chargeDuration = -1f;
    internal bool isCharging;
    internal bool tutMode;
    /// <summary>A normal attack is announced and its pre-attack delay runs: the enemy does not raise its guard now.</summary>
    internal bool isAttackComing;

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
        EnemyHurtAction += EnemyHurtReaction;
        EnemySetFatalityAction += EnemySetFatalityReaction;
        EnemyTryToBlockAction += EnemyTryToBlockReaction;
        EnemyLeaveStageAction += EnemyLeaveStageReaction;
        EnemyResetRoundsAction += EnemyResetRoundsReaction;
        EnemySetSelfAction += EnemySetSelfReaction;
        GameManager.RoundPrepareAction += RoundPrepareReaction;
        GameManager.RoundStartAction += RoundStartReaction;
        GameManager.RoundFinishAction += RoundFinishReaction;
        TutorialEnemySetTutorialModeAction += TutorialEnemySetTutorialModeReaction;
        TutorialEnemyDoNormalHitAction += TutorialEnemyDoNormalHitReaction;
        TutorialEnemyRestoreHpAction += TutorialEnemyRestoreHpReaction;
    }

    protected override void OnDisable()
    {
        SetForFakeHitAction -= SetForFakeHitReaction;
        ResetAfterFakeHitAction -= ResetAfterFakeHitReaction;
        EnemyHurtAction -= EnemyHurtReaction;
        EnemySetFatalityAction -= EnemySetFatalityReaction;
        EnemyTryToBlockAction -= EnemyTryToBlockReaction;
        EnemyLeaveStageAction -= EnemyLeaveStageReaction;
        EnemyResetRoundsAction -= EnemyResetRoundsReaction;
        EnemySetSelfAction -= EnemySetSelfReaction;
        GameManager.RoundPrepareAction -= RoundPrepareReaction;
        GameManager.RoundStartAction -= RoundStartReaction;
        GameManager.RoundFinishAction -= RoundFinishReaction;
        TutorialEnemySetTutorialModeAction -= TutorialEnemySetTutorialModeReaction;
        TutorialEnemyDoNormalHitAction -= TutorialEnemyDoNormalHitReaction;
        TutorialEnemyRestoreHpAction -= TutorialEnemyRestoreHpReaction;
        base.OnDisable();
    }
}
