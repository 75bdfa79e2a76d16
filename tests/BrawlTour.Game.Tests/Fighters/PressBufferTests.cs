using BrawlTour.Engine.Platform;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Storage;
using BrawlTour.Engine.Timing;
using BrawlTour.Game.Content.Clips;
using BrawlTour.Game.Content.Fighters;
using BrawlTour.Game.Core;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;
using EngineScene = BrawlTour.Engine.SceneGraph.Scene;

namespace BrawlTour.Game.Tests.Fighters;

/// <summary>
/// An attack pressed while the fighter cannot attack yet, on the authored fighters and their own clips: a hold
/// still down when the fighter is free charges from then, a tap pressed at most 0.15 s before is thrown then.
/// </summary>
public sealed class PressBufferTests : IDisposable
{
    private const double Frame = 1.0 / 60.0;
    private readonly FakeWallClock clock = new();
    private readonly EngineScene scene;
    private readonly HeadlessDriver driver;
    private readonly DataStorage storage = new();
    private readonly ChannelLog log;
    private readonly PlayerController player;
    private readonly EnemyController mob;

    public PressBufferTests()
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
        PlayerController.RaisePlayerLoadAction(SkinType.Default, WeaponType.Fists);
        EnemyController.RaiseEnemySetSelfAction(EnemyType.Mob_0);
        GameManager.RaiseRoundPrepareAction();
        Assert.True(driver.RunUntil(() => log.Count<EnemyIsReadyToFight>() == 1, 5));
        // A mob that neither strikes nor guards, and cannot be knocked out by the blows of a test.
        mob.SetRates(_attack: -1, _block: -1);
        mob.SetHealth(100_000);
        GameManager.RaiseRoundStartAction();
        driver.RunSeconds(0.5);
    }

    public void Dispose()
    {
        scene.Teardown();
        log.Dispose();
    }

    private static void Press() => GamePanelController.RaiseAttackBtnPressedAction();

    private static void Release() => GamePanelController.RaiseAttackBtnReleasedAction();

    private void Tap()
    {
        Press();
        driver.RunSeconds(0.05);
        Release();
    }

    private double Now => driver.Elapsed;

    /// <summary>Steps until the condition holds; the time it came.</summary>
    private double Until(Func<bool> _condition, string _what, double _limit = 5)
    {
        Assert.True(driver.RunUntil(_condition, _limit), $"no {_what} within {_limit} s");
        return Now;
    }

    public static TheoryData<string> BusyStates => ["an attack's recovery", "a stun", "the guard"];

    // busy ─ press, held ─ free at F ─ the bar at F + the charge's delay ─ the charged blow
    [Theory]
    [MemberData(nameof(BusyStates))]
    public void A_hold_begun_while_the_fighter_is_busy_charges_from_the_moment_it_is_free(string _busy)
    {
        switch (_busy)
        {
            case "an attack's recovery":
                Tap();
                Until(() => !player.isNextAttackAllowed, "attack");
                break;
            case "a stun":
                PlayerController.RaisePlayerHurtAction(5, 0, false, false, -1, false);
                Assert.True(player.isStunned);
                break;
            case "the guard":
                GamePanelController.RaiseBlockBtnPressedAction();
                Until(() => player.isBlocking, "guard");
                break;
        }
        driver.Step();
        Press();
        if (_busy == "the guard")
        {
            driver.RunSeconds(0.3);
            GamePanelController.RaiseBlockBtnReleasedAction();
        }

        var free = Until(() => player.isNextAttackAllowed && !player.isStunned && !player.isBlocking, "free fighter");
        var bar = Until(() => log.Count<PlayerShowChargeBar>() == 1, "charge bar");
        Assert.InRange(bar - free, player.chargedAttackDelay - Frame, player.chargedAttackDelay + 3 * Frame);
        Until(() => log.Of<EnemyHurt>().Any(b => b.Charged), "charged blow", player.chargeDuration + 2);
        Release();
    }

    // tap ─ its clip frees the fighter at F ─ a second tap pressed `lead` before F, released a frame later
    [Theory]
    [InlineData(0.05, true)]
    [InlineData(0.1, true)]
    [InlineData(0.25, false)]
    [InlineData(0.5, false)]
    public void A_tap_pressed_shortly_before_the_fighter_is_free_is_thrown_when_it_is(double _lead, bool _thrown)
    {
        Tap();
        Until(() => !player.isNextAttackAllowed, "attack");
        driver.Step();
        // When the attack clip drawn for this blow frees the fighter.
        var clip = player.anim.CurrentState!;
        var allow = clip.Clip.Events.Single(e => e.Name == FighterEvents.AllowNextAttack).Time;
        var freeAt = Now + (allow - player.anim.StateTime) / clip.Speed;
        driver.RunSeconds(freeAt - _lead - Now);
        Press();
        driver.Step();
        Release();

        var free = Until(() => player.isNextAttackAllowed, "the end of the recovery");
        Assert.InRange(free - freeAt, -2 * Frame, 2 * Frame);
        Assert.Equal(_thrown, driver.RunUntil(() => !player.isNextAttackAllowed, 0.1));
        driver.RunSeconds(1.5);
        Assert.Equal(_thrown ? 2 : 1, log.Count<EnemyHurt>());
    }
}
