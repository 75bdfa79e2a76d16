using System.Collections;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Timing;

namespace BrawlTour.Engine.Routines;

/// <summary>
/// A running routine: a C# iterator stepped by its host component. Yield null for the next frame, a
/// <see cref="WaitForSeconds"/>, <see cref="WaitForEndOfFrame"/>, <see cref="WaitWhile"/>, another
/// iterator (run as one step) or another <see cref="Routine"/> (wait for its end).
/// </summary>
public sealed class Routine
{
    private enum WaitKind { None, NextFrame, Seconds, EndOfFrame, While, Other }

    // The iterator being stepped, and those waiting below it for a nested one to end (made on the first nesting,
    // so a routine that never nests costs its own object and its iterator alone).
    private IEnumerator? current;
    private Stack<IEnumerator>? outer;
    private WaitKind wait;
    private long waitFrame;
    private bool waitedAtEndOfFrame;
    private double waitStart;
    private float waitSeconds;
    private Func<bool>? waitCondition;
    private Routine? waitOther;

    internal Routine(Component host, IEnumerator steps)
    {
        Host = host;
        current = steps;
    }

    public Component Host { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        current = null;
        outer?.Clear();
        waitCondition = null;
        waitOther = null;
        Host.Forget(this);
    }

    internal bool IsDue(GameClock clock)
    {
        if (!IsRunning) return false;
        // Nothing resumes in the frame it began waiting in, except an end-of-frame wait.
        if (clock.FrameCount <= waitFrame) return false;
        switch (wait)
        {
            case WaitKind.NextFrame:
                return true;
            case WaitKind.Seconds:
                return clock.Time - waitStart >= waitSeconds - WaitForSeconds.Tolerance;
            case WaitKind.While:
                return !waitCondition!();
            case WaitKind.Other:
                return !waitOther!.IsRunning;
            default:
                return false;
        }
    }

    internal bool IsDueAtEndOfFrame(GameClock clock) =>
        IsRunning && wait == WaitKind.EndOfFrame && !(waitedAtEndOfFrame && clock.FrameCount == waitFrame);

    /// <summary>Runs steps until the next wait or the end.</summary>
    internal void Resume(GameClock? clock = null, bool atEndOfFrame = false)
    {
        var time = clock ?? Host.Scene.Time;
        wait = WaitKind.None;
        while (IsRunning && current is { } top)
        {
            var advanced = top.MoveNext();
            // The step may have stopped its own routine (a guard that lowers itself the way others cut it short).
            if (!IsRunning) return;
            if (!advanced)
            {
                current = outer is { Count: > 0 } ? outer.Pop() : null;
                continue;
            }
            waitFrame = time.FrameCount;
            waitedAtEndOfFrame = atEndOfFrame;
            switch (top.Current)
            {
                case null:
                    wait = WaitKind.NextFrame;
                    return;
                case WaitForSeconds s:
                    wait = WaitKind.Seconds;
                    waitStart = time.Time;
                    waitSeconds = s.Seconds;
                    return;
                case WaitForEndOfFrame:
                    wait = WaitKind.EndOfFrame;
                    return;
                case WaitWhile w:
                    wait = WaitKind.While;
                    waitCondition = w.Condition;
                    return;
                case Routine other:
                    if (!other.IsRunning) continue;
                    wait = WaitKind.Other;
                    waitOther = other;
                    return;
                case IEnumerator nested:
                    (outer ??= new Stack<IEnumerator>()).Push(top);
                    current = nested;
                    continue;
                default:
                    throw new InvalidOperationException($"A routine cannot wait on {top.Current.GetType().Name}.");
            }
        }
        if (IsRunning) Stop();
    }
}
