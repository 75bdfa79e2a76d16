using BrawlTour.Engine.Randomness;
using BrawlTour.Engine.Scene;
using BrawlTour.Engine.Tweening;
using BrawlTour.Game.Data;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Fighters;

// The moves both fighters make the same way; each passes in the state they depend on.
public abstract partial class Fighter
{
    private const float RunDuration = 1f;

    /// <summary>Sets the attack clip going: the id, the trigger, the trails and, armed, the swing's sound. Returns the id.</summary>
    protected int StartAttackClip(bool _isArmed, WeaponType _weaponType, bool _isFatality, int _fatalityId, ref int memoId)
    {
        var id = FighterRules.GetNonRepeatingId(_isArmed ? FighterRules.ArmedAttackClipCount : attackClipCount, ref memoId);
        anim.SetInteger(FighterAnim.AttackId, id);
        anim.SetTrigger(FighterAnim.Attack);
        vfxCtrl.SetVfxTrail(_weaponType, id, _isFatality, _fatalityId);
        // A bare-handed swing makes no sound of its own: the receiver's hurt or block sound marks the impact.
        if (_isArmed) sfxCtrl.PlaySfx(SfxType.Hit_with_weapon);
        return id;
    }

    /// <summary>Sets the finishing move going (the armed one, or a random bare-handed one). Returns its id.</summary>
    protected int StartFatalityClip(bool _isArmed, WeaponType _weaponType, int _attackId)
    {
        var id = _isArmed ? FighterRules.ArmedFatalityId : GameRandom.Range(0, fatalityClipCount);
        anim.SetInteger(FighterAnim.FatalityId, id);
        anim.SetTrigger(FighterAnim.Fatality);
        vfxCtrl.SetVfxTrail(_weaponType, _attackId, true, id);
        return id;
    }

    /// <summary>Plays the hurt clip and selects its blood. Returns the hurt id.</summary>
    protected int PlayHurtClip(bool _isArmed, bool _attackerIsArmed, int _incomingAttackId, bool _isDead, int _deathId)
    {
        var id = FighterRules.HurtId(_isArmed, _attackerIsArmed, _incomingAttackId);
        anim.SetInteger(FighterAnim.HurtId, id);
        anim.SetTrigger(FighterAnim.Hurt);
        vfxCtrl.SetVfxBlood(id, _isDead, _deathId);
        return id;
    }

    /// <summary>The finishing blow: the long buzz, the cry, the death clip and its blood. Returns the death id.</summary>
    protected int PlayDeathClip(int _incomingFatalityId, bool _killerIsArmed, int _hurtId, bool _isDead, int _deathId)
    {
        VibrationController.Vibrate(VibrationController.longPattern, -1);
        sfxCtrl.PlaySfx(FighterRules.DeathSfx(_killerIsArmed));
        var r = GameRandom.Range(0, 101);
        var id = FighterRules.DeathId(_incomingFatalityId, r, _deathId);
        anim.SetInteger(FighterAnim.DeathId, id);
        anim.SetTrigger(FighterAnim.Death);
        vfxCtrl.SetVfxBlood(_hurtId, _isDead, id);
        return id;
    }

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
