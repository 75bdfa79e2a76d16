using System.Numerics;
using Raylib_cs;
using BrawlTour.Engine.Rendering;

namespace BrawlTour.Rendering;

// Shadows on the floor: every caster near the fight flattened onto the floor along the sunlight. The floor
// has left in the frame's alpha how much light a shadow leaves it (the lit shader writes it, everything
// else writes one); a flat copy multiplies the colour under it by that alpha and sets the alpha to one, so
// where parts of a body overlap the floor is darkened once, and only the floor is. No shadow map, no extra
// target, no lookup per pixel of the scene and no second pass: a software renderer pays only for the
// pixels in shadow.
internal sealed unsafe partial class SceneRenderer
{
    private const int Zero = 0;
    private const int One = 1;
    private const int DestinationAlpha = 0x0304;
    private const int Add = 0x8006;

    private Shader shadowShader;
    private int shadowModel, shadowViewProjection, shadowLight, shadowHeight, shadowArea;

    private void LoadShadows()
    {
        shadowShader = Raylib.LoadShaderFromMemory(ShaderSources.ShadowVertex, ShaderSources.ShadowFragment);
        shadowModel = ShaderLocation.Of(shadowShader, "matModel"u8);
        shadowViewProjection = ShaderLocation.Of(shadowShader, "viewProjection"u8);
        shadowLight = ShaderLocation.Of(shadowShader, "lightDirection"u8);
        shadowHeight = ShaderLocation.Of(shadowShader, "shadowHeight"u8);
        shadowArea = ShaderLocation.Of(shadowShader, "area"u8);
    }

    /// <param name="viewProjection">In raylib's convention: view first, then projection.</param>
    private void DrawShadows(SkyBoxMaterial env, in ShadowArea area, Matrix4x4 viewProjection, Scenery scenery)
    {
        if (env.LightDirection.Y >= -0.05f) return;
        // Raylib's uniform setters unbind the shader, so they come before the pass binds it.
        SetShadowValue(shadowLight, env.LightDirection, ShaderUniformDataType.Vec3);
        SetShadowValue(shadowHeight, area.Height, ShaderUniformDataType.Float);
        SetShadowValue(shadowArea, new Vector3(area.Center.X, area.Center.Y, area.Extent), ShaderUniformDataType.Vec3);
        Rlgl.SetBlendFactorsSeparate(Zero, DestinationAlpha, One, Zero, Add, Add);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        var pass = new MeshPass(shadowShader, viewProjection, mvp: -1, model: shadowModel);
        Rlgl.SetUniformMatrix(shadowViewProjection, viewProjection);

        // Seen from above, only the faces turned to the sun keep their turn once flattened: each caster's
        // shadow is drawn once over, not twice. Double-sided casters are flattened with both sides.
        Rlgl.DisableDepthMask();
        if (scenery != Scenery.Still)
            foreach (var batch in batcher.ShadowBatches)
                if (area.Keeps(batch.Bounds)) pass.Draw(batch.Gpu, Matrix4x4.Identity, batch.IndexCount);
        var renderers = batcher.Singles;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!MeshBatcher.Casts(r) || MeshBatcher.CastsInBatch(r) || !Takes(scenery, r)) continue;
            if (r.Material.DoubleSided) Rlgl.DisableBackfaceCulling();
            pass.DrawPatches(meshes.Get(MeshBatcher.ShadowShape(r)), r.Node.WorldMatrix, area);
            if (r.Material.DoubleSided) Rlgl.EnableBackfaceCulling();
        }
        pass.End(unitsUsed: 0);
        Rlgl.EnableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    private void SetShadowValue<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged =>
        Raylib.SetShaderValue(shadowShader, location, value, type);
}
