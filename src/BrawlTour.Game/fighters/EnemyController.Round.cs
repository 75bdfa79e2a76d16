/*
 * Takes the enemy through its rounds, from fresh stats and cleared flags to fighting and leaving
 * the stage. RoundPrepareReaction resets it and then either reports it ready at once or, if it is
 * out of the scene, walks it in and leaves the report to OnStage. The fight routine runs from
 * RoundStartReaction until RoundFinishReaction or another interruption stops it.
 */
using BrawlTour.Game.Core;
using BrawlTour.Game.Data;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Fighters;

// Rounds and levels: the reset before each round, entering and leaving the stage, the fight on and off.
public sealed partial class EnemyController
{
    private void RoundPrepareReaction()
    {
        if (isOutOfScene) Node.Position = entryPoint.Position;
        maxHp = dataSO.GetEnemyHealth();
        currDmg = dataSO.GetEnemyDamage();
        attackRate = dataSO.GetEnemyAttackRate();
        chargedAttackRate = dataSO.GetEnemyChargedAttackRate();
        blockRate = dataSO.GetEnemyBlockRate();
        chargeDuration = dataSO.TimeToChargeAttack * 0.5f;
        if (isBoss)
        {
            // The base values were read anew just above, so the boss multiplier does not build up
            // from round to round.
            maxHp = BalanceMath.Multiply(maxHp, dataSO.BossStatMlp);
            currDmg = BalanceMath.Multiply(currDmg, dataSO.BossStatMlp);
        }
        // Flags are reset by hand because a routine stopped midway does not reach its own
        // clean-up.
        isStunned = false;
        isNextAttackAllowed = true;
        isCharging = false;
        isPerformingCharged = false;
        isPerformingFatality = false;
        isPerformingAttack = false;
        isBlocking = false;
        currHp = maxHp;
        // Returning here keeps the ready signal to one per preparation: OnStage raises it after
        // the walk, with the bar and round updates.
        if (isOutOfScene)
        {
            TweenSequence_GoToStage();
            return;
        }
        GamePanelController.RaiseEnemyUpdateHpBarAction(maxHp, maxHp);
        GamePanelController.RaiseEnemyUpdateRoundsAction(roundsLeft);
        GameManager.RaiseEnemyIsReadyToFightAction();
    }

    /// <summary>
    /// The handle is kept so that the fight can be interrupted later.
    /// </summary>
    private void RoundStartReaction() => fightRoutine = StartRoutine(FightRoutine());

    private void RoundFinishReaction(RoundResult _round_result)
    {
        InterruptFightRoutine();
        InterruptBlock();
    }

    /// <summary>
    /// GetRekt takes one off for each round the enemy loses.
    /// </summary>
    private void EnemyResetRoundsReaction() => roundsLeft = 2;

    private void TweenSequence_GoToStage()
    {
        anim.Play(FighterAnim.RunState);
        WalkOntoStage(OnStage);
    }

    private void OnStage()
    {
        isOutOfScene = false;
        GamePanelController.RaiseEnemyUpdateHpBarAction(currHp, maxHp);
        GamePanelController.RaiseEnemyUpdateRoundsAction(roundsLeft);
        GameManager.RaiseEnemyIsReadyToFightAction();
    }

    private void EnemyLeaveStageReaction()
    {
        Node.Position = entryPoint.Position;
        anim.Play(FighterAnim.RunState);
        // Read by the next RoundPrepareReaction, which then brings the enemy in on foot.
        isOutOfScene = true;
    }
}
