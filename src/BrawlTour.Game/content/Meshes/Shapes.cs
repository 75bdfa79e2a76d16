using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;

namespace BrawlTour.Game.Content.Meshes;

/// <summary>
/// Low-poly primitives centred on their origin, coloured per vertex so that every part of a body can
/// share one material (and so one blink colour).
/// </summary>
public static class Shapes
{
    public static Mesh Box(Vector3 size, Color color)
    {
        var b = new MeshBuilder("box");
        var h = size / 2f;
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * h;
            var du = u * h;
            var dv = v * h;
            b.Quad(c - du - dv, c + du - dv, c + du + dv, c - du + dv, n);
        }
        return b.Build(color);
    }

    /// <summary>An ellipsoid with the given radii.</summary>
    public static Mesh Sphere(Vector3 radii, Color color, int segments = 10, int rings = 7)
    {
        var b = new MeshBuilder("sphere");
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var theta = 2f * MathF.PI * s / segments;
                var unit = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.Vertex(unit * radii, Vector3.Normalize(unit / radii));
            }
        }
        b.Grid(rings, segments);
        return b.Build(color);
    }

    /// <summary>A capsule along y: <paramref name="length"/> is the full height, caps included.</summary>
    public static Mesh Capsule(float radius, float length, Color color, int segments = 10) =>
        Capsule(new Vector2(radius, radius), length, color, segments);

    /// <summary>A capsule along y with an elliptic section (x and z radii).</summary>
    public static Mesh Capsule(Vector2 radii, float length, Color color, int segments = 10)
    {
        var b = new MeshBuilder("capsule");
        const int capRings = 3;
        var r = MathF.Max(radii.X, radii.Y);
        var half = MathF.Max(length / 2f - r, 0f);
        var rows = 0;
        for (var cap = 0; cap < 2; cap++)
        {
            for (var k = 0; k <= capRings; k++)
            {
                // Upper cap from the pole down to the equator, then the lower cap from the equator down.
                var phi = cap == 0 ? MathF.PI / 2f * k / capRings : MathF.PI / 2f + MathF.PI / 2f * k / capRings;
                var y = (cap == 0 ? half : -half) + MathF.Cos(phi) * r;
                for (var s = 0; s <= segments; s++)
                {
                    var theta = 2f * MathF.PI * s / segments;
                    var (sin, cos) = (MathF.Sin(theta), MathF.Cos(theta));
                    var ring = new Vector3(cos * radii.X, 0f, sin * radii.Y) * MathF.Sin(phi);
                    var normal = new Vector3(cos * MathF.Sin(phi), MathF.Cos(phi), sin * MathF.Sin(phi));
                    b.Vertex(ring with { Y = y }, normal);
                }
                rows++;
            }
        }
        b.Grid(rows - 1, segments);
        return b.Build(color);
    }

    /// <summary>A closed frustum along y; a top radius of 0 makes a cone.</summary>
    public static Mesh Cylinder(float bottomRadius, float topRadius, float height, Color color, int segments = 10)
    {
        var b = new MeshBuilder("cylinder");
        var h = height / 2f;
        var slope = (bottomRadius - topRadius) / MathF.Max(height, 1e-5f);
        for (var row = 0; row < 2; row++)
        {
            var radius = row == 0 ? topRadius : bottomRadius;
            for (var s = 0; s <= segments; s++)
            {
                var theta = 2f * MathF.PI * s / segments;
                var dir = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
                b.Vertex(dir * radius + new Vector3(0f, row == 0 ? h : -h, 0f), Vector3.Normalize(dir + new Vector3(0f, slope, 0f)));
            }
        }
        b.Grid(1, segments);
        b.Disc(new Vector3(0f, h, 0f), topRadius, Vector3.UnitY, segments);
        b.Disc(new Vector3(0f, -h, 0f), bottomRadius, -Vector3.UnitY, segments);
        return b.Build(color);
    }

    /// <summary>One mesh from several, each placed by its matrix; keeps their vertex colours.</summary>
    public static Mesh Merge(string name, params (Mesh Mesh, Matrix4x4 Place)[] parts)
    {
        var b = new MeshBuilder(name);
        foreach (var (mesh, place) in parts) b.Append(mesh, place);
        return b.Build(null);
    }
}
