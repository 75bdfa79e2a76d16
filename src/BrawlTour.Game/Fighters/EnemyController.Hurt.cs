using BrawlTour.Engine;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Fighters;

// The player's blow arrives: the enemy's side of the shared steps (an attacking enemy takes the damage and goes on,
// every blow closes the counter window, its own bars and texts), and the finishing move once the player is down.
public sealed partial class EnemyController
{
    protected override bool MeetsNormalBlow => isBlocking;

    private void EnemyHurtReaction(int _damage, int _incomingAttackId, bool _isChargedAttack, bool _isFatality, int _incomingFatalityId, bool _playerIsArmed) =>
        ReceiveBlow(_damage, _incomingAttackId, _isChargedAttack, _isFatality, _incomingFatalityId, _playerIsArmed);

    // The guard drops at once.
    protected override void BreakGuard() => InterruptBlock();

    protected override bool IsHurtBy(bool _lands) => !isPerformingCharged && !isPerformingAttack && !isBlocking;

    protected override bool BlowClosesCounterWindow(bool _lands) => true;

    protected override void Stagger()
    {
        InterruptBlock();
        vfxCtrl.Anim_VFX_SlashTrail_Stop();
    }

    protected override void ResetFightFlags()
    {
        base.ResetFightFlags();
        isAttackComing = false;
    }

    protected override void ForgetStoppedRoutines()
    {
        fightRoutine = null;
        blockRoutine = null;
    }

    protected override void StopFighting()
    {
        InterruptFightRoutine();
        InterruptBlock();
    }

    protected override void CloseCounterWindow()
    {
        PlayerController.RaisePlayerSetCounterAction(false);
        GamePanelController.RaiseHideCounterIconAction(false);
    }

    protected override void HideChargeBar(bool _success) => GamePanelController.RaiseEnemyHideChargeBarAction(_success);

    protected override void UpdateHpBar() => GamePanelController.RaiseEnemyUpdateHpBarAction(currHp, maxHp);

    protected override void WriteOnHit(int _value) => GamePanelController.RaiseEnemyOnHitWritingAction(_value);

    protected override void Tint(Color _color)
    {
        base.Tint(_color);
        if (!isBoss && subRndr is not null) subRndr.Color = _color;
    }

    private void EnemySetFatalityReaction() => StartRoutine(PerformFatalityRoutine());

    protected override RoundResult ResultOfOwnDeath => RoundResult.Victory;

    protected override void CallForFinishingMove() => PlayerController.RaisePlayerSetFatalityAction();
}
