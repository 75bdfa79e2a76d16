using System.Collections;
using BrawlTour.Engine;
using BrawlTour.Engine.Randomness;
using BrawlTour.Engine.Routines;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Fighters;

// The other fighter's blow arrives: the same twelve steps on both sides (block, counter, damage, hurt, knock-out,
// bar, text and sound), the blink, the death and the finishing move; each side's variant is a small override.
public abstract partial class Fighter
{
    private const float FatalityDelay = 1f;

    /// <summary>A normal blow is taken on the guard (or, on the player, met by its counter) instead of landing.</summary>
    protected abstract bool MeetsNormalBlow { get; }

    /// <summary>The result this fighter's death ends the round with.</summary>
    protected abstract RoundResult ResultOfOwnDeath { get; }

    /// <summary>The on-hit text of a blow that did not land: 0 blocked (the player's counter writes -1).</summary>
    protected virtual int UnlandedMark => 0;

    /// <summary>A blow met the raised guard (the tutorial's guard task listens here).</summary>
    protected virtual void OnGuardStruck() { }

    /// <summary>A charged blow breaks the guard.</summary>
    protected abstract void BreakGuard();

    /// <summary>Whether the blow starts the hurt clip (a landing blow always stops the player; an attacking enemy goes on).</summary>
    protected abstract bool IsHurtBy(bool _lands);

    /// <summary>Whether the blow closes the counter window (on the player only when it lands).</summary>
    protected abstract bool BlowClosesCounterWindow(bool _lands);

    /// <summary>The side's own first steps of a hurt reaction, before the stun.</summary>
    protected abstract void Stagger();

    /// <summary>Input, decisions and guard stop: at either knock-out and at the round's end.</summary>
    protected abstract void StopFighting();

    /// <summary>The counter window closes with the failure mark.</summary>
    protected abstract void CloseCounterWindow();

    protected abstract void HideChargeBar(bool _success);

    protected abstract void UpdateHpBar();

    protected abstract void WriteOnHit(int _value);

    /// <summary>This fighter is down: the other one is told to finish it.</summary>
    protected abstract void CallForFinishingMove();

    /// <summary>A charge is given up: the glow stops and the bar hides with the failure mark.</summary>
    protected void DropCharge()
    {
        StopChargeEffects();
        HideChargeBar(false);
    }

    /// <summary>The hurt message from the other fighter's hit frame; <paramref name="_attackerIsArmed"/> is its armed flag.</summary>
    protected void ReceiveBlow(int _damage, int _incomingAttackId, bool _isChargedAttack, bool _isFatality, int _incomingFatalityId, bool _attackerIsArmed)
    {
        // A charged blow goes through the guard and through the counter.
        var lands = _isChargedAttack || !MeetsNormalBlow;
        if (!isBlocking) VibrationController.Vibrate(VibrationController.shortPattern, -1);
        if (isBlocking) OnGuardStruck();
        blinkRoutine ??= StartRoutine(BlinkRoutine(lands));
        if (_isFatality)
        {
            GetRekt(_incomingFatalityId, _attackerIsArmed);
            return;
        }
        var damage = _damage;
        if (_isChargedAttack)
        {
            BreakGuard();
            damage = FighterRules.ChargedDamage(dataSO.ChargedAttackDmgMod, _damage);
        }
        if (lands && !tutMode) currHp -= damage;
        if (IsHurtBy(lands)) GetHurt(_attackerIsArmed, _incomingAttackId);
        if (BlowClosesCounterWindow(lands)) CloseCounterWindow();
        if (currHp <= 0) KnockOut();
        UpdateHpBar();
        // A lesson's blow takes no health, so no number claims it did; a guard or a counter still says so.
        if (!lands) WriteOnHit(UnlandedMark);
        else if (!tutMode) WriteOnHit(damage);
        sfxCtrl.PlaySfx(lands ? FighterRules.HurtSfx(_attackerIsArmed, _incomingAttackId) : FighterRules.BlockSfx(_attackerIsArmed));
    }

    private void KnockOut()
    {
        currHp = 0;
        StopFighting();
        CloseCounterWindow();
        DropCharge();
        anim.SetTrigger(FighterAnim.Stun);
        CallForFinishingMove();
    }

    private void GetHurt(bool _attackerIsArmed, int _incomingAttackId)
    {
        Stagger();
        isStunned = true;
        isNextAttackAllowed = false;
        DropCharge();
        hurtId = FighterRules.HurtId(isArmed, _attackerIsArmed, _incomingAttackId);
        anim.SetInteger(FighterAnim.HurtId, hurtId);
        anim.SetTrigger(FighterAnim.Hurt);
        vfxCtrl.SetVfxBlood(hurtId, currHp == 0, deathId);
    }

    /// <summary>Death by the finishing blow ("get wrecked"): the long buzz, the cry, the death clip and its blood; the round is over.</summary>
    private void GetRekt(int _incomingFatalityId, bool _attackerIsArmed)
    {
        VibrationController.Vibrate(VibrationController.longPattern, -1);
        sfxCtrl.PlaySfx(FighterRules.DeathSfx(_attackerIsArmed));
        var r = GameRandom.Range(0, 101);
        deathId = FighterRules.DeathId(_incomingFatalityId, r, deathId);
        anim.SetInteger(FighterAnim.DeathId, deathId);
        anim.SetTrigger(FighterAnim.Death);
        vfxCtrl.SetVfxBlood(hurtId, currHp == 0, deathId);
        isOutOfScene = true;
        roundsLeft -= 1;
        GameManager.RaiseRoundFinishAction(ResultOfOwnDeath);
    }

    private IEnumerator BlinkRoutine(bool _blinkRed)
    {
        Tint(_blinkRed ? FighterRules.HitBlink : FighterRules.BlockBlink);
        yield return wait_0p1_sec;
        Tint(FighterRules.NoBlink);
        blinkRoutine = null;
    }

    protected virtual void Tint(Color _color)
    {
        if (mainRndr is not null) mainRndr.Color = _color;
    }

    /// <summary>The other fighter is down: this one stops, and a second later finishes it.</summary>
    protected IEnumerator PerformFatalityRoutine()
    {
        StopFighting();
        yield return new WaitForSeconds(FatalityDelay);
        isPerformingFatality = true;
        fatalityId = isArmed ? FighterRules.ArmedFatalityId : GameRandom.Range(0, fatalityClipCount);
        anim.SetInteger(FighterAnim.FatalityId, fatalityId);
        anim.SetTrigger(FighterAnim.Fatality);
        vfxCtrl.SetVfxTrail(WeaponTypeInHand, attackId, true, fatalityId);
    }
}
