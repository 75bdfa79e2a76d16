using System.Numerics;
using Raylib_cs;
using BrawlTour.Engine.Rendering;
using RlMaterial = Raylib_cs.Material;

namespace BrawlTour.Rendering;

// The shadow map: the casters' depth seen from the sun, over the fight's area, sampled by the lit shader.
internal sealed unsafe partial class SceneRenderer
{
    private const int ShadowSize = 1024;

    private Shader depthShader;
    private RlMaterial depthMaterial;
    private RenderTexture2D shadowTarget;
    private Texture2D shadowDepth;

    private void LoadShadows()
    {
        depthShader = Raylib.LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        depthMaterial = Raylib.LoadMaterialDefault();
        depthMaterial.Shader = depthShader;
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

    private void DrawShadowMap(SceneEnvironment? env, List<MeshRenderer> renderers)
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
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();
        // Both faces, so open shapes (planes, capes) cast too.
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.CastShadows || r.Layer != 0 || r.Material.Unlit || r.Material.IsTransparent) continue;
            Raylib.DrawMesh(meshes.Get(r.Mesh!), depthMaterial, Matrix4x4.Transpose(r.Node.WorldMatrix));
            DrawCalls++;
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Raylib.EndTextureMode();

        var texel = 2f * extent / ShadowSize;
        lit.SetShadow(Raymath.MatrixMultiply(view, projection), 1f / ShadowSize, texel * 1.5f);
    }

    private void UnloadShadows()
    {
        Rlgl.UnloadFramebuffer(shadowTarget.Id);
        Rlgl.UnloadTexture(shadowDepth.Id);
        Raylib.UnloadShader(depthShader);
    }
}
