using System.Numerics;
using Raylib_cs;
using BrawlTour.Engine.Rendering;

namespace BrawlTour.Rendering;

// The shadow map: the casters' depth seen from the sun, over the fight's area, sampled by the lit shader.
// Two maps take turns: the one drawn at the end of a frame's 3D view is sampled by the next frame, so the
// software renderer never stops to finish a map before the view that reads it. Shadows lag one frame.
// Only the casters in the map's box are drawn into it, and only surfaces in the box look it up.
internal sealed unsafe partial class SceneRenderer
{
    private const int ShadowSize = 512;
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

    /// <summary>
    /// Makes sure the map this frame reads exists (the first frame draws it at once) and points the shadowed
    /// variants at it; null when the scene goes without shadows.
    /// </summary>
    private ShadowMap? UseShadowMap(SkyBoxMaterial? env)
    {
        if (env is null || env.ShadowStrength <= 0f || !Shadow.Compares) return null;
        if (!Shadow.IsDrawn) DrawShadowMap(env, Shadow);
        foreach (var lit in lits)
            if (lit.Shadows) lit.SetShadow(Shadow.LightViewProjection, Shadow.Texel * 1.5f);
        return Shadow;
    }

    /// <summary>Draws the casters as they stand now into the other map, for the next frame.</summary>
    private void PrepareNextShadowMap(SkyBoxMaterial? env)
    {
        var next = shadowMaps[1 - shadowRead];
        if (DrawShadowMap(env, next)) shadowRead = 1 - shadowRead;
    }

    private bool DrawShadowMap(SkyBoxMaterial? env, ShadowMap map)
    {
        if (env is null || env.ShadowStrength <= 0f || !map.Compares) return false;
        var extent = Math.Max(env.ShadowExtent, 0.5f);
        var center = env.ShadowCenter;
        var direction = env.LightDirection;
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Raymath.MatrixLookAt(center - direction * (extent * 4f), center, up);
        var projection = Raymath.MatrixOrtho(-extent, extent, -extent, extent, 0.1f, extent * 8f);
        var lightViewProjection = Raymath.MatrixMultiply(view, projection);
        var volume = new Frustum(Matrix4x4.CreateLookAt(center - direction * (extent * 4f), center, up) *
                                 Matrix4x4.CreateOrthographic(2f * extent, 2f * extent, 0.1f, extent * 8f));
        var casters = new PatchFilter(volume, default, ShadeSide.Either);

        Raylib.BeginTextureMode(map.Target);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        // The faces turned away from the sun: half the triangles, and a lit surface never meets its own depth.
        // Double-sided surfaces (planes, capes) draw both.
        Rlgl.SetCullFace(CullFront);
        var pass = new MeshPass(depthShader, lightViewProjection, depthMvp);
        foreach (var batch in batcher.Batches)
        {
            if (!batch.Key.CastShadows || batch.Key.Layer != 0 || batch.Key.Unlit || !casters.Keeps(batch.Bounds)) continue;
            pass.Draw(batch.Gpu, Matrix4x4.Identity, batch.IndexCount);
        }
        var renderers = batcher.Singles;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.CastShadows || r.Layer != 0 || r.Material.Unlit || r.Material.IsTransparent) continue;
            if (r.Material.DoubleSided) Rlgl.DisableBackfaceCulling();
            pass.DrawPatches(meshes.Get(r.Mesh!), r.Node.WorldMatrix, casters);
            if (r.Material.DoubleSided) Rlgl.EnableBackfaceCulling();
        }
        pass.End(unitsUsed: 0);
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Raylib.EndTextureMode();

        map.LightViewProjection = lightViewProjection;
        map.Volume = volume;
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
