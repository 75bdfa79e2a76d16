using System.Numerics;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Ui;

/// <summary>
/// The root of a tree of interface widgets, 1920 × 1080 units, drawn over the 3D view. Canvases draw in
/// <see cref="SortOrder"/>, then in the order they were enabled; inside one, in hierarchy order.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    private int sortOrder;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value) return;
            sortOrder = value;
            if (IsActiveAndEnabled) UiSystem.Of(Scene).Reorder(this);
        }
    }

    /// <summary>The whole canvas as a placement, the parent of its top-level nodes.</summary>
    public static UiPlacement RootPlacement { get; } =
        new(Matrix3x2.Identity, Vector2.Zero, new Vector2(ReferenceWidth, ReferenceHeight));

    protected internal override void OnEnable() => UiSystem.Of(Scene).Add(this);

    protected internal override void OnDisable() => UiSystem.Of(Scene).Remove(this);
}
