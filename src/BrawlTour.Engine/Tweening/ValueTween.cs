namespace BrawlTour.Engine.Tweening;

/// <summary>A tween from a value read at its start to a fixed end value.</summary>
public sealed class ValueTween<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) : Tween
{
    private T start = default!;

    public T End { get; } = end;

    internal ValueTween<T> Init()
    {
        Duration = duration;
        return this;
    }

    protected override void Begin() => start = getter();

    protected override void Apply(float t) => setter(t >= 1f ? End : lerp(start, End, Eased(t)));
}
