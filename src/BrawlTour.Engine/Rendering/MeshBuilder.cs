using System.Numerics;

namespace BrawlTour.Engine.Rendering;

/// <summary>
/// Collects triangles with normals, texture coordinates and colours, and makes a <see cref="Mesh"/> of them.
/// Used for the primitives and for merging a stage's static scenery into a few meshes.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>Most vertices one mesh can hold, as its indices are 16-bit.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];
    private readonly List<ushort> indices = [];

    /// <summary>Colour given to the vertices added from now on.</summary>
    public Color Color { get; set; } = Color.White;

    public int VertexCount => positions.Count;

    public int TriangleCount => indices.Count / 3;

    /// <summary>Adds one vertex and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        if (positions.Count >= MaxVertices)
            throw new InvalidOperationException($"A mesh holds at most {MaxVertices} vertices; split the scenery into more meshes.");
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(Color);
        return positions.Count - 1;
    }

    /// <summary>A triangle of three vertices already added, counter-clockwise seen from its front.</summary>
    public void Triangle(int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>A flat quad of four corners in counter-clockwise order seen from its front.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var i = Vertex(a, n, new Vector2(0, 1));
        Vertex(b, n, new Vector2(1, 1));
        Vertex(c, n, new Vector2(1, 0));
        Vertex(d, n, new Vector2(0, 0));
        Triangle(i, i + 1, i + 2);
        Triangle(i, i + 2, i + 3);
    }

    /// <summary>
    /// Adds a whole mesh placed by <paramref name="transform"/>, its vertex colours multiplied by <paramref name="tint"/>.
    /// A mirroring transform keeps the triangles facing out.
    /// </summary>
    public void Add(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        if (positions.Count + mesh.Positions.Length > MaxVertices)
            throw new InvalidOperationException($"A mesh holds at most {MaxVertices} vertices; split the scenery into more meshes.");
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        var mirrored = transform.GetDeterminant() < 0f;
        var first = positions.Count;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            positions.Add(Vector3.Transform(mesh.Positions[i], transform));
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            normals.Add(n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY);
            uvs.Add(mesh.Uvs is { } u ? u[i] : Vector2.Zero);
            colors.Add((mesh.Colors is { } c ? c[i] : Color.White) * tint);
        }
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = first + mesh.Indices[i];
            var b = first + mesh.Indices[i + 1];
            var c = first + mesh.Indices[i + 2];
            if (mirrored) Triangle(a, c, b);
            else Triangle(a, b, c);
        }
    }

    public void Add(Mesh mesh, Matrix4x4 transform) => Add(mesh, transform, Color.White);

    public Mesh Build(string name) =>
        new(name, [.. positions], [.. normals], [.. uvs], [.. colors], [.. indices]);
}
