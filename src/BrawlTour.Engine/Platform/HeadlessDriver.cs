using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Timing;

namespace BrawlTour.Engine.Platform;

/// <summary>
/// Steps a scene with a fixed delta and no drawing or sleep, moving a fake wall clock along with it.
/// Used by tests and by headless runs.
/// </summary>
public sealed class HeadlessDriver(Scene scene, FakeWallClock wallClock, float delta = 1f / 60f)
{
    public Scene Scene { get; } = scene;

    public FakeWallClock WallClock { get; } = wallClock;

    public float Delta { get; } = delta;

    /// <summary>Real seconds stepped so far.</summary>
    public double Elapsed { get; private set; }

    public void Step()
    {
        WallClock.Advance(Delta);
        Elapsed += Delta;
        Scene.Step(Delta);
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>Steps frames until at least this many real seconds have passed.</summary>
    public void RunSeconds(double seconds)
    {
        var end = Elapsed + seconds - 1e-9;
        while (Elapsed < end) Step();
    }

    /// <summary>Steps until the condition holds; false when it still does not after the limit.</summary>
    public bool RunUntil(Func<bool> condition, double limitSeconds)
    {
        var end = Elapsed + limitSeconds;
        while (!condition())
        {
            if (Elapsed >= end) return false;
            Step();
        }
        return true;
    }
}
