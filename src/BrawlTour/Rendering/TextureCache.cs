using Raylib_cs;
using BrawlTour.Engine.Platform;
using EngineSprite = BrawlTour.Engine.Rendering.Sprite;

namespace BrawlTour.Rendering;

/// <summary>
/// The GPU pictures of the game: PNG assets by path (loaded once, mipmapped, filtered) and the render
/// targets behind <see cref="EngineSprite.RenderTarget"/> sprites. A render target's picture is stored
/// upside down, as OpenGL draws it: draw it with a negative source height (<see cref="IsFlipped"/>).
/// </summary>
public sealed unsafe class TextureCache(string assetsRoot) : IDisposable
{
    private const PixelFormat DepthFormat = (PixelFormat)19;

    private readonly Dictionary<string, Texture2D> assets = new(StringComparer.Ordinal);
    private readonly Dictionary<EngineSprite, RenderTexture2D> targets = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(int Width, int Height), uint> depths = [];
    private Texture2D white;

    /// <summary>A 1 × 1 white picture, for surfaces without a texture.</summary>
    public Texture2D White
    {
        get
        {
            if (white.Id == 0) white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return white;
        }
    }

    /// <summary>The picture of a sprite: its asset, or its render target (blank until drawn).</summary>
    public Texture2D Get(EngineSprite sprite) =>
        sprite.AssetPath is { } path ? Get(path) : GetRenderTarget(sprite).Texture;

    public static bool IsFlipped(EngineSprite sprite) => sprite.AssetPath is null;

    /// <summary>A PNG under assets/ by path; the white picture (logged once) when it cannot be read.</summary>
    public Texture2D Get(string assetPath)
    {
        if (assets.TryGetValue(assetPath, out var texture)) return texture;
        var file = Path.Combine(assetsRoot, assetPath);
        texture = File.Exists(file) ? Raylib.LoadTexture(file) : default;
        if (texture.Id == 0)
        {
            Log.Warning($"texture {assetPath} cannot be loaded from {file}");
            texture = White;
        }
        else
        {
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        assets[assetPath] = texture;
        return texture;
    }

    internal RenderTexture2D GetRenderTarget(EngineSprite sprite)
    {
        if (targets.TryGetValue(sprite, out var target)) return target;
        var (w, h) = (Math.Max(1, sprite.Width), Math.Max(1, sprite.Height));
        var fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fbo);
        var color = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(fbo, SharedDepth(w, h), FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(fbo)) Log.Warning($"render target {sprite.Name} ({w}x{h}) is incomplete");
        Rlgl.DisableFramebuffer();
        target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = color, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new Texture2D { Id = depths[(w, h)], Width = w, Height = h, Mipmaps = 1, Format = DepthFormat },
        };
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        targets[sprite] = target;
        return target;
    }

    // Pictures are drawn one at a time and each clears its depth first, so targets of one size share one
    // depth buffer: on a software renderer each is plain memory, four bytes a pixel.
    private uint SharedDepth(int w, int h)
    {
        if (!depths.TryGetValue((w, h), out var depth)) depths[(w, h)] = depth = Rlgl.LoadTextureDepth(w, h, false);
        return depth;
    }

    public void Dispose()
    {
        foreach (var t in assets.Values)
            if (t.Id != White.Id) Raylib.UnloadTexture(t);
        foreach (var t in targets.Values)
        {
            // Detached first: unloading a framebuffer deletes its depth buffer, which the others still use.
            Rlgl.FramebufferAttach(t.Id, 0, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            Rlgl.UnloadFramebuffer(t.Id);
            Rlgl.UnloadTexture(t.Texture.Id);
        }
        foreach (var depth in depths.Values) Rlgl.UnloadTexture(depth);
        assets.Clear();
        targets.Clear();
        depths.Clear();
    }
}
