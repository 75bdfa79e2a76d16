using BrawlTour.Engine.Audio;
using BrawlTour.Engine.Routines;
using BrawlTour.Engine.Timing;
using BrawlTour.Engine.Tweening;

namespace BrawlTour.Engine.Scene;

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
    private readonly List<SceneObject> destroyQueue = [];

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

    /// <summary>Wakes and enables every object built so far, in hierarchy order.</summary>
    public void Begin()
    {
        if (IsRunning || IsTornDown) return;
        IsRunning = true;
        foreach (var root in roots.ToArray()) root.RefreshSubtree();
    }

    /// <summary>
    /// One frame: clocks, input, updates, routines, tweens, animators, particles, drawing, end-of-frame
    /// routines, then the objects destroyed during the frame go.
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
        draw?.Invoke();
        Routines.ResumeEndOfFrame(Time);
        DestroyQueued();
    }

    /// <summary>Tells every enabled component that the application paused or resumed.</summary>
    public void NotifyPause(bool paused)
    {
        Time.Paused = paused;
        foreach (var c in EnabledComponents()) c.OnApplicationPause(paused);
    }

    public void NotifyQuit()
    {
        foreach (var c in EnabledComponents()) c.OnApplicationQuit();
    }

    /// <summary>Destroys the whole scene: every component is disabled, then destroyed.</summary>
    public void Teardown()
    {
        if (IsTornDown) return;
        foreach (var root in roots.ToArray()) root.DestroyNow();
        IsRunning = false;
        IsTornDown = true;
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

    private ComponentList<IFrameTicker> ListFor(IFrameTicker t) => t.Phase == FramePhase.Animation ? animation : particles;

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
