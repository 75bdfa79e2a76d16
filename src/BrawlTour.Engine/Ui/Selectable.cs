using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Ui;

/// <summary>
/// A widget the player works with the pointer: it can be made not interactable, and shows its state
/// (normal, hovered, pressed, disabled) on its target graphic.
/// </summary>
public abstract class Selectable : PointerHandler
{
    private bool interactable = true;
    private int presses;
    private bool hovered;
    private Graphic? targetGraphic;
    private SelectableLook look = SelectableLook.Default;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            if (!value) presses = 0;
            ApplyLook();
        }
    }

    /// <summary>
    /// Whether the keys' focus can rest on it. Off for a bar that only shows a value, and for a button that
    /// keys press by name (the fight buttons), which the focus must not press a second way.
    /// </summary>
    public bool Navigable { get; set; } = true;

    /// <summary>Whether a press gets an answer: it works, or it is refused aloud (a button with refusal listeners).</summary>
    public virtual bool AnswersPress => Interactable;

    /// <summary>The graphic that shows the state; the first graphic on this object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ?? SceneObject?.GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    public SelectableLook Look
    {
        get => look;
        set
        {
            look = value;
            ApplyLook();
        }
    }

    /// <summary>Whether the disabled look is shown while not interactable; a display bar is never dimmed.</summary>
    protected virtual bool DimsWhenDisabled => true;

    public SelectionState State =>
        !interactable ? SelectionState.Disabled :
        presses > 0 ? SelectionState.Pressed :
        hovered ? SelectionState.Hovered : SelectionState.Normal;

    protected internal override void OnEnable() => ApplyLook();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        presses = 0;
        hovered = false;
        ApplyLook();
    }

    protected internal override void OnPointerEnter(in PointerEvent e)
    {
        hovered = true;
        ApplyLook();
    }

    protected internal override void OnPointerExit(in PointerEvent e)
    {
        hovered = false;
        ApplyLook();
    }

    protected internal override void OnPointerDown(in PointerEvent e)
    {
        if (!interactable) return;
        presses++;
        ApplyLook();
    }

    protected internal override void OnPointerUp(in PointerEvent e)
    {
        if (presses == 0) return;
        presses--;
        ApplyLook();
    }

    protected internal override void OnCloned(CloneMap map)
    {
        presses = 0;
        hovered = false;
    }

    private void ApplyLook()
    {
        var graphic = TargetGraphic;
        if (graphic is null) return;
        var state = State;
        if (state == SelectionState.Disabled && !DimsWhenDisabled) state = SelectionState.Normal;
        graphic.StateTint = state switch
        {
            SelectionState.Disabled => Look.Disabled,
            SelectionState.Pressed => Look.Pressed,
            SelectionState.Hovered => Look.Hovered,
            _ => Look.Normal,
        };
        if (graphic.SceneObject.GetComponent<UiNode>() is { } node)
            node.EffectScale = state == SelectionState.Pressed ? Look.PressedScale : 1f;
    }
}
