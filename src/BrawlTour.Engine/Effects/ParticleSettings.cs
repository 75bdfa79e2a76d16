using System.Numerics;
using BrawlTour.Engine.Rendering;

namespace BrawlTour.Engine.Effects;

/// <summary>The authored look of a particle effect.</summary>
public sealed class ParticleSettings
{
    /// <summary>Seconds one emission cycle lasts; a looping effect repeats it until stopped.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; }

    /// <summary>Particles per metre the effect moves while emitting: what draws a trail behind a swing.</summary>
    public float RateOverDistance { get; set; }

    /// <summary>Particles emitted all at once when the effect starts to play.</summary>
    public int Burst { get; set; }

    public float LifetimeMin { get; set; } = 0.4f;

    public float LifetimeMax { get; set; } = 0.6f;

    public float SpeedMin { get; set; }

    public float SpeedMax { get; set; } = 1f;

    /// <summary>Main direction of emission, in the effect's space; speeds spread within <see cref="SpreadDegrees"/> of it.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    public float SpreadDegrees { get; set; } = 180f;

    /// <summary>Radius of the sphere particles are born in.</summary>
    public float ShapeRadius { get; set; }

    public Vector3 Gravity { get; set; }

    /// <summary>Fraction of the speed lost per second.</summary>
    public float Drag { get; set; }

    public float StartSize { get; set; } = 0.1f;

    public float EndSize { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public ParticleBlend Blend { get; set; } = ParticleBlend.Alpha;

    /// <summary>Seconds of motion a particle is drawn stretched over (sparks); 0 draws it round.</summary>
    public float Stretch { get; set; }

    public int MaxParticles { get; set; } = 128;

    /// <summary>On the canvas, the picture each particle is drawn as (a coin), tinted by its colour; a round dot when none.</summary>
    public Sprite? Sprite { get; set; }
}
