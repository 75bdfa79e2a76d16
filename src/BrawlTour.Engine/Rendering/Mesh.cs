using System.Numerics;

namespace BrawlTour.Engine.Rendering;

/// <summary>
/// Triangle mesh data, built once and uploaded once by the renderer (which keys its copy on the object).
/// Change the data only through <see cref="MarkChanged"/>, which makes the renderer upload it again.
/// Build meshes with <see cref="MeshFactory"/> or a <see cref="MeshBuilder"/>.
/// </summary>
public sealed class Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[]? uvs, Color[]? colors, ushort[] indices)
{
    private Bounds bounds;
    private int boundsVersion = -1;

    public string Name { get; } = name;

    public Vector3[] Positions { get; } = positions;

    public Vector3[] Normals { get; } = normals;

    public Vector2[]? Uvs { get; } = uvs;

    /// <summary>Per-vertex colours, multiplied with the material's colour; null means white.</summary>
    public Color[]? Colors { get; } = colors;

    public ushort[] Indices { get; } = indices;

    public int Version { get; private set; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>The box around the vertices, in the mesh's own space.</summary>
    public Bounds Bounds
    {
        get
        {
            if (boundsVersion != Version)
            {
                bounds = Bounds.Of(Positions);
                boundsVersion = Version;
            }
            return bounds;
        }
    }

    public void MarkChanged() => Version++;
}
