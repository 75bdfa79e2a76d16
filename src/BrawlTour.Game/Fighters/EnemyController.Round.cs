using BrawlTour.Engine.Randomness;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Fighters;

// Rounds and levels (the reset before each round, entering and leaving the stage, the fight on and off), the set-up
// as one enemy of the stage, and the tutorial.
public sealed partial class EnemyController
{
    protected override void RoundPrepareReaction()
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
            maxHp = BalanceMath.Multiply(maxHp, dataSO.BossStatMlp);
            currDmg = BalanceMath.Multiply(currDmg, dataSO.BossStatMlp);
        }
        ResetFightFlags();
        currHp = maxHp;
        TakePlace();
    }

    protected override void RoundStartReaction() => fightRoutine = StartRoutine(FightRoutine());

    // A level starts with no memory of the last level's blows, so it plays the same whatever came before it.
    private void EnemyResetRoundsReaction() => ResetRounds();

    private void TweenSequence_GoToStage()
    {
        anim.Play(FighterAnim.RunState);
        WalkOntoStage();
    }

    protected override void GoToStage() => TweenSequence_GoToStage();

    protected override void UpdateRoundsLeft() => GamePanelController.RaiseEnemyUpdateRoundsAction(roundsLeft);

    protected override void AnnounceReady() => GameManager.RaiseEnemyIsReadyToFightAction();

    private void EnemyLeaveStageReaction()
    {
        Node.Position = entryPoint.Position;
        anim.Play(FighterAnim.RunState);
        isOutOfScene = true;
    }

    // Becoming one enemy of the current stage, once per level: body, weapon and boss flag.

    private const int MobsPerStage = 4;

    private void EnemySetSelfReaction(EnemyType _enemyType)
    {
        Node.Position = entryPoint.Position;
        enemyType = _enemyType;
        isBoss = _enemyType == EnemyType.Boss;
        currentStage = dataSO.Data.CurrentStageType;
        var index = isBoss ? (int)currentStage : (int)_enemyType + MobsPerStage * (int)currentStage;
        var body = ShowBody(index);
        mainRndr = body.GetComponent<BodyRenderer>();
        if (!isBoss) subRndr = body.Node.Children.Count > 0 ? body.Node.Children[0].Owner.GetComponent<BodyRenderer>() : null;
        // A boss always holds one of the real weapons, drawn anew for every level.
        var weaponType = isBoss ? (WeaponType)GameRandom.Range(1, dataSO.Data.Weapons.Count) : WeaponType.Fists;
        currWeapon = dataSO.Data.GetWeaponByType(weaponType);
        ShowWeapon(weaponType);
        isArmed = weaponType != WeaponType.Fists;
    }

    // The tutorial: the enemy stands still and strikes only when asked.

    private void TutorialEnemySetTutorialModeReaction(bool _set)
    {
        tutMode = _set;
        if (!_set)
        {
            RoundStartReaction();
            return;
        }
        // The guard flags stay as they are.
        StopRoutine(fightRoutine);
        fightRoutine = null;
        StopRoutine(blockRoutine);
        blockRoutine = null;
    }

    /// <summary>A normal attack at once: no counter window, no delay.</summary>
    private void TutorialEnemyDoNormalHitReaction() => PerformAttack();

    private void TutorialEnemyRestoreHpReaction()
    {
        currHp = dataSO.GetEnemyHealth();
        GamePanelController.RaiseEnemyUpdateHpBarAction(currHp, maxHp);
    }
}
