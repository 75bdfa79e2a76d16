/*
 * Settles each blow that reaches the player. PlayerHurtReaction decides whether it lands: one that
 * does goes through GetHurt and, outside tutorial mode, takes health, while a blocked or countered
 * one only gives feedback. Health at zero leads to KnockOut, which asks the enemy for its
 * finishing move. A finishing blow skips all of that and goes to GetRekt, which ends the round.
 */
using System.Collections;
using BrawlTour.Engine;
using BrawlTour.Game.Core;
using BrawlTour.Game.Data;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Fighters;

// The enemy's blow arrives: block, counter, damage, hurt, knock-out and death.
public sealed partial class PlayerController
{
    private void PlayerHurtReaction(int _damage, int _incomingAttackId, bool _isChargedAttack, bool _isFatality, int _incomingFatalityId, bool _enemyIsArmed)
    {
        // A charged blow goes through the guard and through the counter.
        var lands = _isChargedAttack || (!isBlocking && !isPerformingCounter);
        // The buzz follows the guard, not the outcome: a charged blow that breaks through a block
        // gives none.
        if (!isBlocking) VibrationController.Vibrate(VibrationController.shortPattern, -1);
        if (isBlocking && IsTutorialRunning && GameManager.TutTaskNum == TutorialMsg.HoldBlock)
            GameManager.RaiseTutTaskCompletedAction();
        // The field stays set while a blink runs, so a second blow in that time neither restarts
        // it nor changes its colour.
        blinkRoutine ??= StartRoutine(BlinkRoutine(lands));
        if (_isFatality)
        {
            GetRekt(_incomingFatalityId, _enemyIsArmed);
            return;
        }
        var damage = _damage;
        if (_isChargedAttack)
        {
            // The guard routine lowers the guard at its next step.
            isBlockBtnPressed = false;
            damage = FighterRules.ChargedDamage(dataSO.ChargedAttackDmgMod, _damage);
        }
        if (lands && !tutMode) currHp -= damage;
        if (lands)
        {
            GetHurt(_enemyIsArmed, _incomingAttackId);
            isCounterAvailable = false;
            GamePanelController.RaiseHideCounterIconAction(false);
        }
        // Comes before the bar update because KnockOut sets health to 0: 10 health less 25 damage
        // is reported as 0, not -15.
        if (currHp <= 0) KnockOut();
        GamePanelController.RaisePlayerUpdateHpBarAction(currHp, maxHp);
        if (lands)
        {
            GamePanelController.RaisePlayerOnHitWritingAction(damage);
            sfxCtrl.PlaySfx(FighterRules.HurtSfx(_enemyIsArmed, _incomingAttackId));
        }
        else
        {
            // FloatingTxt reads -1 as COUNTER and 0 as BLOCKED; the counter wins when both flags
            // are set.
            GamePanelController.RaisePlayerOnHitWritingAction(isPerformingCounter ? -1 : 0);
            sfxCtrl.PlaySfx(FighterRules.BlockSfx(_enemyIsArmed));
        }
    }

    /// <summary>
    /// The round is still open after this: roundsLeft drops only in GetRekt, when the finishing
    /// blow arrives.
    /// </summary>
    private void KnockOut()
    {
        isPlayerControllable = false;
        currHp = 0;
        isBlockBtnPressed = false;
        isCounterAvailable = false;
        isAttackBtnPressed = false;
        GamePanelController.RaiseHideCounterIconAction(false);
        StopChargeEffects();
        GamePanelController.RaisePlayerHideChargeBarAction(false);
        anim.SetTrigger(FighterAnim.Stun);
        EnemyController.RaiseEnemySetFatalityAction();
    }

    private void GetHurt(bool _enemyIsArmed, int _incomingAttackId)
    {
        isBlockBtnPressed = false;
        isStunned = true;
        isCounterAvailable = false;
        isAttackBtnPressed = false;
        isNextAttackAllowed = false;
        // The hurt clip cuts the attack short: its allow-next frame, which ends a counter or a charged attack, never comes.
        isPerformingCounter = false;
        isPerformingCharged = false;
        GamePanelController.RaiseHideCounterIconAction(false);
        StopChargeEffects();
        GamePanelController.RaisePlayerHideChargeBarAction(false);
        hurtId = PlayHurtClip(isArmed, _enemyIsArmed, _incomingAttackId, currHp == 0, deathId);
    }

    private void GetRekt(int _incomingFatalityId, bool _enemyIsArmed)
    {
        deathId = PlayDeathClip(_incomingFatalityId, _enemyIsArmed, hurtId, currHp == 0, deathId);
        isOutOfScene = true;
        roundsLeft -= 1;
        // Raised last, so a handler that runs within it finds the lost round already taken off.
        GameManager.RaiseRoundFinishAction(RoundResult.Defeat);
    }

    /// <summary>
    /// Lifts the two locks set by GetHurt; the button presses dropped there are not brought back.
    /// </summary>
    public override void Anim_UnstunFrame()
    {
        isNextAttackAllowed = true;
        isStunned = false;
    }

    private IEnumerator BlinkRoutine(bool _blinkRed)
    {
        Tint(_blinkRed ? FighterRules.HitBlink : FighterRules.BlockBlink);
        yield return wait_0p1_sec;
        Tint(FighterRules.NoBlink);
        blinkRoutine = null;
    }

    private void Tint(Color _color)
    {
        if (mainRndr is not null) mainRndr.Color = _color;
    }
}
