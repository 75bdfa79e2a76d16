/*
 * Builds the finishing moves, which follow the same pattern as the ordinary attacks but with
 * larger poses, longer recoveries and Finisher in place of Strike, so no reaction check is sent.
 * Each method derives poses from Guard or from the shared Crouch and keys them with their times in
 * seconds. The hit is placed on the key of the full blow or at most 0.02 after it, and has to be
 * moved along with that key. The clips end in Guard, from where the controller leads back to the
 * stance.
 */
using BrawlTour.Engine.Animation;
using static BrawlTour.Game.Content.Rig.Bones;
using static BrawlTour.Game.Content.Clips.Stances;

namespace BrawlTour.Game.Content.Clips;

/// <summary>
/// The finishing moves by fatality id: five unarmed ones (kicks, and a left uppercut as id 2) and the
/// armed one (id 5).
/// </summary>
public static class FatalityClips
{
    /// <summary>
    /// The index is the FatalityId, counted from 0, unlike the death ids. The controller compares
    /// nothing but this id, so whoever sets it must pick 5 for an armed fighter alone.
    /// </summary>
    public static AnimationClip[] All() => [JumpingRoundhouse(), PushKick(), Uppercut(), FlyingKnee(), AxeKick(), WhirlwindSlash()];

    /// <summary>
    /// Shared by several moves for loading and landing, so a change here shows in each of them. The
    /// bends nearly cancel out along each chain: 22 - 40 + 16 = -2 for the left leg and -10 - 6 +
    /// 14 = -2 from spine to head, which keeps the left foot and the gaze close to their tilt in
    /// Guard.
    /// </summary>
    private static readonly Pose Crouch = Guard.Move(0f, -0.16f, 0.03f)
        .Add(Spine, -10f).Add(Chest, -6f).Add(Head, 14f)
        .Add(L_UpperLeg, 22f).Add(L_LowerLeg, -40f).Add(L_Foot, 16f)
        .Add(R_UpperLeg, 14f).Add(R_LowerLeg, -36f).Add(R_Foot, 10f);

    private static AnimationClip JumpingRoundhouse()
    {
        var air = Guard.Move(0.05f, 0.2f, -0.05f)
            .Set(Hips, 0f, 85f, 38f).Set(Spine, 0f, -30f, -8f).Set(Chest, 0f, -22f, -6f).Set(Head, 4f, -22f, 10f)
            .Set(L_UpperLeg, 50f, 0f, -30f).Set(L_LowerLeg, -110f).Set(L_Foot, 20f)
            .Set(R_UpperLeg, 10f, 0f, 92f).Set(R_LowerLeg, -4f).Set(R_Foot, 45f)
            .Set(R_UpperArm, -30f, 0f, 40f).Set(R_LowerArm, 40f).Set(L_UpperArm, 70f, 0f, 20f).Set(L_LowerArm, 100f);
        // Keeps the turned hips and the arms of air and only folds the kicking leg, at a height of
        // 0.2 - 0.12 = 0.08 above Guard, on the way down to the crouch.
        var tuck = air.Move(0f, -0.12f, 0.03f).Set(R_UpperLeg, 60f, 0f, 50f).Set(R_LowerLeg, -110f);
        // The key at 0.42 is air lowered by 0.08 with the leg still folded. The leg therefore
        // opens between 0.42 and 0.55, just before the hit at 0.56.
        return PoseClip.Build("fatality_0", 1.15f, false,
                (0f, Guard), (0.2f, Crouch), (0.42f, air.Move(0f, -0.08f, 0f).Set(R_UpperLeg, 60f, 0f, 60f).Set(R_LowerLeg, -100f)),
                (0.55f, air), (0.68f, tuck), (0.82f, Crouch), (1.15f, Guard))
            .Finisher(trailOn: 0.4f, hit: 0.56f, trailOff: 0.7f, allow: 0.95f);
    }

    private static AnimationClip PushKick()
    {
        var knee = Guard.Move(0f, 0.03f, 0.04f)
            .Set(Hips, -8f, 10f).Set(Spine, 6f, -4f).Set(Chest, 6f, -6f).Set(Head, 0f, 0f)
            .Set(L_UpperLeg, 5f).Set(L_LowerLeg, -12f).Set(L_Foot, 6f)
            .Set(R_UpperLeg, 100f, 0f, 4f).Set(R_LowerLeg, -120f).Set(R_Foot, 20f);
        var push = Guard.Move(0f, 0.04f, -0.12f)
            .Set(Hips, -14f, 15f).Set(Spine, 14f, -6f).Set(Chest, 12f, -8f).Set(Head, -6f, 0f)
            .Set(L_UpperLeg, -2f).Set(L_LowerLeg, -8f).Set(L_Foot, 10f)
            .Set(R_UpperLeg, 112f, 0f, 2f).Set(R_LowerLeg, -8f).Set(R_Foot, -30f)
            .Set(L_UpperArm, 40f, 0f, -20f).Set(L_LowerArm, 90f).Set(R_UpperArm, -20f, 0f, 25f).Set(R_LowerArm, 60f);
        // The knee pose serves both ways, so the leg is drawn back as it was raised. Between 0.4
        // and 0.5 the push creeps on by 0.02, which keeps the leg out around the hit at 0.42.
        return PoseClip.Build("fatality_1", 1.05f, false,
                (0f, Guard), (0.22f, knee), (0.4f, push), (0.5f, push.Move(0f, 0f, -0.02f)), (0.68f, knee), (1.05f, Guard))
            .Finisher(trailOn: 0.2f, hit: 0.42f, trailOff: 0.56f, allow: 0.85f);
    }

    private static AnimationClip Uppercut()
    {
        // Starting from Crouch, the body is 0.16 + 0.06 = 0.22 below Guard. The rise ends 0.2
        // above it, so it climbs 0.42 in the 0.18 seconds between the two keys.
        var load = Crouch.Move(0f, -0.06f, 0f)
            .Set(Hips, 0f, -45f).Set(Spine, -18f, -10f).Set(Chest, -10f, -10f).Set(Head, 22f, 30f)
            .Set(L_UpperArm, -10f, 0f, -20f).Set(L_LowerArm, 110f).Set(L_Hand, -20f);
        var rise = Guard.Move(0f, 0.2f, -0.1f)
            .Set(Hips, 0f, -10f).Set(Spine, 8f, 12f).Set(Chest, 8f, 10f).Set(Head, -10f, 10f)
            .Set(L_UpperArm, 165f, 10f, 5f).Set(L_LowerArm, 30f).Set(L_Hand, -60f)
            .Set(R_UpperArm, 20f, 0f, -20f).Set(R_LowerArm, 120f)
            .Set(L_UpperLeg, 4f).Set(L_LowerLeg, -4f).Set(L_Foot, 40f).Set(R_UpperLeg, -30f, 10f).Set(R_LowerLeg, -40f).Set(R_Foot, 40f);
        return PoseClip.Build("fatality_2", 1.0f, false,
                (0f, Guard), (0.26f, load), (0.44f, rise), (0.56f, rise.Move(0f, -0.05f, 0f)), (0.74f, Crouch), (1.0f, Guard))
            .Finisher(trailOn: 0.25f, hit: 0.44f, trailOff: 0.58f, allow: 0.82f);
    }

    private static AnimationClip FlyingKnee()
    {
        var stepIn = Guard.Move(0f, -0.02f, -0.08f).Set(Hips, 0f, 0f).Set(Chest, -10f, 0f)
            .Set(R_UpperLeg, -35f, 0f, 5f).Set(R_LowerLeg, -30f).Set(R_Foot, 40f)
            .Set(L_UpperArm, 100f, -10f, 10f).Set(L_LowerArm, 60f).Set(R_UpperArm, 100f, 10f, -10f).Set(R_LowerArm, 60f);
        // R_UpperLeg swings from -35 in stepIn to 115 here, 150 degrees in 0.21 seconds, while the
        // body is lifted 0.3 above Guard. The landing is left to the Crouch key.
        var knee = Guard.Move(0f, 0.3f, -0.25f)
            .Set(Hips, -10f, 5f).Set(Spine, -8f, 0f).Set(Chest, -6f, 0f).Set(Head, 16f, 0f)
            .Set(R_UpperLeg, 115f, 0f, 5f).Set(R_LowerLeg, -140f).Set(R_Foot, 30f)
            .Set(L_UpperLeg, -20f, 0f, -4f).Set(L_LowerLeg, -70f).Set(L_Foot, 30f)
            .Set(L_UpperArm, 70f, -10f, 20f).Set(L_LowerArm, 90f).Set(R_UpperArm, 70f, 10f, -20f).Set(R_LowerArm, 90f);
        return PoseClip.Build("fatality_3", 1.1f, false,
                (0f, Guard), (0.24f, stepIn), (0.45f, knee), (0.56f, knee.Move(0f, -0.05f, 0f)), (0.75f, Crouch), (1.1f, Guard))
            .Finisher(trailOn: 0.26f, hit: 0.46f, trailOff: 0.6f, allow: 0.9f);
    }

    private static AnimationClip AxeKick()
    {
        var lift = Guard.Move(0f, 0.05f, 0.06f)
            .Set(Hips, 8f, 0f).Set(Spine, 8f, -5f).Set(Chest, 8f, -5f).Set(Head, -4f, 0f)
            .Set(L_UpperLeg, 2f).Set(L_LowerLeg, -6f).Set(L_Foot, 10f)
            .Set(R_UpperLeg, 165f, 0f, 12f).Set(R_LowerLeg, -10f).Set(R_Foot, 20f)
            .Set(L_UpperArm, 50f, 0f, -30f).Set(L_LowerArm, 80f).Set(R_UpperArm, 20f, 0f, 40f).Set(R_LowerArm, 60f);
        var chop = Guard.Move(0f, -0.08f, -0.14f)
            .Set(Hips, -10f, 0f).Set(Spine, -12f, 0f).Set(Chest, -8f, 0f).Set(Head, 12f, 0f)
            .Set(L_UpperLeg, 15f).Set(L_LowerLeg, -25f).Set(L_Foot, 10f)
            .Set(R_UpperLeg, 75f, 0f, 6f).Set(R_LowerLeg, -4f).Set(R_Foot, 30f)
            .Set(L_UpperArm, 45f, 0f, 20f).Set(L_LowerArm, 110f).Set(R_UpperArm, -10f, 0f, 30f).Set(R_LowerArm, 60f);
        // Add takes the raised leg from 165 to 175 at 0.4, and the chop brings it to 75 by 0.5.
        // The trail starts at 0.38, near the top, so it draws the downward stroke and not the
        // lift.
        return PoseClip.Build("fatality_4", 1.1f, false,
                (0f, Guard), (0.3f, lift), (0.4f, lift.Add(R_UpperLeg, 10f)), (0.5f, chop), (0.6f, chop.Move(0f, -0.02f, 0f)), (0.82f, Guard.Move(0f, -0.04f, 0f)), (1.1f, Guard))
            .Finisher(trailOn: 0.38f, hit: 0.51f, trailOff: 0.62f, allow: 0.9f);
    }

    private static AnimationClip WhirlwindSlash()
    {
        // One full turn to the left, keyed in thirds so each step turns the short way round.
        var windup = Crouch.Set(Spine, -12f, -20f).Set(Chest, -6f, -20f)
            .Set(R_UpperArm, 100f, 0f, 70f).Set(R_LowerArm, 20f).Set(L_UpperArm, 100f, 0f, -70f).Set(L_LowerArm, 20f);
        var spin1 = windup.Move(0f, 0.06f, -0.05f).Set(Hips, 0f, 95f).Set(L_UpperArm, 90f, 0f, -95f).Set(R_UpperArm, 90f, 0f, 95f);
        // The angle -145 is the same direction as 215, which lies 120 beyond the 95 of spin1. The
        // next key, -20 or 340, lies 125 further on. A step of more than 180 would be turned the
        // other way round.
        var spin2 = spin1.Move(0f, 0.04f, -0.05f).Set(Hips, 0f, -145f);
        var overhead = Guard.Move(0f, 0.08f, -0.1f).Set(Hips, 0f, -20f).Set(Spine, 8f, 10f).Set(Chest, 8f, 10f).Set(Head, -4f, 10f)
            .Set(R_UpperArm, 170f, 0f, -10f).Set(R_LowerArm, 30f).Set(L_UpperArm, 170f, 0f, 10f).Set(L_LowerArm, 30f);
        // Measured from Crouch, so the body ends 0.22 below Guard, after an overhead pose 0.08
        // above it.
        var smash = Crouch.Move(0f, -0.06f, -0.16f).Set(Hips, 0f, -15f).Set(Spine, -22f, 8f).Set(Chest, -14f, 8f).Set(Head, 24f, 0f)
            .Set(R_UpperArm, 50f, 0f, -8f).Set(R_LowerArm, 5f).Set(R_Hand, 40f).Set(L_UpperArm, 50f, 0f, 8f).Set(L_LowerArm, 5f).Set(L_Hand, 40f);
        // Out of the smash the blades drop to the sides before they come up, clear of the opponent's head.
        var lowered = smash.Blend(Guard, 0.3f).Set(L_UpperArm, -10f, 0f, -25f).Set(L_LowerArm, 30f).Set(L_Hand, 0f)
            .Set(R_UpperArm, -10f, 0f, 25f).Set(R_LowerArm, 30f).Set(R_Hand, 0f);
        // The trail runs through the whole spin, from 0.18 to 0.84, but there is a single hit, at
        // the smash. The release at 1.15 comes after lowered, when the blades are already down at
        // the sides.
        return PoseClip.Build("fatality_5", 1.4f, false,
                (0f, Guard), (0.2f, windup), (0.34f, spin1), (0.46f, spin2), (0.6f, overhead), (0.72f, smash), (0.86f, smash.Move(0f, -0.02f, 0f)),
                (1.0f, lowered), (1.18f, ArmedClips.Gathered(lowered)), (1.4f, Guard))
            .Finisher(trailOn: 0.18f, hit: 0.72f, trailOff: 0.84f, allow: 1.15f);
    }
}
