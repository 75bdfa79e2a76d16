using BrawlTour.Engine.Animation;
using BrawlTour.Engine.Effects;
using BrawlTour.Engine.Routines;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Fighters;

/// <summary>
/// What the player fighter and the enemy fighters are built from: the shared services, the animator, the bodies
/// and weapons, the way onto the stage, the charge glow, and the fight state both have (health, rounds, the clips
/// chosen, the flags of a blow). Each side adds only its own fields; the steps both take the same way are written
/// once here, with each side's variant in a small override.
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

    /// <summary>The renderer of the shown body, which blinks.</summary>
    internal BodyRenderer? mainRndr;
    internal Routine? blinkRoutine;
    internal readonly WaitForSeconds wait_0p1_sec = new(0.1f);
    /// <summary>Rounds a fighter may lose in a level, best of three.</summary>
    internal const int RoundsAtLevelStart = 2;
    internal int roundsLeft = RoundsAtLevelStart;
    internal int currHp = -1;
    internal int maxHp = -1;
    internal int currDmg = -1;
    internal int attackId = -1;
    internal int memoId = -1;
    internal int fatalityId = -1;
    internal int hurtId = -1;
    internal int deathId = -1;
    internal bool isArmed;
    internal WeaponUnit? currWeapon;
    internal bool isOutOfScene;
    internal bool isStunned;
    internal bool isNextAttackAllowed = true;
    internal bool isPerformingCharged;
    internal bool isPerformingFatality;
    internal bool isBlocking;
    internal DateTime timerStartTime;
    internal float chargeDuration = -1f;
    internal bool isCharging;
    /// <summary>The lesson: blows do not lower this fighter's health.</summary>
    internal bool tutMode;

    private readonly bool startsOutOfScene;

    /// <param name="_startsOutOfScene">The enemy starts off the stage and runs in; the player stands on it.</param>
    protected Fighter(bool _startsOutOfScene)
    {
        startsOutOfScene = _startsOutOfScene;
        isOutOfScene = _startsOutOfScene;
    }

    /// <summary>Both fighters hear the round's three steps; each side adds its own channels after these.</summary>
    protected override void Awake()
    {
        Listen(GameManager.Channel.RoundPrepareAction, RoundPrepareReaction);
        Listen(GameManager.Channel.RoundStartAction, RoundStartReaction);
        Listen(GameManager.Channel.RoundFinishAction, RoundFinishReaction);
    }

    /// <summary>Before each round: the side's health, damage and timings for it, then it takes its place.</summary>
    protected abstract void RoundPrepareReaction();

    /// <summary>The round is on: the player's input, the enemy's decisions.</summary>
    protected abstract void RoundStartReaction();

    private void RoundFinishReaction(RoundResult _roundResult) => StopFighting();

    protected WeaponType WeaponTypeInHand => currWeapon?.WeaponType ?? WeaponType.Fists;

    /// <summary>The moment of impact of an attack or finishing clip: the blow goes to the other fighter.</summary>
    public abstract void Anim_HitFrame();

    /// <summary>Before the hit frame of an attack; only the player's attacks invite the enemy to guard.</summary>
    public virtual void Anim_ReactionCheckFrame() { }

    /// <summary>The jump clip's take-off.</summary>
    public void Anim_JumpSoundFrame() => sfxCtrl.PlaySfx(SfxType.Jump);

    /// <summary>The hurt clip ends the stun.</summary>
    public void Anim_UnstunFrame()
    {
        isNextAttackAllowed = true;
        isStunned = false;
    }

    /// <summary>The attack clip frees the fighter to act again.</summary>
    public void Anim_AllowNextAttackFrame()
    {
        StopChargeEffects();
        EndAttack();
    }

    /// <summary>Free to act, no attack of any kind under way.</summary>
    private void EndAttack()
    {
        isNextAttackAllowed = true;
        isPerformingCharged = false;
        isPerformingFatality = false;
        EndAttackKind();
    }

    /// <summary>Clears the side's own kind of attack (the player's counter, the enemy's normal attack).</summary>
    protected abstract void EndAttackKind();

    /// <summary>
    /// Ready to act: not stunned, free, no attack, guard or charge under way; each side adds the flags of a fight
    /// that only it has. Before every round, when the fighter is hidden, and at the end of the warm-up.
    /// </summary>
    protected virtual void ResetFightFlags()
    {
        isStunned = false;
        EndAttack();
        isBlocking = false;
        isCharging = false;
    }

    /// <summary>A new level: every round left to lose, and no last blow to keep from repeating.</summary>
    protected void ResetRounds()
    {
        roundsLeft = RoundsAtLevelStart;
        memoId = -1;
    }

    // The start-up warm-up behind the loading screen: both fighters play it muted, and leave it as they were built.

    /// <summary>Sound off and, if the player has it on, vibration off; a fresh practice health.</summary>
    protected void BeginWarmUp(int _hp)
    {
        SetWarmUpMuted(true);
        roundsLeft = RoundsAtLevelStart;
        currHp = maxHp = _hp;
    }

    /// <summary>Sound and vibration back, and the fight state back to the values the fighter was built with.</summary>
    protected void EndWarmUp()
    {
        SetWarmUpMuted(false);
        roundsLeft = RoundsAtLevelStart;
        currHp = maxHp = currDmg = attackId = memoId = fatalityId = hurtId = deathId = -1;
        currWeapon = null;
        isArmed = false;
        isOutOfScene = startsOutOfScene;
        timerStartTime = default;
        chargeDuration = -1f;
        ResetFightFlags();
    }

    private void SetWarmUpMuted(bool _muted)
    {
        sfxCtrl.SetSfxVolume(_muted ? 0f : 1f);
        // With vibration switched off the gate is shut already, and stays so.
        if (dataSO.Data.IsVibrationOn) VibrationController.CanVibration = !_muted;
    }

    /// <summary>
    /// Hiding a fighter stops its routines for good and its animator forgets what it was asked: what they leave
    /// behind is cleared here, so a fighter shown again is free to act and blinks again.
    /// </summary>
    protected override void OnDisable()
    {
        blinkRoutine = null;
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
