/*
 * Builds the arms and legs and hands each piece to Part with its bone and offset. Both limb
 * methods run one body over a left and a right row of bones, so a change to a measure reaches both
 * sides. The look picks shapes and colours, and its Bulk thickens the limbs but leaves their
 * lengths, the fists and the shoes alone.
 */
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Game.Content.Meshes;
using static BrawlTour.Game.Content.Rig.Bones;

namespace BrawlTour.Game.Content.Bodies;

public sealed partial class BodyBuilder
{
    /// <summary>
    /// Differs from ForearmColor only for a tee, which colours the upper arm and leaves the forearm
    /// skin.
    /// </summary>
    private Color SleeveColor => look.Top is Top.Bare or Top.Tank ? look.Skin : look.TopColor;

    private Color ForearmColor => look.Top is Top.Bare or Top.Tank or Top.Tee ? look.Skin : look.TopColor;

    private void AddArms()
    {
        var w = look.Bulk;
        foreach (var (upper, lower, hand, side) in new[] { (L_UpperArm, L_LowerArm, L_Hand, "L"), (R_UpperArm, R_LowerArm, R_Hand, "R") })
        {
            // The stripe radius is slightly larger than the arm's (0.074 against 0.07), or the
            // bands would be buried in it.
            Part(upper, side + "_Arm", Banded(Shapes.Capsule(0.07f * w, 0.34f, SleeveColor), 0.074f * w, -0.02f), new Vector3(0f, -0.13f, 0f));
            // A robe's wide sleeve is a tapered cylinder and skips Banded, so stripes then show on
            // the upper arm only.
            var forearm = look.Top == Top.Robe
                ? Shapes.Cylinder(0.085f * w, 0.058f * w, 0.26f, ForearmColor)
                : Banded(Shapes.Capsule(0.058f * w, 0.3f, ForearmColor), 0.061f * w, 0.02f);
            Part(lower, side + "_Forearm", forearm, new Vector3(0f, -0.125f, 0f));
            Part(hand, side + "_Fist", FistMesh(), new Vector3(0f, -0.05f, -0.005f));
            // Hung on the upper arm's bone, so the pad moves with the arm and not with the chest.
            if (look.ShoulderPadsColor is { } pad)
                Part(upper, side + "_Pad", Shapes.Sphere(new Vector3(0.095f * w, 0.075f, 0.095f * w), pad, 8, 5), new Vector3(0f, 0.01f, 0f));
        }
    }

    private void AddLegs()
    {
        var w = look.Bulk;
        foreach (var (upper, lower, foot, side) in new[] { (L_UpperLeg, L_LowerLeg, L_Foot, "L"), (R_UpperLeg, R_LowerLeg, R_Foot, "R") })
        {
            // Trunks are a cloth tube round a thinner skin capsule (0.102 to 0.112 against 0.088),
            // so the leg shows below the hem. The other legwear is one capsule in the trouser
            // colour, wider for a gi.
            var thigh = look.Legwear == Legwear.Trunks
                ? Shapes.Merge("thigh",
                    (Shapes.Cylinder(0.102f * w, 0.112f * w, 0.24f, look.PantsColor, 12), Matrix4x4.CreateTranslation(0f, 0.1f, 0f)),
                    (Shapes.Capsule(0.088f * w, 0.4f, look.Skin), Matrix4x4.CreateTranslation(0f, -0.04f, 0f)))
                : Shapes.Capsule(look.Legwear == Legwear.Gi ? 0.105f * w : 0.095f * w, 0.5f, look.PantsColor);
            Part(upper, side + "_Thigh", thigh, new Vector3(0f, -0.2f, 0f));
            // With trunks the lower shin gets a tube in the shoe colour, which reads as a boot
            // shaft above the shoe.
            var shin = look.Legwear == Legwear.Trunks
                ? Shapes.Merge("shin",
                    (Shapes.Capsule(0.07f * w, 0.44f, look.Skin), Matrix4x4.Identity),
                    (Shapes.Cylinder(0.074f * w, 0.07f * w, 0.2f, look.ShoesColor, 12), Matrix4x4.CreateTranslation(0f, -0.13f, 0f)))
                : look.Legwear == Legwear.Gi
                    ? Shapes.Cylinder(0.07f * w, 0.09f * w, 0.44f, look.PantsColor, 12)
                    : Shapes.Capsule(0.075f * w, 0.46f, look.PantsColor);
            Part(lower, side + "_Shin", shin, new Vector3(0f, -0.21f, 0f));
            // Shifted towards negative Z, the way the face looks: the box runs from -0.175 in
            // front to 0.065 behind, which makes the toes longer than the heel.
            Part(foot, side + "_Shoe", MeshFactory.Box(new Vector3(0.1f, 0.075f, 0.24f), look.ShoesColor), new Vector3(0f, -0.045f, -0.055f));
        }
    }

    private Mesh FistMesh()
    {
        var g = look.GlovesColor;
        // Boxing gloves hide the hand entirely. The other two coverings add a skin-coloured box
        // that must poke out to be seen: for MMA gloves its front is at -0.045 - 0.015 = -0.06,
        // past the glove's -0.055. Hands that match no case are bare, and the glove colour goes
        // unused.
        return look.Hands switch
        {
            Hands.BoxingGloves => Shapes.Merge("glove",
                (Shapes.Sphere(new Vector3(0.085f, 0.1f, 0.1f), g), Matrix4x4.CreateTranslation(0f, -0.015f, -0.01f)),
                (Shapes.Cylinder(0.06f, 0.06f, 0.07f, Color.FromHex("#f2f2f2")), Matrix4x4.CreateTranslation(0f, 0.06f, 0f))),
            Hands.MmaGloves => Shapes.Merge("mma glove",
                (MeshFactory.Box(new Vector3(0.105f, 0.11f, 0.11f), g), Matrix4x4.Identity),
                (MeshFactory.Box(new Vector3(0.094f, 0.03f, 0.03f), look.Skin), Matrix4x4.CreateTranslation(0f, -0.04f, -0.045f))),
            Hands.Wraps => Shapes.Merge("wrapped fist",
                (MeshFactory.Box(new Vector3(0.1f, 0.11f, 0.11f), g), Matrix4x4.Identity),
                (MeshFactory.Box(new Vector3(0.07f, 0.02f, 0.09f), look.Skin), Matrix4x4.CreateTranslation(0f, -0.05f, 0f))),
            _ => MeshFactory.Box(new Vector3(0.095f, 0.105f, 0.105f), look.Skin),
        };
    }

    /// <summary>Adds the look's stripe band around a limb part, if it has stripes.</summary>
    private Mesh Banded(Mesh limb, float radius, float at) => look.StripesColor is { } band
        ? Shapes.Merge(limb.Name,
            (limb, Matrix4x4.Identity),
            (Shapes.Cylinder(radius, radius, 0.035f, band, 10), Matrix4x4.CreateTranslation(0f, at + 0.03f, 0f)),
            (Shapes.Cylinder(radius, radius, 0.02f, band, 10), Matrix4x4.CreateTranslation(0f, at - 0.03f, 0f)))
        : limb;
}
