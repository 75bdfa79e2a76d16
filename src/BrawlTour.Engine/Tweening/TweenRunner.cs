using System.Numerics;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Timing;

namespace BrawlTour.Engine.Tweening;

/// <summary>
/// Creates tweens and plays them in game time, timed from the moment each is made exactly as a timed
/// wait is; their callbacks run in the frame's tween phase. <see cref="Kill"/> and <see cref="IsTweening"/>
/// take any handle of a scene object (the object, its node, its interface node or a component on it)
/// and reach every tween of that object.
/// </summary>
public sealed class TweenRunner(GameClock clock)
{
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector = Vector3.Lerp;
    private static readonly Func<Quaternion, Quaternion, float, Quaternion> SlerpRotation = Quaternion.Slerp;
    private static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Color, Color, float, Color> LerpColor = Color.Lerp;

    private readonly List<Tween> active = [];

    /// <summary>Moves a node to a world position.</summary>
    public Tween Move(Node node, Vector3 to, float duration) =>
        To(node, static n => n.Position, static (n, p) => n.Position = p, to, duration);

    public Tween LocalMove(Node node, Vector3 to, float duration) =>
        To(node, static n => n.LocalPosition, static (n, p) => n.LocalPosition = p, to, duration);

    /// <summary>Turns a node to a world rotation, the shortest way.</summary>
    public Tween Rotate(Node node, Quaternion to, float duration) =>
        Add(new ValueTween<Node, Quaternion>(node, static n => n.Rotation, static (n, r) => n.Rotation = r, to, duration, SlerpRotation).Init(), node);

    public Tween LocalRotate(Node node, Quaternion to, float duration) =>
        Add(new ValueTween<Node, Quaternion>(node, static n => n.LocalRotation, static (n, r) => n.LocalRotation = r, to, duration, SlerpRotation).Init(), node);

    /// <summary>Turns a node's local rotation by Euler angles in degrees, relative to where it starts.</summary>
    public Tween LocalRotateRelative(Node node, Vector3 eulerDegrees, float duration) =>
        Add(new RelativeRotationTween(node, eulerDegrees, duration), node);

    public Tween Scale(Node node, Vector3 to, float duration) =>
        To(node, static n => n.LocalScale, static (n, s) => n.LocalScale = s, to, duration);

    /// <summary>Jumps a node to a world position: <paramref name="jumps"/> hops, each <paramref name="power"/> high.</summary>
    public Tween Jump(Node node, Vector3 to, float power, int jumps, float duration) =>
        Add(new JumpTween(node, to, power, jumps, duration), node);

    // Accessors that capture nothing (static lambdas) make a tween of a subject cost the tween alone; the tween
    // belongs to the subject, so killing through it stops the tween.

    public Tween To<TSubject>(TSubject subject, Func<TSubject, float> getter, Action<TSubject, float> setter, float to, float duration) where TSubject : class =>
        Add(new ValueTween<TSubject, float>(subject, getter, setter, to, duration, LerpFloat).Init(), subject);

    public Tween To<TSubject>(TSubject subject, Func<TSubject, Color> getter, Action<TSubject, Color> setter, Color to, float duration) where TSubject : class =>
        Add(new ValueTween<TSubject, Color>(subject, getter, setter, to, duration, LerpColor).Init(), subject);

    public Tween To<TSubject>(TSubject subject, Func<TSubject, Vector3> getter, Action<TSubject, Vector3> setter, Vector3 to, float duration) where TSubject : class =>
        Add(new ValueTween<TSubject, Vector3>(subject, getter, setter, to, duration, LerpVector).Init(), subject);

    public Tween To(Func<float> getter, Action<float> setter, float to, float duration, object? target = null) =>
        Add(new ValueTween<Func<float>, float>(getter, static g => g(), (_, v) => setter(v), to, duration, LerpFloat).Init(), target);

    public Tween To(Func<Color> getter, Action<Color> setter, Color to, float duration, object? target = null) =>
        Add(new ValueTween<Func<Color>, Color>(getter, static g => g(), (_, c) => setter(c), to, duration, LerpColor).Init(), target);

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration, object? target = null) =>
        Add(new ValueTween<Func<Vector3>, Vector3>(getter, static g => g(), (_, v) => setter(v), to, duration, LerpVector).Init(), target);

    /// <summary>An empty sequence, targeting the object of the first step put in it.</summary>
    public Sequence Sequence() => Add(new Sequence(), null);

    /// <summary>
    /// Stops every running tween and sequence of the object behind the handle; without
    /// <paramref name="complete"/> they stay where they are and no completion runs.
    /// </summary>
    public int Kill(object handle, bool complete = false)
    {
        var owner = OwnerOf(handle);
        var killed = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.IsNested || !t.IsActive || !ReferenceEquals(t.Owner, owner)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Whether a tween or sequence of the object behind the handle is running.</summary>
    public bool IsTweening(object handle)
    {
        var owner = OwnerOf(handle);
        for (var i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (!t.IsNested && t.IsActive && ReferenceEquals(t.Owner, owner)) return true;
        }
        return false;
    }

    /// <summary>Plays every tween at the game time of the frame; the scene calls it once per frame.</summary>
    internal void Advance()
    {
        var now = clock.Time;
        // Tweens made by callbacks during this walk start on the next frame.
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = active[i];
            if (!t.IsNested && t.IsActive) t.GoTo(now - t.StartTime);
        }
        active.RemoveAll(static t => t.IsNested || !t.IsActive);
    }

    /// <summary>The scene object a handle belongs to; anything else stands for itself.</summary>
    internal static object? OwnerOf(object? handle) => handle switch
    {
        Node node => node.Owner,
        Component { SceneObject: { } o } => o,
        _ => handle,
    };

    private T Add<T>(T tween, object? target) where T : Tween
    {
        if (target is not null) tween.Aim(target);
        tween.StartTime = clock.Time;
        active.Add(tween);
        return tween;
    }
}
