using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using BrawlTour.Game.Core;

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

    /// <summary>
    /// Hears every channel whose record in Raises carries the mark <typeparamref name="TMark"/>: the record is named after
    /// its channel without "Action" (the fighters' two warm-up channels with "Player" or "Enemy" before it), and is
    /// built from the raise's arguments.
    /// </summary>
    protected void HearEvery<TMark>()
    {
        foreach (var (channel, handler) in Marked.GetOrAdd(typeof(TMark), Find))
        {
            var h = handler(this);
            channel.AddEventHandler(null, h);
            unsubscribe.Add(() => channel.RemoveEventHandler(null, h));
        }
    }

    private static readonly ConcurrentDictionary<Type, (EventInfo Channel, Func<RaiseLog, Delegate> Handler)[]> Marked = new();

    private static readonly EventInfo[] Channels =
        [.. typeof(GameManager).Assembly.GetTypes().SelectMany(t => t.GetEvents(BindingFlags.Public | BindingFlags.Static))];

    private static (EventInfo, Func<RaiseLog, Delegate>)[] Find(Type _mark) =>
        [.. typeof(Raise).Assembly.GetTypes().Where(t => !t.IsAbstract && t.IsSubclassOf(typeof(Raise)) && _mark.IsAssignableFrom(t))
            .Select(t => ChannelOf(t) is var channel ? (channel, HandlerFor(channel, t)) : default)];

    private static EventInfo ChannelOf(Type _record)
    {
        var name = _record.Name + "Action";
        var found = Channels.Where(e => e.Name == name).ToList();
        if (found.Count == 1) return found[0];
        foreach (var side in (string[])["Player", "Enemy"])
            if (name.StartsWith(side, StringComparison.Ordinal) &&
                Channels.FirstOrDefault(e => e.Name == name[side.Length..] && e.DeclaringType!.Name == side + "Controller") is { } sided)
                return sided;
        throw new InvalidOperationException($"no one channel for the record {_record.Name}");
    }

    /// <summary>Makes, for a log, the reaction that adds the record built from the channel's arguments.</summary>
    private static Func<RaiseLog, Delegate> HandlerFor(EventInfo _channel, Type _record)
    {
        var log = Expression.Parameter(typeof(RaiseLog));
        var args = _channel.EventHandlerType!.GetMethod("Invoke")!.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        var ctor = _record.GetConstructors().Single(c => c.GetParameters().Length == args.Length);
        var record = Expression.New(ctor, args.Zip(ctor.GetParameters(), (a, p) => a.Type == p.ParameterType ? (Expression)a : Expression.Convert(a, p.ParameterType)));
        var add = Expression.Call(log, typeof(RaiseLog).GetMethod(nameof(Add), BindingFlags.Instance | BindingFlags.NonPublic)!, record);
        return Expression.Lambda<Func<RaiseLog, Delegate>>(Expression.Lambda(_channel.EventHandlerType, add, args), log).Compile();
    }
}
