namespace BrawlTour.Engine.Routines;

/// <summary>Yielded by a routine to wait while the condition holds; it is tested once per frame.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
