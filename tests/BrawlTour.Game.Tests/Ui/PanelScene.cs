using BrawlTour.Engine.Platform;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Timing;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Ui;
using EngineScene = BrawlTour.Engine.SceneGraph.Scene;

namespace BrawlTour.Game.Tests.Ui;

/// <summary>
/// A running scene with one canvas, stepped at 60 frames a second with a fake wall clock, for building a
/// panel under it. Disposing tears the scene down (the panels leave their channels) and empties the
/// panel manager's list.
/// </summary>
internal sealed class PanelScene : IDisposable
{
    public PanelScene()
    {
        UIController.ResetRegistry();
        Clock = new FakeWallClock();
        Scene = new EngineScene(Clock);
        Driver = new HeadlessDriver(Scene, Clock);
        Canvas = new SceneObject(Scene, "Canvas");
        Canvas.AddComponent<Canvas>();
    }

    public FakeWallClock Clock { get; }

    public EngineScene Scene { get; }

    public HeadlessDriver Driver { get; }

    public SceneObject Canvas { get; }

    public double Now => Driver.Elapsed;

    public ButtonBindings Bindings => UiSystem.Of(Scene).Bindings;

    public PanelScene Running()
    {
        Scene.Begin();
        return this;
    }

    public void RunSeconds(double seconds) => Driver.RunSeconds(seconds);

    public void Dispose()
    {
        Scene.Teardown();
        UIController.ResetRegistry();
    }
}

/// <summary>Adds a reaction to a static channel for the life of the object.</summary>
internal sealed class Hearing(Action remove) : IDisposable
{
    public static Hearing Of(Action add, Action remove)
    {
        add();
        return new Hearing(remove);
    }

    public void Dispose() => remove();
}
