using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Ui;

/// <summary>
/// Walks a canvas in drawing order: a parent before its children, siblings in order, so what comes later
/// lies on top. Hidden objects and all below them are passed over; a canvas nested inside is left to its own walk.
/// </summary>
public static class UiTree
{
    public static void Walk<TVisitor>(Canvas canvas, ref TVisitor visitor) where TVisitor : IUiVisitor
    {
        if (!canvas.IsActiveAndEnabled) return;
        Visit(canvas.SceneObject, Canvas.RootPlacement, ref visitor);
    }

    /// <summary>Walks every enabled canvas of the system, lowest sort order first.</summary>
    public static void WalkAll<TVisitor>(UiSystem system, ref TVisitor visitor) where TVisitor : IUiVisitor
    {
        var canvases = system.Canvases;
        for (var i = 0; i < canvases.Count; i++) Walk(canvases[i], ref visitor);
    }

    private static void Visit<TVisitor>(SceneObject o, in UiPlacement placement, ref TVisitor visitor) where TVisitor : IUiVisitor
    {
        visitor.Visit(o, placement);
        var children = o.Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].Owner;
            if (!child.ActiveSelf || child.IsDestroyed || child.GetComponent<Canvas>() is not null) continue;
            var node = child.GetComponent<UiNode>();
            if (node is null) Visit(child, placement, ref visitor);
            else Visit(child, node.PlaceIn(placement), ref visitor);
        }
    }
}
