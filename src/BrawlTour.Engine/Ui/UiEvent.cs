namespace BrawlTour.Engine.Ui;

/// <summary>A widget's listener list without an argument (clicks, pointer down and up).</summary>
public sealed class UiEvent
{
    private readonly ListenerList<Action> listeners;

    public UiEvent() => listeners = new ListenerList<Action>();

    private UiEvent(ListenerList<Action> listeners) => this.listeners = listeners;

    public int ListenerCount => listeners.Items.Length;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in listeners.Items) listener();
    }

    /// <summary>A list of its own for a copied widget, starting with the same listeners.</summary>
    internal UiEvent Copy() => new(listeners.Copy());
}
