using BrawlTour.Engine.Animation;
using static BrawlTour.Engine.Animation.AnimatorCondition;
using static BrawlTour.Game.Fighters.FighterAnim;

namespace BrawlTour.Game.Content.Clips;

/// <summary>
/// The graph every fighter plays. From any state: death, finishing move, knock-out, hurt, attack (armed
/// clips when a weapon is held), jump, return and weapon change, in that order of precedence, so that the
/// knock-out's stun wins over the hurt set in the same blow. One-shot clips go back to the stance at
/// their end; the guard is held while "isBlocking" is set, and an attack goes to it only at its end.
/// </summary>
public static class FighterAnimatorController
{
    public const string Idle = "idle";
    public const string Run = RunState;
    public const string Block = "block";

    public static AnimatorController Build()
    {
        var c = new AnimatorController()
            .Integer(AttackId).Trigger(Attack).Integer(HurtId).Trigger(Hurt).Integer(DeathId, 1).Trigger(Death)
            .Integer(FatalityId).Trigger(Fatality).Trigger(Stun).Trigger(Jump).Bool(IsBlocking)
            .Integer(WeaponId).Trigger(WeaponChanged).Trigger(ReturnToScene);

        var idle = c.State(Idle, MoveClips.Idle());
        var block = c.State(Block, MoveClips.Guarding());
        var stun = c.State("stun", MoveClips.Stun());
        var run = c.State(Run, MoveClips.Run());
        var back = c.State("return", MoveClips.ReturnToStage());
        var jump = c.State("jump", MoveClips.Jump());
        var weaponChange = c.State("weapon_change", MoveClips.WeaponChange());
        var attacks = AttackClips.All().Select(clip => c.State(clip.Name, clip)).ToArray();
        var armed = ArmedClips.All().Select(clip => c.State(clip.Name, clip)).ToArray();
        var hurts = HurtClips.All().Select(clip => c.State(clip.Name, clip)).ToArray();
        var deaths = DeathClips.All().Select(clip => c.State(clip.Name, clip)).ToArray();
        var fatalities = FatalityClips.All().Select(clip => c.State(clip.Name, clip)).ToArray();

        for (var i = 0; i < deaths.Length; i++) c.FromAny(deaths[i], Death, 0.06f, IntEquals(DeathId, i + 1));
        for (var i = 0; i < fatalities.Length; i++) c.FromAny(fatalities[i], Fatality, 0.1f, IntEquals(FatalityId, i));
        c.FromAny(stun, Stun, 0.1f);
        for (var i = 0; i < hurts.Length; i++) c.FromAny(hurts[i], Hurt, 0.04f, IntEquals(HurtId, i));
        // A weapon's swings come first; an id past them (a weapon shown before the round has armed the fighter) falls to the unarmed clip.
        for (var i = 0; i < armed.Length; i++) c.FromAny(armed[i], Attack, 0.06f, IntEquals(AttackId, i), new AnimatorCondition(WeaponId, ConditionMode.Greater, 0));
        for (var i = 0; i < attacks.Length; i++) c.FromAny(attacks[i], Attack, 0.06f, IntEquals(AttackId, i));
        c.FromAny(jump, Jump, 0.08f);
        c.FromAny(back, ReturnToScene, 0.05f);
        c.FromAny(weaponChange, WeaponChanged, 0.1f);

        // A swing plays to its end before the guard goes up, so its hit and allow frames always come.
        foreach (var state in attacks.Concat(armed)) c.AtEnd(state, block, 0.08f, IsTrue(IsBlocking));
        foreach (var state in attacks.Concat(armed).Concat(hurts).Concat(fatalities).Append(jump).Append(weaponChange))
            c.AtEnd(state, idle, 0.15f);
        foreach (var state in new[] { idle, weaponChange }) c.From(state, block, null, 0.08f, IsTrue(IsBlocking));
        c.From(block, idle, null, 0.12f, IsFalse(IsBlocking));
        return c;
    }
}
