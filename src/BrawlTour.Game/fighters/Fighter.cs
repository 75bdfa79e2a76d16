using BrawlTour.Engine.Animation;
using BrawlTour.Engine.Effects;
using BrawlTour.Engine.Scene;
using BrawlTour.Game.Data;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Fighters;

/// <summary>
/// What the player fighter and the enemy fighters are built from, in the same order on both: the shared
/// services, the animator, the bodies and weapons, the way onto the stage and the charge glow. The fight's state
/// is each fighter's own.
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

    /// <summary>The jump clip's take-off.</summary>
    public void Anim_JumpSoundFrame() => sfxCtrl.PlaySfx(SfxType.Jump);
}
