namespace BrawlTour.Engine.SceneGraph;

/// <summary>
/// The channels a component hears, listed once: each reaction is added to its channel when the component is
/// enabled, after every reaction already there, and removed when it is disabled, exactly as a += in OnEnable and
/// a -= in OnDisable would do.
/// </summary>
internal sealed class Subscriptions
{
    private readonly List<Entry> entries = [];

    /// <summary>Lists one more reaction; <paramref name="subscribeNow"/> when the component is enabled already.</summary>
    public void Add<T>(ChannelSlot<T> channel, T reaction, bool subscribeNow) where T : Delegate
    {
        var entry = new Entry<T>(channel, reaction);
        entries.Add(entry);
        if (subscribeNow) entry.Subscribe();
    }

    public void SubscribeAll()
    {
        for (var i = 0; i < entries.Count; i++) entries[i].Subscribe();
    }

    public void UnsubscribeAll()
    {
        for (var i = 0; i < entries.Count; i++) entries[i].Unsubscribe();
    }

    private abstract class Entry
    {
        public abstract void Subscribe();

        public abstract void Unsubscribe();
    }

    // The game's channels are raised and heard on its one main loop, so the list is swapped without a lock.
    private sealed class Entry<T>(ChannelSlot<T> channel, T reaction) : Entry where T : Delegate
    {
        public override void Subscribe()
        {
            ref var list = ref channel();
            list = (T?)Delegate.Combine(list, reaction);
        }

        public override void Unsubscribe()
        {
            ref var list = ref channel();
            list = (T?)Delegate.Remove(list, reaction);
        }
    }
}
