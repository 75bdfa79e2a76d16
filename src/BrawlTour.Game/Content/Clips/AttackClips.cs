/*
 * Builds the unarmed attack clips from a few key poses each. A method derives its poses from the
 * shared Guard stance, hands them to PoseClip.Build with their times, and lets Strike lay the
 * trail, reaction, hit and release events over the same timeline. The event times are separate
 * numbers, so a pose key that moves does not take its event along and the two must be retimed
 * together. Guard and the local poses are used again after Move, Add, Set and Blend, so the code
 * counts on those calls giving a new pose. The clips start and end in Guard, which is also the
 * first key of the idle clip they return to.
 */
using BrawlTour.Engine.Animation;
using static BrawlTour.Game.Content.Rig.Bones;
using static BrawlTour.Game.Content.Clips.Stances;

namespace BrawlTour.Game.Content.Clips;

/// <summary>The seven unarmed attacks, in the order of their ids.</summary>
public static class AttackClips
{
    /// <summary>
    /// The position is the attack id: the controller plays index i when AttackId equals i, so
    /// reordering the array changes which blow an id gives. The clip names only name the states.
    /// With a weapon held, an armed clip of the same id is tried first.
    /// </summary>
    public static AnimationClip[] All() => [LeftJab(), RightCross(), HighKick(), RightBodyHook(), LeftBodyHook(), MidKick(), LowKick()];

    private static AnimationClip LeftJab()
    {
        var cock = Guard.Move(0f, -0.01f, 0.02f).Add(Chest, 0f, 4f).Add(L_UpperArm, -6f).Add(L_LowerArm, 10f);
        var strike = Guard.Move(0f, -0.02f, -0.13f)
            .Add(Hips, 0f, -6f).Add(Spine, -4f, -3f).Add(Chest, -3f, -8f).Add(Head, 0f, 8f)
            .Set(L_UpperArm, 95f, 14f, 4f).Set(L_LowerArm, 4f).Set(L_Hand, -70f)
            .Add(R_UpperArm, 6f).Add(L_UpperLeg, 6f).Add(L_LowerLeg, -4f).Add(R_Foot, 8f);
        // The hit at 0.2 lies between the full strike at 0.17 and the softened one at 0.25, so the
        // arm is out when it counts. The check is passed as 0.04 because the default, 0.2 - 0.14 =
        // 0.06, would give the opponent less time to raise its guard.
        return PoseClip.Build("attack_0", 0.48f, false,
                (0f, Guard), (0.07f, cock), (0.17f, strike), (0.25f, strike.Blend(Guard, 0.2f)), (0.48f, Guard))
            .Strike(trailOn: 0.06f, hit: 0.2f, trailOff: 0.28f, allow: 0.36f, check: 0.04f);
    }

    private static AnimationClip RightCross()
    {
        var load = Guard.Move(0f, -0.02f, 0.03f).Add(Chest, 0f, -8f).Add(Spine, 0f, -4f).Add(R_UpperArm, -10f).Add(R_LowerArm, 8f);
        // The head undoes most of the trunk's turn: the second angles of hips, spine and chest add
        // up to 2 + 10 + 14 = 26, and -20 on the head leaves 6. A change to one of them needs an
        // answer in the others, or the fighter looks away from its target.
        var strike = Guard.Move(0f, -0.03f, -0.16f)
            .Set(Hips, 0f, 2f).Set(Spine, -8f, 10f).Set(Chest, -6f, 14f).Set(Head, 10f, -20f)
            .Set(R_UpperArm, 96f, -14f, 0f).Set(R_LowerArm, 4f).Set(R_Hand, -70f)
            .Set(L_UpperArm, 40f, 0f, 20f).Set(L_LowerArm, 118f)
            .Add(L_UpperLeg, 6f).Add(L_LowerLeg, -6f).Set(R_UpperLeg, -22f, 20f, 4f).Set(R_Foot, 45f);
        return PoseClip.Build("attack_1", 0.55f, false,
                (0f, Guard), (0.1f, load), (0.22f, strike), (0.3f, strike.Blend(Guard, 0.2f)), (0.55f, Guard))
            .Strike(trailOn: 0.1f, hit: 0.25f, trailOff: 0.33f, allow: 0.42f, check: 0.08f);
    }

    private static AnimationClip HighKick()
    {
        var chamber = Guard.Move(0.02f, 0.03f, 0.02f)
            .Set(Hips, 0f, 30f, 12f).Set(Spine, -4f, -18f).Set(Chest, -4f, -12f).Set(Head, 8f, 0f)
            .Set(L_UpperLeg, 6f, 0f, -12f).Set(L_LowerLeg, -12f).Set(L_Foot, 6f)
            .Set(R_UpperLeg, 70f, 0f, 40f).Set(R_LowerLeg, -120f).Set(R_Foot, 40f)
            .Set(R_UpperArm, 10f, 0f, 30f).Set(R_LowerArm, 80f);
        // The hips swing to 80 while spine, chest and head give back 30, 22 and 22, which leaves
        // 6. The third angle of R_UpperLeg sets the height of the kick: 95 here, 76 in MidKick and
        // 48 in LowKick.
        var strike = Guard.Move(0.05f, 0.06f, -0.02f)
            .Set(Hips, 0f, 80f, 35f).Set(Spine, -2f, -30f, -8f).Set(Chest, 0f, -22f, -6f).Set(Head, 6f, -22f, 10f)
            .Set(L_UpperLeg, 4f, 0f, -33f).Set(L_LowerLeg, -10f).Set(L_Foot, 10f)
            .Set(R_UpperLeg, 10f, 0f, 95f).Set(R_LowerLeg, -6f).Set(R_Foot, 45f)
            .Set(R_UpperArm, -25f, 0f, 35f).Set(R_LowerArm, 40f)
            .Set(L_UpperArm, 60f, 0f, 20f).Set(L_LowerArm, 110f);
        // Moves add up along the chain: chamber stands at 0.03 and 0.02 from Guard in the second
        // and third value, so recoil ends at 0.02 and 0.04. Whatever is not set again, such as the
        // hips and the arms, stays as in chamber.
        var recoil = chamber.Move(0f, -0.01f, 0.02f).Set(R_UpperLeg, 55f, 0f, 35f).Set(R_LowerLeg, -100f);
        return PoseClip.Build("attack_2", 0.72f, false,
                (0f, Guard), (0.16f, chamber), (0.33f, strike), (0.4f, strike.Add(R_LowerLeg, -10f)), (0.52f, recoil), (0.72f, Guard))
            .Strike(trailOn: 0.15f, hit: 0.34f, trailOff: 0.44f, allow: 0.55f, check: 0.14f);
    }

    private static AnimationClip RightBodyHook()
    {
        var dip = Guard.Move(0f, -0.08f, 0.02f).Add(Spine, -6f, -6f).Add(Chest, 0f, -10f)
            .Set(R_UpperArm, 12f, 0f, 25f).Set(R_LowerArm, 95f)
            .Add(L_LowerLeg, -10f).Add(L_UpperLeg, 5f).Add(R_LowerLeg, -10f);
        // Counted from Guard, not from dip: the body goes from -0.08 to -0.12, so it sinks by
        // another 0.04 during the blow.
        var strike = Guard.Move(0f, -0.12f, -0.12f)
            .Set(Hips, 0f, 5f).Set(Spine, -14f, 12f).Set(Chest, -8f, 18f).Set(Head, 20f, -20f)
            .Set(R_UpperArm, 62f, -18f, -8f).Set(R_LowerArm, 55f).Set(R_Hand, -40f)
            .Set(L_UpperArm, 45f, 0f, 22f).Set(L_LowerArm, 120f)
            .Add(L_UpperLeg, 12f).Add(L_LowerLeg, -18f).Add(L_Foot, 6f).Set(R_UpperLeg, -20f, 25f, 4f).Set(R_LowerLeg, -18f).Set(R_Foot, 45f);
        return PoseClip.Build("attack_3", 0.56f, false,
                (0f, Guard), (0.11f, dip), (0.24f, strike), (0.32f, strike.Blend(Guard, 0.25f)), (0.56f, Guard))
            .Strike(trailOn: 0.1f, hit: 0.26f, trailOff: 0.34f, allow: 0.43f, check: 0.09f);
    }

    private static AnimationClip LeftBodyHook()
    {
        var dip = Guard.Move(0f, -0.08f, 0.01f).Add(Spine, -6f, 6f).Add(Chest, 0f, 8f)
            .Set(L_UpperArm, 12f, 0f, -25f).Set(L_LowerArm, 95f)
            .Add(L_LowerLeg, -10f).Add(L_UpperLeg, 5f).Add(R_LowerLeg, -10f);
        // Not a mirror image of the right hook: the hips go to -40 here against 5 there. The
        // trunk's second angles add up to -40 - 8 - 12 = -60, of which the head returns 30.
        var strike = Guard.Move(0.02f, -0.12f, -0.1f)
            .Set(Hips, 0f, -40f).Set(Spine, -14f, -8f).Set(Chest, -8f, -12f).Set(Head, 20f, 30f)
            .Set(L_UpperArm, 62f, 22f, 8f).Set(L_LowerArm, 55f).Set(L_Hand, -40f)
            .Set(R_UpperArm, 40f, 0f, -24f).Set(R_LowerArm, 125f)
            .Add(L_UpperLeg, 10f).Add(L_LowerLeg, -16f).Add(L_Foot, 6f).Add(R_LowerLeg, -12f);
        return PoseClip.Build("attack_4", 0.54f, false,
                (0f, Guard), (0.1f, dip), (0.23f, strike), (0.31f, strike.Blend(Guard, 0.25f)), (0.54f, Guard))
            .Strike(trailOn: 0.09f, hit: 0.25f, trailOff: 0.33f, allow: 0.41f, check: 0.08f);
    }

    private static AnimationClip MidKick()
    {
        var chamber = Guard.Move(0.02f, 0.02f, 0f)
            .Set(Hips, 0f, 35f, 8f).Set(Spine, -4f, -18f).Set(Chest, -4f, -14f)
            .Set(L_UpperLeg, 6f, 0f, -8f).Set(L_LowerLeg, -14f).Set(L_Foot, 8f)
            .Set(R_UpperLeg, 55f, 0f, 40f).Set(R_LowerLeg, -100f).Set(R_Foot, 40f)
            .Set(R_UpperArm, 5f, 0f, 25f).Set(R_LowerArm, 70f);
        var strike = Guard.Move(0.04f, 0.02f, -0.03f)
            .Set(Hips, 0f, 80f, 20f).Set(Spine, -6f, -30f, -4f).Set(Chest, -2f, -24f).Set(Head, 10f, -20f, 6f)
            .Set(L_UpperLeg, 5f, 0f, -20f).Set(L_LowerLeg, -12f).Set(L_Foot, 10f)
            .Set(R_UpperLeg, 12f, 0f, 76f).Set(R_LowerLeg, -8f).Set(R_Foot, 40f)
            .Set(R_UpperArm, -30f, 0f, 30f).Set(R_LowerArm, 35f)
            .Set(L_UpperArm, 55f, 0f, 20f).Set(L_LowerArm, 115f);
        // The chamber is keyed again at 0.48 so that the leg folds on its way back; without it the
        // leg would go from nearly straight directly to Guard. The key at 0.37 starts that bend,
        // taking the shin from -8 to -20.
        return PoseClip.Build("attack_5", 0.66f, false,
                (0f, Guard), (0.14f, chamber), (0.3f, strike), (0.37f, strike.Add(R_LowerLeg, -12f)), (0.48f, chamber), (0.66f, Guard))
            .Strike(trailOn: 0.13f, hit: 0.31f, trailOff: 0.41f, allow: 0.5f, check: 0.12f);
    }

    private static AnimationClip LowKick()
    {
        var step = Guard.Move(0f, -0.01f, -0.03f)
            .Set(Hips, 0f, 10f, 4f).Set(Chest, -6f, -4f)
            .Set(R_UpperLeg, 10f, 0f, 25f).Set(R_LowerLeg, -45f).Set(R_Foot, 30f);
        var strike = Guard.Move(0.03f, -0.02f, -0.08f)
            .Set(Hips, 0f, 55f, 8f).Set(Spine, -10f, -22f).Set(Chest, -6f, -18f).Set(Head, 16f, -14f)
            .Set(L_UpperLeg, 12f, 0f, -10f).Set(L_LowerLeg, -20f).Set(L_Foot, 8f)
            .Set(R_UpperLeg, 22f, 0f, 48f).Set(R_LowerLeg, -6f).Set(R_Foot, 35f)
            .Set(R_UpperArm, -20f, 0f, 30f).Set(R_LowerArm, 50f);
        // The strike is mixed with step instead of Guard, so the leg begins to fold the way it
        // came. No further key follows, and the last 0.22 seconds lead directly into Guard.
        return PoseClip.Build("attack_6", 0.52f, false,
                (0f, Guard), (0.1f, step), (0.23f, strike), (0.3f, strike.Blend(step, 0.3f)), (0.52f, Guard))
            .Strike(trailOn: 0.09f, hit: 0.24f, trailOff: 0.32f, allow: 0.4f, check: 0.08f);
    }
}
