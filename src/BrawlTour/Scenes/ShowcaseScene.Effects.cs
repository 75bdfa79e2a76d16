/*
 * Builds the showcase's looping particle effects, each on a new child object with its own
 * ParticleEffect. Sparks, Smoke, Embers and Glow only choose settings and leave the object to
 * Effect. Positions are local to the parent, so moving the brazier or lamp post takes its effects
 * along. Of the four, only Sparks returns its effect, which Build passes on to the canvas.
 */
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Effects;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Scenes;

// Particles: sparks where the fists meet (a flash as its child), smoke and embers over the brazier, lamp glows.
public static partial class ShowcaseScene
{
    private static ParticleEffect Effect(SceneObject parent, string name, Vector3 at, ParticleSettings settings)
    {
        var o = new SceneObject(parent.Scene, name, parent);
        o.Node.LocalPosition = at;
        var effect = o.AddComponent<ParticleEffect>();
        effect.Settings = settings;
        effect.PlayOnAwake = true;
        return effect;
    }

    private static ParticleEffect Sparks(SceneObject root, Vector3 at)
    {
        var sparks = Effect(root, "sparks", at, new ParticleSettings
        {
            Duration = 1.1f, Looping = true, Burst = 40, RateOverTime = 12f, LifetimeMin = 0.35f, LifetimeMax = 0.8f,
            SpeedMin = 2f, SpeedMax = 5.5f, SpreadDegrees = 180f, Gravity = new Vector3(0f, -9f, 0f), Drag = 1.5f,
            StartSize = 0.05f, EndSize = 0.02f, Stretch = 0.035f, StartColor = new Color(1f, 0.9f, 0.55f),
            EndColor = new Color(1f, 0.35f, 0.05f, 0f), Blend = ParticleBlend.Additive, MaxParticles = 200,
        });
        // The flash has the same 1.1 second loop as the sparks, so the two bursts come round
        // together; change both durations or they drift apart. A zero offset under the sparks'
        // object keeps it at their centre.
        Effect(sparks.SceneObject, "flash", Vector3.Zero, new ParticleSettings
        {
            Duration = 1.1f, Looping = true, Burst = 3, LifetimeMin = 0.15f, LifetimeMax = 0.3f, SpeedMax = 0.1f,
            StartSize = 0.5f, EndSize = 0.9f, StartColor = new Color(1f, 0.8f, 0.5f, 0.9f), EndColor = new Color(1f, 0.4f, 0.1f, 0f),
            Blend = ParticleBlend.Additive, MaxParticles = 8,
        });
        return sparks;
    }

    /// <summary>
    /// Gravity points upwards and a little along +x, so the puffs rise and drift sideways while
    /// they grow. At 9 a second and at most 3.2 seconds of life, about 29 are alive at once, under
    /// the cap of 64.
    /// </summary>
    private static void Smoke(SceneObject parent, Vector3 at) => Effect(parent, "smoke", at, new ParticleSettings
    {
        Looping = true, RateOverTime = 9f, LifetimeMin = 2.2f, LifetimeMax = 3.2f, SpeedMin = 0.35f, SpeedMax = 0.7f,
        Direction = Vector3.UnitY, SpreadDegrees = 18f, ShapeRadius = 0.15f, Gravity = new Vector3(0.12f, 0.15f, 0f),
        StartSize = 0.3f, EndSize = 1.2f, StartColor = new Color(0.3f, 0.28f, 0.3f, 0.6f), EndColor = new Color(0.45f, 0.42f, 0.48f, 0f),
        MaxParticles = 64,
    });

    private static void Embers(SceneObject parent, Vector3 at) => Effect(parent, "embers", at, new ParticleSettings
    {
        Looping = true, RateOverTime = 18f, LifetimeMin = 0.6f, LifetimeMax = 1.4f, SpeedMin = 0.6f, SpeedMax = 1.6f,
        Direction = Vector3.UnitY, SpreadDegrees = 30f, ShapeRadius = 0.18f, Gravity = new Vector3(0f, 0.6f, 0f),
        StartSize = 0.05f, EndSize = 0.02f, Stretch = 0.05f, StartColor = new Color(1f, 0.75f, 0.3f),
        EndColor = new Color(1f, 0.25f, 0.05f, 0f), Blend = ParticleBlend.Additive, MaxParticles = 64,
    });

    /// <summary>
    /// Emits 6 a second for 0.8 seconds each, so about five motionless discs overlap and add up to
    /// a steady halo while each fades out. A higher rate or longer life brightens it and soon meets
    /// the cap of 8.
    /// </summary>
    private static void Glow(SceneObject parent, Vector3 at, Color color, float size) => Effect(parent, "glow", at, new ParticleSettings
    {
        Looping = true, RateOverTime = 6f, LifetimeMin = 0.8f, LifetimeMax = 0.8f, SpeedMax = 0f,
        StartSize = size, EndSize = size * 1.1f, StartColor = color.WithAlpha(0.16f), EndColor = color.WithAlpha(0f),
        Blend = ParticleBlend.Additive, MaxParticles = 8,
    });
}
