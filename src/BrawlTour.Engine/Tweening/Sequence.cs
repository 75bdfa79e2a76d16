using System.Runtime.InteropServices;
using BrawlTour.Engine.Routines;

namespace BrawlTour.Engine.Tweening;

/// <summary>
/// Tweens one after another (<see cref="Append"/>), in parallel with the step they join
/// (<see cref="Join"/>), with callbacks and pauses between them. A sequence's own ease is Linear unless
/// set; set, it bends the whole timeline, while each step keeps its own ease.
/// </summary>
public sealed class Sequence : Tween
{
    // Entries are values in one list: a sequence of a few steps costs the list and little more.
    private readonly List<Entry> entries = new(4);
    private float lastStepStart;

    internal Sequence() => base.SetEase(Ease.Linear);

    // The settings again, returning the sequence so that a chain can go on appending.
    public new Sequence SetEase(Ease ease) => (Sequence)base.SetEase(ease);

    public new Sequence SetTarget(object? target) => (Sequence)base.SetTarget(target);

    public new Sequence OnComplete(Action action) => (Sequence)base.OnComplete(action);

    public Sequence Append(Tween tween)
    {
        lastStepStart = Duration;
        return Place(tween, lastStepStart);
    }

    /// <summary>Starts the tween together with the step appended last.</summary>
    public Sequence Join(Tween tween) => Place(tween, lastStepStart);

    public Sequence AppendCallback(Action callback)
    {
        lastStepStart = Duration;
        entries.Add(new Entry(null, callback, Duration));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastStepStart = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    protected override void Begin() { }

    protected override void Apply(float t)
    {
        var at = t >= 1f ? Duration : Ease == Ease.Linear ? Elapsed : Math.Clamp(Eased(t), 0f, 1f) * Duration;
        // A step's callback may add steps: each entry is reached afresh, never through a reference held across it.
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Done || at < e.Start - WaitForSeconds.Tolerance) continue;
            if (e.Callback is not null)
            {
                CollectionsMarshal.AsSpan(entries)[i].Done = true;
                e.Callback();
                continue;
            }
            e.Tween!.GoTo(at - e.Start);
            CollectionsMarshal.AsSpan(entries)[i].Done = !e.Tween.IsActive;
        }
    }

    private Sequence Place(Tween tween, float start)
    {
        tween.IsNested = true;
        if (Target is null && tween.Target is not null) Aim(tween.Target);
        entries.Add(new Entry(tween, null, start));
        Duration = Math.Max(Duration, start + tween.Duration);
        return this;
    }

    private struct Entry(Tween? tween, Action? callback, float start)
    {
        public readonly Tween? Tween = tween;
        public readonly Action? Callback = callback;
        public readonly float Start = start;
        public bool Done;
    }
}
