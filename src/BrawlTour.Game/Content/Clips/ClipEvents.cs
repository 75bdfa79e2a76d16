using BrawlTour.Engine.Animation;

namespace BrawlTour.Game.Content.Clips;

/// <summary>The event layouts the clips share.</summary>
public static class ClipEvents
{
    /// <summary>
    /// A blow: the trail starts with the swing, the opponent is invited to guard early enough for its guard
    /// to be up at the impact, the trail stops after it and the fighter is free again in the recovery.
    /// </summary>
    public static AnimationClip Strike(this AnimationClip clip, float trailOn, float hit, float trailOff, float allow, float? check = null) =>
        clip.Event(trailOn, FighterEvents.TrailPlay)
            .Event(check ?? Math.Max(0f, hit - 0.14f), FighterEvents.ReactionCheck)
            .Event(hit, FighterEvents.Hit)
            .Event(trailOff, FighterEvents.TrailStop)
            .Event(allow, FighterEvents.AllowNextAttack);

    /// <summary>A finishing blow: the same without the invitation, which a knocked-out opponent cannot take.</summary>
    public static AnimationClip Finisher(this AnimationClip clip, float trailOn, float hit, float trailOff, float allow) =>
        clip.Event(trailOn, FighterEvents.TrailPlay)
            .Event(hit, FighterEvents.Hit)
            .Event(trailOff, FighterEvents.TrailStop)
            .Event(allow, FighterEvents.AllowNextAttack);

    /// <summary>
    /// Bleeding for a moment from where the blow landed. A blow that cuts a swing short also ends its
    /// trail, which the swing's own clip would have stopped.
    /// </summary>
    public static AnimationClip Bleed(this AnimationClip clip, float start, float stop) =>
        clip.Event(0f, FighterEvents.TrailStop).Event(start, FighterEvents.BloodPlay).Event(stop, FighterEvents.BloodStop);
}
