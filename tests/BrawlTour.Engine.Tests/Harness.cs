/*
 * Gives a test its own scene, fake clock and driver, so time passes only when the test steps it.
 * The scene and the driver share the one clock. Objects made before Running are there when the
 * scene begins, and those made after it join a live scene; a test picks the order it wants to
 * check.
 */
using BrawlTour.Engine.Platform;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Timing;
using EngineScene = BrawlTour.Engine.SceneGraph.Scene;

namespace BrawlTour.Engine.Tests;

/// <summary>A running scene stepped at 60 frames per second (or another fixed step) with a fake wall clock.</summary>
internal sealed class Harness
{
    public Harness(float delta = 1f / 60f)
    {
        Clock = new FakeWallClock();
        Scene = new EngineScene(Clock);
        Driver = new HeadlessDriver(Scene, Clock, delta);
    }

    public FakeWallClock Clock { get; }

    public EngineScene Scene { get; }

    public HeadlessDriver Driver { get; }

    public SceneObject Object(string name = "object", SceneObject? parent = null) => new(Scene, name, parent);

    public T With<T>(string name = "object") where T : Component, new() => Object(name).AddComponent<T>();

    /// <summary>
    /// Begins the scene and returns the harness, so it can be chained onto the constructor. Tests
    /// that need objects in place first call Scene.Begin themselves.
    /// </summary>
    public Harness Running()
    {
        Scene.Begin();
        return this;
    }
}

/// <summary>Records its lifecycle calls, in order.</summary>
internal sealed class Probe : Component
{
    public List<string> Calls { get; } = [];

    protected internal override void Awake() => Calls.Add("Awake");
    protected internal override void OnEnable() => Calls.Add("OnEnable");
    protected internal override void OnDisable() => Calls.Add("OnDisable");
    protected internal override void Start() => Calls.Add("Start");
    protected internal override void Update() => Calls.Add("Update");
    protected internal override void OnDestroy() => Calls.Add("OnDestroy");
}
