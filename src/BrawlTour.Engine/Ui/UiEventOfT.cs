/*
 * Passes the value given to Invoke to the listeners in one ListenerList, which the other members
 * change, count or copy.
 */
namespace BrawlTour.Engine.Ui;

/// <summary>A widget's listener list with the new value (toggles, sliders).</summary>
public sealed class UiEvent<T>
{
    private readonly ListenerList<Action<T>> listeners;

    public UiEvent() => listeners = new ListenerList<Action<T>>();

    private UiEvent(ListenerList<Action<T>> listeners) => this.listeners = listeners;

    public int ListenerCount => listeners.Items.Length;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        // A listener that throws ends the loop, so those after it miss the value.
        foreach (var listener in listeners.Items) listener(value);
    }

    /// <summary>
    /// The private constructor wraps the copied list directly.
    /// </summary>
    internal UiEvent<T> Copy() => new(listeners.Copy());
}
