/*
 * Builds the real stage set under one world object and checks it in two ways. The first test
 * requests each stage and looks at which unit is active and which sky the environment holds. The
 * second also builds the fight area and both fighters, records their root positions while they
 * enter, and then tests boxes around those positions against the stage's opaque triangles. Objects
 * are built before scene.Begin, and stages are requested after it, through StageController's
 * static channel.
 */
using System.Numerics;
using BrawlTour.Engine.Platform;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Storage;
using BrawlTour.Engine.Timing;
using BrawlTour.Game.Content.Fighters;
using BrawlTour.Game.Content.Stages;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Presentation;
using EngineScene = BrawlTour.Engine.SceneGraph.Scene;

namespace BrawlTour.Game.Tests.Presentation;

/// <summary>The authored stages: each shown on request with its own sky, and each crossed by the fighters' real entry without touching it.</summary>
public sealed class StageContentTests : IDisposable
{
    private readonly FakeWallClock clock = new();
    private readonly EngineScene scene;
    private readonly HeadlessDriver driver;
    private readonly SceneEnvironment environment;
    private readonly StageController controller;
    private readonly SceneObject world;

    public StageContentTests()
    {
        scene = new EngineScene(clock);
        driver = new HeadlessDriver(scene, clock);
        world = new SceneObject(scene, "World");
        environment = world.AddComponent<SceneEnvironment>();
        controller = StageSet.Build(world, environment);
    }

    public void Dispose() => scene.Teardown();

    public static TheoryData<StageType> Stages => [.. Enum.GetValues<StageType>()];

    [Theory]
    [MemberData(nameof(Stages))]
    public void Each_stage_is_shown_alone_with_a_sky_of_its_own(StageType _stage)
    {
        scene.Begin();
        // Until a request comes, every stage is hidden, so the one found active below was shown by
        // the request.
        Assert.All(controller.stages, u => Assert.False(u.SceneObject.ActiveSelf));
        // Exactly one unit for each StageType: a missing or doubled stage would make the sorted
        // lists differ.
        Assert.Equal(Enum.GetValues<StageType>(), controller.stages.Select(u => u.StageType).Order());
        Assert.Equal(4, controller.stages.Select(u => u.skyBoxMaterial).Distinct().Count());

        StageController.RaiseChangeStageAction(_stage);

        var shown = Assert.Single(controller.stages, u => u.SceneObject.ActiveSelf);
        Assert.Equal(_stage, shown.StageType);
        Assert.Same(shown.skyBoxMaterial, environment.SkyBox);
        Assert.NotEmpty(shown.SceneObject.Node.Children);
    }

    /// <summary>Where a fighter's root went, frame by frame, while it ran and leapt on stage.</summary>
    private static List<Vector3> Entry(HeadlessDriver _driver, Fighter _fighter, Action _start)
    {
        // Steps until the root is exactly at its stand point, but for at least 10 frames and at
        // most 600, which is 10 s. A fighter that never arrives therefore ends the loop with its
        // last position elsewhere, and the caller's checks on the end of the track fail.
        var track = new List<Vector3>();
        var stand = _fighter.standPoint.Position;
        _start();
        for (var i = 0; i < 600 && (track.Count < 10 || track[^1] != stand); i++)
        {
            _driver.Step();
            track.Add(_fighter.Node.Position);
        }
        return track;
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_fighters_leap_the_stage_edge_and_land_facing_each_other_without_touching_the_set(StageType _stage)
    {
        var storage = new DataStorage();
        var sounds = SoundBank.Load(Resources.DefaultAssetsRoot);
        var (playerPath, mobPath, _) = FightArea.Build(world);
        var player = FighterBuilder.Player(world, storage, sounds, playerPath);
        var mob = FighterBuilder.Mob(world, storage, sounds, mobPath);
        scene.Begin();
        StageController.RaiseChangeStageAction(_stage);
        var scenery = controller.stages.Single(u => u.StageType == _stage).SceneObject;

        // The elements are evaluated in order, so the player's whole entry is over before the
        // mob's begins; each track holds only its own fighter's run.
        var tracks = new[]
        {
            Entry(driver, player, PlayerController.RaisePlayerGoToStageAction),
            Entry(driver, mob, () =>
            {
                // The enemy type is chosen first, so the two requests that follow act on Mob_0.
                EnemyController.RaiseEnemySetSelfAction(EnemyType.Mob_0);
                EnemyController.RaiseEnemyLeaveStageAction();
                GameManager.RaiseRoundPrepareAction();
            }),
        };

        Assert.Equal(-FightArea.StandOffset, tracks[0][^1].X, 4);
        Assert.Equal(FightArea.StandOffset, tracks[1][^1].X, 4);
        // A dot product above 0.99 allows about 8 degrees of turn. The player stands at negative X
        // and must look along +X, the mob the other way.
        Assert.True(Vector3.Dot(Forward(player), Vector3.UnitX) > 0.99f && Vector3.Dot(Forward(mob), -Vector3.UnitX) > 0.99f, "not facing each other");
        Assert.All(tracks, t => Assert.Equal(0f, t[^1].Y, 4));

        // Nothing solid of the set may meet a fighter's body (a box half a metre across, from the feet up)
        // on the way in; beams of light may. Only the way in counts, not the fighting spot.
        var bodies = tracks.SelectMany(t => t).Where(at => MathF.Abs(at.X) > 1.2f)
            .Select(at => (Min: at + new Vector3(-0.25f, 0f, -0.35f), Max: at + new Vector3(0.25f, 1.7f, 0.35f))).ToList();
        // Tests every triangle's bounding box against every body box. A slanted triangle's box is
        // larger than the triangle, so the test may report a near miss but cannot overlook a
        // triangle that runs through a body.
        foreach (var renderer in Renderers(scenery).Where(r => !r.Material.IsTransparent))
        {
            var mesh = renderer.Mesh!;
            // This local matrix hides the field of the same name inside the loop.
            var world = renderer.Node.WorldMatrix;
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                // Three indices in a row make one triangle; its corners are taken into world
                // space, where the bodies are.
                var a = Vector3.Transform(mesh.Positions[mesh.Indices[i]], world);
                var b = Vector3.Transform(mesh.Positions[mesh.Indices[i + 1]], world);
                var c = Vector3.Transform(mesh.Positions[mesh.Indices[i + 2]], world);
                var min = Vector3.Min(a, Vector3.Min(b, c));
                var max = Vector3.Max(a, Vector3.Max(b, c));
                // The limits of 0.35 are the half depth of a body, so the skip fits roots that
                // travel along Z = 0.
                if (max.Y <= 0.02f || max.Z < -0.35f || min.Z > 0.35f) continue; // the floor, or beside the way in
                foreach (var body in bodies)
                {
                    // The overlap runs from the larger minimum to the smaller maximum. Scenery
                    // from X 1.5 to 2 and a body from 1.75 to 2.25 share 1.75 to 2.
                    var lo = Vector3.Max(min, body.Min);
                    var hi = Vector3.Min(max, body.Max);
                    // Boxes overlap only if they do so on all three axes; faces that just touch do
                    // not count. The message adds the half sizes back to body.Min to give the
                    // position of the feet.
                    if (lo.X < hi.X && lo.Y < hi.Y && lo.Z < hi.Z)
                        Assert.Fail($"{renderer.SceneObject.Name}: a fighter with its feet at {body.Min + new Vector3(0.25f, 0f, 0.35f)} meets the set between {min} and {max}");
                }
            }
        }
    }

    /// <summary>
    /// An unrotated fighter looks along -Z.
    /// </summary>
    private static Vector3 Forward(Fighter _fighter) => Vector3.Transform(-Vector3.UnitZ, _fighter.Node.Rotation);

    /// <summary>
    /// Walks the tree depth first, giving a parent's renderer before those below it. The root's own
    /// renderer is not included, and a child without a mesh is passed over while its children are
    /// still visited.
    /// </summary>
    private static IEnumerable<MeshRenderer> Renderers(SceneObject _root)
    {
        foreach (var child in _root.Node.Children)
        {
            if (child.Owner.GetComponent<MeshRenderer>() is { Mesh: not null } r) yield return r;
            foreach (var below in Renderers(child.Owner)) yield return below;
        }
    }
}
