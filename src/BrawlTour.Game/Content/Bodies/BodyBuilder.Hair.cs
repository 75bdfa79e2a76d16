/*
 * Turns the look into the hair, headwear and beard as pairs of a mesh and its place on the head.
 * AddHead gathers all three sequences after the ears, merges them into the head's mesh and hands
 * the same list to HeadShadow, which sizes its hull from ShellReach. Shells are cut from the skull
 * by a test on yaw and pitch in degrees, while loose pieces are set on its surface at the scale of
 * the shell they belong to. Yaw 0 is the nose, and the face looks along negative Z.
 */
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Game.Content.Meshes;

namespace BrawlTour.Game.Content.Bodies;

public sealed partial class BodyBuilder
{
    /// <summary>Hair stands this far out from the skull, as a share of its radii; hats go over it.</summary>
    private static readonly Vector3 HairScale = new(1.075f);
    /// <summary>
    /// Must stay above HairScale, because HairParts still yields the hair under a cap or beanie.
    /// </summary>
    private static readonly Vector3 HatScale = new(1.14f);
    private static readonly Vector3 HoodScale = new(1.24f, 1.18f, 1.22f);

    /// <summary>How far out the shells over the skull (hair, hat, hood) reach, as a share of its radii.</summary>
    private Vector3 ShellReach => look.Headwear switch
    {
        Headwear.Hood => HoodScale,
        Headwear.Cap or Headwear.Beanie => HatScale,
        _ => look.Hair is Hair.Bald or Hair.Mohawk ? Vector3.One : HairScale,
    };

    /// <summary>The hairline's pitch by yaw off the nose: high on the forehead, over the ears, low at the nape.</summary>
    private static readonly (float Yaw, float Pitch)[] CropLine = [(0f, 36f), (45f, 30f), (70f, 14f), (100f, 12f), (130f, -22f), (180f, -38f)];

    /// <summary>Long hair comes down the sides behind the ears and over the nape.</summary>
    private static readonly (float Yaw, float Pitch)[] LongLine = [(0f, 36f), (45f, 30f), (70f, 12f), (95f, -30f), (130f, -60f), (180f, -70f)];

    /// <summary>
    /// Taking the yaw without its sign mirrors the line, so a table need only run from 0 to 180:
    /// yaw -45 and 45 both give 30 on CropLine.
    /// </summary>
    private static Skull.Cover Above((float Yaw, float Pitch)[] line) => (yaw, pitch) => pitch > Along(line, MathF.Abs(yaw));

    /// <summary>
    /// Interpolates linearly between the two points around the yaw, so a table must be sorted by
    /// rising yaw and start at 0. On CropLine, yaw 57.5 is halfway from 45 to 70 and gives 30 + (14
    /// - 30) * 0.5 = 22.
    /// </summary>
    private static float Along((float Yaw, float Pitch)[] line, float yaw)
    {
        // Starts at 1 because each step reads the point before it; yaw 0 falls in the first
        // segment with t = 0.
        for (var i = 1; i < line.Length; i++)
            if (yaw <= line[i].Yaw)
            {
                var t = (yaw - line[i - 1].Yaw) / (line[i].Yaw - line[i - 1].Yaw);
                return line[i - 1].Pitch + (line[i].Pitch - line[i - 1].Pitch) * t;
            }
        // A yaw past the last point, such as one rounded just over 180, keeps the last pitch.
        return line[^1].Pitch;
    }

    /// <summary>
    /// Bald yields nothing and a mohawk ends early with its own crest; the other styles get a full
    /// shell first and then whatever stands out of it.
    /// </summary>
    private IEnumerable<(Mesh, Matrix4x4)> HairParts()
    {
        var c = look.HairColor;
        if (look.Hair == Hair.Bald) yield break;
        if (look.Hair == Hair.Mohawk)
        {
            // A shaved head with a crest of swept-back fins along the middle.
            yield return (Skull.Shell("crest", c, HairScale, (yaw, pitch) => Above(CropLine)(yaw, pitch) && MathF.Abs(Skull.Direction(yaw, pitch).X) < 0.2f), Matrix4x4.Identity);
            // Merging a single piece bakes the squash into the mesh, leaving a blade thin from
            // side to side.
            var fin = Shapes.Merge("fin", (Shapes.Cylinder(0.04f, 0f, 0.13f, c, 4), Matrix4x4.CreateScale(0.3f, 1f, 1f)));
            // Pitches above 90 at yaw 0 carry the row over the crown and down the back. The size
            // is applied before the placement, so it scales the fin about its own origin without
            // shifting it along the skull.
            foreach (var (pitch, lean, size) in new[] { (60f, -40f, 0.8f), (80f, -35f, 1f), (100f, -30f, 1.05f), (120f, -25f, 1f), (140f, -20f, 0.85f), (160f, -10f, 0.7f) })
                yield return (fin, Matrix4x4.CreateScale(size) * Skull.Outward(0f, pitch, -0.004f, lean, HairScale.X));
            // Leaves before the full shell below, which would cover the shaved sides.
            yield break;
        }
        // Styles without a case in the switch end up with this shell alone.
        yield return (Skull.Shell("hair", c, HairScale, Above(look.Hair == Hair.Long ? LongLine : CropLine)), Matrix4x4.Identity);
        switch (look.Hair)
        {
            case Hair.Spiky:
                // One mesh serves all nine spikes; only the placement differs.
                var spike = Shapes.Cylinder(0.036f, 0f, 0.09f, c, 5);
                foreach (var (yaw, pitch, lean) in new[] { (0f, 55f, -25f), (-40f, 60f, -15f), (40f, 60f, -15f), (0f, 80f, -20f), (-90f, 55f, 0f), (90f, 55f, 0f), (180f, 60f, 10f), (-140f, 40f, 5f), (140f, 40f, 5f) })
                    yield return (spike, Skull.Outward(yaw, pitch, -0.006f, lean, HairScale.X));
                break;
            case Hair.Ponytail:
                yield return (Shapes.Cylinder(0.028f, 0.028f, 0.03f, c * new Color(0.6f, 0.6f, 0.6f), 8), Skull.Outward(180f, 5f, 0.004f, 0f, HairScale.X));
                // Rotated about its own middle before being moved to the nape, so the lower end
                // swings back, away from the neck.
                yield return (Shapes.Capsule(0.032f, 0.24f, c), Matrix4x4.CreateRotationX(-0.35f) * Matrix4x4.CreateTranslation(Skull.Surface(180f, -22f, HairScale.X) + new Vector3(0f, -0.03f, 0.04f)));
                break;
            case Hair.Topknot:
                // The bun and its tie share yaw 160 and pitch 78 and differ only in lift, so move
                // them together.
                yield return (Shapes.Sphere(new Vector3(0.048f, 0.042f, 0.048f), c), Skull.Outward(160f, 78f, 0.03f, 0f, HairScale.X));
                yield return (Shapes.Cylinder(0.024f, 0.024f, 0.02f, c * new Color(0.6f, 0.6f, 0.6f), 8), Skull.Outward(160f, 78f, 0.002f, 0f, HairScale.X));
                break;
            case Hair.Long:
                // The fall down the back to the shoulders.
                yield return (Shapes.Sphere(new Vector3(0.11f, 0.15f, 0.05f), c), Matrix4x4.CreateRotationX(0.12f) * Matrix4x4.CreateTranslation(0f, -0.02f, 0.1f));
                break;
        }
    }

    private IEnumerable<(Mesh, Matrix4x4)> HeadwearParts()
    {
        var c = look.HeadwearColor;
        switch (look.Headwear)
        {
            case Headwear.Cap:
                // Cut level all the way round, unlike the hairline, which drops towards the nape.
                yield return (Skull.Shell("cap", c, HatScale, (_, pitch) => pitch > 22f), Matrix4x4.Identity);
                yield return (Shapes.Sphere(new Vector3(0.085f, 0.008f, 0.07f), c, 10, 3), Matrix4x4.CreateRotationX(0.12f) * Matrix4x4.CreateTranslation(Skull.Surface(0f, 30f, HatScale.X) + new Vector3(0f, -0.005f, -0.04f)));
                break;
            case Headwear.Beanie:
                yield return (Skull.Shell("beanie", c, HatScale, (_, pitch) => pitch > 20f), Matrix4x4.Identity);
                // Slightly larger than the beanie (1.14 * 1.04 is about 1.19), so the fold lies
                // outside it; both start at pitch 20 and share a lower edge.
                yield return (Skull.Shell("fold", look.TrimColor, HatScale * 1.04f, (_, pitch) => pitch is > 20f and < 36f), Matrix4x4.Identity);
                break;
            // The test cuts a window for the face: yaw 0 at pitch 0 is open, while yaw 0 at pitch
            // 50 and yaw 90 at pitch 0 are covered.
            case Headwear.Hood:
                // Open round the face, down to the neck.
                yield return (Skull.Shell("hood", c, HoodScale, (yaw, pitch) => pitch > -50f && !(MathF.Abs(yaw) < 58f && pitch < 42f)), Matrix4x4.Identity);
                break;
            case Headwear.Headband:
                // The band has to clear the hair: 1.075 * 1.035 is about 1.11, against 1.04 on a
                // bald skull.
                var scale = look.Hair == Hair.Bald ? new Vector3(1.04f) : HairScale * 1.035f;
                yield return (Skull.Shell("headband", c, scale, (_, pitch) => pitch is > 30f and < 45f), Matrix4x4.Identity);
                var tail = MeshFactory.Box(new Vector3(0.03f, 0.15f, 0.012f), c);
                // The first translation lowers the box by half its height, so the rotations turn
                // it about its top end, where it meets the band.
                yield return (tail, Matrix4x4.CreateTranslation(0f, -0.075f, 0f) * Matrix4x4.CreateRotationX(0.6f) * Matrix4x4.CreateRotationZ(0.2f) * Matrix4x4.CreateTranslation(Skull.Surface(172f, 34f, scale.X) + new Vector3(-0.015f, 0f, 0.005f)));
                yield return (tail, Matrix4x4.CreateTranslation(0f, -0.07f, 0f) * Matrix4x4.CreateRotationX(0.75f) * Matrix4x4.CreateRotationZ(-0.25f) * Matrix4x4.CreateTranslation(Skull.Surface(-172f, 34f, scale.X) + new Vector3(0.015f, 0f, 0.005f)));
                break;
        }
    }

    private IEnumerable<(Mesh, Matrix4x4)> BeardParts()
    {
        // Without a beard colour there is no beard at all, whatever LongBeard says.
        if (look.BeardColor is not { } c) yield break;
        // Along the jaw from ear to ear below the mouth, with a moustache above it; sideburns join it to
        // hair that comes down the sides, but not to a shaved head.
        var sideburns = look.Hair is not (Hair.Bald or Hair.Mohawk);
        // At 1.07 it lies just under the hair's 1.075. The second half adds the sideburns: at yaw
        // 80 they rise to pitch 15, a little past the cropped hairline at about 13.3, so no skin
        // shows between.
        yield return (Skull.Shell("beard", c, new Vector3(1.07f), (yaw, pitch) => MathF.Abs(yaw) < 100f && pitch is < -30f and > -70f
            || sideburns && MathF.Abs(yaw) is > 66f and < 100f && pitch is < 15f and > -70f), Matrix4x4.Identity);
        // Pitch -21 lies between the nose at -10 and the mouth at -28 in Face.
        yield return (Shapes.Sphere(new Vector3(0.036f, 0.009f, 0.01f), c, 8, 4), Skull.On(0f, -21f, 0.006f));
        if (look.LongBeard)
            yield return (Shapes.Sphere(new Vector3(0.075f, 0.12f, 0.05f), c), Matrix4x4.CreateRotationX(0.3f) * Matrix4x4.CreateTranslation(0f, -0.04f, -0.1f));
    }
}
