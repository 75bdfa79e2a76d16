using System.Collections.Immutable;
using System.Numerics;
using BrawlTour.Game.Content.Rig;

namespace BrawlTour.Game.Content.Clips;

/// <summary>
/// A whole-body pose: each bone's local rotation as Euler degrees (x pitch: + swings a hanging limb
/// forward and leans the trunk back; y yaw: + turns to the fighter's left; z roll: + swings a hanging
/// limb to the fighter's right and tilts the trunk to its left), plus the hips' offset from rest.
/// Bones not named stay at rest.
/// </summary>
public sealed class Pose
{
    public static readonly Pose Rest = new(ImmutableDictionary<string, Vector3>.Empty, Vector3.Zero);

    private readonly ImmutableDictionary<string, Vector3> angles;

    private Pose(ImmutableDictionary<string, Vector3> angles, Vector3 hipsOffset)
    {
        this.angles = angles;
        HipsOffset = hipsOffset;
    }

    public Vector3 HipsOffset { get; }

    public Vector3 Angles(string bone) => angles.GetValueOrDefault(bone);

    public Quaternion Rotation(string bone)
    {
        var a = Angles(bone) * (MathF.PI / 180f);
        return Quaternion.CreateFromYawPitchRoll(a.Y, a.X, a.Z);
    }

    /// <summary>The bone's angles replaced.</summary>
    public Pose Set(string bone, float pitch, float yaw = 0f, float roll = 0f) =>
        new(angles.SetItem(bone, new Vector3(pitch, yaw, roll)), HipsOffset);

    /// <summary>The bone's angles changed by these amounts.</summary>
    public Pose Add(string bone, float pitch, float yaw = 0f, float roll = 0f) =>
        new(angles.SetItem(bone, Angles(bone) + new Vector3(pitch, yaw, roll)), HipsOffset);

    /// <summary>The hips moved to this offset from rest (x right, y up, z back).</summary>
    public Pose At(float x, float y, float z) => new(angles, new Vector3(x, y, z));

    /// <summary>The hips moved by this much more.</summary>
    public Pose Move(float x, float y, float z) => new(angles, HipsOffset + new Vector3(x, y, z));

    /// <summary>Between this pose and another, bone by bone.</summary>
    public Pose Blend(Pose other, float t)
    {
        var result = angles;
        foreach (var (bone, _, _) in Bones.All)
            result = result.SetItem(bone, Vector3.Lerp(Angles(bone), other.Angles(bone), t));
        return new Pose(result, Vector3.Lerp(HipsOffset, other.HipsOffset, t));
    }
}
