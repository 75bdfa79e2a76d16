namespace BrawlTour.Game.Tests;

/// <summary>
/// Hears channels while it lives, each raise kept as a record of its channel with its arguments (records compare
/// by value) and the real time it came at; disposing it removes every reaction, so no test hears another's raises.
/// </summary>
internal abstract class RaiseLog(Func<double> _now) : IDisposable
{
    private readonly List<Action> unsubscribe = [];

    public List<(double Time, Raise Raise)> Entries { get; } = [];

    /// <summary>Every raise heard, in order.</summary>
    public IEnumerable<Raise> Raises => Entries.Select(e => e.Raise);

    /// <summary>The raises of one channel, with their arguments.</summary>
    public List<T> Of<T>() where T : Raise => [.. Raises.OfType<T>()];

    public int Count<T>() where T : Raise => Raises.OfType<T>().Count();

    /// <summary>How many raises were equal to this one.</summary>
    public int Count(Raise _raise) => Raises.Count(r => r == _raise);

    /// <summary>When the first raise equal to this one came at or after <paramref name="_after"/>, or null.</summary>
    public double? TimeOf(Raise _raise, double _after = 0) =>
        Entries.FirstOrDefault(e => e.Raise == _raise && e.Time >= _after - 1e-9) is { Raise: not null } e ? e.Time : null;

    public void Clear() => Entries.Clear();

    public void Dispose()
    {
        foreach (var remove in unsubscribe) remove();
        unsubscribe.Clear();
    }

    protected void Add(Raise _raise) => Entries.Add((_now(), _raise));

    protected void Hear<T>(Action<T> _add, Action<T> _remove, T _handler) where T : Delegate
    {
        _add(_handler);
        unsubscribe.Add(() => _remove(_handler));
    }
}
