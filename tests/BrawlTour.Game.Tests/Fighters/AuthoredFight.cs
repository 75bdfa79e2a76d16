using BrawlTour.Engine.Platform;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Storage;
using BrawlTour.Engine.Timing;
using BrawlTour.Game.Content.Fighters;
using BrawlTour.Game.Core;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Progress;
using EngineScene = BrawlTour.Engine.SceneGraph.Scene;

namespace BrawlTour.Game.Tests.Fighters;

/// <summary>
/// The authored player and mob, with their own bodies, clips and sounds, on the authored fight area, past the
/// lesson, stepped at 60 frames a second with a fake wall clock. Disposing tears the scene down.
/// </summary>
internal sealed class AuthoredFight : IDisposable
{
    public AuthoredFight()
    {
        var clock = new FakeWallClock();
        Scene = new EngineScene(clock);
        Driver = new HeadlessDriver(Scene, clock);
        Log = new ChannelLog(() => Driver.Elapsed);
        Storage.Data.IsTutorialDone = true;
        var root = new SceneObject(Scene, "fight");
        var sounds = SoundBank.Load(Resources.DefaultAssetsRoot);
        var (playerPath, enemyPath, _) = FightArea.Build(root);
        Player = FighterBuilder.Player(root, Storage, sounds, playerPath);
        Mob = FighterBuilder.Mob(root, Storage, sounds, enemyPath);
        Scene.Begin();
    }

    public EngineScene Scene { get; }

    public HeadlessDriver Driver { get; }

    public DataStorage Storage { get; } = new();

    public ChannelLog Log { get; }

    public PlayerController Player { get; }

    public EnemyController Mob { get; }

    /// <summary>The default looks against the first mob, both on their marks for a round.</summary>
    public void PrepareRound()
    {
        PlayerController.RaisePlayerLoadAction(SkinType.Default, WeaponType.Fists);
        EnemyController.RaiseEnemySetSelfAction(EnemyType.Mob_0);
        GameManager.RaiseRoundPrepareAction();
        Assert.True(Driver.RunUntil(() => Log.Count<EnemyIsReadyToFight>() == 1, 5));
    }

    public void Dispose()
    {
        Scene.Teardown();
        Log.Dispose();
    }
}
