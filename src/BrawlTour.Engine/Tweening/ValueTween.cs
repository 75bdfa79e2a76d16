namespace BrawlTour.Engine.Tweening;

/// <summary>
/// A tween of one value of a subject (a node, a slider, a graphic) from the value read at its start to a fixed end
/// value. It reads and writes through the subject with accessors that capture nothing, so making one during a
/// fight allocates the tween alone.
/// </summary>
public sealed class ValueTween<TSubject, T>(TSubject subject, Func<TSubject, T> getter, Action<TSubject, T> setter, T end, float duration, Func<T, T, float, T> lerp) : Tween
{
    private T start = default!;

    public T End { get; } = end;

    internal ValueTween<TSubject, T> Init()
    {
        Duration = duration;
        return this;
    }

    protected override void Begin() => start = getter(subject);

    protected override void Apply(float t) => setter(subject, t >= 1f ? End : lerp(start, End, Eased(t)));
}
