using System.Numerics;
using Raylib_cs;

namespace BrawlTour.Rendering;

/// <summary>A depth-only render target seen from the sun, and the view it was drawn with.</summary>
internal sealed class ShadowMap : IDisposable
{
    private const PixelFormat DepthFormat = (PixelFormat)19;

    public ShadowMap(int size)
    {
        var fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fbo);
        var depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        Depth = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = DepthFormat };
        Compares = DepthCompare.Enable(depth);
        // Raylib sizes its viewport from the colour texture, which this target does without.
        Target = new RenderTexture2D { Id = fbo, Texture = Depth with { Id = 0 }, Depth = Depth };
    }

    public RenderTexture2D Target { get; }

    public Texture2D Depth { get; }

    /// <summary>The map compares as it is sampled; without that the lit shader cannot read it, and the scene goes without shadows.</summary>
    public bool Compares { get; }

    /// <summary>The box the map covers, for the casters drawn into it and the surfaces that look it up.</summary>
    public Frustum Volume { get; set; }

    /// <summary>The sun's view and projection the map was drawn with, in raylib's convention.</summary>
    public Matrix4x4 LightViewProjection { get; set; }

    /// <summary>Width of one texel of the map, in metres.</summary>
    public float Texel { get; set; }

    public bool IsDrawn { get; set; }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(Target.Id);
        Rlgl.UnloadTexture(Depth.Id);
    }
}
