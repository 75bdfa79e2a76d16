using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Ui;

/// <summary>
/// Reports the pointer going down on its object and coming up again, whether or not a button beside it
/// is interactable. The up comes even when the pointer is released elsewhere, so a held button lets go cleanly.
/// </summary>
public sealed class PointerTrigger : PointerHandler
{
    public UiEvent PointerDown { get; private set; } = new();

    public UiEvent PointerUp { get; private set; } = new();

    /// <summary>Removes every listener of both lists.</summary>
    public void RemoveAllListeners()
    {
        PointerDown.RemoveAllListeners();
        PointerUp.RemoveAllListeners();
    }

    protected internal override void OnPointerDown(in PointerEvent e) => PointerDown.Invoke();

    protected internal override void OnPointerUp(in PointerEvent e) => PointerUp.Invoke();

    protected internal override void OnCloned(CloneMap map)
    {
        PointerDown = PointerDown.Copy();
        PointerUp = PointerUp.Copy();
    }
}
