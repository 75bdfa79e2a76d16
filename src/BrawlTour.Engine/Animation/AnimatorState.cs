namespace BrawlTour.Engine.Animation;

/// <summary>A state of the controller: a clip played at a speed, and the transitions out of it.</summary>
public sealed class AnimatorState(string name, AnimationClip clip, float speed, bool loop)
{
    private readonly List<AnimatorTransition> transitions = [];

    public string Name { get; } = name;

    public AnimationClip Clip { get; } = clip;

    public float Speed { get; } = speed;

    public bool Loop { get; } = loop;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Seconds the state takes at its speed.</summary>
    public float Duration => Clip.Length / Math.Max(Speed, 1e-4f);

    internal void Add(AnimatorTransition t) => transitions.Add(t);
}
