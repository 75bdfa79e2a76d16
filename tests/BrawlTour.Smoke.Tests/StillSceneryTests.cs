/*
 * Checks when the picture of a camera view may be kept between frames. The first test feeds one
 * StillFrames a run of StillView values and reads the plan each call returns, so the order of the
 * calls is itself what is tested. The second builds renderer lists and compares what
 * StillView.SceneryOf gives for them. The static views are only read, while each test makes its
 * own StillFrames or scene.
 */
using System.Numerics;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Rendering;
using EngineColor = BrawlTour.Engine.Color;

namespace BrawlTour.Smoke.Tests;

public class StillSceneryTests
{
    private static readonly Scene World = new();
    private static readonly Camera Main = new SceneObject(World, "camera").AddComponent<Camera>();
    private static readonly SkyBoxMaterial Sky = new();
    private static readonly StillView Standing = new(Main, Matrix4x4.CreateTranslation(0f, -1.6f, -3f), Matrix4x4.Identity,
        1280, 720, CameraClear.Sky, EngineColor.Black, Sky, 17);

    /// <summary>
    /// Each entry alters one aspect of Standing, so a failing row names the change that went
    /// unnoticed. The key is also the theory's argument and the assertion message.
    /// </summary>
    private static readonly Dictionary<string, StillView> Changed = new()
    {
        ["the camera shook"] = Standing with { View = Matrix4x4.CreateTranslation(0.01f, -1.6f, -3f) },
        ["the lens changed"] = Standing with { Projection = Matrix4x4.CreateScale(1.1f) },
        ["the window was resized"] = Standing with { Width = 1024, Height = 768 },
        ["another camera drew"] = Standing with { Camera = new SceneObject(World, "other").AddComponent<Camera>() },
        ["the clear changed"] = Standing with { Clear = CameraClear.SolidColor },
        ["the background changed"] = Standing with { Background = EngineColor.White },
        ["the sky changed"] = Standing with { Environment = new SkyBoxMaterial() },
        ["the scenery changed"] = Standing with { Scenery = 18 },
    };

    public static TheoryData<string> Changes => [.. Changed.Keys];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_view_is_kept_after_it_stood_still_for_a_frame_and_dropped_as_soon_as_it_changes(string what)
    {
        var changed = Changed[what];
        var frames = new StillFrames();
        // The elements are evaluated left to right, so four calls walk the state forward: first
        // sight draws all, the second fills, later ones reuse.
        Assert.Equal([StillPlan.DrawAll, StillPlan.Fill, StillPlan.Reuse, StillPlan.Reuse],
            new[] { frames.Plan(Standing), frames.Plan(Standing), frames.Plan(Standing), frames.Plan(Standing) });

        Assert.True(frames.Plan(changed) == StillPlan.DrawAll, what);
        // The changed view has to earn its picture in the same way, on its second frame in a row.
        Assert.Equal(StillPlan.Fill, frames.Plan(changed));
        // Back where it stood: the picture kept is the changed view's, so it is drawn afresh.
        Assert.Equal(StillPlan.DrawAll, frames.Plan(Standing));
    }

    [Fact]
    public void The_scenery_counts_only_the_still_opaque_renderers_the_camera_draws()
    {
        var scene = new Scene();
        var camera = new SceneObject(scene, "camera").AddComponent<Camera>();
        MeshRenderer Renderer(string name, bool still, int layer = 0, bool transparent = false)
        {
            var r = new SceneObject(scene, name).AddComponent<MeshRenderer>();
            r.IsStill = still;
            r.Layer = layer;
            if (transparent) r.Material.BaseColor = EngineColor.White.WithAlpha(0.5f);
            return r;
        }
        var hall = Renderer("hall", still: true);
        var court = Renderer("court", still: true);
        var stage = new List<MeshRenderer> { hall, court };
        var before = StillView.SceneryOf(stage, camera);

        // What moves, what is seen through, and what the camera does not draw leave it as it was.
        List<MeshRenderer> withOthers = [hall, Renderer("fighter", still: false), court, Renderer("haze", still: true, transparent: true),
            Renderer("menu", still: true, layer: 5)];
        // The fighter stands between hall and court, so skipping it must not disturb the result
        // for the two that count.
        Assert.Equal(before, StillView.SceneryOf(withOthers, camera));
        // A still piece hidden, added or swapped for another changes it.
        Assert.NotEqual(before, StillView.SceneryOf([hall], camera));
        Assert.NotEqual(before, StillView.SceneryOf([hall, court, Renderer("gate", still: true)], camera));
        // The new court has the same name, layer and stillness and the list still holds two, so a
        // bare count would miss the swap.
        Assert.NotEqual(before, StillView.SceneryOf([hall, Renderer("court", still: true)], camera));
    }
}
