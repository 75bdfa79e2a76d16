using System.Numerics;

namespace BrawlTour.Engine.Rendering;

/// <summary>
/// The sky, sunlight, fill light, fog and shadow area of a set: what a stage brings with it. The scene
/// draws with the one its <see cref="SceneEnvironment"/> holds.
/// </summary>
public sealed class SkyBoxMaterial
{
    private Vector3 lightDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));

    /// <summary>The way the sunlight travels (pointing down at the ground), normalised.</summary>
    public Vector3 LightDirection
    {
        get => lightDirection;
        set => lightDirection = value.LengthSquared() > 0f ? Vector3.Normalize(value) : lightDirection;
    }

    public Color LightColor { get; set; } = new(1f, 0.96f, 0.9f);

    public float LightIntensity { get; set; } = 1f;

    /// <summary>Flat light added everywhere.</summary>
    public Color AmbientColor { get; set; } = new(0.12f, 0.12f, 0.14f);

    /// <summary>Fill from above (surfaces facing up); blends to <see cref="GroundFillColor"/> for those facing down.</summary>
    public Color SkyFillColor { get; set; } = new(0.3f, 0.34f, 0.42f);

    public Color GroundFillColor { get; set; } = new(0.16f, 0.13f, 0.11f);

    public Color FogColor { get; set; } = new(0.6f, 0.65f, 0.75f);

    /// <summary>Distance from the camera where fog begins.</summary>
    public float FogStart { get; set; } = 30f;

    /// <summary>Distance where fog covers everything; at or before <see cref="FogStart"/> there is no fog.</summary>
    public float FogEnd { get; set; } = 120f;

    /// <summary>Sky straight up.</summary>
    public Color SkyTop { get; set; } = Color.FromHex("#3b6fb6");

    /// <summary>Sky at the horizon.</summary>
    public Color SkyHorizon { get; set; } = Color.FromHex("#cfe3f5");

    /// <summary>Below the horizon.</summary>
    public Color SkyBottom { get; set; } = Color.FromHex("#8d96a0");

    /// <summary>How sharply the sky turns from horizon to top: 1 even, larger keeps the horizon colour lower.</summary>
    public float SkyCurve { get; set; } = 1.5f;

    /// <summary>Size of the glow around the sun in the sky, 0 for none.</summary>
    public float SunSize { get; set; } = 0.05f;

    /// <summary>Middle of the area where shadows are drawn (the fight).</summary>
    public Vector3 ShadowCenter { get; set; }

    /// <summary>Half the width of the shadowed area, in metres.</summary>
    public float ShadowExtent { get; set; } = 8f;

    /// <summary>How much of the sunlight a shadow takes away, 0 to 1.</summary>
    public float ShadowStrength { get; set; } = 0.75f;

    /// <summary>Sky colour in a direction of view.</summary>
    public Color SkyColor(Vector3 direction)
    {
        var y = Vector3.Normalize(direction).Y;
        return y >= 0f
            ? Color.Lerp(SkyHorizon, SkyTop, MathF.Pow(y, 1f / Math.Max(SkyCurve, 0.01f)))
            : Color.Lerp(SkyHorizon, SkyBottom, Math.Min(1f, -y * 4f));
    }
}
