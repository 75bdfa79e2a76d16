using System.Numerics;

namespace BrawlTour.Game.Content.Rig;

/// <summary>
/// The fighter's skeleton: bone names (the animator finds bones by them) and rest offsets from the parent,
/// in metres. A fighter faces its local -z with +x on its right; at rest it stands with its arms down.
/// </summary>
public static class Bones
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string L_UpperArm = "L_UpperArm";
    public const string L_LowerArm = "L_LowerArm";
    public const string L_Hand = "L_Hand";
    public const string R_UpperArm = "R_UpperArm";
    public const string R_LowerArm = "R_LowerArm";
    public const string R_Hand = "R_Hand";
    public const string L_UpperLeg = "L_UpperLeg";
    public const string L_LowerLeg = "L_LowerLeg";
    public const string L_Foot = "L_Foot";
    public const string R_UpperLeg = "R_UpperLeg";
    public const string R_LowerLeg = "R_LowerLeg";
    public const string R_Foot = "R_Foot";

    public const float HipsHeight = 1.0f;
    public const float UpperArmLength = 0.28f;
    public const float LowerArmLength = 0.26f;
    public const float UpperLegLength = 0.44f;
    public const float LowerLegLength = 0.44f;

    /// <summary>Every bone with its parent (null for the root) and rest offset, parents first.</summary>
    public static readonly (string Name, string? Parent, Vector3 Offset)[] All =
    [
        (Hips, null, new Vector3(0f, HipsHeight, 0f)),
        (Spine, Hips, new Vector3(0f, 0.12f, 0f)),
        (Chest, Spine, new Vector3(0f, 0.22f, 0f)),
        (Neck, Chest, new Vector3(0f, 0.24f, 0f)),
        (Head, Neck, new Vector3(0f, 0.09f, 0f)),
        (L_UpperArm, Chest, new Vector3(-0.21f, 0.2f, 0f)),
        (L_LowerArm, L_UpperArm, new Vector3(0f, -UpperArmLength, 0f)),
        (L_Hand, L_LowerArm, new Vector3(0f, -LowerArmLength, 0f)),
        (R_UpperArm, Chest, new Vector3(0.21f, 0.2f, 0f)),
        (R_LowerArm, R_UpperArm, new Vector3(0f, -UpperArmLength, 0f)),
        (R_Hand, R_LowerArm, new Vector3(0f, -LowerArmLength, 0f)),
        (L_UpperLeg, Hips, new Vector3(-0.1f, -0.04f, 0f)),
        (L_LowerLeg, L_UpperLeg, new Vector3(0f, -UpperLegLength, 0f)),
        (L_Foot, L_LowerLeg, new Vector3(0f, -LowerLegLength, 0f)),
        (R_UpperLeg, Hips, new Vector3(0.1f, -0.04f, 0f)),
        (R_LowerLeg, R_UpperLeg, new Vector3(0f, -UpperLegLength, 0f)),
        (R_Foot, R_LowerLeg, new Vector3(0f, -LowerLegLength, 0f)),
    ];
}
