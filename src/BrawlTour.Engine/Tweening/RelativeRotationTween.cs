using System.Numerics;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Tweening;

/// <summary>
/// Turns a node's local rotation by Euler angles (degrees) on top of where it started; 360° about z is
/// one full turn, not no turn at all.
/// </summary>
public sealed class RelativeRotationTween : Tween
{
    private readonly Node node;
    private readonly Vector3 eulerDegrees;
    private Quaternion start;

    internal RelativeRotationTween(Node node, Vector3 eulerDegrees, float duration)
    {
        this.node = node;
        this.eulerDegrees = eulerDegrees;
        Duration = duration;
        Aim(node);
    }

    protected override void Begin() => start = node.LocalRotation;

    protected override void Apply(float t)
    {
        var k = t >= 1f ? 1f : Eased(t);
        var e = eulerDegrees * (k * MathF.PI / 180f);
        node.LocalRotation = start * Quaternion.CreateFromYawPitchRoll(e.Y, e.X, e.Z);
    }
}
