/*
 * Takes the player from one round to the next. RoundPrepareReaction rebuilds health, damage and
 * the fight flags from the stored data, then reports ready at once or, after a death, walks the
 * player on first and reports from OnStage. RoundStartReaction switches input on and
 * RoundFinishReaction switches it off.
 */
using BrawlTour.Game.Core;
using BrawlTour.Game.Data;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Fighters;

// Rounds and levels: the reset before each round, the walk back onto the stage, input on and off.
public sealed partial class PlayerController
{
    private void RoundPrepareReaction()
    {
        currHp = maxHp = dataSO.GetPlayerHp();
        // Looked up before the damage, which adds the weapon's Dmg; with no weapon found the bonus
        // is 0.
        currWeapon = dataSO.Data.GetWeaponByType(dataSO.Data.CurrentWeaponType);
        currDmg = dataSO.GetPlayerDamage() + (currWeapon?.Dmg ?? 0);
        isArmed = WeaponTypeInHand != WeaponType.Fists;
        chargedAttackDelay = dataSO.ChargedAttackDelay;
        chargeDuration = dataSO.TimeToChargeAttack;
        isStunned = false;
        isCounterAvailable = false;
        isNextAttackAllowed = true;
        isPerformingCharged = false;
        isPerformingFatality = false;
        isPerformingCounter = false;
        isBlocking = false;
        isCharging = false;
        if (isOutOfScene)
        {
            PlayerGoToStageReaction();
            return;
        }
        ReportReady();
    }

    private void RoundStartReaction() => isPlayerControllable = true;

    private void RoundFinishReaction(RoundResult _roundResult)
    {
        isAttackBtnPressed = false;
        isPlayerControllable = false;
        isBlockBtnPressed = false;
    }

    /// <summary>
    /// GetRekt takes one off for each defeat, so two defeats bring this to 0.
    /// </summary>
    private void PlayerResetRoundsReaction() => roundsLeft = 2;

    private void PlayerGoToStageReaction()
    {
        anim.SetTrigger(FighterAnim.ReturnToScene);
        WalkOntoStage(OnStage);
    }

    private void OnStage()
    {
        // Cleared only at the landing; left set, the next preparation would walk the player on
        // again.
        isOutOfScene = false;
        ResultPanelController.RaisePlayerIsOnStageAction();
        ReportReady();
    }

    private void ReportReady()
    {
        GamePanelController.RaisePlayerUpdateHpBarAction(currHp, maxHp);
        GamePanelController.RaisePlayerUpdateRoundsAction(roundsLeft);
        GameManager.RaisePlayerIsReadyToFightAction();
    }
}
