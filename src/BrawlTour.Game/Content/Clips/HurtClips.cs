/*
 * Builds the reactions to a blow: Guard, a quick jolt within 0.1 seconds, a softer in-between pose
 * and Guard again. Bleed supplies the blood events, and each clip adds its own Unstun 0.1 to 0.12
 * seconds before its end. Unstun must stay inside the clip, since the controller goes back to the
 * stance when the clip is over.
 */
using BrawlTour.Engine.Animation;
using static BrawlTour.Game.Content.Rig.Bones;
using static BrawlTour.Game.Content.Clips.Stances;

namespace BrawlTour.Game.Content.Clips;

/// <summary>The four hurt reactions by hurt id: head, body, legs, and the stagger of an armed fighter.</summary>
public static class HurtClips
{
    /// <summary>
    /// The index is the HurtId. The controller does not look at the weapon for these states, so id
    /// 3 has to be chosen by whoever sets it.
    /// </summary>
    public static AnimationClip[] All() => [HeadSnap(), BodyFold(), LegBuckle(), ArmedStagger()];

    private static AnimationClip HeadSnap()
    {
        var snap = Guard.Move(0f, 0f, 0.1f)
            .Set(Hips, 6f, -30f).Set(Spine, 8f, 4f).Set(Chest, 12f, 6f).Set(Neck, 15f).Set(Head, 32f, 18f, -10f)
            .Set(L_UpperArm, 25f, 0f, -15f).Set(L_LowerArm, 60f).Set(R_UpperArm, 15f, 0f, 20f).Set(R_LowerArm, 70f)
            .Add(L_UpperLeg, -6f).Add(R_UpperLeg, -4f).Add(R_LowerLeg, -10f);
        // The order matters: the head is set after the blend, so it drops to its own angle at once
        // while the rest of the body is still halfway between the snap and Guard.
        var sag = snap.Blend(Guard, 0.5f).Move(0f, -0.03f, 0f).Set(Head, 0f, 10f);
        return PoseClip.Build("hurt_0", 0.52f, false, (0f, Guard), (0.07f, snap), (0.22f, sag), (0.52f, Guard))
            .Bleed(0.02f, 0.18f).Event(0.42f, FighterEvents.Unstun);
    }

    private static AnimationClip BodyFold()
    {
        // The legs use Add to bend from where Guard has them, while the trunk and arms are set
        // outright, with the forearms drawn in at 95.
        var fold = Guard.Move(0f, -0.07f, 0.12f)
            .Set(Spine, -24f, 8f).Set(Chest, -22f, 6f).Set(Head, 5f, 5f)
            .Set(L_UpperArm, 25f, 0f, 22f).Set(L_LowerArm, 95f).Set(R_UpperArm, 25f, 0f, -22f).Set(R_LowerArm, 95f)
            .Add(L_UpperLeg, 8f).Add(L_LowerLeg, -14f).Add(R_LowerLeg, -16f);
        return PoseClip.Build("hurt_1", 0.56f, false, (0f, Guard), (0.09f, fold), (0.26f, fold.Blend(Guard, 0.35f)), (0.56f, Guard))
            .Bleed(0.02f, 0.2f).Event(0.45f, FighterEvents.Unstun);
    }

    private static AnimationClip LegBuckle()
    {
        // The trunk's turn is cancelled at the head: -25 + 8 + 10 = -7, and the head adds 7. The
        // left leg folds to -95 as the body drops by 0.2.
        var buckle = Guard.Move(-0.03f, -0.2f, 0.05f)
            .Set(Hips, 0f, -25f, -12f).Set(Spine, -12f, 8f, 8f).Set(Chest, -8f, 10f).Set(Head, 18f, 7f, 6f)
            .Set(L_UpperLeg, 40f, 0f, -8f).Set(L_LowerLeg, -95f).Set(L_Foot, 40f)
            .Set(R_UpperLeg, -5f, 0f, 8f).Set(R_LowerLeg, -40f).Set(R_Foot, 30f)
            .Set(L_UpperArm, 20f, 0f, -30f).Set(L_LowerArm, 50f);
        return PoseClip.Build("hurt_2", 0.6f, false, (0f, Guard), (0.1f, buckle), (0.3f, buckle.Blend(Guard, 0.4f)), (0.6f, Guard))
            .Bleed(0.02f, 0.2f).Event(0.48f, FighterEvents.Unstun);
    }

    private static AnimationClip ArmedStagger()
    {
        var reel = Guard.Move(0f, 0.01f, 0.14f)
            .Set(Hips, 4f, -45f).Set(Spine, 10f, -10f).Set(Chest, 10f, -8f).Set(Head, 20f, 20f)
            .Set(L_UpperArm, 40f, 0f, -55f).Set(L_LowerArm, 30f).Set(R_UpperArm, 30f, 0f, 60f).Set(R_LowerArm, 30f)
            .Set(R_UpperLeg, -30f, 0f, 8f).Set(R_LowerLeg, -20f).Set(L_UpperLeg, 10f).Set(L_LowerLeg, -10f);
        // Continues from reel, so the offsets add up to 0.14 + 0.08 = 0.22 along the third axis.
        // R_UpperLeg comes in from -30 to -8 and L_UpperLeg goes from 10 to 30, which makes it a
        // step and not a slide.
        var step = reel.Move(0f, -0.04f, 0.08f).Set(R_UpperLeg, -8f, 0f, 6f).Set(R_LowerLeg, -30f).Set(L_UpperLeg, 30f).Set(L_LowerLeg, -45f);
        return PoseClip.Build("hurt_3", 0.62f, false, (0f, Guard), (0.09f, reel), (0.26f, step), (0.62f, Guard))
            .Bleed(0.02f, 0.2f).Event(0.5f, FighterEvents.Unstun);
    }
}
