using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Ui;

/// <summary>Calls its click listeners when pressed and released on it, while it is interactable.</summary>
public sealed class Button : Selectable
{
    public UiEvent Click { get; private set; } = new();

    public void RemoveAllListeners() => Click.RemoveAllListeners();

    protected internal override void OnPointerClick(in PointerEvent e)
    {
        if (Interactable) Click.Invoke();
    }

    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        Click = Click.Copy();
    }
}
