using static BrawlTour.Game.Content.Rig.Bones;

namespace BrawlTour.Game.Content.Clips;

/// <summary>The poses the clips start from and come back to.</summary>
public static class Stances
{
    /// <summary>
    /// Orthodox fighting stance: left foot and left fist forward, trunk turned a quarter to the right,
    /// knees bent, the rear fist at the chin.
    /// </summary>
    public static readonly Pose Guard = Pose.Rest.At(0f, -0.05f, 0f)
        .Set(Hips, 0f, -25f)
        .Set(Spine, -6f, 8f)
        .Set(Chest, -6f, 10f)
        .Set(Neck, 2f)
        .Set(Head, 8f, 7f)
        .Set(L_UpperArm, 48f, 0f, 14f)
        .Set(L_LowerArm, 100f)
        .Set(L_Hand, 30f)
        .Set(R_UpperArm, 30f, 0f, -20f)
        .Set(R_LowerArm, 122f)
        .Set(R_Hand, -15f)
        .Set(L_UpperLeg, 25f, 0f, -5f)
        .Set(L_LowerLeg, -35f)
        .Set(L_Foot, 10f)
        .Set(R_UpperLeg, -18f, 0f, 5f)
        .Set(R_LowerLeg, -4f)
        .Set(R_Foot, 28f);

    /// <summary>The guard a little deeper, breathing in: the low point of the idle bounce.</summary>
    public static readonly Pose GuardLow = Guard.Move(0f, -0.025f, 0f)
        .Add(L_UpperLeg, 4f).Add(L_LowerLeg, -7f).Add(L_Foot, 3f)
        .Add(R_LowerLeg, -4f).Add(R_Foot, 4f)
        .Add(Chest, -2f).Add(L_UpperArm, 3f).Add(R_UpperArm, -3f);

    /// <summary>Both forearms up in front of the face, elbows tight, chin down.</summary>
    public static readonly Pose Block = Guard.Move(0f, -0.02f, 0.03f)
        .Set(Spine, -10f, 14f)
        .Set(Chest, -8f, 10f)
        .Set(Head, 18f, 7f)
        .Set(L_UpperArm, 62f, 0f, 22f)
        .Set(L_LowerArm, 118f, 0f, 0f)
        .Set(L_Hand, -30f)
        .Set(R_UpperArm, 58f, 0f, -26f)
        .Set(R_LowerArm, 122f)
        .Set(R_Hand, -30f);

    /// <summary>Standing upright, arms loose: for walking on and for the knocked-out wobble.</summary>
    public static readonly Pose Loose = Pose.Rest.At(0f, -0.02f, 0f)
        .Set(Spine, -3f)
        .Set(Chest, -2f)
        .Set(L_UpperArm, 8f, 0f, -8f)
        .Set(L_LowerArm, 25f)
        .Set(R_UpperArm, 8f, 0f, 8f)
        .Set(R_LowerArm, 25f)
        .Set(L_UpperLeg, 6f)
        .Set(L_LowerLeg, -10f)
        .Set(L_Foot, 4f)
        .Set(R_UpperLeg, 6f)
        .Set(R_LowerLeg, -10f)
        .Set(R_Foot, 4f);

    /// <summary>Lying on the back, limbs spread, one knee up: where backward falls end.</summary>
    public static readonly Pose OnBack = Pose.Rest.At(0f, -0.87f, 0.6f)
        .Set(Hips, 86f, 12f)
        .Set(Spine, 2f)
        .Set(Chest, 2f)
        .Set(Head, -8f, 45f)
        .Set(L_UpperArm, 25f, 0f, -65f)
        .Set(L_LowerArm, 30f)
        .Set(R_UpperArm, 60f, 0f, 80f)
        .Set(R_LowerArm, 45f)
        .Set(L_UpperLeg, 4f, 0f, -12f)
        .Set(L_LowerLeg, -6f)
        .Set(L_Foot, 30f)
        .Set(R_UpperLeg, 35f, 0f, 10f)
        .Set(R_LowerLeg, -70f)
        .Set(R_Foot, 30f);

    /// <summary>Lying face down, one arm reaching ahead: where forward collapses end.</summary>
    public static readonly Pose OnFront = Pose.Rest.At(0f, -0.86f, -0.3f)
        .Set(Hips, -88f, -12f)
        .Set(Spine, 0f)
        .Set(Chest, 2f)
        .Set(Head, 15f, -70f)
        .Set(L_UpperArm, 150f, 0f, -25f)
        .Set(L_LowerArm, 40f)
        .Set(R_UpperArm, 15f, 0f, 25f)
        .Set(R_LowerArm, 15f)
        .Set(L_UpperLeg, -3f, 0f, -10f)
        .Set(L_LowerLeg, -5f)
        .Set(L_Foot, -15f)
        .Set(R_UpperLeg, 4f, 0f, 8f)
        .Set(R_LowerLeg, -40f)
        .Set(R_Foot, -15f);
}
