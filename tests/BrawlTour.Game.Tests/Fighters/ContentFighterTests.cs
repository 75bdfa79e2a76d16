using BrawlTour.Engine.Platform;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Storage;
using BrawlTour.Engine.Timing;
using BrawlTour.Game.Content.Fighters;
using BrawlTour.Game.Core;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;
using EngineScene = BrawlTour.Engine.SceneGraph.Scene;

namespace BrawlTour.Game.Tests.Fighters;

/// <summary>The authored fighters, with their own clips, bodies and sounds, playing the hit protocol.</summary>
public sealed class ContentFighterTests : IDisposable
{
    private readonly FakeWallClock clock = new();
    private readonly EngineScene scene;
    private readonly HeadlessDriver driver;
    private readonly DataStorage storage = new();
    private readonly ChannelLog log;
    private readonly PlayerController player;
    private readonly EnemyController mob;

    public ContentFighterTests()
    {
        scene = new EngineScene(clock);
        driver = new HeadlessDriver(scene, clock);
        log = new ChannelLog(() => driver.Elapsed);
        storage.Data.IsTutorialDone = true;
        var root = new SceneObject(scene, "fight");
        var sounds = SoundBank.Load(Resources.DefaultAssetsRoot);
        var (playerPath, enemyPath, _) = FightArea.Build(root);
        player = FighterBuilder.Player(root, storage, sounds, playerPath);
        mob = FighterBuilder.Mob(root, storage, sounds, enemyPath);
        scene.Begin();
    }

    public void Dispose()
    {
        scene.Teardown();
        log.Dispose();
    }

    [Fact]
    public void A_real_fighter_lands_a_tap_on_a_real_mob_with_its_trail_blood_and_sound()
    {
        PlayerController.RaisePlayerLoadAction(SkinType.Default, WeaponType.Fists);
        EnemyController.RaiseEnemySetSelfAction(EnemyType.Mob_0);
        GameManager.RaiseRoundPrepareAction();
        Assert.True(driver.RunUntil(() => log.Count<EnemyIsReadyToFight>() == 1, 5));
        mob.SetRates(_attack: -1, _block: -1);
        GameManager.RaiseRoundStartAction();
        var played = ((Engine.Audio.RecordingAudioOutput)scene.Audio).Played;
        played.Clear();

        GamePanelController.RaiseAttackBtnPressedAction();
        driver.RunSeconds(0.1);
        GamePanelController.RaiseAttackBtnReleasedAction();
        var trailSeen = false;
        Assert.True(driver.RunUntil(() =>
        {
            trailSeen |= player.vfxCtrl.partSysUnits.Any(u => u.PS is { IsEmitting: true });
            return log.Count<EnemyHurt>() > 0;
        }, 2), "the attack clip never reached its hit frame");
        driver.RunSeconds(1.5);

        Assert.Equal([new EnemyTryToBlock()], log.Of<EnemyTryToBlock>());
        Assert.Equal(storage.GetPlayerDamage(), Assert.Single(log.Of<EnemyHurt>()).Damage);
        Assert.Equal(mob.maxHp - storage.GetPlayerDamage(), mob.currHp);
        Assert.True(trailSeen);
        Assert.Contains(played, p => ReferenceEquals(p.Source, mob.sfxCtrl.audioSource) && p.Clip.Name.StartsWith("Hurt_by_"));
        Assert.True(player.isNextAttackAllowed, "the attack clip never freed the player");
        Assert.False(mob.isStunned, "the hurt clip never ended the stun");
    }
}
