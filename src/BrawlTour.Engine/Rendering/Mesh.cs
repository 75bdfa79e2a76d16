using System.Numerics;

namespace BrawlTour.Engine.Rendering;

/// <summary>
/// Triangle mesh data, built once and uploaded once by the renderer (which keys its copy on the object).
/// Change the data only through <see cref="MarkChanged"/>, which makes the renderer upload it again.
/// </summary>
public sealed class Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[]? uvs, Color[]? colors, ushort[] indices)
{
    public string Name { get; } = name;

    public Vector3[] Positions { get; } = positions;

    public Vector3[] Normals { get; } = normals;

    public Vector2[]? Uvs { get; } = uvs;

    /// <summary>Per-vertex colours, multiplied with the material's colour; null means white.</summary>
    public Color[]? Colors { get; } = colors;

    public ushort[] Indices { get; } = indices;

    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
