using System.Numerics;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Ui;

/// <summary>
/// Lines up the shown children of its container in a row, a column or a grid, so that copies of one
/// template placed under it each get a place of their own. A child's slot takes the place of its anchors;
/// its own size, pivot, rotation and scale still hold, and its local position is added to the slot, so a
/// tween can still nudge it. Hidden children (the template itself) take no slot; the slots are worked out
/// whenever the canvas is laid out, so a child shown, hidden or destroyed moves the others at once.
/// </summary>
public sealed class UiLayout : Component
{
    public LayoutKind Kind { get; set; }

    /// <summary>Gap between neighbours: x between columns, y between rows.</summary>
    public Vector2 Spacing { get; set; }

    public UiPadding Padding { get; set; }

    /// <summary>Cells per row of a grid.</summary>
    public int Columns { get; set; } = 1;

    /// <summary>Size of each cell of a grid; zero takes the size of the first child.</summary>
    public Vector2 CellSize { get; set; }

    /// <summary>
    /// Where the block of children sits in the free area, and each child in its row, column or cell:
    /// (0, 1) top left, (0.5, 0.5) the centre, (1, 0) bottom right.
    /// </summary>
    public Vector2 Alignment { get; set; } = new(0.5f, 0.5f);

    /// <summary>The slot's bottom-left corner for a child, in the container's rectangle; false when the child takes none.</summary>
    internal bool TrySlot(UiNode child, in UiPlacement container, out Vector2 slotMin)
    {
        slotMin = default;
        var index = -1;
        var count = 0;
        var along = 0f;
        var across = 0f;
        var before = 0f;
        var first = Vector2.Zero;
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (LaidOut(children[i].Owner) is not { } node) continue;
            if (count == 0) first = node.Size;
            if (ReferenceEquals(node, child))
            {
                index = count;
                before = along;
            }
            var size = node.Size;
            along += (Kind == LayoutKind.Column ? size.Y : size.X) + (count > 0 ? Gap : 0f);
            across = MathF.Max(across, Kind == LayoutKind.Column ? size.X : size.Y);
            count++;
        }
        if (index < 0) return false;
        var freeMin = container.RectMin + new Vector2(Padding.Left, Padding.Bottom);
        var freeSize = container.Size - new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);
        var own = child.Size;
        switch (Kind)
        {
            case LayoutKind.Row:
            {
                var block = BlockMin(freeMin, freeSize, new Vector2(along, across));
                slotMin = new Vector2(block.X + before + (index > 0 ? Gap : 0f), block.Y + (across - own.Y) * Alignment.Y);
                return true;
            }
            case LayoutKind.Column:
            {
                var block = BlockMin(freeMin, freeSize, new Vector2(across, along));
                var top = block.Y + along - before - (index > 0 ? Gap : 0f);
                slotMin = new Vector2(block.X + (across - own.X) * Alignment.X, top - own.Y);
                return true;
            }
            default:
            {
                var cell = CellSize == Vector2.Zero ? first : CellSize;
                var columns = Math.Max(1, Columns);
                var used = Math.Min(count, columns);
                var rows = (count + columns - 1) / columns;
                var blockSize = new Vector2(used * cell.X + (used - 1) * Spacing.X, rows * cell.Y + (rows - 1) * Spacing.Y);
                var block = BlockMin(freeMin, freeSize, blockSize);
                var column = index % columns;
                var row = index / columns;
                var cellMin = new Vector2(block.X + column * (cell.X + Spacing.X), block.Y + blockSize.Y - (row + 1) * cell.Y - row * Spacing.Y);
                slotMin = cellMin + (cell - own) * Alignment;
                return true;
            }
        }
    }

    private float Gap => Kind == LayoutKind.Column ? Spacing.Y : Spacing.X;

    private Vector2 BlockMin(Vector2 freeMin, Vector2 freeSize, Vector2 blockSize) => freeMin + (freeSize - blockSize) * Alignment;

    private static UiNode? LaidOut(SceneObject o) => o.ActiveSelf && !o.IsDestroyed ? o.GetComponent<UiNode>() : null;
}
