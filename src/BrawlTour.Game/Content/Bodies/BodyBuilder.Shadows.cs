using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Game.Content.Meshes;

namespace BrawlTour.Game.Content.Bodies;

// A shadow on the floor is a dark patch a few dozen pixels across: it shows a body's outline and nothing
// of its detail, so it is cast by plainer shapes, far fewer triangles for the renderer to flatten.
public sealed partial class BodyBuilder
{
    /// <summary>How far a piece must stand out of the head's hull to show in its shadow, as a share of the hull.</summary>
    private const float StandsOut = 1.08f;

    /// <summary>
    /// The head's shadow: one coarse ellipsoid round the skull and the shells over it, and the pieces that
    /// stand out of that (ears, spikes, fins, a brim, a bun, a ponytail, a long beard). The face and the
    /// shells themselves lie within it.
    /// </summary>
    private Mesh HeadShadow(List<(Mesh Mesh, Matrix4x4 Place)> pieces)
    {
        // Hair and hats cover the top of the head, not the jaw: the hull reaches as far as they do above and
        // to the sides, and no lower than the skull. Its flat faces lie inside the points it is built on, so
        // it is made a little larger to make up for it.
        var reach = ShellReach;
        var radii = Skull.Radii * new Vector3(reach.X, (1f + reach.Y) * 0.5f, reach.Z) * 1.04f;
        var centre = Skull.Centre + new Vector3(0f, Skull.Radii.Y * (reach.Y - 1f) * 0.5f, 0f);
        var parts = new List<(Mesh, Matrix4x4)> { (Shapes.Sphere(radii, Color.White, 10, 6), Matrix4x4.CreateTranslation(centre)) };
        parts.AddRange(pieces.Where(p => Reach(p.Mesh, p.Place, centre, radii) > StandsOut));
        return Shapes.Merge("head shadow", [.. parts]);
    }

    /// <summary>
    /// A capsule fitted round a bone's parts, of few sides, for bones whose own parts are rounder than it
    /// (limbs, trunk, pelvis); none where they are already plainer (fists and shoes are boxes).
    /// </summary>
    private static Mesh? PlainShadow(Mesh parts)
    {
        var bounds = parts.Bounds;
        var size = bounds.Size;
        var radius = MathF.Max(size.X, size.Z) * 0.5f;
        if (radius <= 0f || size.Y <= 0f) return null;
        var capsule = MeshFactory.Capsule(radius, MathF.Max(size.Y, 2f * radius), rings: 2, slices: 6);
        if (capsule.TriangleCount >= parts.TriangleCount) return null;
        // Stretched to the parts' box: an oval trunk, a pelvis shorter than it is wide, a hexagon as wide as the round it stands for.
        var own = capsule.Bounds;
        var fit = Matrix4x4.CreateTranslation(-own.Center) * Matrix4x4.CreateScale(size / own.Size) * Matrix4x4.CreateTranslation(bounds.Center);
        return Shapes.Merge(parts.Name + " shadow", (capsule, fit));
    }

    /// <summary>The farthest any corner of a placed mesh lies from an ellipsoid's centre, as a share of the ellipsoid.</summary>
    private static float Reach(Mesh mesh, Matrix4x4 place, Vector3 centre, Vector3 radii)
    {
        var farthest = 0f;
        foreach (var p in mesh.Positions)
            farthest = MathF.Max(farthest, ((Vector3.Transform(p, place) - centre) / radii).Length());
        return farthest;
    }
}
