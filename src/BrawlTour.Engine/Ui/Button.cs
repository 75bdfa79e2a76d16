using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Ui;

/// <summary>
/// Calls its click listeners when pressed and released on it, while it is interactable; a click while it
/// is not calls its refusal listeners instead, so that a press that cannot be done still gets an answer.
/// </summary>
public sealed class Button : Selectable
{
    public UiEvent Click { get; private set; } = new();

    /// <summary>Clicked while not interactable.</summary>
    public UiEvent Refused { get; private set; } = new();

    public override bool AnswersPress => Interactable || Refused.ListenerCount > 0;

    /// <summary>Removes every click and refusal listener.</summary>
    public void RemoveAllListeners()
    {
        Click.RemoveAllListeners();
        Refused.RemoveAllListeners();
    }

    protected internal override void OnPointerClick(in PointerEvent e)
    {
        if (Interactable) Click.Invoke();
        else Refused.Invoke();
    }

    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        Click = Click.Copy();
        Refused = Refused.Copy();
    }
}
