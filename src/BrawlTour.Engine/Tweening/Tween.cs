namespace BrawlTour.Engine.Tweening;

/// <summary>
/// A change over time, advanced in game time by the scene's <see cref="TweenRunner"/>. Start values are
/// read when the tween first advances, so a tween inside a sequence starts from where the previous
/// step left off.
/// </summary>
public abstract class Tween
{
    private Action? onComplete;
    private float elapsed;
    private bool started;

    /// <summary>What the tween animates; <see cref="TweenRunner.Kill"/> finds tweens by it.</summary>
    public object? Target { get; private set; }

    public float Duration { get; protected set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>Played by a sequence rather than by the runner on its own.</summary>
    internal bool IsNested { get; set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Advance(float.MaxValue);
        IsKilled = true;
    }

    /// <summary>Moves the tween on by dt; returns the time left over past its end.</summary>
    internal float Advance(float dt)
    {
        if (!IsActive) return dt;
        if (!started)
        {
            started = true;
            Begin();
        }
        var remaining = Duration - elapsed;
        var step = Math.Min(dt, Math.Max(remaining, 0f));
        elapsed += step;
        var done = dt >= remaining;
        var t = done || Duration <= 0f ? 1f : elapsed / Duration;
        Apply(t);
        if (!done) return 0f;
        IsComplete = true;
        onComplete?.Invoke();
        return dt - step;
    }

    /// <summary>Reads the start values.</summary>
    protected abstract void Begin();

    /// <summary>Sets the animated value for the raw progress t (0 to 1); implementations apply the ease.</summary>
    protected abstract void Apply(float t);

    protected float Eased(float t) => EaseCurves.Evaluate(Ease, t);
}
