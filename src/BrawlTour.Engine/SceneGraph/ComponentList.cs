namespace BrawlTour.Engine.SceneGraph;

/// <summary>
/// Components in the order they were enabled. Removal leaves a hole until the next compaction, so a walk
/// that began before a removal or an addition is never disturbed by it.
/// </summary>
internal sealed class ComponentList<T> where T : class
{
    private readonly List<T?> items = [];
    private bool holes;

    public int Count => items.Count;

    public T? this[int index] => items[index];

    public void Add(T item) => items.Add(item);

    public void Remove(T item)
    {
        var i = items.IndexOf(item);
        if (i < 0) return;
        items[i] = null;
        holes = true;
    }

    public void Compact()
    {
        if (!holes) return;
        items.RemoveAll(static x => x is null);
        holes = false;
    }
}
