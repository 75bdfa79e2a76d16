/*
 * Builds the knock-down clips, each running from Guard through a recoil and a fall to a lying
 * pose. The lying poses come from OnBack and OnFront, the slower falls pass through Kneel, and
 * Bleed adds the blood near the start. The controller gives these states no transition at their
 * end, and the clips do not loop, so the body rests on the last key. That key comes before the
 * clip's full length, for example at 1 of 1.2 seconds in Backward.
 */
using BrawlTour.Engine.Animation;
using static BrawlTour.Game.Content.Rig.Bones;
using static BrawlTour.Game.Content.Clips.Stances;

namespace BrawlTour.Game.Content.Clips;

/// <summary>The falls by death id, 1 to 4; each ends on the floor and stays there.</summary>
public static class DeathClips
{
    /// <summary>
    /// Ids start at 1 here: the controller matches index i with DeathId i + 1, so Backward at index
    /// 0 is death 1.
    /// </summary>
    public static AnimationClip[] All() => [Backward(), Collapse(), SpunAway(), CutDown()];

    /// <summary>Kneeling upright, arms hanging: the middle of the slower falls.</summary>
    private static readonly Pose Kneel = Pose.Rest.At(0f, -0.47f, 0.05f)
        .Set(Hips, 0f, -10f).Set(Spine, -10f).Set(Chest, -8f).Set(Head, 25f)
        .Set(L_UpperArm, 5f, 0f, -10f).Set(L_LowerArm, 20f).Set(R_UpperArm, 10f, 0f, 10f).Set(R_LowerArm, 25f)
        .Set(L_UpperLeg, 8f, 0f, -8f).Set(L_LowerLeg, -95f).Set(L_Foot, 20f)
        .Set(R_UpperLeg, -2f, 0f, 8f).Set(R_LowerLeg, -90f).Set(R_Foot, 20f);

    private static AnimationClip Backward()
    {
        var snap = Guard.Move(0f, 0.02f, 0.14f).Set(Spine, 10f).Set(Chest, 14f).Set(Neck, 15f).Set(Head, 40f, 10f)
            .Set(L_UpperArm, 40f, 0f, -40f).Set(L_LowerArm, 30f).Set(R_UpperArm, 50f, 0f, 40f).Set(R_LowerArm, 30f);
        // The lower legs are set after the blend and so replace its result, which keeps the knees
        // bent while the rest of the body is between the two poses.
        var falling = snap.Blend(OnBack, 0.55f).Set(L_LowerLeg, -50f).Set(R_LowerLeg, -40f);
        // The small lift at 0.85 between two equal OnBack keys is the bounce on the floor; the
        // other falls end with the same three-key pattern.
        return PoseClip.Build("death_1", 1.2f, false,
                (0f, Guard), (0.12f, snap), (0.45f, falling), (0.75f, OnBack), (0.85f, OnBack.Move(0f, 0.04f, 0.02f)), (1f, OnBack))
            .Bleed(0.02f, 0.3f);
    }

    private static AnimationClip Collapse()
    {
        var fold = Guard.Move(0f, -0.1f, 0.1f).Set(Spine, -30f).Set(Chest, -25f).Set(Head, 0f)
            .Set(L_UpperArm, 30f, 0f, 25f).Set(L_LowerArm, 100f).Set(R_UpperArm, 30f, 0f, -25f).Set(R_LowerArm, 100f);
        var slump = Kneel.Set(Spine, -35f).Set(Chest, -25f).Set(Head, 10f);
        // The slump sinks by 0.02 until 0.72, a pause on the knees before the body tips over onto
        // its front.
        return PoseClip.Build("death_2", 1.4f, false,
                (0f, Guard), (0.14f, fold), (0.5f, slump), (0.72f, slump.Move(0f, -0.02f, 0f)), (1.05f, OnFront), (1.15f, OnFront.Move(0f, 0.03f, 0f)), (1.3f, OnFront))
            .Bleed(0.03f, 0.35f);
    }

    private static AnimationClip SpunAway()
    {
        var twist = Guard.Move(0.05f, 0.04f, 0.15f).Set(Hips, 0f, 40f, 10f).Set(Spine, 5f, 25f).Set(Chest, 10f, 20f).Set(Head, 15f, 30f)
            .Set(L_UpperArm, 50f, 0f, -70f).Set(L_LowerArm, 20f).Set(R_UpperArm, 30f, 0f, 60f).Set(R_LowerArm, 20f)
            .Set(R_UpperLeg, 20f, 0f, 20f).Set(R_LowerLeg, -30f);
        // The hips are set last because the turn must run on in one direction: their second angle
        // goes 40, 80, 95 from twist to landed, while the first goes 0, 60, 86 and lays the body
        // down.
        var flying = OnBack.Blend(twist, 0.45f).Move(0.1f, 0.3f, 0.3f).Set(Hips, 60f, 80f, 20f);
        var landed = OnBack.Move(0.2f, 0f, 0.45f).Set(Hips, 86f, 95f).Set(Head, -5f, -30f);
        return PoseClip.Build("death_3", 1.3f, false,
                (0f, Guard), (0.14f, twist), (0.4f, flying), (0.7f, landed), (0.8f, landed.Move(0f, 0.05f, 0.03f)), (0.95f, landed))
            .Bleed(0.02f, 0.3f);
    }

    private static AnimationClip CutDown()
    {
        var reel = Guard.Move(0f, 0.02f, 0.16f).Set(Hips, 4f, -40f).Set(Spine, 12f, -8f).Set(Chest, 12f).Set(Head, 30f, 10f)
            .Set(L_UpperArm, 30f, 0f, 30f).Set(L_LowerArm, 100f).Set(R_UpperArm, 35f, 0f, -30f).Set(R_LowerArm, 100f)
            .Set(R_UpperLeg, -25f, 0f, 8f).Set(R_LowerLeg, -20f);
        var kneelBack = Kneel.Move(0f, 0f, 0.12f).Set(Spine, 6f).Set(Chest, 8f).Set(Head, 35f)
            .Set(L_UpperArm, 30f, 0f, 30f).Set(L_LowerArm, 100f).Set(R_UpperArm, 30f, 0f, -30f).Set(R_LowerArm, 100f);
        // The body comes to lie 0.7 further along the third axis than in Collapse, which uses
        // OnFront unmoved. The bounce and the final key build on side, so they follow any change
        // made here.
        var side = OnFront.Move(0.05f, 0f, 0.7f).Set(Hips, -88f, 30f, 15f);
        return PoseClip.Build("death_4", 1.5f, false,
                (0f, Guard), (0.12f, reel), (0.45f, kneelBack), (0.75f, kneelBack.Set(Spine, -20f).Set(Head, 20f)), (1.15f, side), (1.25f, side.Move(0f, 0.03f, 0f)), (1.4f, side))
            .Bleed(0.02f, 0.4f);
    }
}
