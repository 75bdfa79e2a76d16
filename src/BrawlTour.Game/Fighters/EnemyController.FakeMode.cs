using BrawlTour.Game.Progress;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Fighters;

// The start-up warm-up: the first mob of the stage takes the player's two practice blows, muted.
public sealed partial class EnemyController
{
    // Enough to outlast both warm-up blows.
    private const int FakeHp = 900;

    private void SetForFakeHitReaction()
    {
        sfxCtrl.SetSfxVolume(0f);
        if (dataSO.Data.IsVibrationOn) VibrationController.CanVibration = false;
        roundsLeft = 2;
        currHp = maxHp = FakeHp;
        isBoss = false;
        EnemySetSelfReaction(EnemyType.Mob_0);
    }

    private void ResetAfterFakeHitReaction()
    {
        sfxCtrl.SetSfxVolume(1f);
        if (dataSO.Data.IsVibrationOn) VibrationController.CanVibration = true;
        enemyType = EnemyType.Mob_0;
        currentStage = StageType.Street;
        currWeapon = null;
        mainRndr = null;
        subRndr = null;
        StopRoutine(blinkRoutine);
        blinkRoutine = null;
        StopRoutine(fightRoutine);
        fightRoutine = null;
        StopRoutine(blockRoutine);
        blockRoutine = null;
        roundsLeft = 2;
        currHp = maxHp = currDmg = attackRate = blockRate = chargedAttackRate = attackId = memoId = fatalityId = hurtId = deathId = -1;
        timerStartTime = default;
        isNextAttackAllowed = true;
        isBoss = false;
        isArmed = false;
        isOutOfScene = true;
        isStunned = false;
        isPerformingCharged = false;
        isPerformingFatality = false;
        isPerformingAttack = false;
        isBlocking = false;
        chargeDuration = -1f;
        isCharging = false;
    }
}
