using System.Collections;
using BrawlTour.Engine.Randomness;
using BrawlTour.Engine.Routines;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Fighters;

// The decision routine (every tenth of a second a free enemy may attack, normally or charged) and the guard.
public sealed partial class EnemyController
{
    private IEnumerator FightRoutine()
    {
        yield return wait_0p1_sec;
        while (true)
        {
            if (isNextAttackAllowed && !isStunned && Chance(attackRate))
            {
                if (Chance(chargedAttackRate)) yield return ChargedAttack();
                else yield return NormalAttack();
            }
            yield return wait_0p1_sec;
        }
    }

    // start 0.0 ─ bar filling ─ half the player's charge time: launch (wall clock, tested every 0.1 s)
    private IEnumerator ChargedAttack()
    {
        timerStartTime = WallClock.Now;
        isCharging = true;
        PlayChargeEffects();
        GamePanelController.RaiseEnemyShowChargeBarAction(chargeDuration);
        while (!isStunned && isCharging)
        {
            if (SecondsSince(timerStartTime) >= chargeDuration)
            {
                isCharging = false;
                GamePanelController.RaiseEnemyHideChargeBarAction(true);
                isPerformingCharged = true;
                PerformAttack();
                StopChargeEffects();
            }
            else yield return wait_0p1_sec;
        }
        // Broken off by a stun: isCharging stays set, so the enemy refuses to guard until a later charge launches.
        if (isCharging) DropCharge();
    }

    // window opens 0.0 ─ pre-attack delay: the attack starts, even if a blow stunned the enemy meanwhile
    private IEnumerator NormalAttack()
    {
        isAttackComing = true;
        PlayerController.RaisePlayerSetCounterAction(true);
        GamePanelController.RaiseShowCounterIconAction();
        yield return new WaitForSeconds(dataSO.PreAttackDelay);
        PerformAttack();
    }

    /// <summary>A normal attack's counter window stays open until its blow arrives.</summary>
    protected override void BeginAttack()
    {
        isStunned = false;
        isNextAttackAllowed = false;
        isAttackComing = false;
        if (!isPerformingCharged) isPerformingAttack = true;
    }

    /// <summary>A draw from 0 to 100 that passes at or under the rate: 100 always passes, a negative rate never.</summary>
    private static bool Chance(int _rate) => GameRandom.Range(0f, 100f) <= _rate;

    private void InterruptFightRoutine()
    {
        // An attack stopped in its pre-attack delay never comes.
        isAttackComing = false;
        if (fightRoutine is null) return;
        StopRoutine(fightRoutine);
        fightRoutine = null;
    }

    /// <summary>The moment of impact: the blow goes to the player and the counter window closes, whatever the outcome.</summary>
    public override void Anim_HitFrame()
    {
        if (isPerformingFatality)
        {
            PlayerController.RaisePlayerHurtAction(currDmg, attackId, isPerformingCharged, isPerformingFatality, fatalityId, isArmed);
            return;
        }
        if (currHp <= 0 || isStunned || isBlocking) return;
        PlayerController.RaisePlayerHurtAction(currDmg, attackId, isPerformingCharged, isPerformingFatality, fatalityId, isArmed);
        CloseCounterWindow();
    }

    protected override void EndAttackKind() => isPerformingAttack = false;

    // The guard: raised by chance when the player's attack invites it, for one second.

    private void EnemyTryToBlockReaction()
    {
        // Not while its own attack is coming either: the attack would start behind the guard and never land.
        if (currHp < 1 || isStunned || isBlocking || isAttackComing || isPerformingAttack || isPerformingCharged || isCharging) return;
        if (Chance(blockRate)) blockRoutine = StartRoutine(BlockRoutine());
    }

    private IEnumerator BlockRoutine()
    {
        isBlocking = true;
        isNextAttackAllowed = false;
        anim.SetBool(FighterAnim.IsBlocking, true);
        yield return wait_1_sec;
        InterruptBlock();
    }

    /// <summary>Drops a guard that is up, at once, and frees the enemy; nothing happens without one.</summary>
    private void InterruptBlock()
    {
        if (blockRoutine is null) return;
        StopRoutine(blockRoutine);
        blockRoutine = null;
        isBlocking = false;
        anim.SetBool(FighterAnim.IsBlocking, false);
        isNextAttackAllowed = true;
    }
}
