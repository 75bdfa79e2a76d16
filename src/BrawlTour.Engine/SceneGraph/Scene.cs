using BrawlTour.Engine.Audio;
using BrawlTour.Engine.Routines;
using BrawlTour.Engine.Timing;
using BrawlTour.Engine.Tweening;

namespace BrawlTour.Engine.SceneGraph;

/// <summary>
/// The one scene of the game: its objects, clocks, routines and tweens, and the frame that advances them.
/// Objects built before <see cref="Begin"/> wake and enable together when it runs, so every component is
/// listening before the first frame.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];
    private readonly ComponentList<Component> updating = new();
    private readonly ComponentList<IFrameTicker> animation = new();
    private readonly ComponentList<IFrameTicker> particles = new();
    private readonly ComponentList<IFrameTicker> late = new();
    private readonly List<SceneObject> destroyQueue = [];
    private readonly List<Action> resets = [];

    public Scene(IWallClock? wallClock = null)
    {
        WallClock = wallClock ?? SystemWallClock.Instance;
        Tweens = new TweenRunner(Time);
    }

    public GameClock Time { get; } = new();

    public IWallClock WallClock { get; }

    public TweenRunner Tweens { get; }

    /// <summary>Where audio sources play; the executable swaps in the real device.</summary>
    public IAudioOutput Audio { get; set; } = new RecordingAudioOutput();

    internal RoutineScheduler Routines { get; } = new();

    /// <summary>True between <see cref="Begin"/> and <see cref="Teardown"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsTornDown { get; private set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Delivers the frame's input (pointer events, key bindings); set by the host.</summary>
    public Action? DeliverInput { get; set; }

    /// <summary>
    /// Adds a reset of class-wide state that must not outlive a scene (a static registry of panels, a
    /// static gate): it runs when the scene begins, before any object wakes, and when it is torn down,
    /// after every object is gone, so neither a rebuilt scene nor the next test reaches destroyed objects.
    /// </summary>
    public void AddReset(Action reset) => resets.Add(reset);

    /// <summary>Runs the resets, then wakes and enables every object built so far, in hierarchy order.</summary>
    public void Begin()
    {
        if (IsRunning || IsTornDown) return;
        RunResets();
        IsRunning = true;
        foreach (var root in roots.ToArray()) root.RefreshSubtree();
    }

    /// <summary>
    /// One frame: clocks, input, updates, routines, tweens, animators, particles, followers (the late
    /// phase), drawing, end-of-frame routines, then the objects destroyed during the frame go.
    /// </summary>
    public void Step(float realDelta, Action? draw = null)
    {
        if (IsTornDown) return;
        Begin();
        Time.Advance(realDelta);
        DeliverInput?.Invoke();
        UpdateComponents();
        Routines.ResumeDue(Time);
        Tweens.Advance();
        Tick(animation, Time.DeltaTime);
        Tick(particles, Time.DeltaTime);
        Tick(late, Time.DeltaTime);
        draw?.Invoke();
        Routines.ResumeEndOfFrame(Time);
        DestroyQueued();
    }

    /// <summary>Tells every enabled component that the application paused or resumed.</summary>
    public void NotifyPause(bool paused)
    {
        Time.SetPaused(PauseSource.Window, paused);
        foreach (var c in EnabledComponents()) c.OnApplicationPause(paused);
    }

    public void NotifyQuit()
    {
        foreach (var c in EnabledComponents()) c.OnApplicationQuit();
    }

    /// <summary>Destroys the whole scene: every component is disabled, then destroyed; then the resets run.</summary>
    public void Teardown()
    {
        if (IsTornDown) return;
        foreach (var root in roots.ToArray()) root.DestroyNow();
        IsRunning = false;
        IsTornDown = true;
        RunResets();
    }

    /// <summary>Every object of the scene, depth first in hierarchy order.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        var stack = new Stack<SceneObject>();
        for (var i = roots.Count - 1; i >= 0; i--) stack.Push(roots[i]);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            yield return o;
            for (var i = o.Node.Children.Count - 1; i >= 0; i--) stack.Push(o.Node.Children[i].Owner);
        }
    }

    private void RunResets()
    {
        foreach (var reset in resets) reset();
    }

    internal void AddRoot(SceneObject o) => roots.Add(o);

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    internal void QueueDestroy(SceneObject o) => destroyQueue.Add(o);

    internal void Register(Component c)
    {
        updating.Add(c);
        if (c is IFrameTicker t) ListFor(t).Add(t);
    }

    internal void Unregister(Component c)
    {
        updating.Remove(c);
        if (c is IFrameTicker t) ListFor(t).Remove(t);
    }

    private ComponentList<IFrameTicker> ListFor(IFrameTicker t) => t.Phase switch
    {
        FramePhase.Animation => animation,
        FramePhase.Particles => particles,
        _ => late,
    };

    private void UpdateComponents()
    {
        var count = updating.Count;
        for (var i = 0; i < count; i++)
        {
            var c = updating[i];
            if (c is null || !c.IsEnabledInScene) continue;
            if (!c.IsStarted)
            {
                c.IsStarted = true;
                c.Start();
                if (!c.IsEnabledInScene) continue;
            }
            c.Update();
        }
        updating.Compact();
    }

    private static void Tick(ComponentList<IFrameTicker> list, float dt)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++) list[i]?.Tick(dt);
        list.Compact();
    }

    private void DestroyQueued()
    {
        if (destroyQueue.Count == 0) return;
        var queued = destroyQueue.ToArray();
        destroyQueue.Clear();
        foreach (var o in queued) o.DestroyNow();
    }

    private List<Component> EnabledComponents()
    {
        var list = new List<Component>();
        for (var i = 0; i < updating.Count; i++)
            if (updating[i] is { IsEnabledInScene: true } c) list.Add(c);
        return list;
    }
}
