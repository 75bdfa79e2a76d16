namespace BrawlTour.Game.Content.Clips;

/// <summary>The animation events the fighter clips call, by the names of the handlers they reach.</summary>
public static class FighterEvents
{
    public const string JumpSound = "Anim_JumpSoundFrame";
    public const string ReactionCheck = "Anim_ReactionCheckFrame";
    public const string Hit = "Anim_HitFrame";
    public const string Unstun = "Anim_UnstunFrame";
    public const string AllowNextAttack = "Anim_AllowNextAttackFrame";
    public const string TrailPlay = "Anim_VFX_SlashTrail_Play";
    public const string TrailStop = "Anim_VFX_SlashTrail_Stop";
    public const string BloodPlay = "Anim_VFX_Blood_Play";
    public const string BloodStop = "Anim_VFX_Blood_Stop";
}
