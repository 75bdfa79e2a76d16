using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Game.Content.Meshes;
using static BrawlTour.Game.Content.Rig.Bones;

namespace BrawlTour.Game.Content.Bodies;

public sealed partial class BodyBuilder
{
    private static readonly Color EyeWhite = Color.FromHex("#f4f1ea");
    private static readonly Color Pupil = Color.FromHex("#1d1712");
    private static readonly Color MouthColor = Color.FromHex("#6e2c28");

    /// <summary>The eyes' yaw either side of the nose, and their pitch.</summary>
    private const float EyeYaw = 21f;
    private const float EyePitch = 3f;

    /// <summary>
    /// The throat on the neck, and everything the head bone carries as one mesh: skull, face, ears, hair,
    /// headwear and beard.
    /// </summary>
    private void AddHead()
    {
        Part(Neck, "Throat", Shapes.Cylinder(0.056f * look.Bulk, 0.05f * look.Bulk, 0.14f, look.Skin), new Vector3(0f, 0.045f, 0f));
        var parts = new List<(Mesh, Matrix4x4)> { (Skull.Mesh(look.Skin), Matrix4x4.Identity) };
        parts.AddRange(Face());
        var ear = Shapes.Sphere(new Vector3(0.022f, 0.038f, 0.03f), look.Skin, 6, 4);
        var over = new List<(Mesh, Matrix4x4)> { (ear, Skull.On(-90f, -4f, -0.008f)), (ear, Skull.On(90f, -4f, -0.008f)) };
        over.AddRange(HairParts());
        over.AddRange(HeadwearParts());
        over.AddRange(BeardParts());
        parts.AddRange(over);
        Part(Head, "Skull", Shapes.Merge("head", [.. parts]), Vector3.Zero);
        Shadow(Head, HeadShadow(over));
    }

    /// <summary>
    /// Eyes set into the face (whites with the pupils just proud of them, looking ahead, under a heavy lid), brows on a
    /// brow ridge angled down to the nose, a nose and a mouth, all laid on the skull's curve.
    /// </summary>
    private IEnumerable<(Mesh, Matrix4x4)> Face()
    {
        var white = Shapes.Sphere(new Vector3(0.02f, 0.013f, 0.008f), EyeWhite, 8, 4);
        var pupil = Shapes.Sphere(new Vector3(0.0085f, 0.0105f, 0.005f), Pupil, 6, 4);
        var lid = Shapes.Sphere(new Vector3(0.022f, 0.008f, 0.0095f), look.Skin * new Color(0.88f, 0.8f, 0.76f), 6, 3);
        var ridge = Shapes.Sphere(new Vector3(0.03f, 0.013f, 0.012f), look.Skin * new Color(0.95f, 0.9f, 0.88f), 6, 3);
        var browColor = look.Hair == Hair.Bald && look.BeardColor is null ? look.Skin * new Color(0.55f, 0.45f, 0.4f) : look.HairColor * new Color(0.85f, 0.85f, 0.85f);
        var brow = Shapes.Sphere(new Vector3(0.026f, 0.0075f, 0.008f), browColor, 6, 4);
        foreach (var side in new[] { -1f, 1f })
        {
            yield return (white, Skull.On(side * EyeYaw, EyePitch, -0.003f));
            yield return (pupil, Skull.On(side * (EyeYaw - 3f), EyePitch - 0.5f, 0.002f));
            yield return (lid, Skull.On(side * EyeYaw, EyePitch + 5f, -0.001f, side * 6f));
            yield return (ridge, Skull.On(side * EyeYaw, EyePitch + 11f, -0.004f));
            yield return (brow, Skull.On(side * EyeYaw, EyePitch + 12f, 0.006f, side * 14f));
        }
        var nose = Shapes.Sphere(new Vector3(0.017f, 0.03f, 0.022f), look.Skin * new Color(0.96f, 0.9f, 0.86f), 6, 4);
        yield return (nose, Matrix4x4.CreateRotationX(-0.25f) * Skull.On(0f, -10f, 0.004f));
        yield return (Shapes.Sphere(new Vector3(0.027f, 0.006f, 0.006f), MouthColor, 8, 4), Skull.On(0f, -28f, 0.0f));
    }
}
