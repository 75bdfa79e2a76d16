/*
 * Builds the neck and head of a body out of low-poly shapes sized and coloured from the look.
 * AddHead makes the throat, skull, face and ears for any look, then asks HairMesh and HeadwearMesh
 * for optional meshes, where null means no such part, and adds a beard last. Each mesh goes
 * through Part, which hangs it on the Neck or Head bone, so positions here are relative to that
 * bone, with the face towards -z. The sizes are fixed numbers fitted to the skull's radii, so
 * resizing the skull means refitting the face, ears, hair, headwear and beard.
 */
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Game.Content.Meshes;
using static BrawlTour.Game.Content.Rig.Bones;

namespace BrawlTour.Game.Content.Bodies;

public sealed partial class BodyBuilder
{
    private static readonly Color EyeColor = Color.FromHex("#17151a");
    private static readonly Color MouthColor = Color.FromHex("#5a2a26");

    private void AddHead()
    {
        // Bulk widens the neck but not its height or the head: at 1.5 the bottom radius is 0.084
        // while the skull stays as it is.
        Part(Neck, "Throat", Shapes.Cylinder(0.056f * look.Bulk, 0.05f * look.Bulk, 0.14f, look.Skin), new Vector3(0f, 0.045f, 0f));
        Part(Head, "Skull", Shapes.Sphere(new Vector3(0.118f, 0.138f, 0.128f), look.Skin), new Vector3(0f, 0.115f, -0.01f));
        var eye = MeshFactory.Box(new Vector3(0.034f, 0.02f, 0.012f), EyeColor);
        // Brows take the hair colour, even on a bald head with a beard; a bald head without one
        // gets a darkened skin tone instead.
        var brow = MeshFactory.Box(new Vector3(0.05f, 0.012f, 0.014f), look.Hair == Hair.Bald && look.BeardColor is null ? look.Skin * new Color(0.7f, 0.6f, 0.55f) : look.HairColor);
        // Merge keeps vertex colours, so features of different colours fit in one part. Each
        // matrix rotates first and translates second; swapped, the piece would swing around the
        // bone's origin. The opposite brow angles lower the inner ends into a frown.
        Part(Head, "Face", Shapes.Merge("face",
            (eye, Matrix4x4.CreateTranslation(-0.042f, 0.125f, -0.128f)),
            (eye, Matrix4x4.CreateTranslation(0.042f, 0.125f, -0.128f)),
            (MeshFactory.Box(new Vector3(0.032f, 0.05f, 0.036f), look.Skin * new Color(0.92f, 0.86f, 0.82f)), Matrix4x4.CreateRotationX(0.25f) * Matrix4x4.CreateTranslation(0f, 0.09f, -0.132f)),
            (MeshFactory.Box(new Vector3(0.05f, 0.012f, 0.012f), MouthColor), Matrix4x4.CreateTranslation(0f, 0.045f, -0.122f)),
            (brow, Matrix4x4.CreateRotationZ(-0.15f) * Matrix4x4.CreateTranslation(-0.043f, 0.152f, -0.122f)),
            (brow, Matrix4x4.CreateRotationZ(0.15f) * Matrix4x4.CreateTranslation(0.043f, 0.152f, -0.122f))),
            Vector3.Zero);
        // Centred at the skull's side radius, 0.118, so about half of each ear stands out.
        var ear = Shapes.Sphere(new Vector3(0.022f, 0.04f, 0.03f), look.Skin, 6, 4);
        Part(Head, "Ears", Shapes.Merge("ears",
            (ear, Matrix4x4.CreateTranslation(-0.118f, 0.105f, 0.005f)),
            (ear, Matrix4x4.CreateTranslation(0.118f, 0.105f, 0.005f))), Vector3.Zero);
        if (HairMesh() is { } hair) Part(Head, "Hair", hair, Vector3.Zero);
        if (HeadwearMesh() is { } hat) Part(Head, "Headwear", hat, Vector3.Zero);
        if (look.BeardColor is { } beard)
        {
            var mesh = look.LongBeard
                ? Shapes.Merge("beard",
                    (Shapes.Sphere(new Vector3(0.095f, 0.07f, 0.07f), beard), Matrix4x4.CreateTranslation(0f, 0.045f, -0.085f)),
                    (Shapes.Cylinder(0.012f, 0.07f, 0.26f, beard), Matrix4x4.CreateRotationX(0.25f) * Matrix4x4.CreateTranslation(0f, -0.07f, -0.13f)))
                : Shapes.Sphere(new Vector3(0.092f, 0.06f, 0.065f), beard);
            // The long beard's matrices already place its pieces, so its offset is zero; the short
            // one is a bare sphere centred on its origin and needs the offset here.
            Part(Head, "Beard", mesh, look.LongBeard ? Vector3.Zero : new Vector3(0f, 0.045f, -0.085f));
        }
    }

    private Mesh? HairMesh()
    {
        var c = look.HairColor;
        // The cap's top is at 0.155 + 0.1 = 0.255, just over the skull's 0.253, while its front
        // stops at -0.12 against the skull's -0.138, leaving the forehead bare.
        var cap = Shapes.Sphere(new Vector3(0.115f, 0.1f, 0.125f), c);
        var capAt = Matrix4x4.CreateTranslation(0f, 0.155f, 0.005f);
        // Even a lone cap goes through Merge, which bakes in its position, as the caller passes no
        // offset. Styles not listed, Bald among them, give no mesh.
        return look.Hair switch
        {
            Hair.Short => Shapes.Merge("hair", (cap, capAt)),
            Hair.Spiky => Shapes.Merge("hair", (cap, capAt),
                (Shapes.Cylinder(0.05f, 0f, 0.12f, c, 6), Matrix4x4.CreateRotationX(-0.5f) * Matrix4x4.CreateTranslation(0f, 0.25f, -0.04f)),
                (Shapes.Cylinder(0.05f, 0f, 0.12f, c, 6), Matrix4x4.CreateRotationZ(0.6f) * Matrix4x4.CreateTranslation(-0.06f, 0.24f, 0.02f)),
                (Shapes.Cylinder(0.05f, 0f, 0.12f, c, 6), Matrix4x4.CreateRotationZ(-0.6f) * Matrix4x4.CreateTranslation(0.06f, 0.24f, 0.02f)),
                (Shapes.Cylinder(0.05f, 0f, 0.12f, c, 6), Matrix4x4.CreateRotationX(0.6f) * Matrix4x4.CreateTranslation(0f, 0.23f, 0.08f))),
            Hair.Mohawk => Shapes.Merge("hair",
                (MeshFactory.Box(new Vector3(0.04f, 0.09f, 0.24f), c), Matrix4x4.CreateTranslation(0f, 0.25f, 0.01f))),
            Hair.Ponytail => Shapes.Merge("hair", (cap, capAt),
                (Shapes.Capsule(0.035f, 0.22f, c), Matrix4x4.CreateRotationX(-0.3f) * Matrix4x4.CreateTranslation(0f, 0.02f, 0.15f))),
            Hair.Topknot => Shapes.Merge("hair", (cap, capAt),
                (Shapes.Sphere(new Vector3(0.05f, 0.045f, 0.05f), c), Matrix4x4.CreateTranslation(0f, 0.27f, 0.03f))),
            Hair.Long => Shapes.Merge("hair", (cap, capAt),
                (MeshFactory.Box(new Vector3(0.2f, 0.26f, 0.06f), c), Matrix4x4.CreateTranslation(0f, 0.03f, 0.1f))),
            _ => null,
        };
    }

    private Mesh? HeadwearMesh()
    {
        var c = look.HeadwearColor;
        // Headwear is added over the hair, not instead of it, so its shells are a little larger:
        // the Cap's crown reaches 0.26 against the hair's 0.255. The Hood is set back to 0.035,
        // putting its front at -0.115, behind the eyes at -0.128, so the face shows.
        return look.Headwear switch
        {
            Headwear.Cap => Shapes.Merge("cap",
                (Shapes.Sphere(new Vector3(0.122f, 0.09f, 0.13f), c), Matrix4x4.CreateTranslation(0f, 0.17f, 0.005f)),
                (MeshFactory.Box(new Vector3(0.17f, 0.016f, 0.13f), c), Matrix4x4.CreateRotationX(0.12f) * Matrix4x4.CreateTranslation(0f, 0.175f, -0.165f))),
            Headwear.Beanie => Shapes.Merge("beanie",
                (Shapes.Sphere(new Vector3(0.125f, 0.12f, 0.133f), c), Matrix4x4.CreateTranslation(0f, 0.17f, 0.005f)),
                (Shapes.Cylinder(0.128f, 0.128f, 0.05f, look.TrimColor, 12), Matrix4x4.CreateTranslation(0f, 0.16f, 0.003f))),
            Headwear.Hood => Shapes.Merge("hood",
                (Shapes.Sphere(new Vector3(0.15f, 0.165f, 0.15f), c), Matrix4x4.CreateTranslation(0f, 0.125f, 0.035f))),
            Headwear.Headband => Shapes.Merge("headband",
                (Shapes.Cylinder(0.117f, 0.117f, 0.035f, c, 12), Matrix4x4.CreateTranslation(0f, 0.165f, -0.005f)),
                (MeshFactory.Box(new Vector3(0.03f, 0.16f, 0.012f), c), Matrix4x4.CreateRotationX(0.6f) * Matrix4x4.CreateRotationZ(0.2f) * Matrix4x4.CreateTranslation(-0.02f, 0.1f, 0.17f)),
                (MeshFactory.Box(new Vector3(0.03f, 0.15f, 0.012f), c), Matrix4x4.CreateRotationX(0.7f) * Matrix4x4.CreateRotationZ(-0.25f) * Matrix4x4.CreateTranslation(0.025f, 0.1f, 0.165f))),
            _ => null,
        };
    }
}
