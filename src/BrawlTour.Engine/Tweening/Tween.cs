using BrawlTour.Engine.Routines;

namespace BrawlTour.Engine.Tweening;

/// <summary>
/// A change over time, played in game time by the scene's <see cref="TweenRunner"/>. Start values are
/// read when the tween first plays, so a tween inside a sequence starts from where the previous step
/// left off.
/// </summary>
public abstract class Tween
{
    private Action? onComplete;
    private bool started;

    /// <summary>What the tween animates; <see cref="TweenRunner.Kill"/> finds tweens by the scene object it belongs to.</summary>
    public object? Target { get; private set; }

    public float Duration { get; protected set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>The scene object of the target (or the target itself when it is no scene handle).</summary>
    internal object? Owner { get; private set; }

    /// <summary>Played by a sequence rather than by the runner on its own.</summary>
    internal bool IsNested { get; set; }

    /// <summary>Game time at which the runner took the tween on.</summary>
    internal double StartTime { get; set; }

    /// <summary>Seconds played so far, as last set.</summary>
    protected double Elapsed { get; private set; }

    /// <summary>Stops the tween; with <paramref name="complete"/> it jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) GoTo(Duration);
        IsKilled = true;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Aim(target);
        return this;
    }

    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    internal void Aim(object? target)
    {
        Target = target;
        Owner = TweenRunner.OwnerOf(target);
    }

    /// <summary>
    /// Plays the tween at a time since its start. It ends, with its completion, at its length: within the
    /// same margin as a timed wait, so a tween and a wait of one length started together end in one frame.
    /// </summary>
    internal void GoTo(double time)
    {
        if (!IsActive) return;
        if (!started)
        {
            started = true;
            Begin();
        }
        var done = time >= Duration - WaitForSeconds.Tolerance;
        Elapsed = done ? Duration : Math.Max(0.0, time);
        Apply(done || Duration <= 0f ? 1f : (float)(Elapsed / Duration));
        if (!done) return;
        IsComplete = true;
        onComplete?.Invoke();
    }

    /// <summary>Reads the start values.</summary>
    protected abstract void Begin();

    /// <summary>Sets the animated value for the raw progress t (0 to 1); implementations apply the ease.</summary>
    protected abstract void Apply(float t);

    protected float Eased(float t) => EaseCurves.Evaluate(Ease, t);
}
