namespace BrawlTour.Engine.Tweening;

/// <summary>
/// Tweens one after another (<see cref="Append"/>), in parallel with the step they join
/// (<see cref="Join"/>), with callbacks and pauses between them.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> entries = [];
    private float lastStepStart;
    private float time;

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
        var finishing = t >= 1f;
        var target = finishing ? Duration : t * Duration;
        foreach (var e in entries)
        {
            if (e.Done || target < e.Start) continue;
            if (e.Callback is not null)
            {
                e.Done = true;
                e.Callback();
                continue;
            }
            var from = Math.Max(time, e.Start);
            e.Tween!.Advance(finishing ? float.MaxValue : target - from);
            e.Done = !e.Tween.IsActive;
        }
        time = target;
    }

    private Sequence Place(Tween tween, float start)
    {
        tween.IsNested = true;
        if (Target is null && tween.Target is not null) SetTarget(tween.Target);
        entries.Add(new Entry(tween, null, start));
        Duration = Math.Max(Duration, start + tween.Duration);
        return this;
    }

    private sealed class Entry(Tween? tween, Action? callback, float start)
    {
        public Tween? Tween { get; } = tween;
        public Action? Callback { get; } = callback;
        public float Start { get; } = start;
        public bool Done { get; set; }
    }
}
