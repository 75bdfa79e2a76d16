using System.Numerics;

namespace BrawlTour.Engine.Animation;

/// <summary>
/// Keyframes of one bone (a node found by name under the animator): local rotations and, optionally,
/// local positions, each sorted by time. Between keys the pose eases in and out of each key.
/// </summary>
public sealed class BoneTrack
{
    private readonly float[] rotationTimes;
    private readonly Quaternion[] rotations;
    private readonly float[] positionTimes;
    private readonly Vector3[] positions;

    public BoneTrack(string bone, (float Time, Quaternion Rotation)[] rotationKeys, (float Time, Vector3 Position)[]? positionKeys = null)
    {
        Bone = bone;
        rotationTimes = rotationKeys.Select(k => k.Time).ToArray();
        rotations = rotationKeys.Select(k => Quaternion.Normalize(k.Rotation)).ToArray();
        positionTimes = positionKeys?.Select(k => k.Time).ToArray() ?? [];
        positions = positionKeys?.Select(k => k.Position).ToArray() ?? [];
    }

    public string Bone { get; }

    public bool HasRotation => rotations.Length > 0;

    public bool HasPosition => positions.Length > 0;

    public Quaternion SampleRotation(float time)
    {
        if (rotations.Length == 0) return Quaternion.Identity;
        var i = Segment(rotationTimes, time, out var t);
        return i + 1 >= rotations.Length ? rotations[i] : Quaternion.Slerp(rotations[i], rotations[i + 1], t);
    }

    public Vector3 SamplePosition(float time)
    {
        if (positions.Length == 0) return Vector3.Zero;
        var i = Segment(positionTimes, time, out var t);
        return i + 1 >= positions.Length ? positions[i] : Vector3.Lerp(positions[i], positions[i + 1], t);
    }

    /// <summary>The key before the time and the eased progress towards the next one.</summary>
    private static int Segment(float[] times, float time, out float t)
    {
        t = 0f;
        if (time <= times[0]) return 0;
        for (var k = 0; k + 1 < times.Length; k++)
        {
            var a = times[k];
            var b = times[k + 1];
            if (time > b) continue;
            var u = b > a ? (time - a) / (b - a) : 1f;
            t = u * u * (3f - 2f * u);
            return k;
        }
        return times.Length - 1;
    }
}
