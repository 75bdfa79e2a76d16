using System.Numerics;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Ui;

/// <summary>
/// Shows where the keys' focus is: its ring is laid over the focused widget in the late phase of each frame,
/// once panels and tweens have moved, a margin larger than the widget and in its shape, and pops in as the
/// focus arrives. Hidden while the focus is hidden (the mouse moved) or the widget covered. Put it on a canvas
/// drawn above the panels; the ring is a child placed in canvas units, and rings that fill it (less an inset)
/// take the same shape.
/// </summary>
public sealed class FocusHighlight : Component, IFrameTicker
{
    private const float PopTime = 0.14f;
    private const float PopScale = 0.12f;

    private Selectable? shownOn;
    private float sincePop = PopTime;

    /// <summary>The ring: a node directly under the canvas, with an image drawn as an outline.</summary>
    public UiNode? Ring { get; set; }

    /// <summary>Shown on the ring only while a press of the focused widget gets an answer (the key cap of Enter).</summary>
    public SceneObject? PressCap { get; set; }

    /// <summary>How far the ring stands off the widget's edge, in canvas units.</summary>
    public float Margin { get; set; } = 12f;

    public FramePhase Phase => FramePhase.Late;

    public void Tick(float deltaTime)
    {
        var focus = UiSystem.Of(Scene).Focus;
        focus.Refresh();
        if (Ring is not { } ring) return;
        var target = focus.IsVisible ? focus.Focused : null;
        ring.SceneObject.SetActive(target is not null);
        if (target is null)
        {
            shownOn = null;
            return;
        }
        if (!ReferenceEquals(target, shownOn))
        {
            shownOn = target;
            sincePop = 0f;
        }
        PressCap?.SetActive(target.AnswersPress);
        Place(ring, target);
        sincePop = MathF.Min(PopTime, sincePop + deltaTime);
        var left = 1f - sincePop / PopTime;
        ring.Scale = new Vector2(1f + PopScale * left * left);
    }

    private void Place(UiNode ring, Selectable target)
    {
        var placement = UiNode.PlacementOf(target.SceneObject);
        var (min, max) = Bounds(placement);
        var scale = placement.Scale;
        ring.AnchorMin = Vector2.Zero;
        ring.AnchorMax = Vector2.Zero;
        ring.Pivot = new Vector2(0.5f);
        ring.Size = max - min + new Vector2(2f * Margin);
        ring.LocalPosition = (min + max) * 0.5f;
        if (target.TargetGraphic is not Image shape) return;
        var corner = shape.CornerRadius * MathF.Min(scale.X, scale.Y) + Margin;
        Shape(ring, shape.Shape, corner);
        // Rings inside it (an edge of another colour) fill it less an inset, and keep their corners concentric.
        var children = ring.Node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Owner.GetComponent<UiNode>() is { AnchorMin: { X: 0f, Y: 0f }, AnchorMax: { X: 1f, Y: 1f } } inner)
                Shape(inner, shape.Shape, corner + inner.Size.X * 0.5f);
    }

    private static void Shape(UiNode ring, ImageShape shape, float corner)
    {
        if (ring.SceneObject.GetComponent<Image>() is not { } image) return;
        image.Shape = shape;
        image.CornerRadius = MathF.Max(0f, corner);
    }

    /// <summary>The box on the canvas that holds the widget's rectangle as it is turned and scaled.</summary>
    private static (Vector2 Min, Vector2 Max) Bounds(in UiPlacement placement)
    {
        var a = placement.ToCanvas(placement.RectMin);
        var b = placement.ToCanvas(placement.RectMax);
        var c = placement.ToCanvas(new Vector2(placement.RectMin.X, placement.RectMax.Y));
        var d = placement.ToCanvas(new Vector2(placement.RectMax.X, placement.RectMin.Y));
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
