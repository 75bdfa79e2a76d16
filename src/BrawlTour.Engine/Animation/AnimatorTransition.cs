namespace BrawlTour.Engine.Animation;

/// <summary>
/// A way into a state: on a trigger (from any state or from one state), when a state's clip ends, or
/// when conditions hold; every condition must pass.
/// </summary>
public sealed class AnimatorTransition(AnimatorState to, string? trigger, bool atEnd, float fade, AnimatorCondition[] conditions)
{
    public AnimatorState To { get; } = to;

    public string? Trigger { get; } = trigger;

    /// <summary>Taken only once the source state's clip has played to its end.</summary>
    public bool AtEnd { get; } = atEnd;

    /// <summary>Seconds of cross-fade into the new state.</summary>
    public float Fade { get; } = fade;

    public AnimatorCondition[] Conditions { get; } = conditions;
}
