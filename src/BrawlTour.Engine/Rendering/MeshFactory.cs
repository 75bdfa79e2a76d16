using System.Numerics;

namespace BrawlTour.Engine.Rendering;

/// <summary>
/// Primitive meshes (all centred on the origin, y up, counter-clockwise front faces), meshes from vertex
/// data, and the merging of many placed meshes into one.
/// </summary>
public static partial class MeshFactory
{
    /// <summary>A box of the given size with flat faces.</summary>
    public static Mesh Box(Vector3 size, Color? color = null)
    {
        var b = new MeshBuilder { Color = color ?? Color.White };
        var h = size * 0.5f;
        Face(b, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, h);
        Face(b, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h);
        Face(b, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, h);
        Face(b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h);
        Face(b, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h);
        Face(b, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, h);
        return b.Build("box");
    }

    public static Mesh Box(float width, float height, float depth, Color? color = null) =>
        Box(new Vector3(width, height, depth), color);

    /// <summary>A flat rectangle in the x-z plane facing up, split into a grid of quads.</summary>
    public static Mesh Plane(float width, float depth, int divisionsX = 1, int divisionsZ = 1, Color? color = null)
    {
        divisionsX = Math.Max(1, divisionsX);
        divisionsZ = Math.Max(1, divisionsZ);
        var b = new MeshBuilder { Color = color ?? Color.White };
        for (var k = 0; k <= divisionsZ; k++)
        for (var i = 0; i <= divisionsX; i++)
        {
            var u = i / (float)divisionsX;
            var v = k / (float)divisionsZ;
            b.Vertex(new Vector3((u - 0.5f) * width, 0f, (0.5f - v) * depth), Vector3.UnitY, new Vector2(u, v));
        }
        var row = divisionsX + 1;
        for (var k = 0; k < divisionsZ; k++)
        for (var i = 0; i < divisionsX; i++)
        {
            var a = k * row + i;
            b.Triangle(a, a + 1, a + row + 1);
            b.Triangle(a, a + row + 1, a + row);
        }
        return b.Build("plane");
    }

    /// <summary>
    /// A mesh from vertex data. Missing normals are computed smooth (weighted by triangle area);
    /// missing colours are white.
    /// </summary>
    public static Mesh Custom(string name, Vector3[] positions, ushort[] indices, Vector3[]? normals = null,
        Vector2[]? uvs = null, Color[]? colors = null)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in threes.", nameof(indices));
        foreach (var i in indices)
            if (i >= positions.Length) throw new ArgumentException($"Index {i} is past the {positions.Length} vertices.", nameof(indices));
        if (normals is not null && normals.Length != positions.Length) throw new ArgumentException("One normal per vertex.", nameof(normals));
        if (uvs is not null && uvs.Length != positions.Length) throw new ArgumentException("One uv per vertex.", nameof(uvs));
        if (colors is not null && colors.Length != positions.Length) throw new ArgumentException("One colour per vertex.", nameof(colors));
        return new Mesh(name, positions, normals ?? SmoothNormals(positions, indices), uvs, colors, indices);
    }

    /// <summary>
    /// One mesh made of many placed meshes, each with its own transform and colour, so that static scenery
    /// draws in one call per material.
    /// </summary>
    public static Mesh Merge(string name, params ReadOnlySpan<MeshPart> parts)
    {
        var b = new MeshBuilder();
        foreach (var part in parts) b.Add(part.Mesh, part.Transform, part.Color);
        return b.Build(name);
    }

    private static void Face(MeshBuilder b, Vector3 normal, Vector3 u, Vector3 v, Vector3 half)
    {
        var c = normal * half;
        var du = u * half;
        var dv = v * half;
        b.Quad(c - du - dv, c + du - dv, c + du + dv, c - du + dv);
    }

    private static Vector3[] SmoothNormals(Vector3[] positions, ushort[] indices)
    {
        var normals = new Vector3[positions.Length];
        for (var i = 0; i < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            // The cross product's length is twice the area, which weights large faces more.
            var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return normals;
    }
}
