using System.Numerics;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Ui;

/// <summary>
/// A bar from 0 to 1. Its fill node spans the filled part of the bar (its anchors are set from the value),
/// and a handle, if any, sits at the value. Bars are for display: set <see cref="Selectable.Interactable"/>
/// to let the player drag it.
/// </summary>
public sealed class Slider : Selectable
{
    private float value;
    private UiNode? fill;
    private UiNode? handle;
    private bool fromRight;

    // A bar that shrank while dragged would move under the pointer. A bar is not a place for the keys' focus:
    // the arrows could not drag it.
    public Slider()
    {
        Interactable = false;
        Navigable = false;
        Look = SelectableLook.Default with { PressedScale = 1f };
    }

    /// <summary>A bar that only shows a value (health, charge, loading) looks as bright as its colours say.</summary>
    protected override bool DimsWhenDisabled => false;

    public float Value
    {
        get => value;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (this.value == v) return;
            this.value = v;
            Layout();
            Changed.Invoke(v);
        }
    }

    /// <summary>
    /// The filled part: its anchors span the bar's height from the start side to the value; its size
    /// and position stay as set, so a negative size insets it.
    /// </summary>
    public UiNode? Fill
    {
        get => fill;
        set
        {
            fill = value;
            Layout();
        }
    }

    public UiNode? Handle
    {
        get => handle;
        set
        {
            handle = value;
            Layout();
        }
    }

    /// <summary>Fills from the right edge instead of the left.</summary>
    public bool FromRight
    {
        get => fromRight;
        set
        {
            fromRight = value;
            Layout();
        }
    }

    public UiEvent<float> Changed { get; private set; } = new();

    public void RemoveAllListeners() => Changed.RemoveAllListeners();

    public void SetValueWithoutNotify(float v)
    {
        value = Math.Clamp(v, 0f, 1f);
        Layout();
    }

    protected internal override void OnPointerDown(in PointerEvent e)
    {
        base.OnPointerDown(e);
        DragTo(e.Position);
    }

    protected internal override void OnDrag(in PointerEvent e) => DragTo(e.Position);

    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        Changed = Changed.Copy();
    }

    private void DragTo(Vector2 canvasPoint)
    {
        if (!Interactable) return;
        var placement = UiNode.PlacementOf(SceneObject);
        if (!placement.TryToLocal(canvasPoint, out var local) || placement.Size.X <= 0f) return;
        var t = (local.X - placement.RectMin.X) / placement.Size.X;
        Value = FromRight ? 1f - t : t;
    }

    private void Layout()
    {
        var from = FromRight ? 1f - value : 0f;
        var to = FromRight ? 1f : value;
        if (fill is not null)
        {
            fill.AnchorMin = new Vector2(from, 0f);
            fill.AnchorMax = new Vector2(to, 1f);
        }
        if (handle is not null)
        {
            var at = FromRight ? from : to;
            handle.AnchorMin = new Vector2(at, 0.5f);
            handle.AnchorMax = new Vector2(at, 0.5f);
            handle.LocalPosition = Vector2.Zero;
        }
    }
}
