using System.Numerics;
using Raylib_cs;
using BrawlTour.Engine.Rendering;

namespace BrawlTour.Rendering;

// The shadow map: the casters' depth seen from the sun, over the fight's area, sampled by the lit shader.
// Two maps take turns: the one drawn at the end of a frame's 3D view is sampled by the next frame, so the
// software renderer never stops to finish a map before the view that reads it. Shadows lag one frame.
internal sealed unsafe partial class SceneRenderer
{
    private const int ShadowSize = 1024;
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly ShadowMap[] shadowMaps = new ShadowMap[2];
    private Shader depthShader;
    private int depthMvp;
    private int shadowRead;

    private ShadowMap Shadow => shadowMaps[shadowRead];

    private void LoadShadows()
    {
        depthShader = Raylib.LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        depthMvp = DepthLocation("mvp"u8);
        for (var i = 0; i < shadowMaps.Length; i++) shadowMaps[i] = new ShadowMap(ShadowSize);
    }

    /// <summary>Makes sure the map this frame reads exists (the first frame draws it at once) and points the shader at it.</summary>
    private void UseShadowMap(SkyBoxMaterial? env)
    {
        if (!Shadow.IsDrawn) DrawShadowMap(env, Shadow);
        lit.SetShadow(Shadow.LightViewProjection, 1f / ShadowSize, Shadow.Texel * 1.5f);
    }

    /// <summary>Draws the casters as they stand now into the other map, for the next frame.</summary>
    private void PrepareNextShadowMap(SkyBoxMaterial? env)
    {
        var next = shadowMaps[1 - shadowRead];
        if (DrawShadowMap(env, next)) shadowRead = 1 - shadowRead;
    }

    private bool DrawShadowMap(SkyBoxMaterial? env, ShadowMap map)
    {
        if (env is null || env.ShadowStrength <= 0f) return false;
        var extent = Math.Max(env.ShadowExtent, 0.5f);
        var center = env.ShadowCenter;
        var direction = env.LightDirection;
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Raymath.MatrixLookAt(center - direction * (extent * 4f), center, up);
        var projection = Raymath.MatrixOrtho(-extent, extent, -extent, extent, 0.1f, extent * 8f);
        var lightViewProjection = Raymath.MatrixMultiply(view, projection);

        Raylib.BeginTextureMode(map.Target);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        // The faces turned away from the sun: half the triangles, and a lit surface never meets its own depth.
        // Double-sided surfaces (planes, capes) draw both.
        Rlgl.SetCullFace(CullFront);
        var pass = new MeshPass(depthShader, lightViewProjection, depthMvp);
        foreach (var batch in batcher.Batches)
        {
            if (!batch.Key.CastShadows || batch.Key.Layer != 0 || batch.Key.Unlit) continue;
            pass.Draw(batch.Gpu, Matrix4x4.Identity, batch.IndexCount);
        }
        var renderers = batcher.Singles;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.CastShadows || r.Layer != 0 || r.Material.Unlit || r.Material.IsTransparent) continue;
            if (r.Material.DoubleSided) Rlgl.DisableBackfaceCulling();
            pass.Draw(meshes.Get(r.Mesh!), r.Node.WorldMatrix);
            if (r.Material.DoubleSided) Rlgl.EnableBackfaceCulling();
        }
        pass.End(unitsUsed: 0);
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Raylib.EndTextureMode();

        map.LightViewProjection = lightViewProjection;
        map.Texel = 2f * extent / ShadowSize;
        map.IsDrawn = true;
        return true;
    }

    private int DepthLocation(ReadOnlySpan<byte> name)
    {
        fixed (byte* p = name) return Raylib.GetShaderLocation(depthShader, (sbyte*)p);
    }

    private void UnloadShadows()
    {
        foreach (var map in shadowMaps) map.Dispose();
        Raylib.UnloadShader(depthShader);
    }
}
