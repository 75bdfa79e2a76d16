using System.Numerics;
using Raylib_cs;
using BrawlTour.Engine.Rendering;
using EngineScene = BrawlTour.Engine.SceneGraph.Scene;

namespace BrawlTour.Rendering;

/// <summary>
/// Draws the scene's 3D view: every camera in depth order (the ones drawn over the canvas after it), with
/// the lit shader, the shadows on the floor, the sky and the particles. Asked-for sprite pictures are drawn first,
/// so the canvas shows them in the same frame.
/// </summary>
internal sealed unsafe partial class SceneRenderer : IDisposable
{
    private readonly TextureCache textures;
    private readonly MeshCache meshes = new();
    private readonly DrawList scene = new();
    private readonly DrawList subject = new();
    private readonly MeshBatcher batcher = new();

    // The lit shader's variants: plain surfaces, then those with a picture.
    private readonly LitShader[] lits = [new(textured: false), new(textured: true)];

    // Kept only where it pays: a software renderer spends more on drawing the stage than on copying it.
    private readonly StillScenery? still;

    // True while the frame's one view over the window is all the 3D drawn on it.
    private bool soleView;
    private bool shiftedBefore;

    /// <param name="keepStillScenery">Keep a picture of the still scenery while the camera stands still (a software renderer).</param>
    public SceneRenderer(TextureCache textures, bool keepStillScenery = false)
    {
        this.textures = textures;
        if (keepStillScenery)
        {
            still = new StillScenery();
            Partial = new PartialFrame();
        }
        LoadShadows();
        LoadSky();
        LoadParticles();
    }

    /// <summary>What the last frame drew.</summary>
    public DrawList Drawn => scene;

    /// <summary>With the kept scenery: how a frame whose view stands still is drawn only where things changed.</summary>
    public PartialFrame? Partial { get; }

    /// <summary>False when the GPU refused the shaders: the display lacks the OpenGL the game needs.</summary>
    public bool IsReady => lits.All(l => l.IsValid) && skyShader.Id != Rlgl.GetShaderIdDefault() && shadowShader.Id != Rlgl.GetShaderIdDefault();

    /// <param name="hidden">The 3D view lies under an opaque cover: it is drawn clipped away (<see cref="ClippedAway"/>).</param>
    /// <param name="drawCaptures">Draws the asked-for pictures; off when the same frame is drawn a second time.</param>
    public void Draw(EngineScene engineScene, int width, int height, Action? drawCanvas, bool hidden, bool drawCaptures = true)
    {
        scene.Collect(engineScene);
        batcher.Build(scene.Renderers);
        if (drawCaptures) DrawCaptures();
        // A view over the whole window clears it itself or copies its kept picture over all of it, and an opaque
        // cover hides it; a clear before either is wasted, and a software renderer must carry it out before a copy.
        if (!hidden && !FirstViewFills(scene.Cameras, width, height)) Raylib.ClearBackground(Raylib_cs.Color.Black);
        soleView = !hidden && IsSoleView(scene.Cameras);
        foreach (var camera in scene.Cameras)
            if (camera.TargetSprite is null && !camera.OverCanvas) DrawToScreen(camera, width, height, hidden);
        drawCanvas?.Invoke();
        foreach (var camera in scene.Cameras)
            if (camera.TargetSprite is null && camera.OverCanvas) DrawToScreen(camera, width, height, hidden: false);
    }

    /// <summary>True when the first view drawn on the window covers all of it and clears what it covers.</summary>
    internal static bool FirstViewFills(List<Camera> cameras, int width, int height)
    {
        foreach (var camera in cameras)
        {
            if (camera.TargetSprite is not null || camera.OverCanvas) continue;
            var (x, y, w, h) = PixelViewport(camera, width, height);
            return camera.Clear != CameraClear.DepthOnly && x == 0 && y == 0 && w == width && h == height;
        }
        return false;
    }

    /// <summary>True when one view, over nothing of the interface, is all the 3D that the window shows.</summary>
    private static bool IsSoleView(List<Camera> cameras)
    {
        var views = 0;
        foreach (var camera in cameras)
            if (camera.TargetSprite is null) views += camera.OverCanvas ? 2 : 1;
        return views == 1;
    }

    private static (int X, int Y, int W, int H) PixelViewport(Camera camera, int width, int height)
    {
        var v = camera.Viewport;
        var x = (int)MathF.Round(v.X * width);
        var w = (int)MathF.Round(v.Width * width);
        var h = (int)MathF.Round(v.Height * height);
        return (x, height - (int)MathF.Round(v.Y * height) - h, w, h);
    }

    private void DrawToScreen(Camera camera, int width, int height, bool hidden)
    {
        var (x, y, w, h) = PixelViewport(camera, width, height);
        if (w <= 0 || h <= 0) return;
        if (hidden) ClippedAway.Begin();
        DrawView(camera, scene, x, y, w, h, width, height, hidden);
        if (hidden) ClippedAway.End(Partial);
    }

    private void DrawCaptures()
    {
        textures.ShowDrawnPictures();
        foreach (var camera in scene.Cameras)
        {
            if (camera.TargetSprite is not { } sprite || !camera.ConsumeRenderRequest()) continue;
            var drawn = scene;
            if (camera.Subject is { } s)
            {
                subject.CollectSubject(s);
                drawn = subject;
            }
            var target = textures.BeginDrawing(sprite);
            Raylib.BeginTextureMode(target);
            DrawView(camera, drawn, 0, 0, target.Texture.Width, target.Texture.Height, target.Texture.Width, target.Texture.Height, hidden: false);
            Raylib.EndTextureMode();
            sprite.IsReady = true;
        }
    }

    private void DrawView(Camera camera, DrawList list, int x, int y, int w, int h, int fullWidth, int fullHeight, bool hidden)
    {
        var env = scene.Environment;
        var eye = camera.Node.Position;
        var rotation = camera.Node.Rotation;
        var forward = Vector3.Transform(-Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var aspect = w / (float)h;
        var whole = x == 0 && y == 0 && w == fullWidth && h == fullHeight;
        // The window's view is drawn a little past the window's edges, so that a lens shift moves it without
        // baring an edge, and a kept picture of the still scenery serves whatever the shift.
        var lens = new Lens(camera, w, h, widened: whole && camera.TargetSprite is null);
        var view = Raymath.MatrixLookAt(eye, eye + forward, up);
        var projection = Raymath.MatrixPerspective(lens.FieldOfView, lens.Aspect, camera.NearClip, camera.FarClip);
        var seen = new Frustum(camera.ViewMatrix * Matrix4x4.CreatePerspectiveFieldOfView(lens.FieldOfView, lens.Aspect, camera.NearClip, camera.FarClip));

        var plan = still is not null && whole && ReferenceEquals(list, scene) && camera.TargetSprite is null && camera.Clear != CameraClear.DepthOnly
            ? still.Plan(new StillView(camera, view, projection, lens.Width, lens.Height, camera.Clear, camera.BackgroundColor, env, StillView.SceneryOf(list.Renderers, camera)))
            : StillPlan.DrawAll;

        // A picture (a portrait, a preview) goes without shadows: its alpha stays the surfaces' own.
        ShadowArea? shade = camera.TargetSprite is null && env is { ShadowStrength: > 0f } && (camera.LayerMask & Camera.MainLayers) != 0
            ? new ShadowArea(env) : null;
        if (Partial is { } partial && ReferenceEquals(list, scene) && camera.TargetSprite is null && !camera.OverCanvas)
        {
            // Under a cover what moves is not seen, and does not count.
            var moving = hidden ? PixelBox.Empty : whole ? MovingBox(camera, seen, camera.ViewMatrix * camera.ProjectionMatrix(aspect), shade, w, h) : PixelBox.Window(fullWidth, fullHeight);
            // A shifted view moved the whole picture, in this frame or the one before.
            var steady = !lens.IsShifted && !shiftedBefore;
            shiftedBefore = lens.IsShifted;
            partial.Decide(plan == StillPlan.Reuse && soleView && steady, moving, hidden);
        }
        // Where only the interface changed, nothing that moves was drawn last frame: the depth there is the
        // kept scenery's, and only its colour comes back. Under a cover the view is all clipped away.
        var partly = !hidden && Partial is { IsActive: true } drawnPartly ? drawnPartly : null;
        for (var box = 1; partly is not null && box < partly.Boxes.Length; box++) still!.Restore(partly.Boxes[box], lens.KeptX, lens.KeptY, h);

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x - lens.KeptX, y - lens.KeptY, lens.Width, lens.Height);
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        foreach (var lit in lits) lit.SetEnvironment(env, eye, shade?.LightKept ?? 1f);
        var viewProjection = Raymath.MatrixMultiply(view, projection);

        // The still scenery first, then what moves over it: a kept picture of the first part serves as long as the view holds.
        // Under a cover the view is clipped away (the copy too), but the picture it keeps must be whole.
        if (plan == StillPlan.Fill)
        {
            if (hidden) ClippedAway.End(null);
            still!.BeginFill();
            Rlgl.Viewport(0, 0, lens.Width, lens.Height);
            DrawStill(clear: true);
            still.EndFill();
            Rlgl.Viewport(x - lens.KeptX, y - lens.KeptY, lens.Width, lens.Height);
            if (hidden) ClippedAway.Begin();
        }
        // A partial frame draws all of this in its first box, and only the see-through meshes over the
        // scenery put back in the others.
        if (partly is null || !partly.Boxes[0].IsEmpty)
        {
            partly?.Use(0);
            if (plan == StillPlan.DrawAll || !still!.CopyIn(lens.KeptX, lens.KeptY, w, h)) DrawStill(clear: !hidden);
            DrawSolid(Scenery.Moving);
            Rlgl.DisableDepthMask();
            DrawMeshes(camera, list, viewProjection, seen, transparent: true, Scenery.All);
            if ((camera.LayerMask & Camera.MainLayers) != 0) DrawParticles(list, eye, rotation);
            Rlgl.EnableDepthMask();
        }
        for (var box = 1; partly is not null && box < partly.Boxes.Length; box++)
        {
            partly.Use(box);
            Rlgl.DisableDepthMask();
            DrawMeshes(camera, list, viewProjection, seen, transparent: true, Scenery.All);
            Rlgl.EnableDepthMask();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, fullWidth, fullHeight);

        void DrawStill(bool clear)
        {
            if (clear) Clear(camera, x, y, w, h, whole, SkyClearColor(env));
            DrawSolid(Scenery.Still);
        }

        // The opaque surfaces and their shadows on the floor; the sky behind the still ones.
        void DrawSolid(Scenery scenery)
        {
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
            // Opaque surfaces replace what lies behind them: no blending, which spares the software renderer a read of every pixel.
            Rlgl.DisableColorBlend();
            DrawMeshes(camera, list, viewProjection, seen, transparent: false, scenery);
            Rlgl.EnableColorBlend();
            if (shade is { } area) DrawShadows(env!, area, viewProjection, scenery);
            if (scenery == Scenery.Still && camera.Clear == CameraClear.Sky) DrawSky(env, rotation, lens);
        }
    }

    /// <summary>Which meshes a pass draws: all of them, only the still scenery, or all but it.</summary>
    private enum Scenery
    {
        All,
        Still,
        Moving,
    }

    private static bool Takes(Scenery scenery, MeshRenderer r) => scenery == Scenery.All || r.IsStill == (scenery == Scenery.Still);

    private static void Clear(Camera camera, int x, int y, int w, int h, bool whole, Raylib_cs.Color sky)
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
                Rlgl.ClearColor(sky.R, sky.G, sky.B, sky.A);
                Rlgl.ClearScreenBuffers();
                break;
        }
        if (!whole) Rlgl.DisableScissorTest();
    }

    // The scene's own view draws the frame's batches and the meshes left out of them; a picture of a
    // subject draws its few meshes one by one.
    private void DrawMeshes(Camera camera, DrawList list, Matrix4x4 viewProjection, in Frustum seen, bool transparent, Scenery scenery)
    {
        var batched = ReferenceEquals(list, scene);
        var renderers = batched ? batcher.Singles : list.Renderers;
        var anyTextured = false;
        foreach (var r in renderers) anyTextured |= r.Material.TexturePath is not null;
        foreach (var lit in lits)
        {
            if (lit.Textured && !anyTextured) continue;
            var pass = new MeshPass(lit.Shader, viewProjection, lit.Mvp, lit.Model, lit.NormalMatrix);
            lit.BeginSurfaces();
            // Still scenery is never batched (see MeshBatcher).
            if (batched && !transparent && !lit.Textured && scenery != Scenery.Still)
            {
                foreach (var batch in batcher.Batches)
                {
                    if (!camera.DrawsLayer(batch.Key.Layer) || !seen.Keeps(batch.Bounds)) continue;
                    lit.SetSurface(Vector4.One, batch.Key.Emission, batch.Key.Unlit);
                    pass.Draw(batch.Gpu, Matrix4x4.Identity, batch.IndexCount);
                }
            }
            for (var i = 0; i < renderers.Count; i++)
            {
                var r = renderers[i];
                var material = r.Material;
                if (material.IsTransparent != transparent || !camera.DrawsLayer(r.Layer) || !Takes(scenery, r)) continue;
                if (lit.Textured != material.TexturePath is not null) continue;
                lit.SetSurface(material);
                if (material.TexturePath is { } path) pass.UseTexture(textures.Get(path).Id);
                if (material.DoubleSided) Rlgl.DisableBackfaceCulling();
                pass.DrawPatches(meshes.Get(r.Mesh!), r.Node.WorldMatrix, seen);
                if (material.DoubleSided) Rlgl.EnableBackfaceCulling();
            }
            pass.End(unitsUsed: 1);
        }
    }

    public void Dispose()
    {
        meshes.Dispose();
        batcher.Dispose();
        still?.Dispose();
        foreach (var lit in lits) lit.Dispose();
        Raylib.UnloadShader(shadowShader);
        Raylib.UnloadShader(skyShader);
        Raylib.UnloadTexture(particleDisc);
    }
}
