using BrawlTour.Engine.Animation;
using BrawlTour.Engine.Effects;
using BrawlTour.Engine.Routines;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Fighters;

/// <summary>
/// What the player fighter and the enemy fighters are built from, in the same order on both: the shared
/// services, the animator, the bodies and weapons, the way onto the stage and the charge glow. Each fighter
/// declares its fight state in its own field order; the steps both take the same way are written once here and
/// reach that state through the accessors below, with each side's variant in a small override.
/// </summary>
public abstract partial class Fighter : Component
{
    public DataStorage dataSO = null!;
    public VfxController vfxCtrl = null!;
    public SfxController sfxCtrl = null!;
    public Animator anim = null!;
    /// <summary>The bodies this fighter can wear; exactly one is shown.</summary>
    public SceneObject[] skins = [];
    /// <summary>The weapon models in each hand, indexed by WeaponType (Fists included).</summary>
    public SceneObject[] L_hand_weapons = [];
    public SceneObject[] R_hand_weapons = [];
    public int attackClipCount = 7;
    public int fatalityClipCount = 5;
    /// <summary>Off stage, where the run starts.</summary>
    public Node entryPoint = null!;
    public Node shortJumpPoint = null!;
    public Node longJumpPoint = null!;
    /// <summary>The fighting position.</summary>
    public Node standPoint = null!;
    public float shortJumpPower = 0.2f;
    public float shortJumpSpeed = 0.5f;
    public float longJumpPower = 0.1f;
    public float longJumpSpeed = 0.9f;
    public ParticleEffect L_fist_charge_PS = null!;
    public ParticleEffect R_fist_charge_PS = null!;

    protected abstract ref BodyRenderer? MainRndr { get; }
    protected abstract ref Routine? BlinkHandle { get; }
    protected abstract WaitForSeconds Wait0p1Sec { get; }
    protected abstract ref int RoundsLeft { get; }
    protected abstract ref int CurrHp { get; }
    protected abstract ref int AttackId { get; }
    protected abstract ref int MemoId { get; }
    protected abstract ref int FatalityId { get; }
    protected abstract ref int HurtId { get; }
    protected abstract ref int DeathId { get; }
    protected abstract ref bool IsArmed { get; }
    protected abstract ref WeaponUnit? CurrWeapon { get; }
    protected abstract ref bool IsOutOfScene { get; }
    protected abstract ref bool IsStunned { get; }
    protected abstract ref bool IsNextAttackAllowed { get; }
    protected abstract ref bool IsPerformingCharged { get; }
    protected abstract ref bool IsPerformingFatality { get; }
    protected abstract ref bool IsBlocking { get; }
    protected abstract ref bool IsCharging { get; }
    protected abstract ref bool TutMode { get; }

    protected WeaponType WeaponTypeInHand => CurrWeapon?.WeaponType ?? WeaponType.Fists;

    /// <summary>The moment of impact of an attack or finishing clip: the blow goes to the other fighter.</summary>
    public abstract void Anim_HitFrame();

    /// <summary>Before the hit frame of an attack; only the player's attacks invite the enemy to guard.</summary>
    public virtual void Anim_ReactionCheckFrame() { }

    /// <summary>The jump clip's take-off.</summary>
    public void Anim_JumpSoundFrame() => sfxCtrl.PlaySfx(SfxType.Jump);

    /// <summary>The hurt clip ends the stun.</summary>
    public void Anim_UnstunFrame()
    {
        IsNextAttackAllowed = true;
        IsStunned = false;
    }

    /// <summary>The attack clip frees the fighter to act again.</summary>
    public void Anim_AllowNextAttackFrame()
    {
        StopChargeEffects();
        IsNextAttackAllowed = true;
        IsPerformingCharged = false;
        IsPerformingFatality = false;
        EndAttackKind();
    }

    /// <summary>Clears the side's own kind of attack (the player's counter, the enemy's normal attack).</summary>
    protected abstract void EndAttackKind();

    /// <summary>Ready to act: not stunned, free, no attack, guard or charge under way.</summary>
    protected void ResetFightFlags()
    {
        IsStunned = false;
        IsNextAttackAllowed = true;
        IsPerformingCharged = false;
        IsPerformingFatality = false;
        EndAttackKind();
        IsBlocking = false;
        IsCharging = false;
    }

    /// <summary>
    /// Hiding a fighter stops its routines for good and its animator forgets what it was asked: what they leave
    /// behind is cleared here, so a fighter shown again is free to act and blinks again.
    /// </summary>
    protected override void OnDisable()
    {
        BlinkHandle = null;
        Tint(FighterRules.NoBlink);
        StopChargeEffects();
        ResetFightFlags();
        anim.SetBool(FighterAnim.IsBlocking, false);
        ForgetStoppedRoutines();
    }

    /// <summary>Clears the side's own routine handles and the flags only its routines would have cleared.</summary>
    protected abstract void ForgetStoppedRoutines();

    /// <summary>
    /// Binds every animation event of the fighter's clips, by its own name, to this fighter and its effects;
    /// call it once, when the fighter is composed.
    /// </summary>
    public void BindAnimEvents()
    {
        anim.BindEvent(nameof(Anim_JumpSoundFrame), Anim_JumpSoundFrame);
        anim.BindEvent(nameof(Anim_ReactionCheckFrame), Anim_ReactionCheckFrame);
        anim.BindEvent(nameof(Anim_HitFrame), Anim_HitFrame);
        anim.BindEvent(nameof(Anim_UnstunFrame), Anim_UnstunFrame);
        anim.BindEvent(nameof(Anim_AllowNextAttackFrame), Anim_AllowNextAttackFrame);
        anim.BindEvent(nameof(vfxCtrl.Anim_VFX_SlashTrail_Play), vfxCtrl.Anim_VFX_SlashTrail_Play);
        anim.BindEvent(nameof(vfxCtrl.Anim_VFX_SlashTrail_Stop), vfxCtrl.Anim_VFX_SlashTrail_Stop);
        anim.BindEvent(nameof(vfxCtrl.Anim_VFX_Blood_Play), vfxCtrl.Anim_VFX_Blood_Play);
        anim.BindEvent(nameof(vfxCtrl.Anim_VFX_Blood_Stop), vfxCtrl.Anim_VFX_Blood_Stop);
    }
}
