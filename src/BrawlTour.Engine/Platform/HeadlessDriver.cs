using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Timing;
using BrawlTour.Engine.Ui;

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

    /// <summary>The interface's focus, which the keys below work as the window's keys and a gamepad do.</summary>
    public UiFocus Focus => UiSystem.Of(Scene).Focus;

    /// <summary>An arrow key (or the d-pad) pressed before the next frame, which is stepped.</summary>
    public void PressArrow(MoveDirection direction)
    {
        Focus.Move(direction);
        Step();
    }

    /// <summary>Enter (or the gamepad's A) down for a frame and up before the next: the focused widget is pressed.</summary>
    public void PressEnter()
    {
        Focus.SetPressHeld(true);
        Step();
        Focus.SetPressHeld(false);
        Step();
    }

    /// <summary>Esc (or the gamepad's B) before the next frame: the topmost screen's way back; false when it has none.</summary>
    public bool PressBack()
    {
        var handled = Focus.Back();
        Step();
        return handled;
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
