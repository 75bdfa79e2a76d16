namespace BrawlTour.Engine.Rendering;

/// <summary>
/// How a surface is shaded. Each renderer owns its material, so tinting one body tints no other.
/// A surface whose colour is not fully opaque is drawn after the opaque ones, blended.
/// </summary>
public sealed class Material
{
    /// <summary>The surface's own colour.</summary>
    public Color BaseColor { get; set; } = Color.White;

    /// <summary>A colour multiplied over the base colour; the game sets it for the blink on a hit.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Optional texture: a sprite in the executable's texture cache, by asset path.</summary>
    public string? TexturePath { get; set; }

    /// <summary>Drawn without lighting, as for glows and effects.</summary>
    public bool Unlit { get; set; }

    /// <summary>Light the surface gives off itself, added after lighting.</summary>
    public float Emission { get; set; }

    /// <summary>Both faces drawn: thin surfaces such as ropes, cloth or a cage.</summary>
    public bool DoubleSided { get; set; }

    public bool IsTransparent => BaseColor.A * Color.A < 0.999f;

    public Material Clone() => (Material)MemberwiseClone();
}
