using System.Numerics;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Scenes;

/// <summary>A fighter's breathing bob and sway in its guard, in game time.</summary>
public sealed class GuardIdle : Component
{
    private Vector3 rest;

    /// <summary>Offset in the cycle, so two figures do not move as one.</summary>
    public float Phase { get; set; }

    protected override void Start() => rest = Node.LocalPosition;

    protected override void Update()
    {
        var t = (float)Time.Time * 2.4f + Phase;
        Node.SetLocalPositionAndRotation(
            rest + new Vector3(0f, MathF.Sin(t * 2f) * 0.018f - 0.01f, MathF.Sin(t) * 0.03f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Sin(t * 0.5f) * 0.08f));
    }
}
