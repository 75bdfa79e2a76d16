namespace BrawlTour.Engine.Animation;

/// <summary>
/// The graph an animator plays: parameters with their defaults, states and transitions. One controller
/// can serve many animators; their parameter values and time are their own.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> states = [];
    private readonly List<AnimatorTransition> fromAny = [];
    private readonly Dictionary<string, (AnimatorParameterKind Kind, int Default)> parameters = [];

    public AnimatorState? DefaultState { get; private set; }

    public IEnumerable<AnimatorState> States => states.Values;

    public IReadOnlyList<AnimatorTransition> FromAnyState => fromAny;

    public IReadOnlyDictionary<string, (AnimatorParameterKind Kind, int Default)> Parameters => parameters;

    public AnimatorController Trigger(string name) => Parameter(name, AnimatorParameterKind.Trigger, 0);

    public AnimatorController Integer(string name, int defaultValue = 0) => Parameter(name, AnimatorParameterKind.Integer, defaultValue);

    public AnimatorController Bool(string name, bool defaultValue = false) => Parameter(name, AnimatorParameterKind.Bool, defaultValue ? 1 : 0);

    /// <summary>Adds a state; the first one added is where an animator starts.</summary>
    public AnimatorState State(string name, AnimationClip clip, float speed = 1f, bool? loop = null)
    {
        var state = new AnimatorState(name, clip, speed, loop ?? clip.Loop);
        states.Add(name, state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorState? Find(string name) => states.GetValueOrDefault(name);

    public AnimatorState this[string name] => states[name];

    /// <summary>From whatever plays (the target state included, which restarts it) when the trigger is set.</summary>
    public AnimatorController FromAny(AnimatorState to, string? trigger, float fade = 0.08f, params AnimatorCondition[] conditions)
    {
        fromAny.Add(new AnimatorTransition(to, trigger, atEnd: false, fade, conditions));
        return this;
    }

    /// <summary>From one state, on a trigger or on conditions.</summary>
    public AnimatorController From(AnimatorState from, AnimatorState to, string? trigger, float fade = 0.08f, params AnimatorCondition[] conditions)
    {
        from.Add(new AnimatorTransition(to, trigger, atEnd: false, fade, conditions));
        return this;
    }

    /// <summary>From one state when its clip has played to the end.</summary>
    public AnimatorController AtEnd(AnimatorState from, AnimatorState to, float fade = 0.12f, params AnimatorCondition[] conditions)
    {
        from.Add(new AnimatorTransition(to, null, atEnd: true, fade, conditions));
        return this;
    }

    private AnimatorController Parameter(string name, AnimatorParameterKind kind, int defaultValue)
    {
        parameters[name] = (kind, defaultValue);
        return this;
    }
}
