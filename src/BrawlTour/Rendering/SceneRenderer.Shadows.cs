using System.Numerics;
using Raylib_cs;
using BrawlTour.Engine.Rendering;

namespace BrawlTour.Rendering;

// Shadows on the floor: every caster near the fight flattened onto the floor along the sunlight. The flat
// copies only mark the frame's alpha with how much light the floor keeps there, so where parts of a body
// overlap the floor is still darkened once; one rectangle around them then darkens the marked pixels. No
// shadow map, no extra target and no lookup per pixel of the scene: a software renderer pays only for the
// few pixels in shadow. The opaque surfaces drawn before leave the alpha at one.
internal sealed unsafe partial class SceneRenderer
{
    private const int Zero = 0;
    private const int One = 1;
    private const int DestinationAlpha = 0x0304;
    private const int Add = 0x8006;

    private readonly ShadowPatches shaded = new();
    private Shader shadowShader;
    private int shadowModel, shadowViewProjection, shadowLight, shadowHeight, shadowArea, shadowKept;

    private void LoadShadows()
    {
        shadowShader = Raylib.LoadShaderFromMemory(ShaderSources.ShadowVertex, ShaderSources.ShadowFragment);
        shadowModel = ShadowLocation("matModel"u8);
        shadowViewProjection = ShadowLocation("viewProjection"u8);
        shadowLight = ShadowLocation("lightDirection"u8);
        shadowHeight = ShadowLocation("shadowHeight"u8);
        shadowArea = ShadowLocation("area"u8);
        shadowKept = ShadowLocation("kept"u8);
    }

    /// <param name="viewProjection">In raylib's convention: view first, then projection.</param>
    private void DrawShadows(SkyBoxMaterial? env, Matrix4x4 viewProjection)
    {
        if (env is null || env.ShadowStrength <= 0f || env.LightDirection.Y >= -0.05f) return;
        var area = new ShadowArea(env);
        // Raylib's uniform setters unbind the shader, so they come before the pass binds it.
        SetShadowValue(shadowLight, env.LightDirection, ShaderUniformDataType.Vec3);
        SetShadowValue(shadowHeight, area.Height, ShaderUniformDataType.Float);
        SetShadowValue(shadowArea, new Vector3(area.Center.X, area.Center.Y, area.Extent), ShaderUniformDataType.Vec3);
        SetShadowValue(shadowKept, area.LightKept, ShaderUniformDataType.Float);
        var pass = new MeshPass(shadowShader, viewProjection, mvp: -1, model: shadowModel);
        Rlgl.SetUniformMatrix(shadowViewProjection, viewProjection);

        // Seen from above, only the faces turned to the sun keep their turn once flattened: each caster's
        // shadow is drawn once over, not twice. Double-sided casters are flattened with both sides.
        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthMask();
        Rlgl.ColorMask(false, false, false, true);
        shaded.Clear();
        foreach (var batch in batcher.Batches)
        {
            if (!batch.Key.CastShadows || batch.Key.Layer != 0 || batch.Key.Unlit || !area.Keeps(batch.Bounds)) continue;
            pass.Draw(batch.Gpu, Matrix4x4.Identity, batch.IndexCount);
            shaded.Add(area.ShadowOf(batch.Bounds));
        }
        var renderers = batcher.Singles;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.CastShadows || r.Layer != 0 || r.Material.Unlit || r.Material.IsTransparent) continue;
            var mesh = meshes.Get(r.Mesh!);
            var world = r.Node.WorldMatrix;
            if (r.Material.DoubleSided) Rlgl.DisableBackfaceCulling();
            pass.DrawPatches(mesh, world, area);
            if (r.Material.DoubleSided) Rlgl.EnableBackfaceCulling();
            // Scenery is merged across the stage: what darkens is only where its patches near the fight cast.
            foreach (ref readonly var cluster in mesh.Clusters.AsSpan())
                shaded.Add(area.ShadowOf(MeshClusters.WorldBounds(cluster, world)));
        }
        pass.End(unitsUsed: 0);
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableColorBlend();
        if (shaded.Count > 0) DarkenMarked(shaded, viewProjection);
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Multiplies the colour around each shadow by the alpha marked there, and sets the alpha back to one.
    /// Rectangles that overlap darken their common pixels only once, as the first sets the alpha back.
    /// </summary>
    private static void DarkenMarked(ShadowPatches shaded, Matrix4x4 viewProjection)
    {
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        Rlgl.SetBlendFactorsSeparate(Zero, DestinationAlpha, One, Zero, Add, Add);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        for (var i = 0; i < shaded.Count; i++)
        {
            var rect = ScreenRect(shaded[i], viewProjection);
            if (rect.Width <= 0f || rect.Height <= 0f) continue;
            Rlgl.Vertex2f(rect.X, rect.Y);
            Rlgl.Vertex2f(rect.X + rect.Width, rect.Y);
            Rlgl.Vertex2f(rect.X + rect.Width, rect.Y + rect.Height);
            Rlgl.Vertex2f(rect.X, rect.Y + rect.Height);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
    }

    /// <summary>The box's corners on the screen, as a rectangle in normalised device coordinates; the whole view when one lies behind the eye.</summary>
    private static Rectangle ScreenRect(in Bounds box, Matrix4x4 viewProjection)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            var clip = Vector4.Transform(new Vector4(corner, 1f), Matrix4x4.Transpose(viewProjection));
            if (clip.W <= 1e-4f) return new Rectangle(-1f, -1f, 2f, 2f);
            var ndc = new Vector2(clip.X, clip.Y) / clip.W;
            min = Vector2.Min(min, ndc);
            max = Vector2.Max(max, ndc);
        }
        min = Vector2.Max(min, new Vector2(-1f));
        max = Vector2.Min(max, new Vector2(1f));
        return new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private void SetShadowValue<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged =>
        Raylib.SetShaderValue(shadowShader, location, value, type);

    private int ShadowLocation(ReadOnlySpan<byte> name)
    {
        fixed (byte* p = name) return Raylib.GetShaderLocation(shadowShader, (sbyte*)p);
    }
}
