using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.Scene;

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
        foreach (var c in o.Components)
            if (c is MeshRenderer r) r.Material.Color = value;
        foreach (var child in o.Node.Children) Tint(child.Owner, value);
    }
}
