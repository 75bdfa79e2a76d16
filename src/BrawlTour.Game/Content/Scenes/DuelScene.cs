using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Content.Fighters;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Content.Scenes;

/// <summary>
/// The player and an enemy trading blows on a plain floor under an evening sky, seen from a three-quarter
/// view: for looking at the fighters, their clips and effects as the game plays them.
/// </summary>
public static class DuelScene
{
    /// <param name="setup">Who fights; drawn at random when not given.</param>
    public static DuelDirector Build(Scene scene, DataStorage dataSO, string assetsRoot, DuelSetup? setup = null)
    {
        setup ??= DuelSetup.Random();
        var root = new SceneObject(scene, "Duel");
        var environment = root.AddComponent<SceneEnvironment>().SkyBox;
        environment.LightDirection = new Vector3(0.45f, -1f, -0.55f);
        environment.LightColor = Color.FromHex("#ffe2c4");
        environment.LightIntensity = 1.1f;
        environment.AmbientColor = Color.FromHex("#23222c");
        environment.SkyFillColor = Color.FromHex("#59608a");
        environment.GroundFillColor = Color.FromHex("#3a2e2a");
        environment.SkyTop = Color.FromHex("#2b2d5c");
        environment.SkyHorizon = Color.FromHex("#f08a4b");
        environment.SkyBottom = Color.FromHex("#3a3a40");
        environment.FogColor = Color.FromHex("#8a6a6a");
        environment.FogStart = 12f;
        environment.FogEnd = 60f;
        environment.ShadowExtent = 4f;

        Floor(root);
        var camera = new SceneObject(scene, "Camera", root).AddComponent<Camera>();
        // The shake stands in for the phone's vibrator: it trembles the camera's view.
        camera.SceneObject.AddComponent<CameraShake>();
        camera.FieldOfView = 34f;
        camera.Node.Position = new Vector3(-0.9f, 1.7f, 3.4f);
        camera.LookAt(new Vector3(0.1f, 1.05f, 0f));

        var sounds = SoundBank.Load(assetsRoot);
        var (playerPath, mobPath, bossPath) = FightArea.Build(root);
        FighterBuilder.Player(root, dataSO, sounds, playerPath);
        if (setup.Enemy == EnemyType.Boss) FighterBuilder.Boss(root, dataSO, sounds, bossPath);
        else FighterBuilder.Mob(root, dataSO, sounds, mobPath);

        var director = root.AddComponent<DuelDirector>();
        director.dataSO = dataSO;
        director.setup = setup;
        return director;
    }

    private static void Floor(SceneObject root)
    {
        var floor = new SceneObject(root.Scene, "Floor", root);
        var renderer = floor.AddComponent<MeshRenderer>();
        renderer.CastShadows = false;
        renderer.Mesh = MeshFactory.Merge("floor",
        [
            new MeshPart(MeshFactory.Plane(60f, 60f, 12, 12), Matrix4x4.Identity, Color.FromHex("#3a3a40")),
            new MeshPart(MeshFactory.Cylinder(3.2f, 3.2f, 0.02f, 48), Matrix4x4.CreateTranslation(0f, 0.01f, 0f), Color.FromHex("#4a4850")),
            new MeshPart(MeshFactory.Cylinder(3.3f, 3.3f, 0.012f, 48), Matrix4x4.CreateTranslation(0f, 0.006f, 0f), Color.FromHex("#ffb400")),
        ]);
    }
}
