/*
 * Accumulates parallel lists of positions, normals and colours plus an index list, then copies
 * them into a mesh. Quads, discs and appended meshes add their own vertices and triangles
 * together, while a grid only adds triangles over vertices the caller has just added, so it must
 * directly follow them.
 */
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;

namespace BrawlTour.Game.Content.Meshes;

/// <summary>Collects vertices and triangles, wound counter-clockwise seen from outside.</summary>
internal sealed class MeshBuilder(string name)
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<ushort> indices = [];

    public int Count => positions.Count;

    public void Vertex(Vector3 position, Vector3 normal, Color? color = null)
    {
        positions.Add(position);
        normals.Add(normal);
        colors.Add(color ?? Color.White);
    }

    /// <summary>
    /// Takes indices into the vertices of this builder; they are stored as 16 bits, so only
    /// vertices 0 to 65535 can be addressed.
    /// </summary>
    public void Triangle(int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>A flat quad a-b-c-d, counter-clockwise seen from the side its normal points to.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        var i = Count;
        foreach (var p in (ReadOnlySpan<Vector3>)[a, b, c, d]) Vertex(p, normal);
        // The corners' own winding is tested against the normal, so corners given in clockwise
        // order are flipped rather than facing inwards.
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), normal) >= 0f)
        {
            Triangle(i, i + 1, i + 2);
            Triangle(i, i + 2, i + 3);
        }
        else
        {
            Triangle(i, i + 2, i + 1);
            Triangle(i, i + 3, i + 2);
        }
    }

    /// <summary>Triangles over the last (rows + 1) × (columns + 1) vertices, added row by row from the top.</summary>
    public void Grid(int rows, int columns)
    {
        // Counts back from the end: with 1 row and 2 columns the last 6 vertices are used, and the
        // first cell's triangles are (0, 1, 3) and (1, 4, 3) from there. Columns must run right to
        // left seen from outside for these to be counter-clockwise.
        var start = Count - (rows + 1) * (columns + 1);
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var a = start + r * (columns + 1) + c;
                var b = a + columns + 1;
                Triangle(a, a + 1, b);
                Triangle(a + 1, b + 1, b);
            }
        }
    }

    public void Disc(Vector3 centre, float radius, Vector3 normal, int segments)
    {
        if (radius <= 0f) return;
        var middle = Count;
        Vertex(centre, normal);
        // The rim's first point is repeated at the full turn, so the last segment needs no
        // wrap-around index.
        for (var s = 0; s <= segments; s++)
        {
            var theta = 2f * MathF.PI * s / segments;
            Vertex(centre + new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta)) * radius, normal);
        }
        for (var s = 0; s < segments; s++)
        {
            // The disc lies flat in x and z; only the sign of the normal's Y picks the winding.
            if (normal.Y > 0f) Triangle(middle, middle + s + 2, middle + s + 1);
            else Triangle(middle, middle + s + 1, middle + s + 2);
        }
    }

    public void Append(Mesh mesh, Matrix4x4 place)
    {
        // Taken before any vertex is added, so the mesh's zero-based indices can be shifted past
        // the existing ones.
        var offset = Count;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            Vertex(Vector3.Transform(mesh.Positions[i], place),
                Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], place)),
                mesh.Colors?[i] ?? Color.White);
        }
        foreach (var index in mesh.Indices) indices.Add((ushort)(index + offset));
    }

    /// <summary>The mesh, painted one colour, or keeping the colours given per vertex when null.</summary>
    public Mesh Build(Color? color)
    {
        var painted = color is { } c ? colors.Select(_ => c).ToArray() : colors.ToArray();
        return new Mesh(name, positions.ToArray(), normals.ToArray(), null, painted, indices.ToArray());
    }
}
