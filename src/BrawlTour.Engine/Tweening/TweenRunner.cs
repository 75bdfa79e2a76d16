using System.Numerics;
using BrawlTour.Engine.Scene;

namespace BrawlTour.Engine.Tweening;

/// <summary>Creates tweens and advances them in game time; their callbacks run inside <see cref="Advance"/>.</summary>
public sealed class TweenRunner
{
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector = Vector3.Lerp;
    private static readonly Func<Quaternion, Quaternion, float, Quaternion> SlerpRotation = Quaternion.Slerp;
    private static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Color, Color, float, Color> LerpColor = Color.Lerp;

    private readonly List<Tween> active = [];

    /// <summary>Moves a node to a world position.</summary>
    public Tween Move(Node node, Vector3 to, float duration) =>
        Add(new ValueTween<Vector3>(() => node.Position, p => node.Position = p, to, duration, LerpVector).Init(), node);

    public Tween LocalMove(Node node, Vector3 to, float duration) =>
        Add(new ValueTween<Vector3>(() => node.LocalPosition, p => node.LocalPosition = p, to, duration, LerpVector).Init(), node);

    /// <summary>Turns a node to a world rotation, the shortest way.</summary>
    public Tween Rotate(Node node, Quaternion to, float duration) =>
        Add(new ValueTween<Quaternion>(() => node.Rotation, r => node.Rotation = r, to, duration, SlerpRotation).Init(), node);

    public Tween LocalRotate(Node node, Quaternion to, float duration) =>
        Add(new ValueTween<Quaternion>(() => node.LocalRotation, r => node.LocalRotation = r, to, duration, SlerpRotation).Init(), node);

    /// <summary>Turns a node's local rotation by Euler angles in degrees, relative to where it starts.</summary>
    public Tween LocalRotateRelative(Node node, Vector3 eulerDegrees, float duration) =>
        Add(new RelativeRotationTween(node, eulerDegrees, duration), node);

    public Tween Scale(Node node, Vector3 to, float duration) =>
        Add(new ValueTween<Vector3>(() => node.LocalScale, s => node.LocalScale = s, to, duration, LerpVector).Init(), node);

    /// <summary>Jumps a node to a world position: <paramref name="jumps"/> hops, each <paramref name="power"/> high.</summary>
    public Tween Jump(Node node, Vector3 to, float power, int jumps, float duration) =>
        Add(new JumpTween(node, to, power, jumps, duration), node);

    public Tween To(Func<float> getter, Action<float> setter, float to, float duration, object? target = null) =>
        Add(new ValueTween<float>(getter, setter, to, duration, LerpFloat).Init(), target);

    public Tween To(Func<Color> getter, Action<Color> setter, Color to, float duration, object? target = null) =>
        Add(new ValueTween<Color>(getter, setter, to, duration, LerpColor).Init(), target);

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration, object? target = null) =>
        Add(new ValueTween<Vector3>(getter, setter, to, duration, LerpVector).Init(), target);

    public Sequence Sequence()
    {
        var s = new Sequence();
        active.Add(s);
        return s;
    }

    /// <summary>Stops every tween and sequence of the target; without <paramref name="complete"/> no completion runs.</summary>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.IsNested || !t.IsActive || !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in active)
            if (!t.IsNested && t.IsActive && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    public void Advance(float dt)
    {
        // Tweens made by callbacks during this walk start on the next frame.
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = active[i];
            if (!t.IsNested && t.IsActive) t.Advance(dt);
        }
        active.RemoveAll(static t => t.IsNested || !t.IsActive);
    }

    private Tween Add(Tween tween, object? target)
    {
        if (target is not null) tween.SetTarget(target);
        active.Add(tween);
        return tween;
    }
}
