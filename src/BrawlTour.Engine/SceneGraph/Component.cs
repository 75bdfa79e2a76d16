using System.Collections;
using System.Diagnostics.CodeAnalysis;
using BrawlTour.Engine.Routines;
using BrawlTour.Engine.Timing;
using BrawlTour.Engine.Tweening;

namespace BrawlTour.Engine.SceneGraph;

/// <summary>
/// A behaviour on a scene object. Lifecycle: <see cref="Awake"/> once, when its object is first active in a
/// running scene; <see cref="OnEnable"/>/<see cref="OnDisable"/> whenever it becomes enabled or disabled in
/// the hierarchy; <see cref="Start"/> once before its first <see cref="Update"/>; <see cref="OnDestroy"/> last.
/// </summary>
[DynamicallyAccessedMembers(CloneMap.CopiedMembers)]
public abstract class Component
{
    private List<Routine> routines = [];
    private Subscriptions? subscriptions;
    private bool enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Node Node => SceneObject.Node;

    public Scene Scene => SceneObject.Scene;

    public bool IsAwake { get; private set; }

    /// <summary>OnEnable has run and OnDisable has not run since.</summary>
    public bool IsEnabledInScene { get; private set; }

    public bool IsStarted { get; internal set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The component's own flag; it runs only while this is set and its object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            RefreshLifecycle();
        }
    }

    public bool IsActiveAndEnabled => IsEnabledInScene;

    protected GameClock Time => Scene.Time;

    protected TweenRunner Tweens => Scene.Tweens;

    protected IWallClock WallClock => Scene.WallClock;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>The application was paused (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    /// <summary>
    /// Runs the routine's first step at once, up to its first wait, and the rest on later frames.
    /// Does nothing and returns null while this component is disabled.
    /// </summary>
    public Routine? StartRoutine(IEnumerator steps)
    {
        if (!IsEnabledInScene) return null;
        var routine = new Routine(this, steps);
        routines.Add(routine);
        Scene.Routines.Add(routine);
        routine.Resume();
        return routine;
    }

    /// <summary>Stops a routine of this component; a null or finished handle is ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is null || !ReferenceEquals(routine.Host, this)) return;
        routine.Stop();
    }

    public void StopAllRoutines()
    {
        for (var i = routines.Count - 1; i >= 0; i--) routines[i].Stop();
        routines.Clear();
    }

    internal void Forget(Routine routine) => routines.Remove(routine);

    /// <summary>
    /// Hears a static channel while this component is enabled: the reaction is added at every enable, before
    /// <see cref="OnEnable"/> runs, and removed at every disable, before <see cref="OnDisable"/> runs. Call it once
    /// per reaction, in <see cref="Awake"/>; the channel's owner hands out its <see cref="ChannelSlot{T}"/>.
    /// </summary>
    protected void Listen<T>(ChannelSlot<T> channel, T reaction) where T : Delegate =>
        (subscriptions ??= new Subscriptions()).Add(channel, reaction, IsEnabledInScene);

    /// <summary>
    /// Called on the copy after <see cref="SceneObject.Instantiate"/> has remapped its references; a
    /// component that owns mutable collections gives the copy its own here.
    /// </summary>
    protected internal virtual void OnCloned(CloneMap map) { }

    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.ResetCopiedState();
        return copy;
    }

    private void ResetCopiedState()
    {
        IsAwake = false;
        IsEnabledInScene = false;
        IsStarted = false;
        IsDestroyed = false;
        routines = [];
        // The copy's Awake lists its own reactions, bound to the copy.
        subscriptions = null;
    }

    internal void RefreshLifecycle()
    {
        // Not yet on an object (flags set before AddComponent), destroyed, or the scene not begun.
        if (SceneObject is null || IsDestroyed || !Scene.IsRunning) return;
        var active = SceneObject.ActiveInHierarchy;
        if (active && !IsAwake)
        {
            IsAwake = true;
            Awake();
        }
        var shouldRun = active && enabled && !IsDestroyed;
        if (shouldRun == IsEnabledInScene) return;
        IsEnabledInScene = shouldRun;
        if (shouldRun)
        {
            Scene.Register(this);
            subscriptions?.SubscribeAll();
            OnEnable();
        }
        else
        {
            StopAllRoutines();
            Scene.Unregister(this);
            subscriptions?.UnsubscribeAll();
            OnDisable();
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        if (IsEnabledInScene)
        {
            IsEnabledInScene = false;
            StopAllRoutines();
            Scene.Unregister(this);
            subscriptions?.UnsubscribeAll();
            OnDisable();
        }
        IsDestroyed = true;
        if (IsAwake) OnDestroy();
    }
}
