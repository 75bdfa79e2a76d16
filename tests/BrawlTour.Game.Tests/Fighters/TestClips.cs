/*
 * Builds an animator controller whose clip events call the fighter's and the effects' frame
 * methods at fixed times. Tests take the constants to work out how long to run before a blow, the
 * end of a stun or the next allowed attack. A trigger moves the graph from any state into its
 * clip, the events fire as the clip plays, and the one-shot action clips then fall back to idle.
 */
using BrawlTour.Engine.Animation;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Tests.Fighters;

/// <summary>
/// A small animator graph for the fighters with its events at known times, so the tests do not depend on the
/// authored clips. One clip serves every attack id, one every finishing move, one every hurt id.
/// </summary>
internal static class TestClips
{
    /// <summary>
    /// Times are in seconds from the start of the clip and must keep this order: the enemy is
    /// invited to guard at 0.15, the blow lands at 0.3, the next attack is allowed at 0.7 and the
    /// clip ends at 0.8.
    /// </summary>
    public const float ReactionCheck = 0.15f;
    public const float Hit = 0.3f;
    public const float AllowNextAttack = 0.7f;
    public const float AttackLength = 0.8f;

    /// <summary>
    /// Both must stay within the 1 s length of the finishing clip built below, with the hit first.
    /// </summary>
    public const float FatalityHit = 0.5f;
    public const float FatalityAllowNext = 0.8f;

    public const float Unstun = 0.3f;

    public static AnimatorController Controller()
    {
        var c = new AnimatorController()
            .Trigger(FighterAnim.Attack).Integer(FighterAnim.AttackId, -1)
            .Trigger(FighterAnim.Hurt).Integer(FighterAnim.HurtId, -1)
            .Trigger(FighterAnim.Death).Integer(FighterAnim.DeathId, -1)
            .Trigger(FighterAnim.Fatality).Integer(FighterAnim.FatalityId, -1)
            .Trigger(FighterAnim.Stun).Trigger(FighterAnim.Jump).Trigger(FighterAnim.WeaponChanged).Trigger(FighterAnim.ReturnToScene)
            .Bool(FighterAnim.IsBlocking).Integer(FighterAnim.WeaponId);

        var idle = c.State("idle", new AnimationClip("idle", 1f, loop: true));
        // Events name their methods through nameof, so renaming a frame method carries over here
        // instead of leaving an event that calls nothing.
        var attack = c.State("attack", new AnimationClip("attack", AttackLength)
            .Event(ReactionCheck, nameof(Fighter.Anim_ReactionCheckFrame))
            .Event(0.2f, nameof(VfxController.Anim_VFX_SlashTrail_Play))
            .Event(Hit, nameof(Fighter.Anim_HitFrame))
            .Event(0.35f, nameof(VfxController.Anim_VFX_SlashTrail_Stop))
            .Event(AllowNextAttack, nameof(Fighter.Anim_AllowNextAttackFrame)));
        var fatality = c.State("fatality", new AnimationClip("fatality", 1f)
            .Event(0.3f, nameof(VfxController.Anim_VFX_SlashTrail_Play))
            .Event(FatalityHit, nameof(Fighter.Anim_HitFrame))
            .Event(FatalityAllowNext, nameof(Fighter.Anim_AllowNextAttackFrame)));
        var hurt = c.State("hurt", new AnimationClip("hurt", 0.4f)
            .Event(0.02f, nameof(VfxController.Anim_VFX_Blood_Play))
            .Event(Unstun, nameof(Fighter.Anim_UnstunFrame))
            .Event(0.35f, nameof(VfxController.Anim_VFX_Blood_Stop)));
        var death = c.State("death", new AnimationClip("death", 1.5f).Event(0.1f, nameof(VfxController.Anim_VFX_Blood_Play)));
        var stun = c.State("stun", new AnimationClip("stun", 1f, loop: true));
        var jump = c.State("jump", new AnimationClip("jump", 0.5f).Event(0.05f, nameof(Fighter.Anim_JumpSoundFrame)));
        // No transition below leads into this state, so its name comes from the shared constant by
        // which other code can address it.
        c.State(FighterAnim.RunState, new AnimationClip("run", 0.6f, loop: true));
        var back = c.State("return", new AnimationClip("return", 0.5f));
        var weapon = c.State("weapon", new AnimationClip("weapon", 0.3f));
        var block = c.State("block", new AnimationClip("block", 1f, loop: true));

        // A knock-out sets the stun and the hurt together: the stun is listed first and wins.
        c.FromAny(stun, FighterAnim.Stun, 0f).FromAny(death, FighterAnim.Death, 0f).FromAny(fatality, FighterAnim.Fatality, 0f)
            .FromAny(hurt, FighterAnim.Hurt, 0f).FromAny(attack, FighterAnim.Attack, 0f)
            .FromAny(jump, FighterAnim.Jump, 0f).FromAny(back, FighterAnim.ReturnToScene, 0f).FromAny(weapon, FighterAnim.WeaponChanged, 0f);
        // Blocking follows a bool instead of a trigger, so the guard lasts as long as the flag is
        // set and ends when it is cleared.
        c.From(idle, block, null, 0f, AnimatorCondition.IsTrue(FighterAnim.IsBlocking))
            .From(block, idle, null, 0f, AnimatorCondition.IsFalse(FighterAnim.IsBlocking));
        // Stun, death and run are left out and so do not end in idle by themselves; a trigger can
        // still take the graph out of them.
        foreach (var s in new[] { attack, fatality, hurt, jump, back, weapon }) c.AtEnd(s, idle, 0f);
        return c;
    }
}
