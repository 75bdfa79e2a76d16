using System.Numerics;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Content.Fighters;
using BrawlTour.Game.Presentation;
using EngineCamera = BrawlTour.Engine.Rendering.Camera;

namespace BrawlTour.Game.Content.Cameras;

/// <summary>
/// The main camera and its director: the camera node that the director moves, with the shake that
/// trembles its view, the points of view around the fight, the two close-ups of
/// each finishing move, and the interface camera for the shops, hidden until a shop shows it.
/// </summary>
public static class CameraRig
{
    public const float FieldOfView = 50f;

    private static readonly Vector3 Player = new(-FightArea.StandOffset, 0f, 0f);
    private static readonly Vector3 Enemy = new(FightArea.StandOffset, 0f, 0f);

    public static (MainCameraController Director, EngineCamera Camera) Build(SceneObject world)
    {
        var scene = world.Scene;
        var rig = new SceneObject(scene, "CameraRig", world);
        var director = rig.AddComponent<MainCameraController>();
        var body = new SceneObject(scene, "MainCamera", rig);
        body.AddComponent<CameraShake>();
        var camera = body.AddComponent<EngineCamera>();
        camera.FieldOfView = FieldOfView;
        camera.FarClip = 260f;

        var points = new SceneObject(scene, "PointsOfView", rig);
        director.cameraTr = body.Node;
        // The interface camera is the shops' view of the player; the game scene hands it over with the shops.
        // Looking up into the sky over the set, from behind where the fight will be seen.
        director.initPov = Pov(points, "initPov", new Vector3(0.4f, 2.4f, 6.2f), new Vector3(0f, 6.5f, -12f), 0f);
        // Three-quarter on the player's front, the player between the shop buttons on the left edge and the
        // main panel, which takes the screen from a little left of the middle.
        director.playerPov = Pov(points, "playerPov", Player + new Vector3(1.9f, 1.5f, 2.3f), Player + new Vector3(0f, 0.95f, 0f), -0.56f);
        director.enemyPov = Pov(points, "enemyPov", Enemy + new Vector3(-1.7f, 1.4f, 2.1f), Enemy + new Vector3(0f, 1.0f, 0f), 0f);
        director.arenaPov = Pov(points, "arenaPov", new Vector3(0f, 1.75f, 2.95f), new Vector3(0f, 1.05f, 0f), 0f);
        // The player finishes the enemy: low in front of the blow, then over the player's shoulder onto the enemy.
        director.playerFatalityPovSet =
        [
            Pov(points, "playerFatalityPov0", new Vector3(0.35f, 0.75f, 1.7f), new Vector3(0.15f, 1.1f, 0f), 0f),
            Pov(points, "playerFatalityPov1", new Vector3(-2.45f, 1.6f, 1.45f), new Vector3(0.6f, 0.95f, 0f), 0f),
        ];
        director.enemyFatalityPovSet =
        [
            Pov(points, "enemyFatalityPov0", new Vector3(-0.35f, 0.75f, 1.7f), new Vector3(-0.15f, 1.1f, 0f), 0f),
            Pov(points, "enemyFatalityPov1", new Vector3(2.45f, 1.6f, 1.45f), new Vector3(-0.6f, 0.95f, 0f), 0f),
        ];
        body.Node.Position = director.initPov.Position;
        body.Node.Rotation = director.initPov.Rotation;
        return (director, camera);
    }

    private static Node Pov(SceneObject parent, string name, Vector3 position, Vector3 target, float screenX)
    {
        var node = new SceneObject(parent.Scene, name, parent).Node;
        Aim(node, position, target, screenX);
        return node;
    }

    /// <summary>
    /// Stands at <paramref name="position"/> looking so that <paramref name="target"/> shows at
    /// <paramref name="screenX"/> across the view (-1 the left edge, 0 the middle, 1 the right), as the
    /// main camera sees it at 16:9.
    /// </summary>
    private static void Aim(Node node, Vector3 position, Vector3 target, float screenX)
    {
        var look = EngineCamera.LookRotation(target - position, Vector3.UnitY);
        var halfWidth = MathF.Tan(FieldOfView * MathF.PI / 360f) * 16f / 9f;
        // Turning the view right (negative about up) moves the target left on screen.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan(screenX * halfWidth));
        node.Position = position;
        node.Rotation = Quaternion.Normalize(turn * look);
    }
}
