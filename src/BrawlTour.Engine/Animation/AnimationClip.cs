/*
 * Holds one track per bone and a time-ordered list of events, filled through chained Track and
 * Event calls and then read by the animator.
 */
namespace BrawlTour.Engine.Animation;

/// <summary>A keyframed motion of a rig with its events.</summary>
public sealed class AnimationClip
{
    private readonly Dictionary<string, BoneTrack> byBone = [];
    private readonly List<AnimationEvent> events = [];

    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        // A length above zero lets the animator's loop, which subtracts it once per pass, come to
        // an end.
        Length = Math.Max(length, 1e-4f);
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>The events, sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public IEnumerable<BoneTrack> Tracks => byBone.Values;

    public AnimationClip Track(BoneTrack track)
    {
        byBone[track.Bone] = track;
        return this;
    }

    public AnimationClip Event(float time, string name)
    {
        var e = new AnimationEvent(Math.Clamp(time, 0f, Length), name);
        // Inserting after the last event that is not later keeps equal times in the order added;
        // with none earlier the index is -1 and the event goes first.
        var i = events.FindLastIndex(x => x.Time <= e.Time);
        events.Insert(i + 1, e);
        return this;
    }

    public BoneTrack? TrackFor(string bone) => byBone.GetValueOrDefault(bone);
}
