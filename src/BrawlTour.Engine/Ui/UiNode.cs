using System.Numerics;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Ui;

/// <summary>
/// The rectangle of a widget, laid out in its parent's rectangle: anchors (fractions of the parent),
/// a pivot (fraction of its own rectangle), a size added to the anchored span, and the position of the
/// pivot from the anchors with x right and y up. Position, rotation and scale are the scene node's own
/// local values, so the node tweens (local move, scale, relative rotation about z) animate widgets too.
/// </summary>
public sealed class UiNode : Component
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = Middle;

    public Vector2 AnchorMax { get; set; } = Middle;

    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>Added to the span between the anchors; with both anchors at one point it is the size itself.</summary>
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>The pivot's offset from the anchor point, in canvas units (the node's local x and y).</summary>
    public Vector2 LocalPosition
    {
        get => new(Node.LocalPosition.X, Node.LocalPosition.Y);
        set => Node.LocalPosition = new Vector3(value, Node.LocalPosition.Z);
    }

    /// <summary>Turn about the pivot in degrees, counter-clockwise (the node's local rotation about z).</summary>
    public float Rotation
    {
        get
        {
            var x = Vector3.Transform(Vector3.UnitX, Node.LocalRotation);
            return MathF.Atan2(x.Y, x.X) * (180f / MathF.PI);
        }
        set => Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * (MathF.PI / 180f));
    }

    public Vector2 Scale
    {
        get => new(Node.LocalScale.X, Node.LocalScale.Y);
        set => Node.LocalScale = new Vector3(value, Node.LocalScale.Z);
    }

    /// <summary>Extra scale of the pressed look, on top of <see cref="Scale"/>; set by buttons.</summary>
    public float EffectScale { get; internal set; } = 1f;

    /// <summary>Fills the parent, less an inset on every side.</summary>
    public UiNode Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = new Vector2(-2f * inset);
        LocalPosition = Vector2.Zero;
        return this;
    }

    /// <summary>
    /// Fills the parent and reaches a canvas width past each of its edges: a backdrop on the canvas
    /// (the loading screen's) then also covers the bars beside the canvas in a window that is not 16:9.
    /// </summary>
    public UiNode Bleed() => Stretch(-Canvas.ReferenceWidth);

    /// <summary>Anchors and pivot at one point of the parent (0,0 bottom left, 1,1 top right), at a size and offset.</summary>
    public UiNode Place(Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        Size = size;
        LocalPosition = position;
        return this;
    }

    /// <summary>This node placed in its parent's placement, or in its slot when the parent has a <see cref="UiLayout"/>.</summary>
    public UiPlacement PlaceIn(in UiPlacement parent)
    {
        Vector2 size, pivot;
        if (SceneObject.Parent?.GetComponent<UiLayout>() is { Enabled: true } layout && layout.TrySlot(this, parent, out var slotMin))
        {
            size = Size;
            pivot = slotMin + Pivot * size + LocalPosition;
        }
        else
        {
            var anchorMin = parent.RectMin + AnchorMin * parent.Size;
            var anchorMax = parent.RectMin + AnchorMax * parent.Size;
            size = anchorMax - anchorMin + Size;
            pivot = anchorMin + (anchorMax - anchorMin) * Pivot + LocalPosition;
        }
        var local = Matrix3x2.CreateScale(Scale * EffectScale) *
                    Matrix3x2.CreateRotation(Rotation * (MathF.PI / 180f)) *
                    Matrix3x2.CreateTranslation(pivot);
        return new UiPlacement(local * parent.Matrix, -Pivot * size, size);
    }

    /// <summary>Sets the local position so that the pivot lies on a canvas point, wherever the parent is.</summary>
    public void MovePivotTo(Vector2 canvasPoint)
    {
        var parent = SceneObject.Parent is { } p ? PlacementOf(p) : Canvas.RootPlacement;
        if (!parent.TryToLocal(canvasPoint, out var local)) return;
        var anchorPoint = parent.RectMin + (AnchorMin + (AnchorMax - AnchorMin) * Pivot) * parent.Size;
        LocalPosition = local - anchorPoint;
    }

    /// <summary>Where the node lies on its canvas now, worked out from the canvas down.</summary>
    public UiPlacement Placement => PlacementOf(SceneObject);

    protected internal override void OnCloned(CloneMap map) => EffectScale = 1f;

    internal static UiPlacement PlacementOf(SceneObject o)
    {
        if (o.GetComponent<Canvas>() is not null || o.Parent is null) return Canvas.RootPlacement;
        var parent = PlacementOf(o.Parent);
        return o.GetComponent<UiNode>() is { } node ? node.PlaceIn(parent) : parent;
    }
}
