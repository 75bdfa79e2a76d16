using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Fighters;

// The enemy's blow arrives: the player's side of the shared steps (guard and counter, the buttons let go, its own
// bars and texts), and the finishing move once the enemy is down.
public sealed partial class PlayerController
{
    private void PlayerHurtReaction(int _damage, int _incomingAttackId, bool _isChargedAttack, bool _isFatality, int _incomingFatalityId, bool _enemyIsArmed)
    {
        ReceiveBlow(_damage, _incomingAttackId, _isChargedAttack, _isFatality, _incomingFatalityId, _enemyIsArmed);
        // The announced blow has come: a counter launched for it is spent.
        isCounterPending = false;
    }

    // A counter pressed early ends its clip before the announced blow arrives; it still meets that blow.
    protected override bool MeetsNormalBlow => isBlocking || isPerformingCounter || isCounterPending;

    protected override int UnlandedMark => isPerformingCounter || isCounterPending ? -1 : 0;

    protected override void OnGuardStruck()
    {
        if (IsTutorialRunning && GameManager.TutTaskNum == TutorialMsg.HoldBlock) GameManager.RaiseTutTaskCompletedAction();
    }

    // The guard routine lowers the guard at its next step.
    protected override void BreakGuard() => isBlockBtnPressed = false;

    protected override bool IsHurtBy(bool _lands) => _lands;

    protected override bool BlowClosesCounterWindow(bool _lands) => _lands;

    protected override void Stagger()
    {
        // The lesson's blow missed the guard: the hint comes back, so the player knows to guard again.
        if (IsTutorialRunning && GameManager.TutTaskNum == TutorialMsg.HoldBlock)
            GamePanelController.RaiseSetTutorialMsgAction((int)TutorialMsg.HoldBlock, true);
        ReleaseButtons();
        // The hurt clip cuts the attack short: its allow-next frame, which ends a counter or a charged attack, never comes.
        isPerformingCounter = false;
        isPerformingCharged = false;
        CloseCounterWindow();
    }

    protected override void StopFighting()
    {
        ReleaseButtons();
        isPlayerControllable = false;
        isCounterPending = false;
    }

    protected override void ResetFightFlags()
    {
        base.ResetFightFlags();
        isCounterAvailable = false;
        isCounterPending = false;
    }

    protected override void ForgetStoppedRoutines()
    {
        attackRoutine = null;
        bufferedAttackRoutine = null;
        ReleaseButtons();
    }

    /// <summary>The fighter takes both buttons as let go; the routines that watch them end at their next step.</summary>
    private void ReleaseButtons()
    {
        isAttackBtnPressed = false;
        isBlockBtnPressed = false;
    }

    protected override void CloseCounterWindow()
    {
        isCounterAvailable = false;
        GamePanelController.RaiseHideCounterIconAction(false);
    }

    protected override void HideChargeBar(bool _success) => GamePanelController.RaisePlayerHideChargeBarAction(_success);

    protected override void UpdateHpBar() => GamePanelController.RaisePlayerUpdateHpBarAction(currHp, maxHp);

    protected override void WriteOnHit(int _value) => GamePanelController.RaisePlayerOnHitWritingAction(_value);

    private void PlayerSetFatalityReaction() => StartRoutine(PerformFatalityRoutine());

    protected override RoundResult ResultOfOwnDeath => RoundResult.Defeat;

    protected override void CallForFinishingMove() => EnemyController.RaiseEnemySetFatalityAction();
}
