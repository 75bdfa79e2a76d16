using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Game.Fighters;

/// <summary>
/// The renderer of a body built from many meshes: its colour tints the material of every mesh renderer on its
/// object and below it. Put one on each body's root (and, on a mob body, one on its first child).
/// </summary>
public sealed class BodyRenderer : Component
{
    private Color color = Color.White;

    /// <summary>The tint over the body's own colours: white shows them as authored.</summary>
    public Color Color
    {
        get => color;
        set
        {
            color = value;
            Tint(SceneObject, value);
        }
    }

    private static void Tint(SceneObject o, Color value)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is MeshRenderer r) r.Material.Color = value;
        var children = o.Node.Children;
        for (var i = 0; i < children.Count; i++) Tint(children[i].Owner, value);
    }
}
