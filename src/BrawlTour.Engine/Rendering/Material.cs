namespace BrawlTour.Engine.Rendering;

/// <summary>How a surface is shaded. Each renderer owns its material, so tinting one body tints no other.</summary>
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

    public Material Clone() => (Material)MemberwiseClone();
}
