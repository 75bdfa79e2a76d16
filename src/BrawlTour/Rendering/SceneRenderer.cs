using System.Numerics;
using Raylib_cs;
using BrawlTour.Engine.Rendering;
using EngineScene = BrawlTour.Engine.Scene.Scene;

namespace BrawlTour.Rendering;

/// <summary>
/// Draws the scene's 3D view: every camera in depth order (the ones drawn over the canvas after it), with
/// the lit shader, the shadow map, the sky and the particles. Asked-for sprite pictures are drawn first,
/// so the canvas shows them in the same frame.
/// </summary>
internal sealed unsafe partial class SceneRenderer : IDisposable
{
    private readonly TextureCache textures;
    private readonly MeshCache meshes = new();
    private readonly DrawList scene = new();
    private readonly DrawList subject = new();
    private readonly LitShader lit = new();
    private readonly MeshBatcher batcher = new();

    public SceneRenderer(TextureCache textures)
    {
        this.textures = textures;
        LoadShadows();
        LoadSky();
        LoadParticles();
    }

    /// <summary>False when the GPU refused the shaders: the display lacks the OpenGL the game needs.</summary>
    public bool IsReady => lit.IsValid && skyShader.Id != Rlgl.GetShaderIdDefault() && depthShader.Id != Rlgl.GetShaderIdDefault();

    public void Draw(EngineScene engineScene, int width, int height, Action? drawCanvas)
    {
        scene.Collect(engineScene);
        batcher.Build(scene.Renderers);
        DrawCaptures();
        UseShadowMap(scene.Environment);
        var shadowMap = Shadow.Depth.Id;
        foreach (var camera in scene.Cameras)
            if (camera.TargetSprite is null && !camera.OverCanvas) DrawToScreen(camera, width, height, shadowMap);
        PrepareNextShadowMap(scene.Environment);
        drawCanvas?.Invoke();
        foreach (var camera in scene.Cameras)
            if (camera.TargetSprite is null && camera.OverCanvas) DrawToScreen(camera, width, height, shadowMap);
    }

    private void DrawToScreen(Camera camera, int width, int height, uint shadowMap)
    {
        var v = camera.Viewport;
        var x = (int)MathF.Round(v.X * width);
        var w = (int)MathF.Round(v.Width * width);
        var h = (int)MathF.Round(v.Height * height);
        var y = height - (int)MathF.Round(v.Y * height) - h;
        if (w <= 0 || h <= 0) return;
        DrawView(camera, scene, x, y, w, h, width, height, shadowMap);
    }

    private void DrawCaptures()
    {
        foreach (var camera in scene.Cameras)
        {
            if (camera.TargetSprite is not { } sprite || !camera.ConsumeRenderRequest()) continue;
            var drawn = scene;
            if (camera.Subject is { } s)
            {
                subject.CollectSubject(s);
                drawn = subject;
            }
            var target = textures.GetRenderTarget(sprite);
            Raylib.BeginTextureMode(target);
            DrawView(camera, drawn, 0, 0, target.Texture.Width, target.Texture.Height, target.Texture.Width, target.Texture.Height, shadowMap: 0);
            Raylib.EndTextureMode();
            sprite.IsReady = true;
        }
    }

    /// <param name="shadowMap">The depth texture to sample, or 0 for a view without shadows.</param>
    private void DrawView(Camera camera, DrawList list, int x, int y, int w, int h, int fullWidth, int fullHeight, uint shadowMap)
    {
        var env = scene.Environment;
        var eye = camera.Node.Position;
        var rotation = camera.Node.Rotation;
        var view = Raymath.MatrixLookAt(eye, eye + Vector3.Transform(-Vector3.UnitZ, rotation), Vector3.Transform(Vector3.UnitY, rotation));
        var projection = Raymath.MatrixPerspective(camera.VerticalFieldOfView(w / (float)h) * (MathF.PI / 180f), w / (float)h, camera.NearClip, camera.FarClip);

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        Clear(camera, x, y, w, h, whole: x == 0 && y == 0 && w == fullWidth && h == fullHeight);

        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();

        lit.SetEnvironment(env, eye, shadowMap != 0);
        var viewProjection = Raymath.MatrixMultiply(view, projection);
        DrawMeshes(camera, list, viewProjection, shadowMap, transparent: false);
        if (camera.Clear == CameraClear.Sky) DrawSky(env, camera, rotation, w / (float)h);
        Rlgl.DisableDepthMask();
        DrawMeshes(camera, list, viewProjection, shadowMap, transparent: true);
        if ((camera.LayerMask & Camera.MainLayers) != 0) DrawParticles(list, eye, rotation);
        Rlgl.EnableDepthMask();

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, fullWidth, fullHeight);
    }

    private static void Clear(Camera camera, int x, int y, int w, int h, bool whole)
    {
        // Clearing ignores the viewport; the scissor keeps it inside the camera's rectangle. A camera on
        // the whole target goes without, as a software renderer clears a whole target almost for free.
        if (!whole)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, w, h);
        }
        switch (camera.Clear)
        {
            case CameraClear.DepthOnly:
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
            case CameraClear.SolidColor:
                var c = ColorBytes.ToRaylib(camera.BackgroundColor);
                Rlgl.ClearColor(c.R, c.G, c.B, c.A);
                Rlgl.ClearScreenBuffers();
                break;
            default:
                Rlgl.ClearScreenBuffers();
                break;
        }
        Rlgl.DisableScissorTest();
    }

    // The scene's own view draws the frame's batches and the meshes left out of them; a picture of a
    // subject draws its few meshes one by one.
    private void DrawMeshes(Camera camera, DrawList list, Matrix4x4 viewProjection, uint shadowMap, bool transparent)
    {
        var pass = new MeshPass(lit.Shader, viewProjection, lit.Mvp, lit.Model, lit.NormalMatrix);
        MeshPass.BindUnit(1, shadowMap != 0 ? shadowMap : textures.White.Id);
        pass.UseTexture(textures.White.Id);
        lit.BeginSurfaces();
        var batched = ReferenceEquals(list, scene);
        if (batched && !transparent)
        {
            foreach (var batch in batcher.Batches)
            {
                if (!camera.DrawsLayer(batch.Key.Layer)) continue;
                lit.SetSurface(Vector4.One, batch.Key.Emission, batch.Key.Unlit, hasTexture: false);
                pass.Draw(batch.Gpu, Matrix4x4.Identity, batch.IndexCount);
            }
        }
        var renderers = batched ? batcher.Singles : list.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var material = r.Material;
            if (material.IsTransparent != transparent || !camera.DrawsLayer(r.Layer)) continue;
            lit.SetSurface(material);
            pass.UseTexture(material.TexturePath is { } path ? textures.Get(path).Id : textures.White.Id);
            if (material.DoubleSided) Rlgl.DisableBackfaceCulling();
            pass.Draw(meshes.Get(r.Mesh!), r.Node.WorldMatrix);
            if (material.DoubleSided) Rlgl.EnableBackfaceCulling();
        }
        pass.End(unitsUsed: 2);
    }

    public void Dispose()
    {
        meshes.Dispose();
        batcher.Dispose();
        lit.Dispose();
        UnloadShadows();
        Raylib.UnloadShader(skyShader);
        Raylib.UnloadTexture(particleDisc);
    }
}
