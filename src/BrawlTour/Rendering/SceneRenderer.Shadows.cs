using System.Numerics;
using Raylib_cs;
using BrawlTour.Engine.Rendering;

namespace BrawlTour.Rendering;

// The shadow map: the casters' depth seen from the sun, over the fight's area, sampled by the lit shader.
internal sealed unsafe partial class SceneRenderer
{
    private const int ShadowSize = 1024;
    private const int CullFront = 0;
    private const int CullBack = 1;

    private Shader depthShader;
    private int depthMvp;
    private RenderTexture2D shadowTarget;
    private Texture2D shadowDepth;

    private void LoadShadows()
    {
        depthShader = Raylib.LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        depthMvp = DepthLocation("mvp"u8);
        var fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fbo);
        var depth = Rlgl.LoadTextureDepth(ShadowSize, ShadowSize, false);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        shadowDepth = new Texture2D { Id = depth, Width = ShadowSize, Height = ShadowSize, Mipmaps = 1, Format = (PixelFormat)19 };
        shadowTarget = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = 0, Width = ShadowSize, Height = ShadowSize, Mipmaps = 1 },
            Depth = shadowDepth,
        };
    }

    private void DrawShadowMap(SceneEnvironment? env)
    {
        if (env is null || env.ShadowStrength <= 0f) return;
        var extent = Math.Max(env.ShadowExtent, 0.5f);
        var center = env.ShadowCenter;
        var direction = env.LightDirection;
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Raymath.MatrixLookAt(center - direction * (extent * 4f), center, up);
        var projection = Raymath.MatrixOrtho(-extent, extent, -extent, extent, 0.1f, extent * 8f);

        Raylib.BeginTextureMode(shadowTarget);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        // The faces turned away from the sun: half the triangles, and a lit surface never meets its own depth.
        // Double-sided surfaces (planes, capes) draw both.
        Rlgl.SetCullFace(CullFront);
        var lightViewProjection = Raymath.MatrixMultiply(view, projection);
        var pass = new MeshPass(depthShader, lightViewProjection, depthMvp);
        foreach (var batch in batcher.Batches)
        {
            if (!batch.Key.CastShadows || batch.Key.Layer != 0 || batch.Key.Unlit) continue;
            pass.Draw(batch.Gpu, Matrix4x4.Identity, batch.IndexCount);
            DrawCalls++;
        }
        var renderers = batcher.Singles;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.CastShadows || r.Layer != 0 || r.Material.Unlit || r.Material.IsTransparent) continue;
            if (r.Material.DoubleSided) Rlgl.DisableBackfaceCulling();
            pass.Draw(meshes.Get(r.Mesh!), r.Node.WorldMatrix);
            if (r.Material.DoubleSided) Rlgl.EnableBackfaceCulling();
            DrawCalls++;
        }
        pass.End(unitsUsed: 0);
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Raylib.EndTextureMode();

        var texel = 2f * extent / ShadowSize;
        lit.SetShadow(lightViewProjection, 1f / ShadowSize, texel * 1.5f);
    }

    private int DepthLocation(ReadOnlySpan<byte> name)
    {
        fixed (byte* p = name) return Raylib.GetShaderLocation(depthShader, (sbyte*)p);
    }

    private void UnloadShadows()
    {
        Rlgl.UnloadFramebuffer(shadowTarget.Id);
        Rlgl.UnloadTexture(shadowDepth.Id);
        Raylib.UnloadShader(depthShader);
    }
}
