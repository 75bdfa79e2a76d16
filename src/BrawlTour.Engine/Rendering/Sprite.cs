using System.Numerics;

namespace BrawlTour.Engine.Rendering;

/// <summary>
/// A picture for the interface or a textured surface: a PNG asset by path, or a picture the renderer
/// makes at run time (a scene object drawn once into a texture). The renderer keys its texture on the object.
/// </summary>
public sealed class Sprite
{
    private Sprite(string name, string? assetPath, int width, int height)
    {
        Name = name;
        AssetPath = assetPath;
        Width = width;
        Height = height;
    }

    public string Name { get; }

    /// <summary>Path under assets/, such as "sprites/coin.png"; null for a picture made at run time.</summary>
    public string? AssetPath { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top; zero draws the picture stretched.</summary>
    public Vector4 Border { get; private init; }

    /// <summary>Set by the renderer once the picture exists on the GPU.</summary>
    public bool IsReady { get; set; }

    /// <summary>Set by <see cref="Release"/>; the renderer clears it once it has let the picture go.</summary>
    public bool IsReleased { get; set; }

    /// <summary>
    /// For a picture made at run time that will not be shown for a while: the renderer frees its texture,
    /// and a later drawing makes a new one.
    /// </summary>
    public void Release()
    {
        IsReleased = true;
        IsReady = false;
    }

    public static Sprite FromAsset(string assetPath, int width = 0, int height = 0, Vector4 border = default) =>
        new(Path.GetFileNameWithoutExtension(assetPath), assetPath, width, height) { Border = border };

    /// <summary>A blank picture that the renderer fills, for portraits and icons drawn from the scene.</summary>
    public static Sprite RenderTarget(string name, int width, int height) => new(name, null, width, height);
}
