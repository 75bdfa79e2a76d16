using System.Numerics;
using BrawlTour.Engine.Rendering;

namespace BrawlTour.Rendering;

/// <summary>
/// The square of floor around the fight where shadows fall, and the sunlight that casts them: which boxes
/// cast into it, and where their shadows land.
/// </summary>
internal readonly struct ShadowArea(SkyBoxMaterial env) : IBoundsFilter
{
    /// <summary>The middle of the square, on the floor (x and z).</summary>
    public Vector2 Center { get; } = new(env.ShadowCenter.X, env.ShadowCenter.Z);

    public float Extent { get; } = MathF.Max(env.ShadowExtent, 0.5f);

    /// <summary>
    /// The height shadows lie at: the floor's, lifted over its painted marks and under what stands on it.
    /// A shadow only darkens, so the sole of a shoe it crosses is darkened, not hidden.
    /// </summary>
    public float Height { get; } = env.ShadowCenter.Y + 0.03f;

    /// <summary>
    /// How much of its light a floor in shadow keeps: the fill light it gets, and what the shadow leaves of
    /// the sunlight, over all the light it would get.
    /// </summary>
    public float LightKept { get; } = Kept(env);

    private readonly Vector3 light = env.LightDirection;

    /// <summary>True when the box's shadow reaches the square.</summary>
    public bool Keeps(in Bounds box) => !ShadowOf(box).IsEmpty;

    /// <summary>
    /// Where on the floor the box's shadow falls, within the square: the box's foot stretched along the
    /// sunlight as far as its top throws it. Empty when none of it lands in the square.
    /// </summary>
    public Bounds ShadowOf(in Bounds box)
    {
        if (box.IsEmpty) return Bounds.Empty;
        var along = new Vector2(light.X, light.Z) / MathF.Max(-light.Y, 0.05f);
        var low = along * MathF.Max(box.Min.Y - Height, 0f);
        var high = along * MathF.Max(box.Max.Y - Height, 0f);
        var min = new Vector2(box.Min.X, box.Min.Z) + Vector2.Min(low, high);
        var max = new Vector2(box.Max.X, box.Max.Z) + Vector2.Max(low, high);
        min = Vector2.Max(min, Center - new Vector2(Extent));
        max = Vector2.Min(max, Center + new Vector2(Extent));
        if (min.X > max.X || min.Y > max.Y) return Bounds.Empty;
        return new Bounds(new Vector3(min.X, Height, min.Y), new Vector3(max.X, Height, max.Y));
    }

    private static float Kept(SkyBoxMaterial env)
    {
        static float Mean(Engine.Color c) => (c.R + c.G + c.B) / 3f;
        var fill = Mean(env.AmbientColor) + Mean(env.SkyFillColor);
        var sun = Mean(env.LightColor) * env.LightIntensity * MathF.Max(-env.LightDirection.Y, 0f);
        var all = fill + sun;
        return all <= 0f ? 1f : Math.Clamp((fill + sun * (1f - env.ShadowStrength)) / all, 0f, 1f);
    }
}
