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
    /// <summary>A mob's second body part that blinks with the main one.</summary>
    internal BodyRenderer? subRndr;
    internal Routine? fightRoutine;
    internal Routine? blockRoutine;
    internal readonly WaitForSeconds wait_1_sec = new(1f);
    internal int attackRate = -1;
    internal int blockRate = -1;
    internal int chargedAttackRate = -1;
    internal bool isBoss;
    internal bool isPerformingAttack;
    /// <summary>A normal attack is announced and its pre-attack delay runs: the enemy does not raise its guard now.</summary>
    internal bool isAttackComing;

    public EnemyController() : base(_startsOutOfScene: true) { }

    protected override void Awake()
    {
        base.Awake();
        Listen(Channel.SetForFakeHitAction, SetForFakeHitReaction);
        Listen(Channel.ResetAfterFakeHitAction, ResetAfterFakeHitReaction);
        Listen(Channel.EnemyHurtAction, EnemyHurtReaction);
        Listen(Channel.EnemySetFatalityAction, EnemySetFatalityReaction);
        Listen(Channel.EnemyTryToBlockAction, EnemyTryToBlockReaction);
        Listen(Channel.EnemyLeaveStageAction, EnemyLeaveStageReaction);
        Listen(Channel.EnemyResetRoundsAction, EnemyResetRoundsReaction);
        Listen(Channel.EnemySetSelfAction, EnemySetSelfReaction);
        Listen(Channel.TutorialEnemySetTutorialModeAction, TutorialEnemySetTutorialModeReaction);
        Listen(Channel.TutorialEnemyDoNormalHitAction, TutorialEnemyDoNormalHitReaction);
        Listen(Channel.TutorialEnemyRestoreHpAction, TutorialEnemyRestoreHpReaction);
    }
}
