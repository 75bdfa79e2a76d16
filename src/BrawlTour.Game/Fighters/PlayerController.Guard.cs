using System.Collections;
using BrawlTour.Engine.Routines;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Fighters;

// The block button: a press in the counter window counters, otherwise a hold raises the guard.
public sealed partial class PlayerController
{
    // The tutorial's enemy swings once the guard has been up this long (single precision, as tuned).
    private const float TutorialGuardSeconds = 0.2f;
    private const float TutorialSwingSeconds = 0.5f;

    private void BlockBtnPressedReaction()
    {
        if (IsTutorialRunning && GameManager.TutTaskNum is not (TutorialMsg.HoldBlock or TutorialMsg.TapBlock)) return;
        if (isPlayerControllable && isNextAttackAllowed && !isStunned && isCounterAvailable)
        {
            isPerformingCounter = true;
            isCounterPending = true;
            isCounterAvailable = false;
            GamePanelController.RaiseHideCounterIconAction(true);
            CompleteTutorialTask(TutorialMsg.TapBlock);
            PerformAttack();
            return;
        }
        if (isAttackBtnPressed) return;
        // A press in the window while busy forfeits the counter and asks for a guard instead.
        CloseCounterWindow();
        isBlockBtnPressed = true;
        StartRoutine(TryToBlockRoutine());
    }

    private void BlockBtnReleasedReaction() => isBlockBtnPressed = false;

    private void PlayerSetCounterReaction(bool _set) => isCounterAvailable = _set;

    // press 0.0 ─ guard up at the first 0.1 s step at which the player is free ─ down at the first step after the release
    private IEnumerator TryToBlockRoutine()
    {
        if (!isBlockBtnPressed)
        {
            yield return null;
            yield break;
        }
        yield return wait_0p1_sec;
        while (!isPlayerControllable || isStunned || !isNextAttackAllowed)
        {
            if (!isBlockBtnPressed) yield break;
            yield return wait_0p1_sec;
        }
        isBlocking = true;
        isNextAttackAllowed = false;
        anim.SetBool(FighterAnim.IsBlocking, true);
        timerStartTime = WallClock.Now;
        while (isBlockBtnPressed)
        {
            yield return wait_0p1_sec;
            if (IsTutorialRunning && GameManager.TutTaskNum == TutorialMsg.HoldBlock && SecondsSince(timerStartTime) >= TutorialGuardSeconds)
            {
                // The hint goes now; the task is done when the enemy's blow meets the guard.
                GamePanelController.RaiseSetTutorialMsgAction((int)GameManager.TutTaskNum, false);
                EnemyController.RaiseTutorialEnemyDoNormalHitAction();
                yield return new WaitForSeconds(TutorialSwingSeconds);
                isBlockBtnPressed = false;
            }
        }
        isBlocking = false;
        anim.SetBool(FighterAnim.IsBlocking, false);
        isNextAttackAllowed = true;
    }
}
