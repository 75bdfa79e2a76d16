using System.Numerics;

namespace BrawlTour.Engine.Effects;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;

    /// <summary>How far through its life, 0 to 1.</summary>
    public readonly float Life => Lifetime > 0f ? Age / Lifetime : 1f;
}
