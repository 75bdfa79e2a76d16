/*
 * Drives the whole game in fixed frames and checks what the pause overlay does to the game clock,
 * to fight input and to its own menu. Each test stores a record, starts a GameRun over it, and
 * reaches either the menu through StartedUp or a live fight through InFight. Presses listens on
 * the static fight channels, so a test can tell whether a button press or a charge got past the
 * overlay. Times asserted on the scene clock are game time, which stands still under a pause while
 * the driver goes on stepping.
 */
using BrawlTour.Engine.Timing;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Tests.EndToEnd;
using BrawlTour.Game.Tests.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.Ui;

/// <summary>The pause overlay over the whole game scene, stepped at 60 frames a second with a fake wall clock.</summary>
public sealed class PauseTests
{
    /// <summary>A stored record with the lesson done, so a level starts straight into a fight.</summary>
    private static StorageHarness Stored()
    {
        var storage = new StorageHarness();
        var data = storage.Loaded().Data;
        data.IsTutorialDone = true;
        data.LastLevelResult = LevelResult.Defeat;
        storage.Store(StorageHarness.TextOf(data));
        return storage;
    }

    /// <summary>From the menu's play button to the moment the player can fight.</summary>
    private static PauseController InFight(GameRun _run)
    {
        // Start-up comes first, since the click needs the main panel on screen. The click only
        // begins the level, so the run goes on until the player accepts control.
        _run.StartUp();
        _run.Click(_run.Panel<MainPanelController>().tapToPlayButton);
        _run.RunUntil(() => _run.Parts.Player.isPlayerControllable, 30, "the fight");
        return PauseController.Find(_run.Scene)!;
    }

    /// <summary>
    /// Counts attack presses and notes how charges end for as long as it lives. The channels are
    /// static, so it must be disposed, or its handlers would go on hearing later tests.
    /// </summary>
    private sealed class Presses : IDisposable
    {
        public Presses()
        {
            GamePanelController.AttackBtnPressedAction += Attack;
            GamePanelController.PlayerHideChargeBarAction += ChargeEnded;
        }

        public int Attacks { get; private set; }

        /// <summary>How each charge ended: true when it launched.</summary>
        public List<bool> Charges { get; } = [];

        private void Attack() => Attacks++;

        private void ChargeEnded(bool _launched) => Charges.Add(_launched);

        public void Dispose()
        {
            GamePanelController.AttackBtnPressedAction -= Attack;
            GamePanelController.PlayerHideChargeBarAction -= ChargeEnded;
        }
    }

    [Fact]
    public void The_clock_stands_still_while_open_even_when_the_finishing_flight_sets_the_scale_back()
    {
        using var storage = Stored();
        using var run = new GameRun(storage);
        run.StartUp();
        var pause = PauseController.Find(run.Scene)!;
        var clock = run.Scene.Time;

        pause.PauseKey();
        var openedAt = clock.Time;
        // A scale written while paused must not start the clock: half a second at 0.2 would
        // otherwise add 0.1 s.
        clock.TimeScale = 0.2f;
        run.Driver.RunSeconds(0.5);
        // The finishing move's flight ends by setting the scale back to 1; the window comes back too.
        clock.TimeScale = 1f;
        run.Scene.NotifyPause(false);
        run.Driver.RunSeconds(0.5);
        Assert.Equal(openedAt, clock.Time);
        Assert.True(pause.container.ActiveInHierarchy);

        pause.PauseKey();
        run.Driver.RunSeconds(0.5);

        Assert.False(pause.IsOpen);
        Assert.Equal(PauseSource.None, clock.PausedBy);
        Assert.True(clock.Time > openedAt);
    }

    [Fact]
    public void A_replay_that_could_not_be_watched_is_said_on_the_menu_until_it_next_opens()
    {
        using var storage = Stored();
        using var run = new GameRun(storage);
        var pause = StartedUp(run);
        pause.Open();
        Assert.Equal(PauseController.MainHint, pause.mainHint.Value);

        pause.TellWatchFailed();
        run.Driver.RunSeconds(0.5);
        Assert.Equal(PauseController.WatchFailedHint, pause.mainHint.Value);
        Assert.True(pause.mainHint.SceneObject.ActiveInHierarchy);

        // Only a fresh opening restores the usual hint; the half second above shows that time
        // alone leaves the message standing.
        pause.Close();
        pause.Open();
        Assert.Equal(PauseController.MainHint, pause.mainHint.Value);
    }

    // focus lost ─ 2 s away ─ focus back ─ 1.5 s: the fight waits behind the overlay all along, and goes on once
    // the player closes it; in the menus the game simply goes on.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Coming_back_to_the_window_mid_fight_finds_the_fight_paused_behind_the_overlay(bool _inFight)
    {
        using var storage = Stored();
        using var run = new GameRun(storage);
        var pause = _inFight ? InFight(run) : StartedUp(run);
        var clock = run.Scene.Time;
        using var log = new Fighters.ChannelLog(() => run.Now);

        run.Scene.NotifyPause(true);
        run.Driver.RunSeconds(2);
        run.Scene.NotifyPause(false);
        // Read once the focus is back, so the next 1.5 s tell the cases apart: the fight's clock
        // must stay at this value, the menu's must move on.
        var backAt = clock.Time;
        run.Driver.RunSeconds(1.5);

        Assert.Equal(_inFight, pause.IsOpen);
        Assert.Equal(_inFight, clock.Paused);
        Assert.Equal(_inFight, clock.Time == backAt);
        if (!_inFight) return;
        // A fight that had run on unseen could have let the enemy land a blow.
        Assert.Equal(0, log.Count<PlayerHurt>());
        Assert.True(run.Parts.Player.isPlayerControllable);

        pause.PauseKey();
        run.Driver.RunSeconds(0.5);
        Assert.False(clock.Paused);
        Assert.True(clock.Time > backAt);
    }

    private static PauseController StartedUp(GameRun _run)
    {
        _run.StartUp();
        return PauseController.Find(_run.Scene)!;
    }

    // The gamepad's A is both Resume's confirm and an attack button: held as the overlay closes, it must not attack.
    [Theory]
    [InlineData("confirm")]
    [InlineData("pause key")]
    [InlineData("click")]
    public void The_press_that_closes_the_overlay_does_not_reach_the_fight_buttons(string _closing)
    {
        using var storage = Stored();
        using var run = new GameRun(storage);
        var pause = InFight(run);
        using var presses = new Presses();
        pause.PauseKey();
        // The overlay gets a frame of its own, so the hold begins while it is already open.
        run.Driver.Step();

        // Held before the closing call, so the same press is down on both sides of it.
        run.Ui.Bindings.SetHeld(FightButtons.Attack, true);
        switch (_closing)
        {
            case "confirm": pause.Confirm(); break;
            case "pause key": pause.PauseKey(); break;
            default: run.Click(pause.resumeButton); break;
        }
        // The hold is set again before each of 30 frames, half a second in all, as a button still
        // down would be; none of them may count as an attack.
        for (var i = 0; i < 30; i++)
        {
            run.Ui.Bindings.SetHeld(FightButtons.Attack, true);
            run.Driver.Step();
        }
        Assert.False(pause.IsOpen);
        Assert.Equal(0, presses.Attacks);

        // Letting go ends the swallowing: a new tap must give exactly one attack, which also shows
        // that Presses was listening.
        run.Ui.Bindings.SetHeld(FightButtons.Attack, false);
        run.Tap(FightButtons.Attack);
        Assert.Equal(1, presses.Attacks);
    }

    // hold 0.0 ─ charging ─ pause ─ 3 s of wall time (a charge takes less) ─ resume ─ 1 s
    [Fact]
    public void A_charge_held_across_a_pause_does_not_launch_during_it_nor_after()
    {
        using var storage = Stored();
        using var run = new GameRun(storage);
        var pause = InFight(run);
        var player = run.Parts.Player;
        using var presses = new Presses();

        run.Ui.Bindings.SetHeld(FightButtons.Attack, true);
        run.RunUntil(() => player.isCharging, 5, "the charge");
        pause.PauseKey();
        // One second longer than a whole charge takes, so a charge still counting under the
        // overlay would have launched by now.
        run.Driver.RunSeconds(run.Storage.Storage.TimeToChargeAttack + 1.0);
        Assert.DoesNotContain(true, presses.Charges);
        Assert.False(player.isPerformingCharged);

        pause.PauseKey();
        run.Driver.RunSeconds(1.0);

        // The list must hold an ending, since an empty one would pass the next check without
        // proving anything.
        Assert.NotEmpty(presses.Charges);
        Assert.DoesNotContain(true, presses.Charges);
        Assert.False(player.isPerformingCharged);
    }

    [Fact]
    public void A_pointer_on_the_overlay_never_reaches_the_panels_under_it()
    {
        using var storage = Stored();
        using var run = new GameRun(storage);
        var pause = InFight(run);
        using var presses = new Presses();
        pause.PauseKey();

        var hud = run.Hud;
        // Two ways in are tried together: pointer 3 lands on the attack button under the overlay,
        // and the block binding is held.
        run.Ui.PointerDown(3, hud.attackBtn.SceneObject.GetComponent<UiNode>()!.Placement.Center);
        run.Ui.Bindings.SetHeld(FightButtons.Block, true);
        run.Driver.RunSeconds(0.5);

        Assert.Equal(0, presses.Attacks);
        Assert.Null(run.Ui.PressedBy(3));
    }
}
