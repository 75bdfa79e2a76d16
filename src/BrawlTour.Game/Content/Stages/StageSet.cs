using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Content.Stages;

/// <summary>
/// The four stages, each a hidden scene object with its <see cref="StageUnit"/>, its sky and its scenery
/// merged into a few meshes, under one <see cref="StageController"/>; and the enemy presence over the two
/// enemy bodies.
/// </summary>
public static class StageSet
{
    /// <param name="environment">The scene's one sky and light, which each stage takes over when shown.</param>
    public static StageController Build(SceneObject world, SceneEnvironment environment)
    {
        var root = new SceneObject(world.Scene, "Stages", world);
        var controller = root.AddComponent<StageController>();
        controller.stages.Add(Stage(root, environment, StageType.Street, StreetStage.Sky(), StreetStage.Build));
        controller.stages.Add(Stage(root, environment, StageType.Ring, RingStage.Sky(), RingStage.Build));
        controller.stages.Add(Stage(root, environment, StageType.MMA, MmaStage.Sky(), MmaStage.Build));
        controller.stages.Add(Stage(root, environment, StageType.Shaolin, ShaolinStage.Sky(), ShaolinStage.Build));
        return controller;
    }

    /// <summary>The component that shows the mob's body or the boss's when the flow calls for one.</summary>
    public static EnemyHandler EnemyPresence(SceneObject world, SceneObject mob, SceneObject boss)
    {
        var handler = new SceneObject(world.Scene, "EnemyHandler", world).AddComponent<EnemyHandler>();
        handler.mob = mob;
        handler.boss = boss;
        return handler;
    }

    private static StageUnit Stage(SceneObject root, SceneEnvironment environment, StageType type, SkyBoxMaterial sky, Action<SetBuilder> build)
    {
        var o = new SceneObject(root.Scene, type.ToString(), root);
        var unit = o.AddComponent<StageUnit>();
        unit.stageType = type;
        unit.skyBoxMaterial = sky;
        unit.sceneEnvironment = environment;
        var set = new SetBuilder(o);
        build(set);
        set.Finish();
        o.SetActive(false);
        return unit;
    }
}
