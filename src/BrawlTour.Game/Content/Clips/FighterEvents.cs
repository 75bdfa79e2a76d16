/*
 * Holds the event names as constants taken with nameof, so renaming a handler carries over to the
 * clips and removing one stops the build. ClipEvents attaches the trail, check, hit, release and
 * blood events; the hurt and jump clips attach Unstun and JumpSound themselves.
 */
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Content.Clips;

/// <summary>The animation events the fighter clips call, named after the handlers they reach.</summary>
public static class FighterEvents
{
    public const string JumpSound = nameof(Fighter.Anim_JumpSoundFrame);
    public const string ReactionCheck = nameof(PlayerController.Anim_ReactionCheckFrame);
    public const string Hit = nameof(PlayerController.Anim_HitFrame);
    public const string Unstun = nameof(PlayerController.Anim_UnstunFrame);
    public const string AllowNextAttack = nameof(PlayerController.Anim_AllowNextAttackFrame);
    public const string TrailPlay = nameof(VfxController.Anim_VFX_SlashTrail_Play);
    public const string TrailStop = nameof(VfxController.Anim_VFX_SlashTrail_Stop);
    public const string BloodPlay = nameof(VfxController.Anim_VFX_Blood_Play);
    public const string BloodStop = nameof(VfxController.Anim_VFX_Blood_Stop);
}
