using BrawlTour.Engine.Animation;
using BrawlTour.Game.Content.Rig;

namespace BrawlTour.Game.Content.Clips;

/// <summary>Turns timed poses into a clip with a track for every bone and the hips' position.</summary>
public static class PoseClip
{
    public static AnimationClip Build(string name, float length, bool loop, params (float Time, Pose Pose)[] keys)
    {
        var clip = new AnimationClip(name, length, loop);
        foreach (var (bone, _, offset) in Bones.All)
        {
            var rotations = keys.Select(k => (k.Time, k.Pose.Rotation(bone))).ToArray();
            var positions = bone == Bones.Hips ? keys.Select(k => (k.Time, offset + k.Pose.HipsOffset)).ToArray() : null;
            clip.Track(new BoneTrack(bone, rotations, positions));
        }
        return clip;
    }

}
