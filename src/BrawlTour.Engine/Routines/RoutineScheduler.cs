/*
 * Resumes due routines in two passes, one for ordinary waits and one for end-of-frame waits,
 * dropping ended routines after each.
 */
using BrawlTour.Engine.Timing;

namespace BrawlTour.Engine.Routines;

/// <summary>Every running routine of the scene, resumed in the order they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> running = [];

    public int Count => running.Count;

    public void Add(Routine routine) => running.Add(routine);

    public void ResumeDue(GameClock clock)
    {
        // Fixed before the loop: a resumed routine may start others, which are appended here and
        // have already run their first step.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsDue(clock)) r.Resume(clock);
        }
        Prune();
    }

    public void ResumeEndOfFrame(GameClock clock)
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsDueAtEndOfFrame(clock)) r.Resume(clock, atEndOfFrame: true);
        }
        Prune();
    }

    /// <summary>
    /// Called only after a loop, so a routine stopped mid-pass keeps its place and shifts no
    /// indices.
    /// </summary>
    private void Prune() => running.RemoveAll(static r => !r.IsRunning);
}
