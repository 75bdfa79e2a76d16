using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;

namespace BrawlTour.Game.Content.Meshes;

/// <summary>
/// The fighters' low-poly primitives: the engine's shapes at a coarse resolution, stretched where a body
/// part is oval, coloured per vertex so that every part of a body can share one material (and so one
/// blink colour).
/// </summary>
public static class Shapes
{
    private const int Slices = 10;

    /// <summary>An ellipsoid with the given radii.</summary>
    public static Mesh Sphere(Vector3 radii, Color color, int slices = Slices, int rings = 7) =>
        Stretched("sphere", MeshFactory.Sphere(1f, rings, slices, color), radii);

    /// <summary>A capsule along y: <paramref name="length"/> is the full height, caps included.</summary>
    public static Mesh Capsule(float radius, float length, Color color) => MeshFactory.Capsule(radius, length, 3, Slices, color);

    /// <summary>A capsule along y with an oval section (x and z radii).</summary>
    public static Mesh Capsule(Vector2 radii, float length, Color color)
    {
        var r = MathF.Max(radii.X, radii.Y);
        return Stretched("capsule", Capsule(r, length, color), new Vector3(radii.X / r, 1f, radii.Y / r));
    }

    /// <summary>A closed frustum along y; a top radius of 0 makes a cone.</summary>
    public static Mesh Cylinder(float bottomRadius, float topRadius, float height, Color color, int slices = Slices) =>
        MeshFactory.Cylinder(bottomRadius, topRadius, height, slices, color);

    /// <summary>One mesh from several, each placed by its matrix; keeps their vertex colours.</summary>
    public static Mesh Merge(string name, params (Mesh Mesh, Matrix4x4 Place)[] parts) =>
        MeshFactory.Merge(name, parts.Select(p => new MeshPart(p.Mesh, p.Place)).ToArray());

    private static Mesh Stretched(string name, Mesh mesh, Vector3 scale) => Merge(name, (mesh, Matrix4x4.CreateScale(scale)));
}
