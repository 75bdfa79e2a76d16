using BrawlTour.Engine.Rendering;
using Raylib_cs;

namespace BrawlTour.Ui;

/// <summary>
/// The GPU textures of sprites, keyed on the sprite object. Pictures from assets load on first use;
/// pictures made at run time (portraits drawn from the scene) are registered by whoever draws them.
/// </summary>
public static class TextureCache
{
    private static readonly Dictionary<Sprite, Texture2D> Textures = new(ReferenceEqualityComparer.Instance);
    private static readonly HashSet<Sprite> Loaded = new(ReferenceEqualityComparer.Instance);
    private static readonly HashSet<Sprite> Missing = new(ReferenceEqualityComparer.Instance);

    /// <summary>The folder that sprite asset paths start from.</summary>
    public static string AssetRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Hands the cache a texture for a sprite; the caller keeps owning it.</summary>
    public static void Register(Sprite sprite, Texture2D texture)
    {
        Textures[sprite] = texture;
        Missing.Remove(sprite);
        sprite.IsReady = true;
    }

    public static void Unregister(Sprite sprite)
    {
        if (Loaded.Contains(sprite)) return;
        Textures.Remove(sprite);
        sprite.IsReady = false;
    }

    /// <summary>The sprite's texture, loading an asset the first time; false while there is none.</summary>
    public static bool TryGet(Sprite sprite, out Texture2D texture)
    {
        if (Textures.TryGetValue(sprite, out texture)) return true;
        if (sprite.AssetPath is null || Missing.Contains(sprite)) return false;
        var path = Path.Combine(AssetRoot, sprite.AssetPath);
        texture = File.Exists(path) ? Raylib.LoadTexture(path) : default;
        if (!Raylib.IsTextureValid(texture))
        {
            Missing.Add(sprite);
            return false;
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        Textures[sprite] = texture;
        Loaded.Add(sprite);
        sprite.IsReady = true;
        return true;
    }

    /// <summary>Unloads the textures loaded from assets and forgets the registered ones.</summary>
    public static void Clear()
    {
        foreach (var sprite in Loaded) Raylib.UnloadTexture(Textures[sprite]);
        foreach (var sprite in Textures.Keys) sprite.IsReady = false;
        Textures.Clear();
        Loaded.Clear();
        Missing.Clear();
    }
}
