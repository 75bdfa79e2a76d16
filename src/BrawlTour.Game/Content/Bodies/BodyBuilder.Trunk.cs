/*
 * Dresses the hips, spine and chest: pelvis, belly and torso first, then a belt if there is one,
 * then the pieces that only some tops have. Everything is wider than it is deep, either through
 * separate side and depth radii or through Oval, and details for the front sit at negative Z.
 */
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Game.Content.Meshes;
using static BrawlTour.Game.Content.Rig.Bones;

namespace BrawlTour.Game.Content.Bodies;

public sealed partial class BodyBuilder
{
    private static readonly Color Gold = Color.FromHex("#e8b730");

    /// <summary>
    /// A tank top counts as clothing here, though SleeveColor leaves its arms bare.
    /// </summary>
    private Color TrunkColor => look.Top == Top.Bare ? look.Skin : look.TopColor;

    private void AddTrunk()
    {
        var w = look.Bulk;
        Part(Hips, "Pelvis", Oval(Shapes.Sphere(new Vector3(0.165f * w, 0.12f, 0.165f * w), look.PantsColor)), new Vector3(0f, -0.03f, 0f));
        Part(Spine, "Belly", Shapes.Capsule(new Vector2(0.16f * w, 0.12f * w), 0.32f, TrunkColor), new Vector3(0f, 0.09f, 0f));
        Part(Chest, "Torso", Shapes.Capsule(new Vector2(0.225f * w, 0.14f * w), 0.4f, TrunkColor), new Vector3(0f, 0.12f, 0f));
        if (BeltMesh() is { } belt) Part(Hips, "Belt", belt, new Vector3(0f, 0.07f, 0f));
        // Tops without a case are shown by TrunkColor alone.
        switch (look.Top)
        {
            case Top.Jacket:
                // The forward offset grows with the bulk, so the strip keeps up with the chest's
                // front.
                Part(Chest, "Shirt", MeshFactory.Box(new Vector3(0.1f * w, 0.3f, 0.02f), look.TrimColor), new Vector3(0f, 0.1f, -0.128f * w));
                break;
            case Top.Hoodie:
                Part(Chest, "Pocket", MeshFactory.Box(new Vector3(0.2f * w, 0.09f, 0.02f), look.TrimColor), new Vector3(0f, -0.03f, -0.132f * w));
                break;
            case Top.Robe:
                Part(Hips, "Skirt", Oval(Shapes.Cylinder(0.25f * w, 0.17f * w, 0.5f, look.TopColor, 12)), new Vector3(0f, -0.2f, 0f));
                Part(Chest, "Collar", MeshFactory.Box(new Vector3(0.06f, 0.32f, 0.02f), look.TrimColor), new Vector3(0.05f, 0.1f, -0.132f * w), Tilt(0f, 0f, 20f));
                break;
            case Top.Coat:
                // Longer than the robe's skirt but level with it at the top: -0.29 + 0.34 and -0.2
                // + 0.25 both give 0.05. To lengthen a skirt, lower its centre by half of what is
                // added.
                Part(Hips, "Skirt", Oval(Shapes.Cylinder(0.26f * w, 0.175f * w, 0.68f, look.TopColor, 12)), new Vector3(0f, -0.29f, 0.01f));
                Part(Chest, "Collar", Oval(Shapes.Cylinder(0.15f * w, 0.13f * w, 0.1f, look.TrimColor, 12)), new Vector3(0f, 0.28f, 0.01f));
                break;
        }
    }

    /// <summary>
    /// A champion belt wins over BeltColor; with neither, the result is null and AddTrunk adds no
    /// belt.
    /// </summary>
    private Mesh? BeltMesh()
    {
        var w = look.Bulk;
        if (look.ChampionBelt)
        {
            // Strap, plate and panel are stacked outwards so that none hides the next: at bulk 1
            // the plate's front is at -0.14 and the panel's at -0.152.
            return Shapes.Merge("champion belt",
                (Oval(Shapes.Cylinder(0.168f * w, 0.162f * w, 0.1f, Color.FromHex("#1a1a1a"), 12)), Matrix4x4.Identity),
                (MeshFactory.Box(new Vector3(0.16f, 0.13f, 0.03f), Gold), Matrix4x4.CreateTranslation(0f, 0f, -0.125f * w)),
                (MeshFactory.Box(new Vector3(0.07f, 0.06f, 0.02f), Color.FromHex("#c8102e")), Matrix4x4.CreateTranslation(0f, 0f, -0.142f * w)));
        }
        return look.BeltColor is { } c ? Oval(Shapes.Cylinder(0.162f * w, 0.158f * w, 0.05f, c, 12)) : null;
    }

    /// <summary>Squashes a round shape front to back, to the trunk's section.</summary>
    private static Mesh Oval(Mesh round) => Shapes.Merge(round.Name, (round, Matrix4x4.CreateScale(1f, 1f, 0.74f)));
}
