/*
 * Builds the armed swings as keyed poses. Each method derives a wind-up, a cut and a
 * follow-through from the shared Guard pose, hands them with their times to PoseClip.Build, and
 * then marks the strike's moments with Strike. Every clip starts and ends on Guard, so swings can
 * follow one another without a jump. Key times and Strike times are written separately and must be
 * moved together.
 */
using BrawlTour.Engine.Animation;
using static BrawlTour.Game.Content.Rig.Bones;
using static BrawlTour.Game.Content.Clips.Stances;

namespace BrawlTour.Game.Content.Clips;

/// <summary>The three swings with a weapon in each hand (or the naginata in the right), in the order of their ids.</summary>
public static class ArmedClips
{
    /// <summary>
    /// The array order must match the numbers in the clip names, armed_0 to armed_2.
    /// </summary>
    public static AnimationClip[] All() => [DiagonalSlash(), CrossSlash(), RisingSlash()];

    /// <summary>
    /// On the way back to the guard from a wide or low cut: the fists drawn in to the chest with the blades
    /// up. Swung straight back, the lead blade would sweep across the opponent's face.
    /// </summary>
    public static Pose Gathered(Pose from) => from.Blend(Guard, 0.5f)
        .Set(L_UpperArm, 25f, 0f, -40f).Set(L_LowerArm, 120f).Set(L_Hand, 15f)
        .Set(R_UpperArm, 25f, 0f, 40f).Set(R_LowerArm, 120f).Set(R_Hand, 15f);

    /// <summary>
    /// The right arm does the cutting while the left folds back towards the guard.
    /// </summary>
    private static AnimationClip DiagonalSlash()
    {
        var raise = Guard.Move(0f, 0f, 0.04f)
            .Set(Spine, -2f, -10f).Set(Chest, 0f, -18f).Set(Head, 6f, 25f)
            .Set(R_UpperArm, 150f, 0f, 35f).Set(R_LowerArm, 50f).Set(R_Hand, -20f)
            .Set(L_UpperArm, 60f, 0f, 10f).Set(L_LowerArm, 60f);
        var cut = Guard.Move(0f, -0.07f, -0.16f)
            .Set(Hips, 0f, 0f).Set(Spine, -12f, 12f).Set(Chest, -8f, 16f).Set(Head, 14f, -25f)
            .Set(R_UpperArm, 60f, -25f, -15f).Set(R_LowerArm, 10f).Set(R_Hand, 30f)
            .Set(L_UpperArm, 25f, 0f, -10f).Set(L_LowerArm, 85f)
            .Add(L_UpperLeg, 10f).Add(L_LowerLeg, -14f).Add(L_Foot, 4f).Set(R_UpperLeg, -24f, 20f, 4f).Set(R_Foot, 45f);
        // Starts from the cut, so legs and head carry over and only the right arm and chest swing
        // on.
        var follow = cut.Move(0f, -0.01f, 0f).Set(R_UpperArm, 25f, -30f, -35f).Set(R_LowerArm, 15f).Add(Chest, 0f, 6f);
        // The hit at 0.29 falls just after the cut key at 0.28, so the blow lands with the arm at
        // full reach. The last key's time equals the clip's length, 0.62.
        return PoseClip.Build("armed_0", 0.62f, false,
                (0f, Guard), (0.14f, raise), (0.28f, cut), (0.38f, follow), (0.62f, Guard))
            .Strike(trailOn: 0.12f, hit: 0.29f, trailOff: 0.42f, allow: 0.48f, check: 0.1f);
    }

    /// <summary>
    /// Both arms mirror each other: left and right angles differ only in sign, so edit them in
    /// pairs.
    /// </summary>
    private static AnimationClip CrossSlash()
    {
        var raise = Guard.Move(0f, 0.02f, 0.04f)
            .Set(Spine, 4f, -4f).Set(Chest, 4f, 0f).Set(Head, 0f, 15f)
            .Set(L_UpperArm, 165f, 0f, 25f).Set(L_LowerArm, 35f)
            .Set(R_UpperArm, 165f, 0f, -25f).Set(R_LowerArm, 35f);
        var cut = Guard.Move(0f, -0.11f, -0.14f)
            .Set(Hips, 0f, -10f).Set(Spine, -16f, 4f).Set(Chest, -10f, 6f).Set(Head, 20f, 0f)
            .Set(L_UpperArm, 55f, 0f, -45f).Set(L_LowerArm, 5f).Set(L_Hand, 25f)
            .Set(R_UpperArm, 55f, 0f, 45f).Set(R_LowerArm, 5f).Set(R_Hand, 25f)
            .Add(L_UpperLeg, 12f).Add(L_LowerLeg, -20f).Add(L_Foot, 8f).Add(R_LowerLeg, -14f);
        var spread = cut.Set(L_UpperArm, 15f, 0f, -60f).Set(L_Hand, -20f).Set(R_UpperArm, 15f, 0f, 60f).Set(R_Hand, -20f);
        // Passes through Gathered at 0.5 because the arms end spread wide at 0.4; going directly
        // to Guard would sweep the lead blade across the opponent's face.
        return PoseClip.Build("armed_1", 0.66f, false,
                (0f, Guard), (0.16f, raise), (0.3f, cut), (0.4f, spread), (0.5f, Gathered(spread)), (0.66f, Guard))
            .Strike(trailOn: 0.14f, hit: 0.31f, trailOff: 0.44f, allow: 0.5f, check: 0.12f);
    }

    /// <summary>
    /// The power comes from the crouch: between low and rise the body's height offset goes from
    /// -0.14 to 0.06 while the right upper arm turns from -35 to 150 degrees, all within 0.16
    /// seconds.
    /// </summary>
    private static AnimationClip RisingSlash()
    {
        var low = Guard.Move(0f, -0.14f, 0.05f)
            .Set(Spine, -20f, -12f).Set(Chest, -12f, -10f).Set(Head, 26f, 15f)
            .Set(R_UpperArm, -35f, 0f, 30f).Set(R_LowerArm, 20f).Set(R_Hand, -30f)
            .Set(L_UpperArm, -25f, 0f, -30f).Set(L_LowerArm, 20f).Set(L_Hand, -30f)
            .Add(L_UpperLeg, 18f).Add(L_LowerLeg, -30f).Add(L_Foot, 10f).Add(R_LowerLeg, -25f).Add(R_UpperLeg, 5f);
        var rise = Guard.Move(0f, 0.06f, -0.18f)
            .Set(Hips, 0f, 5f).Set(Spine, 6f, 10f).Set(Chest, 6f, 10f).Set(Head, 0f, -10f)
            .Set(R_UpperArm, 150f, -10f, 20f).Set(R_LowerArm, 10f).Set(R_Hand, -40f)
            .Set(L_UpperArm, 130f, 10f, -30f).Set(L_LowerArm, 10f).Set(L_Hand, -40f)
            .Set(L_UpperLeg, 10f).Set(L_LowerLeg, -6f).Set(R_UpperLeg, -25f, 10f).Set(R_LowerLeg, -10f).Set(R_Foot, 50f);
        return PoseClip.Build("armed_2", 0.72f, false,
                (0f, Guard), (0.17f, low), (0.33f, rise), (0.43f, rise.Move(0f, -0.02f, 0f).Add(R_UpperArm, 10f).Add(L_UpperArm, 10f)), (0.72f, Guard))
            .Strike(trailOn: 0.16f, hit: 0.34f, trailOff: 0.46f, allow: 0.54f, check: 0.14f);
    }
}
