using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Ui;

/// <summary>
/// A component that hears the pointer. Events go to the object whose graphic the pointer hits, or to the
/// nearest parent that has handlers, so a label on a button does not keep the press from the button.
/// </summary>
public abstract class PointerHandler : Component
{
    protected internal virtual void OnPointerEnter(in PointerEvent e) { }

    protected internal virtual void OnPointerExit(in PointerEvent e) { }

    protected internal virtual void OnPointerDown(in PointerEvent e) { }

    /// <summary>Sent to the object the pointer went down on, wherever the pointer is when it comes up.</summary>
    protected internal virtual void OnPointerUp(in PointerEvent e) { }

    /// <summary>Down and up on the same object.</summary>
    protected internal virtual void OnPointerClick(in PointerEvent e) { }

    /// <summary>The pointer moved while held down on this object.</summary>
    protected internal virtual void OnDrag(in PointerEvent e) { }

    /// <summary>
    /// A widget hidden or disabled while held lets go as if the pointer came up, with no click: a fight
    /// button hidden with the HUD releases its guard or charge instead of holding it into the next level.
    /// </summary>
    protected internal override void OnDisable() => UiSystem.Of(Scene).LetGo(SceneObject, this);
}
