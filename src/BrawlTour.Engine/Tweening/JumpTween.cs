using System.Numerics;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Tweening;

/// <summary>
/// Moves a node along the straight path to a world position while hopping: each of the jumps rises
/// <c>power</c> above the path and comes back down, and the last one lands exactly on the target.
/// </summary>
public sealed class JumpTween : Tween
{
    private readonly Node node;
    private readonly Vector3 end;
    private readonly float power;
    private readonly int jumps;
    private Vector3 start;

    internal JumpTween(Node node, Vector3 end, float power, int jumps, float duration)
    {
        this.node = node;
        this.end = end;
        this.power = power;
        this.jumps = Math.Max(1, jumps);
        Duration = duration;
        Aim(node);
    }

    protected override void Begin() => start = node.Position;

    protected override void Apply(float t)
    {
        if (t >= 1f)
        {
            node.Position = end;
            return;
        }
        var along = Vector3.Lerp(start, end, Eased(t));
        // Each hop is a parabola over its share of the time: 0 at take-off and landing, power at the top.
        var phase = t * jumps;
        var s = phase - MathF.Floor(phase);
        node.Position = along + Vector3.UnitY * (power * 4f * s * (1f - s));
    }
}
