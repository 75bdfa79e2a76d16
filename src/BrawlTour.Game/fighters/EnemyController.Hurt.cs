/*
 * Works out what a blow from the player does to the enemy and tells the HUD, sound and game flow
 * about it. EnemyHurtReaction is the way in: a fatality goes straight to GetRekt and ends the
 * round, while other blows may cost health, stun through GetHurt and, at zero health, lead to
 * KnockOut. KnockOut does not end the round itself; it asks the player for the fatality that does.
 * The routines and flags touched here are shared with the fight and guard code, so both are
 * stopped or reset along the way.
 */
using System.Collections;
using BrawlTour.Engine;
using BrawlTour.Game.Core;
using BrawlTour.Game.Data;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Fighters;

// The player's blow arrives: block, damage, hurt, knock-out and death.
public sealed partial class EnemyController
{
    private void EnemyHurtReaction(int _damage, int _incomingAttackId, bool _isChargedAttack, bool _isFatality, int _incomingFatalityId, bool _playerIsArmed)
    {
        // Taken before InterruptBlock can clear isBlocking: a charged blow lands even on a raised
        // guard.
        var lands = _isChargedAttack || !isBlocking;
        if (!isBlocking) VibrationController.Vibrate(VibrationController.shortPattern, -1);
        // One blink at a time: a blow during a blink starts no second one, as the field stays set
        // until BlinkRoutine ends.
        blinkRoutine ??= StartRoutine(BlinkRoutine(lands));
        if (_isFatality)
        {
            GetRekt(_incomingFatalityId, _playerIsArmed);
            return;
        }
        var damage = _damage;
        if (_isChargedAttack)
        {
            // Breaking the guard first clears isBlocking, so the check below lets the charged blow
            // stun an enemy that was guarding.
            InterruptBlock();
            damage = FighterRules.ChargedDamage(dataSO.ChargedAttackDmgMod, _damage);
        }
        // In tutorial mode health stays as it is, though the damage number is still shown.
        if (lands && !tutMode) currHp -= damage;
        // An attacking enemy takes the damage and goes on with its attack.
        if (!isPerformingCharged && !isPerformingAttack && !isBlocking) GetHurt(_playerIsArmed, _incomingAttackId);
        CloseCounterWindow();
        if (currHp <= 0) KnockOut();
        GamePanelController.RaiseEnemyUpdateHpBarAction(currHp, maxHp);
        if (lands)
        {
            GamePanelController.RaiseEnemyOnHitWritingAction(damage);
            sfxCtrl.PlaySfx(FighterRules.HurtSfx(_playerIsArmed, _incomingAttackId));
        }
        else
        {
            GamePanelController.RaiseEnemyOnHitWritingAction(0);
            sfxCtrl.PlaySfx(FighterRules.BlockSfx(_playerIsArmed));
        }
    }

    private void KnockOut()
    {
        // Clamped before the health bar is updated: 5 health less 12 damage gives -7, shown as 0.
        currHp = 0;
        InterruptFightRoutine();
        InterruptBlock();
        StopChargeEffects();
        GamePanelController.RaiseEnemyHideChargeBarAction(false);
        CloseCounterWindow();
        anim.SetTrigger(FighterAnim.Stun);
        PlayerController.RaisePlayerSetFatalityAction();
    }

    private static void CloseCounterWindow()
    {
        PlayerController.RaisePlayerSetCounterAction(false);
        GamePanelController.RaiseHideCounterIconAction(false);
    }

    /// <summary>
    /// The stun lasts until Anim_UnstunFrame or the next round's reset; meanwhile isStunned keeps
    /// EnemyTryToBlockReaction from raising a guard.
    /// </summary>
    private void GetHurt(bool _playerIsArmed, int _incomingAttackId)
    {
        isStunned = true;
        isNextAttackAllowed = false;
        InterruptBlock();
        vfxCtrl.Anim_VFX_SlashTrail_Stop();
        StopChargeEffects();
        GamePanelController.RaiseEnemyHideChargeBarAction(false);
        hurtId = PlayHurtClip(isArmed, _playerIsArmed, _incomingAttackId, currHp == 0, deathId);
    }

    private void GetRekt(int _incomingFatalityId, bool _playerIsArmed)
    {
        deathId = PlayDeathClip(_incomingFatalityId, _playerIsArmed, hurtId, currHp == 0, deathId);
        // Makes the next RoundPrepareReaction start from the entry point with a walk onto the
        // stage.
        isOutOfScene = true;
        roundsLeft -= 1;
        GameManager.RaiseRoundFinishAction(RoundResult.Victory);
    }

    public override void Anim_UnstunFrame()
    {
        isStunned = false;
        isNextAttackAllowed = true;
    }

    private IEnumerator BlinkRoutine(bool _blinkRed)
    {
        Tint(_blinkRed ? FighterRules.HitBlink : FighterRules.BlockBlink);
        yield return wait_0p1_sec;
        Tint(FighterRules.NoBlink);
        // Cleared last, after the tint is back to normal, so that the next blow can blink again.
        blinkRoutine = null;
    }

    private void Tint(Color _color)
    {
        if (mainRndr is not null) mainRndr.Color = _color;
        if (!isBoss && subRndr is not null) subRndr.Color = _color;
    }
}
