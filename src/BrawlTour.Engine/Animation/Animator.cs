using System.Numerics;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the bones below its object, in game time. Triggers are
/// taken by the first transition that can use them; when several wait at one step, the one set last is
/// taken (the latest order wins, whatever the order in which objects step), and one that no transition
/// took by the end of the next animation step is dropped. Events of the state being entered fire once per
/// pass as its time passes them, however large the step; a state fading out fires none. A hidden animator
/// forgets its triggers and starts again from its default state when shown.
/// </summary>
public sealed class Animator : Component, IFrameTicker
{
    private readonly Dictionary<string, int> values = [];
    private readonly Dictionary<string, int> triggerSetAt = [];
    private readonly Dictionary<string, long> triggerOrder = [];
    private readonly List<string> expired = [];
    private readonly Dictionary<string, Action?> handlers = [];
    private readonly List<Bone> bones = [];
    private AnimatorController? controller;
    private AnimatorState? previous;
    private float previousTime;
    private float fadeDuration;
    private float fadeElapsed;
    private bool bound;
    private int tick;
    private long triggersSet;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            values.Clear();
            ClearTriggers();
            if (value is null) return;
            foreach (var (name, p) in value.Parameters)
                if (p.Kind != AnimatorParameterKind.Trigger) values[name] = p.Default;
            Enter(value.DefaultState, 0f);
        }
    }

    public FramePhase Phase => FramePhase.Animation;

    public AnimatorState? CurrentState { get; private set; }

    /// <summary>Seconds of clip time into the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>Set while the current state has played to the end of a clip that does not loop.</summary>
    public bool IsAtEnd => CurrentState is { Loop: false } s && StateTime >= s.Clip.Length;

    public void SetTrigger(string name)
    {
        triggerSetAt[name] = tick;
        triggerOrder[name] = ++triggersSet;
    }

    public bool IsTriggerSet(string name) => triggerSetAt.ContainsKey(name);

    public void SetInteger(string name, int value) => values[name] = value;

    public int GetInteger(string name) => values.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => values[name] = value ? 1 : 0;

    public bool GetBool(string name) => values.GetValueOrDefault(name) != 0;

    /// <summary>Switches to the state at once, from its start, without a cross-fade.</summary>
    public void Play(string stateName)
    {
        if (controller?.Find(stateName) is { } state) Enter(state, 0f);
    }

    /// <summary>Calls the handler whenever a clip of this animator passes an event of that name.</summary>
    public void BindEvent(string eventName, Action handler)
    {
        handlers.TryGetValue(eventName, out var existing);
        handlers[eventName] = existing + handler;
    }

    /// <summary>Finds the bones anew, after bodies were added or replaced below the animator.</summary>
    public void Rebind() => bound = false;

    public void Tick(float deltaTime)
    {
        if (controller is null || CurrentState is null) return;
        tick++;
        TakeTransition(atEndOnly: false);
        Advance(deltaTime);
        if (IsAtEnd) TakeTransition(atEndOnly: true);
        DropStaleTriggers();
        ApplyPose();
    }

    protected internal override void OnDisable()
    {
        ClearTriggers();
        if (controller?.DefaultState is not { } state) return;
        previous = null;
        CurrentState = state;
        StateTime = 0f;
    }

    // The copy's bones are its own nodes, found again on its first step.
    protected internal override void OnCloned(CloneMap map) => bound = false;

    private void TakeTransition(bool atEndOnly)
    {
        // The waiting trigger set last goes first; a transition on conditions alone comes after every trigger.
        // Index loops: a foreach over the read-only lists would box an enumerator every frame.
        AnimatorTransition? chosen = null;
        var chosenOrder = -1L;
        if (!atEndOnly)
        {
            var any = controller!.FromAnyState;
            for (var i = 0; i < any.Count; i++) Consider(any[i], ref chosen, ref chosenOrder);
        }
        var own = CurrentState!.Transitions;
        for (var i = 0; i < own.Count; i++)
            if (own[i].AtEnd || !atEndOnly) Consider(own[i], ref chosen, ref chosenOrder);
        if (chosen is null) return;
        if (chosen.Trigger is not null) RemoveTrigger(chosen.Trigger);
        Enter(chosen.To, chosen.Fade);
    }

    /// <summary>Keeps the first transition that can be taken, unless a later one waits on a trigger set since.</summary>
    private void Consider(AnimatorTransition t, ref AnimatorTransition? chosen, ref long chosenOrder)
    {
        if (!CanTake(t)) return;
        var order = t.Trigger is null ? 0L : triggerOrder[t.Trigger];
        if (chosen is not null && order <= chosenOrder) return;
        chosen = t;
        chosenOrder = order;
    }

    private bool CanTake(AnimatorTransition t)
    {
        if (t.AtEnd && !IsAtEnd) return false;
        if (t.Trigger is not null && !triggerSetAt.ContainsKey(t.Trigger)) return false;
        foreach (var c in t.Conditions)
            if (!c.Holds(values.GetValueOrDefault(c.Parameter))) return false;
        return true;
    }

    private void Enter(AnimatorState? state, float fade)
    {
        if (state is null) return;
        previous = fade > 0f ? CurrentState : null;
        previousTime = StateTime;
        fadeDuration = fade;
        fadeElapsed = 0f;
        CurrentState = state;
        StateTime = 0f;
        FireEvents(state, -1f, 0f);
    }

    private void Advance(float dt)
    {
        var state = CurrentState!;
        var length = state.Clip.Length;
        var from = StateTime;
        var to = from + dt * state.Speed;
        if (previous is not null)
        {
            fadeElapsed += dt;
            previousTime = previous.Loop ? (previousTime + dt * previous.Speed) % previous.Clip.Length
                : Math.Min(previousTime + dt * previous.Speed, previous.Clip.Length);
            if (fadeElapsed >= fadeDuration) previous = null;
        }
        if (!state.Loop)
        {
            to = Math.Min(to, length);
            StateTime = to;
            FireEvents(state, from, to);
            return;
        }
        // A looping state fires each event once per pass, even when one step crosses the loop point.
        while (to >= length && ReferenceEquals(CurrentState, state))
        {
            FireEvents(state, from, length);
            to -= length;
            from = -1f;
        }
        if (!ReferenceEquals(CurrentState, state)) return;
        StateTime = to;
        FireEvents(state, from, to);
    }

    /// <summary>Fires the events with from &lt; time ≤ to; a from below 0 includes events at time 0.</summary>
    private void FireEvents(AnimatorState state, float from, float to)
    {
        var events = state.Clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time <= from || e.Time > to) continue;
            if (handlers.TryGetValue(e.Name, out var h)) h?.Invoke();
            // A handler may have moved the animator to another state; the old clip fires no more.
            if (!ReferenceEquals(CurrentState, state)) return;
        }
    }

    private void DropStaleTriggers()
    {
        // Triggers set during this step (by events) get one more step to be taken.
        foreach (var (name, setAt) in triggerSetAt)
            if (setAt < tick) expired.Add(name);
        foreach (var name in expired) RemoveTrigger(name);
        expired.Clear();
    }

    private void RemoveTrigger(string name)
    {
        triggerSetAt.Remove(name);
        triggerOrder.Remove(name);
    }

    private void ClearTriggers()
    {
        triggerSetAt.Clear();
        triggerOrder.Clear();
    }

    private void ApplyPose()
    {
        if (!bound) Bind();
        var current = CurrentState!;
        var weight = previous is null || fadeDuration <= 0f ? 1f : Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f);
        foreach (var bone in bones)
        {
            var (rotation, position) = Sample(current, StateTime, bone);
            if (previous is not null && weight < 1f)
            {
                var (r0, p0) = Sample(previous, previousTime, bone);
                rotation = Quaternion.Slerp(r0, rotation, weight);
                position = Vector3.Lerp(p0, position, weight);
            }
            foreach (var node in bone.Nodes) node.SetLocalPositionAndRotation(position, rotation);
        }
    }

    private static (Quaternion, Vector3) Sample(AnimatorState state, float time, Bone bone)
    {
        var track = state.Clip.TrackFor(bone.Name);
        var rotation = track is { HasRotation: true } ? track.SampleRotation(time) : bone.RestRotation;
        var position = track is { HasPosition: true } ? track.SamplePosition(time) : bone.RestPosition;
        return (rotation, position);
    }

    private void Bind()
    {
        bound = true;
        bones.Clear();
        if (controller is null) return;
        var names = new HashSet<string>();
        foreach (var state in controller.States) foreach (var track in state.Clip.Tracks) names.Add(track.Bone);
        var byName = new Dictionary<string, Bone>();
        foreach (var node in Below(Node))
        {
            var name = node.Owner.Name;
            if (!names.Contains(name)) continue;
            if (!byName.TryGetValue(name, out var bone))
            {
                bone = new Bone(name, node.LocalRotation, node.LocalPosition);
                byName.Add(name, bone);
                bones.Add(bone);
            }
            bone.Nodes.Add(node);
        }
    }

    private static IEnumerable<Node> Below(Node root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var n in Below(child)) yield return n;
        }
    }

    private sealed class Bone(string name, Quaternion restRotation, Vector3 restPosition)
    {
        public string Name { get; } = name;
        public Quaternion RestRotation { get; } = restRotation;
        public Vector3 RestPosition { get; } = restPosition;
        public List<Node> Nodes { get; } = [];
    }
}
