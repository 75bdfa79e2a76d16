using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Rendering;

/// <summary>Draws a mesh at its object's world transform while the object is active.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material Material { get; set; } = new();

    public bool CastShadows { get; set; } = true;

    /// <summary>
    /// A plainer shape flattened for the shadow in place of the mesh (a software renderer pays for every
    /// triangle it flattens); none casts the mesh itself.
    /// </summary>
    public Mesh? ShadowMesh { get; set; }

    /// <summary>
    /// Scenery that never moves nor changes once built. While the camera stands still, a software renderer
    /// draws it once and keeps the picture.
    /// </summary>
    public bool IsStill { get; set; }

    /// <summary>Which camera draws it: 0 the main camera, 1 the interface camera's layer.</summary>
    public int Layer { get; set; }

    protected internal override void OnCloned(CloneMap map) => Material = Material.Clone();
}
