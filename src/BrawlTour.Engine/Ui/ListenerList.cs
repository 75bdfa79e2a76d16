namespace BrawlTour.Engine.Ui;

/// <summary>
/// Listeners kept as an array that is replaced, never changed in place, so a call in progress walks
/// the list as it stood when it began and calling allocates nothing.
/// </summary>
internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    public TDelegate[] Items { get; private set; } = [];

    public void Add(TDelegate listener) => Items = [.. Items, listener];

    /// <summary>Removes the last entry equal to the listener, as a C# event does.</summary>
    public void Remove(TDelegate listener)
    {
        var i = Array.LastIndexOf(Items, listener);
        if (i < 0) return;
        Items = [.. Items.AsSpan(0, i), .. Items.AsSpan(i + 1)];
    }

    public void Clear() => Items = [];

    public ListenerList<TDelegate> Copy() => new() { Items = Items };
}
