using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Effects;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Game.Content.Effects;

/// <summary>The fighters' particle effects, each on its own object under the node it follows.</summary>
public static class EffectFactory
{
    public static readonly Color FistTrail = Color.FromHex("#ffe7a8");
    public static readonly Color KickTrail = Color.FromHex("#ffc46b");
    public static readonly Color BladeTrail = Color.FromHex("#bfe3ff");

    /// <summary>
    /// A streak left behind a moving fist, foot or blade: particles laid down per metre travelled, standing
    /// still and fading, so the faster the swing the longer the line. It stops by itself after the longest
    /// swing, should a clip be cut off before its stop.
    /// </summary>
    public static ParticleEffect Trail(SceneObject parent, string name, Vector3 at, Color color, float width) =>
        Attach(parent, name, at, new ParticleSettings
        {
            Duration = 0.8f,
            RateOverDistance = 140f,
            LifetimeMin = 0.22f,
            LifetimeMax = 0.3f,
            SpeedMin = 0f,
            SpeedMax = 0f,
            StartSize = width,
            EndSize = width * 0.2f,
            StartColor = Color.Lerp(Color.White, color, 0.6f).WithAlpha(0.85f),
            EndColor = color.WithAlpha(0f),
            Blend = ParticleBlend.Additive,
            MaxParticles = 240,
        });

    /// <summary>A spurt of blood thrown out along <paramref name="direction"/>, falling under gravity.</summary>
    public static ParticleEffect Blood(SceneObject parent, string name, Vector3 at, Vector3 direction) =>
        Attach(parent, name, at, new ParticleSettings
        {
            Duration = 0.18f,
            Burst = 40,
            RateOverTime = 120f,
            LifetimeMin = 0.45f,
            LifetimeMax = 0.8f,
            SpeedMin = 1.2f,
            SpeedMax = 3f,
            Direction = direction,
            SpreadDegrees = 35f,
            ShapeRadius = 0.04f,
            Gravity = new Vector3(0f, -9.8f, 0f),
            Drag = 0.6f,
            StartSize = 0.09f,
            EndSize = 0.045f,
            StartColor = Color.FromHex("#c0061a"),
            EndColor = Color.FromHex("#5c0010", 0.4f),
            MaxParticles = 128,
        });

    /// <summary>A glowing ball of embers round a fist, with a brighter core, while a charged attack builds up.</summary>
    public static ParticleEffect Charge(SceneObject parent, string name, Vector3 at)
    {
        var embers = Attach(parent, name, at, new ParticleSettings
        {
            Looping = true,
            Duration = 1f,
            RateOverTime = 55f,
            LifetimeMin = 0.3f,
            LifetimeMax = 0.45f,
            SpeedMin = 0.2f,
            SpeedMax = 0.6f,
            Direction = Vector3.UnitY,
            SpreadDegrees = 70f,
            ShapeRadius = 0.07f,
            StartSize = 0.12f,
            EndSize = 0.02f,
            StartColor = Color.FromHex("#ffd166", 0.95f),
            EndColor = Color.FromHex("#ff4d1f", 0f),
            Blend = ParticleBlend.Additive,
            MaxParticles = 64,
        });
        Attach(embers.SceneObject, name + "_Core", Vector3.Zero, new ParticleSettings
        {
            Looping = true,
            Duration = 1f,
            RateOverTime = 24f,
            LifetimeMin = 0.14f,
            LifetimeMax = 0.18f,
            SpeedMin = 0f,
            SpeedMax = 0f,
            StartSize = 0.26f,
            EndSize = 0.18f,
            StartColor = Color.FromHex("#fff2b3", 0.55f),
            EndColor = Color.FromHex("#ffb400", 0f),
            Blend = ParticleBlend.Additive,
            MaxParticles = 16,
        });
        return embers;
    }

    private static ParticleEffect Attach(SceneObject parent, string name, Vector3 at, ParticleSettings settings)
    {
        var o = new SceneObject(parent.Scene, name, parent);
        o.Node.LocalPosition = at;
        var effect = o.AddComponent<ParticleEffect>();
        effect.Settings = settings;
        return effect;
    }
}
