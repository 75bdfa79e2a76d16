using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Tweening;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Fighters;

// The moves both fighters make the same way: the attack clip, the body and weapon shown, the charge glow and the entry.
public abstract partial class Fighter
{
    private const float RunDuration = 1f;

    /// <summary>Starts one attack clip (normal, charged or counter) after the side's own first steps; the blow goes out at the hit frame.</summary>
    protected void PerformAttack()
    {
        BeginAttack();
        AttackId = FighterRules.GetNonRepeatingId(IsArmed ? FighterRules.ArmedAttackClipCount : attackClipCount, ref MemoId);
        anim.SetInteger(FighterAnim.AttackId, AttackId);
        anim.SetTrigger(FighterAnim.Attack);
        vfxCtrl.SetVfxTrail(WeaponTypeInHand, AttackId, IsPerformingFatality, FatalityId);
        // A bare-handed swing makes no sound of its own: the receiver's hurt or block sound marks the impact.
        if (IsArmed) sfxCtrl.PlaySfx(SfxType.Hit_with_weapon);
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

    /// <summary>
    /// From the entry point: a run to the short jump, a jump to the long jump's start, a jump to the fighting
    /// position; <paramref name="_onLanded"/> runs at the landing. The points are read now.
    /// </summary>
    protected void WalkOntoStage(Action _onLanded)
    {
        Node.Position = entryPoint.Position;
        var sequence = Tweens.Sequence();
        sequence.Append(Tweens.Move(Node, shortJumpPoint.Position, RunDuration).SetEase(Ease.Linear));
        sequence.AppendCallback(() => anim.SetTrigger(FighterAnim.Jump));
        sequence.Append(Tweens.Jump(Node, longJumpPoint.Position, shortJumpPower, 1, shortJumpSpeed).SetEase(Ease.Linear));
        sequence.Append(Tweens.Jump(Node, standPoint.Position, longJumpPower, 1, longJumpSpeed).SetEase(Ease.Linear));
        sequence.OnComplete(_onLanded);
    }

    /// <summary>Wall-clock seconds since <paramref name="_start"/>: holds and charges are timed in real time.</summary>
    protected double SecondsSince(DateTime _start) => (WallClock.Now - _start).TotalSeconds;
}
