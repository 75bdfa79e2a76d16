using System.Numerics;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Storage;
using BrawlTour.Game.Content.Cameras;
using BrawlTour.Game.Content.Fighters;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Content.Stages;

/// <summary>
/// For looking at the stages: each in turn with the player and a mob, the two leaping in over the stage's
/// edge, then seen through the camera's points of view. It has a record of its own in a scratch folder,
/// loaded fresh and never saved, so it cannot touch the player's.
/// </summary>
public static class StageTourScene
{
    public static StageTour Build(Scene scene, Resources resources)
    {
        var scratch = new PreferenceStore(Path.Combine(Path.GetTempPath(), "brawltour-stage-tour"), scene.WallClock);
        var dataSO = DataStorage.FromAsset(scratch, resources, scene.WallClock);
        dataSO.LoadData();

        var world = new SceneObject(scene, "World");
        var environment = world.AddComponent<SceneEnvironment>();
        var stages = StageSet.Build(world, environment);
        var (director, _) = CameraRig.Build(world);
        var sounds = SoundBank.Load(resources.AssetsRoot);
        var (playerPath, mobPath, _) = FightArea.Build(world);
        FighterBuilder.Player(world, dataSO, sounds, playerPath);
        FighterBuilder.Mob(world, dataSO, sounds, mobPath);

        var tour = world.AddComponent<StageTour>();
        tour.stages = stages;
        tour.director = director;
        // A wide view from in front, to watch the fighters come in over the edge.
        var wide = new SceneObject(scene, "TourWideView", world).Node;
        wide.Position = new Vector3(0f, 2.3f, 7.6f);
        wide.Rotation = Camera.LookRotation(new Vector3(0f, 0.9f, 0f) - wide.Position, Vector3.UnitY);
        tour.wideView = wide;
        return tour;
    }
}
