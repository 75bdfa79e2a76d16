using System.Collections;
using BrawlTour.Engine.Routines;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Fighters;

// The attack button: a tap attacks at the release, a hold charges and launches a charged attack. A press
// while the fighter cannot attack yet (an attack's recovery, a stun, the guard) waits for the moment it can.
public sealed partial class PlayerController
{
    private void AttackBtnPressedReaction()
    {
        if (IsTutorialRunning && GameManager.TutTaskNum is not (TutorialMsg.TapAttack or TutorialMsg.HoldAttack)) return;
        if (!isPlayerControllable) return;
        isAttackBtnPressed = true;
        attackPressedAt = WallClock.Now;
        if (IsBusy)
        {
            bufferedAttackRoutine ??= StartRoutine(BufferedAttackRoutine());
            return;
        }
        StartAttack();
    }

    private void AttackBtnReleasedReaction() => isAttackBtnPressed = false;

    /// <summary>Not free to attack yet: recovering from an attack, stunned, or behind the guard.</summary>
    private bool IsBusy => isStunned || !isNextAttackAllowed || isBlockBtnPressed;

    private void StartAttack()
    {
        // One press, one attack: the last press's routine may still be deciding a frame after its release; it ends
        // here, and a charge it had not yet seen let go is dropped.
        StopRoutine(attackRoutine);
        if (isCharging && L_fist_charge_PS.IsEmitting) DropCharge();
        attackRoutine = StartRoutine(TryToAttackRoutine());
    }

    // press while busy ─ free: a hold still down starts there, and charges as if pressed then; a tap let go is
    // thrown there if it was pressed at most the buffer before, and is dropped once it is older
    private IEnumerator BufferedAttackRoutine()
    {
        while (isPlayerControllable && IsBusy && IsPressKept) yield return null;
        bufferedAttackRoutine = null;
        if (isPlayerControllable && !IsBusy && IsPressKept) StartAttack();
    }

    /// <summary>The last press still asks for an attack: held, or a tap let go within the buffer.</summary>
    private bool IsPressKept => isAttackBtnPressed || SecondsSince(attackPressedAt) <= dataSO.AttackBufferSeconds;

    // press 0.0 ─ release before the delay: tap at the release
    // press 0.0 ─ delay: effects and bar ─ charge duration: launch (the hold is timed on the wall clock)
    private IEnumerator TryToAttackRoutine()
    {
        isCharging = false;
        isPerformingCharged = false;
        timerStartTime = WallClock.Now;
        while (true)
        {
            if (!isPlayerControllable)
            {
                yield return null;
                yield break;
            }
            if (!isAttackBtnPressed || isStunned)
            {
                if (!isStunned && !isCharging && isNextAttackAllowed)
                {
                    TapAttack();
                    yield return null;
                }
                yield break;
            }
            if (SecondsSince(timerStartTime) < chargedAttackDelay)
            {
                yield return WaitForEndOfFrame.Instance;
                continue;
            }
            isCharging = true;
            PlayChargeEffects();
            GamePanelController.RaisePlayerShowChargeBarAction(chargeDuration);
            while (isPlayerControllable && isAttackBtnPressed && !isStunned)
            {
                if (SecondsSince(timerStartTime) >= chargeDuration)
                {
                    LaunchChargedAttack();
                    yield break;
                }
                yield return WaitForEndOfFrame.Instance;
            }
            // Let go early, hurt or the round is over: the charge is lost, and isCharging makes the decision end it.
            DropCharge();
            yield return WaitForEndOfFrame.Instance;
        }
    }

    private void LaunchChargedAttack()
    {
        isCharging = false;
        GamePanelController.RaisePlayerHideChargeBarAction(true);
        isPerformingCharged = true;
        CloseCounterWindow();
        CompleteTutorialTask(TutorialMsg.HoldAttack);
        PerformAttack();
    }

    private void TapAttack()
    {
        CloseCounterWindow();
        CompleteTutorialTask(TutorialMsg.TapAttack);
        PerformAttack();
    }

    protected override void BeginAttack()
    {
        isNextAttackAllowed = false;
        // A counter has already closed the window with its success mark.
        if (!isPerformingCounter) CloseCounterWindow();
    }

    /// <summary>The attack clip invites the enemy to raise its guard before the blow arrives.</summary>
    public override void Anim_ReactionCheckFrame()
    {
        if (dataSO.Data.IsTutorialDone && isPlayerControllable && !isStunned && !isBlocking && !isPerformingCounter)
            EnemyController.RaiseEnemyTryToBlockAction();
    }

    /// <summary>The moment of impact: the blow goes to the enemy unless the player was hurt or raised its guard since.</summary>
    public override void Anim_HitFrame()
    {
        if (isPerformingFatality || (isPlayerControllable && !isStunned && !isBlocking))
            EnemyController.RaiseEnemyHurtAction(currDmg, attackId, isPerformingCharged, isPerformingFatality, fatalityId, isArmed);
    }

    protected override void EndAttackKind() => isPerformingCounter = false;
}
