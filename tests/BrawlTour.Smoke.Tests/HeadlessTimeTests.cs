/*
 * Steps a whole game inside the test process and checks what depends on its clock: charge timing,
 * the save's time stamp, repeatable fights and allocation per frame. Each test starts a
 * HeadlessHost on a temporary folder, drives it through static Raise calls or lets the duel play
 * itself, and advances it only through RunSeconds. The play clock, host.WallClock, moves with the
 * stepped frames, while SystemWallClock gives the machine's real time. The game's events are
 * static and outlive a host, so handlers must come off and the app must be stopped before the next
 * test begins.
 */
using System.Text.Json;
using BrawlTour.Composition;
using BrawlTour.Engine.Randomness;
using BrawlTour.Engine.Timing;
using BrawlTour.Game.Content.Scenes;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Ui;
using BrawlTour.Platform;

namespace BrawlTour.Smoke.Tests;

/// <summary>
/// The headless run as the executable makes it, stepped at full speed in this process: its wall clock moves with
/// the frames, so the duel's held presses charge, and a seed repeats the whole fight.
/// </summary>
[Collection(InProcessGame.Name)]
public sealed class HeadlessTimeTests
{
    private const double FightSeconds = 60;

    [Fact]
    public void A_two_second_hold_launches_its_charge_two_seconds_of_wall_clock_after_the_press()
    {
        using var dir = new TempDirectory();
        // Start comes before Find and the Raise calls, because the components they reach belong to
        // the scene it builds.
        var host = HeadlessHost.Start("duel", dir.Path);
        // The test plays the round itself: the duel's own director stays off, and the enemy never attacks.
        Find<DuelDirector>(host).Enabled = false;
        var player = Find<PlayerController>(host);
        var launchedAt = DateTime.MinValue;
        Action<bool> hidden = success =>
        {
            // Only a hide reported with success counts as the launch. If none comes, launchedAt
            // stays at DateTime.MinValue and the difference checked below is hugely negative, so
            // the test fails.
            if (success) launchedAt = host.WallClock.UtcNow;
        };
        GamePanelController.PlayerHideChargeBarAction += hidden;
        try
        {
            player.dataSO.Data.IsTutorialDone = true;
            EnemyController.RaiseEnemySetSelfAction(EnemyType.Mob_0);
            GameManager.RaiseRoundPrepareAction();
            RunSeconds(host, 3);
            GameManager.RaiseRoundStartAction();
            // The enemy stands still, as in the lesson: nothing breaks the hold.
            EnemyController.RaiseTutorialEnemySetTutorialModeAction(true);
            // No frame runs between this reading and the press, so both fall on the same instant
            // of the play clock. The 2.5 seconds that follow outlast the expected 2.0, so a charge
            // launched only by the release would measure 2.5 and fail.
            var pressedAt = host.WallClock.UtcNow;
            GamePanelController.RaiseAttackBtnPressedAction();
            RunSeconds(host, 2.5);
            GamePanelController.RaiseAttackBtnReleasedAction();

            Assert.Equal(2.0, (launchedAt - pressedAt).TotalSeconds, 1e-6);
        }
        finally
        {
            GamePanelController.PlayerHideChargeBarAction -= hidden;
            host.App.Stop();
        }
    }

    [Fact]
    public void A_headless_game_stamps_its_save_with_the_real_time_not_its_play_clock()
    {
        using var dir = new TempDirectory();
        var before = SystemWallClock.Instance.RealUtcNow;
        var host = HeadlessHost.Start(SceneRegistry.Default, dir.Path);
        try
        {
            RunSeconds(host, 120);
        }
        finally
        {
            host.App.Stop();
        }
        // Read after Stop, so that a save written while stopping still falls between before and
        // after.
        var after = SystemWallClock.Instance.RealUtcNow;

        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir.Path, "prefs.json")));
        // The preferences keep the record as a string that itself holds JSON, hence the second
        // parse.
        using var record = JsonDocument.Parse(prefs.RootElement.GetProperty("_playerSave").GetString()!);
        var stamp = (DateTime)new JsonDateTime { value = record.RootElement.GetProperty("timeLastSession").GetProperty("value").GetInt64() };
        // Two minutes of play pass in far less real time, which is what sets the two clocks apart;
        // without that lead the range check below could not tell which of them stamped the save.
        Assert.True(host.WallClock.UtcNow > after, "the play clock did not run ahead");
        Assert.InRange(stamp, before, after);
    }

    [Fact]
    public void Two_runs_with_the_same_seed_fight_the_same_fight()
    {
        var first = Fight(11);
        var second = Fight(11);

        // Two empty lists would also be equal, so the fight must first show at least one charged
        // blow.
        Assert.Contains(first, blow => blow.Charged);
        Assert.Equal(first, second);
    }

    /// <summary>Fighters breathing, the enemy deciding every tenth of a second, the HUD, camera, animators and effects.</summary>
    [Fact]
    public void Frames_of_a_warmed_up_round_between_blows_allocate_nothing()
    {
        using var dir = new TempDirectory();
        var host = HeadlessHost.Start("duel", dir.Path);
        Find<DuelDirector>(host).Enabled = false;
        try
        {
            Find<PlayerController>(host).dataSO.Data.IsTutorialDone = true;
            EnemyController.RaiseEnemySetSelfAction(EnemyType.Mob_0);
            GameManager.RaiseRoundPrepareAction();
            RunSeconds(host, 3);
            Find<EnemyController>(host).attackRate = -1;
            GameManager.RaiseRoundStartAction();
            // These two seconds let work done only once, at the start of a round, allocate before
            // the measurement begins.
            RunSeconds(host, 2);

            // The counter is cumulative and covers this thread alone, the one that steps the
            // frames, so a collection cannot lower it. RunSeconds adds nothing of its own: its
            // loop uses only numbers.
            var before = GC.GetAllocatedBytesForCurrentThread();
            RunSeconds(host, 10);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        finally
        {
            host.App.Stop();
        }
    }

    /// <summary>
    /// Record equality compares all the fields, so the same blow landing one frame later already
    /// makes two fights differ.
    /// </summary>
    private sealed record Blow(long Frame, string Receiver, int Damage, int AttackId, bool Charged, bool Fatality);

    private static List<Blow> Fight(int _seed)
    {
        // Seeded before the host starts, so random draws made while the scene is built repeat as
        // well.
        GameRandom.Seed(_seed);
        using var dir = new TempDirectory();
        var host = HeadlessHost.Start("duel", dir.Path);
        var blows = new List<Blow>();
        Action<int, int, bool, bool, int, bool> onEnemy = (d, id, charged, fatality, _, _) => blows.Add(new(host.WallClock.Frames, "enemy", d, id, charged, fatality));
        Action<int, int, bool, bool, int, bool> onPlayer = (d, id, charged, fatality, _, _) => blows.Add(new(host.WallClock.Frames, "player", d, id, charged, fatality));
        EnemyController.EnemyHurtAction += onEnemy;
        PlayerController.PlayerHurtAction += onPlayer;
        try
        {
            RunSeconds(host, FightSeconds);
        }
        finally
        {
            // The handler holds its own list. Left subscribed, the first fight's handler would go
            // on adding the second fight's blows to the first list.
            EnemyController.EnemyHurtAction -= onEnemy;
            PlayerController.PlayerHurtAction -= onPlayer;
            host.App.Stop();
        }
        return blows;
    }

    private static void RunSeconds(HeadlessHost _host, double _seconds)
    {
        // A fraction of a step rounds up to a whole frame. The 1e-6 absorbs division error: a
        // quotient of 150.0000001 gives 150 frames, not 151.
        for (var frame = 0; frame < _seconds / HeadlessHost.Step - 1e-6; frame++) _host.StepFrame();
    }

    /// <summary>
    /// Takes the first match in the scene's order and throws when there is none; OfType drops the
    /// nulls of objects without the component.
    /// </summary>
    private static T Find<T>(HeadlessHost _host) where T : class =>
        _host.App.Scene.AllObjects().Select(o => o.GetComponent<T>()).OfType<T>().First();
}
