using Raylib_cs;
using BrawlTour.Engine.Platform;
using EngineSprite = BrawlTour.Engine.Rendering.Sprite;

namespace BrawlTour.Rendering;

/// <summary>
/// The GPU pictures of the game: PNG assets by path (loaded once, mipmapped, filtered) and the render
/// targets behind <see cref="EngineSprite.RenderTarget"/> sprites. A render target's picture is stored
/// upside down, as OpenGL draws it: draw it with a negative source height (<see cref="IsFlipped"/>).
/// </summary>
/// <remarks>
/// A picture drawn again and again (a preview) is drawn into a second target, and the interface shows the
/// one finished in the frame before until the next frame begins: reading a picture still being drawn would
/// make a software renderer stop and finish it first, in the middle of the frame.
/// </remarks>
public sealed unsafe class TextureCache(string assetsRoot) : IDisposable
{
    private const PixelFormat DepthFormat = (PixelFormat)19;

    // A picture drawn again within this many seconds is one drawn each step, whatever the display's pace.
    private const double RecentSeconds = 0.25;

    private readonly Dictionary<string, Texture2D> assets = new(StringComparer.Ordinal);
    private readonly Dictionary<EngineSprite, Picture> targets = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(int Width, int Height), uint> depths = [];
    private readonly List<EngineSprite> released = [];
    private Texture2D white;
    private long frame;

    /// <summary>A 1 × 1 white picture, for surfaces without a texture.</summary>
    public Texture2D White
    {
        get
        {
            if (white.Id == 0) white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return white;
        }
    }

    /// <summary>The picture of a sprite: its asset, or the latest finished drawing of its render target (blank until drawn).</summary>
    public Texture2D Get(EngineSprite sprite) =>
        sprite.AssetPath is { } path ? Get(path) : PictureOf(sprite).Shown.Texture;

    /// <summary>What changes whenever the sprite's picture does: a picture made at run time changes each time it is drawn.</summary>
    public long Version(EngineSprite sprite)
    {
        if (sprite.AssetPath is { } path) return Get(path).Id;
        var picture = PictureOf(sprite);
        return ((long)picture.Shown.Texture.Id << 40) ^ picture.LastDrawn;
    }

    public static bool IsFlipped(EngineSprite sprite) => sprite.AssetPath is null;

    /// <summary>A PNG under assets/ by path; the white picture (logged once) when it cannot be read.</summary>
    public Texture2D Get(string assetPath)
    {
        if (assets.TryGetValue(assetPath, out var texture)) return texture;
        var file = Path.Combine(assetsRoot, assetPath);
        texture = File.Exists(file) ? LoadWithMipmaps(file) : default;
        if (texture.Id == 0)
        {
            Log.Warning($"texture {assetPath} cannot be loaded from {file}");
            texture = White;
        }
        else Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        assets[assetPath] = texture;
        return texture;
    }

    // The smaller sizes are made here rather than by the driver: a software renderer makes them by drawing,
    // and the first large picture made so takes it a tenth of a second (a banner stalled the fight's frame).
    private static Texture2D LoadWithMipmaps(string file)
    {
        var image = Raylib.LoadImage(file);
        if (image.Data == null) return default;
        Raylib.ImageMipmaps(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    /// <summary>
    /// The target to draw a sprite's picture into this frame: the one shown for a picture drawn now and then,
    /// the second one for a picture drawn again and again. A preview is drawn once a step, so a display faster
    /// than the steps draws it every few frames: drawn into the shown target, it would change after the interface
    /// noted its look for the frame, and make the software renderer finish it in the middle of the frame.
    /// </summary>
    internal RenderTexture2D BeginDrawing(EngineSprite sprite)
    {
        // A drawing after a release makes the picture anew.
        sprite.IsReleased = false;
        var picture = PictureOf(sprite);
        var now = Raylib.GetTime();
        var again = picture.LastDrawn == frame - 1 || now - picture.LastDrawnAt < RecentSeconds;
        picture.LastDrawn = frame;
        picture.LastDrawnAt = now;
        if (!again) return picture.Shown;
        if (picture.Next.Id == 0) picture.Next = NewTarget(sprite);
        picture.Drawn = true;
        return picture.Next;
    }

    /// <summary>
    /// Called as a frame begins: the pictures drawn in the frame before take the place of those shown, and
    /// the pictures the game let go are freed.
    /// </summary>
    internal void ShowDrawnPictures()
    {
        frame++;
        foreach (var (sprite, picture) in targets)
        {
            if (sprite.IsReleased) released.Add(sprite);
            if (!picture.Drawn) continue;
            (picture.Shown, picture.Next) = (picture.Next, picture.Shown);
            picture.Drawn = false;
        }
        foreach (var sprite in released)
        {
            Free(targets[sprite]);
            targets.Remove(sprite);
            sprite.IsReleased = false;
        }
        released.Clear();
    }

    private Picture PictureOf(EngineSprite sprite)
    {
        if (!targets.TryGetValue(sprite, out var picture)) targets[sprite] = picture = new Picture { Shown = NewTarget(sprite) };
        return picture;
    }

    private RenderTexture2D NewTarget(EngineSprite sprite)
    {
        var (w, h) = (Math.Max(1, sprite.Width), Math.Max(1, sprite.Height));
        var fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fbo);
        var color = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(fbo, SharedDepth(w, h), FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(fbo)) Log.Warning($"render target {sprite.Name} ({w}x{h}) is incomplete");
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = color, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new Texture2D { Id = depths[(w, h)], Width = w, Height = h, Mipmaps = 1, Format = DepthFormat },
        };
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return target;
    }

    /// <summary>A render target's picture on screen, and the second target its next drawing goes into.</summary>
    private sealed class Picture
    {
        public RenderTexture2D Shown;
        public RenderTexture2D Next;

        /// <summary>The second target was drawn this frame: it is shown from the next one.</summary>
        public bool Drawn;

        public long LastDrawn = -2;

        public double LastDrawnAt = double.NegativeInfinity;
    }

    private static void Free(Picture picture)
    {
        foreach (var t in (ReadOnlySpan<RenderTexture2D>)[picture.Shown, picture.Next])
        {
            if (t.Id == 0) continue;
            // Detached first: unloading a framebuffer deletes its depth buffer, which the others still use.
            Rlgl.FramebufferAttach(t.Id, 0, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            Rlgl.UnloadFramebuffer(t.Id);
            Rlgl.UnloadTexture(t.Texture.Id);
        }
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
        foreach (var picture in targets.Values) Free(picture);
        foreach (var depth in depths.Values) Rlgl.UnloadTexture(depth);
        assets.Clear();
        targets.Clear();
        depths.Clear();
    }
}
