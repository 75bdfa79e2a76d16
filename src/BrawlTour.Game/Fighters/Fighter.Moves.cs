using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Tweening;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Fighters;

// The moves both fighters make the same way: the attack clip, the body and weapon shown, the charge glow, and the
// way onto the stage before a round that ends in the report that the fighter is ready.
public abstract partial class Fighter
{
    private const float RunDuration = 1f;

    /// <summary>Starts one attack clip (normal, charged or counter) after the side's own first steps; the blow goes out at the hit frame.</summary>
    protected void PerformAttack()
    {
        BeginAttack();
        attackId = FighterRules.GetNonRepeatingId(isArmed ? FighterRules.ArmedAttackClipCount : attackClipCount, ref memoId);
        anim.SetInteger(FighterAnim.AttackId, attackId);
        anim.SetTrigger(FighterAnim.Attack);
        vfxCtrl.SetVfxTrail(WeaponTypeInHand, attackId, isPerformingFatality, fatalityId);
        // A bare-handed swing makes no sound of its own: the receiver's hurt or block sound marks the impact.
        if (isArmed) sfxCtrl.PlaySfx(SfxType.Hit_with_weapon);
    }

    /// <summary>The side's own first steps of an attack.</summary>
    protected abstract void BeginAttack();

    /// <summary>Shows only <c>skins[_index]</c> and returns it.</summary>
    protected SceneObject ShowBody(int _index)
    {
        foreach (var skin in skins) skin.SetActive(false);
        var body = skins[_index];
        body.SetActive(true);
        return body;
    }

    /// <summary>Shows the weapon in both hands (the naginata in the right hand only) and tells the animator.</summary>
    protected void ShowWeapon(WeaponType _weaponType)
    {
        foreach (var w in L_hand_weapons) w.SetActive(false);
        foreach (var w in R_hand_weapons) w.SetActive(false);
        var index = (int)_weaponType;
        R_hand_weapons[index].SetActive(true);
        if (_weaponType != WeaponType.Naginata) L_hand_weapons[index].SetActive(true);
        anim.SetInteger(FighterAnim.WeaponId, index);
    }

    protected void PlayChargeEffects()
    {
        L_fist_charge_PS.Play();
        R_fist_charge_PS.Play();
    }

    /// <summary>Stops the glow from emitting; the sparks already out fade on their own.</summary>
    protected void StopChargeEffects()
    {
        L_fist_charge_PS.Stop();
        R_fist_charge_PS.Stop();
    }

    /// <summary>Before a round: a fighter off the stage walks on first; either way it then reports ready.</summary>
    protected void TakePlace()
    {
        if (isOutOfScene)
        {
            GoToStage();
            return;
        }
        ReportReady();
    }

    /// <summary>The side's start of the way onto the stage (its clip), then <see cref="WalkOntoStage"/>.</summary>
    protected abstract void GoToStage();

    /// <summary>
    /// From the entry point: a run to the short jump, a jump to the long jump's start, a jump to the fighting
    /// position; at the landing the fighter is on the stage and reports ready. The points are read now.
    /// </summary>
    protected void WalkOntoStage()
    {
        Node.Position = entryPoint.Position;
        var sequence = Tweens.Sequence();
        sequence.Append(Tweens.Move(Node, shortJumpPoint.Position, RunDuration).SetEase(Ease.Linear));
        sequence.AppendCallback(() => anim.SetTrigger(FighterAnim.Jump));
        sequence.Append(Tweens.Jump(Node, longJumpPoint.Position, shortJumpPower, 1, shortJumpSpeed).SetEase(Ease.Linear));
        sequence.Append(Tweens.Jump(Node, standPoint.Position, longJumpPower, 1, longJumpSpeed).SetEase(Ease.Linear));
        sequence.OnComplete(OnStage);
    }

    private void OnStage()
    {
        isOutOfScene = false;
        OnLanded();
        ReportReady();
    }

    /// <summary>The landing, before the fighter reports ready (the player tells the result screen).</summary>
    protected virtual void OnLanded() { }

    /// <summary>The fighter's health bar and rounds on the HUD, then the round flow hears that it is ready.</summary>
    private void ReportReady()
    {
        UpdateHpBar();
        UpdateRoundsLeft();
        AnnounceReady();
    }

    protected abstract void UpdateRoundsLeft();

    protected abstract void AnnounceReady();

    /// <summary>Wall-clock seconds since <paramref name="_start"/>: holds and charges are timed in real time.</summary>
    protected double SecondsSince(DateTime _start) => (WallClock.Now - _start).TotalSeconds;
}
