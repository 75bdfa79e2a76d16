using BrawlTour.Engine.Randomness;
using BrawlTour.Engine.Timing;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Tests.Fighters;
using BrawlTour.Game.Tests.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.EndToEnd;

/// <summary>
/// The game's logic steps a fixed clock whatever the display's pace: one level fought on the same inputs, per
/// step, as the window delivers them, with the display at 30, 60 and 144 frames a second (and a real display's
/// jitter) lands the same blows at the same steps: the charges, the counters and the finishing moves' slow motion
/// all come out alike.
/// </summary>
public sealed class FramePaceTests
{
    private const int Seed = 5;
    private const int StepLimit = 60 * 400;

    [Fact]
    public void A_level_lands_the_same_blows_at_30_60_and_144_frames_a_second()
    {
        var at60 = Blows(60, 0.0);

        Assert.Contains(at60, e => e.Raise is EnemyHurt { Charged: true, Fatality: false });
        Assert.Contains(at60, e => e.Raise is PlayerSetCounter(true));
        Assert.Contains(at60, e => e.Raise is EnemyHurt { Fatality: true } or PlayerHurt { Fatality: true });
        Assert.Contains(at60, e => e.Raise is PlayerHurt { Fatality: false });
        Assert.Equal(at60, Blows(30, 0.2));
        Assert.Equal(at60, Blows(144, 0.3));
    }

    /// <summary>A level fought from the menu's play button to the result screen; what the fighters did, by step.</summary>
    private static List<(double Step, Raise Raise)> Blows(int _framesPerSecond, double _jitter)
    {
        GameRandom.Seed(Seed);
        using var storage = new StorageHarness();
        var data = storage.Loaded().Data;
        data.IsTutorialDone = true;
        data.SetSkillLevel(SkillType.DamagePower, 6).SetSkillLevel(SkillType.HealthCapacity, 6);
        storage.Store(StorageHarness.TextOf(data));
        var clock = new SteppedWallClock(storage.Clock.UtcNow, 1f / FixedStepper.DefaultStepsPerSecond, storage.Clock);
        using var run = new GameRun(storage, clock);
        var player = new StepPlayer(run);
        var stepper = new FixedStepper(run.Scene, clock) { BeforeStep = _ => player.Step() };
        using var log = new ChannelLog(() => stepper.Steps);
        var frames = new FakeFrameClock(_framesPerSecond, _jitter);
        while (!run.IsShown(UIPanelType.Result))
        {
            Assert.True(stepper.Steps < StepLimit, $"no result screen within {StepLimit} steps (the flow waits for '{run.Parts.GameManager.WaitingFor}')");
            stepper.Frame(frames.Next(), null);
        }
        Assert.Equal(0, stepper.DroppedSteps);
        return [.. log.Entries.Where(e => e.Raise is EnemyHurt or PlayerHurt or PlayerSetCounter or RoundFinish or PlayerShowChargeBar)];
    }

    /// <summary>
    /// The player's hands, step by step: play on the menu, then taps, a hold that charges every fifth move, and a
    /// block tap shortly after the counter icon shows. What it does follows only from the steps.
    /// </summary>
    private sealed class StepPlayer(GameRun _run)
    {
        private bool played;
        private string? held;
        private int holdSteps;
        private int waitSteps;
        private int moves;
        private bool blockNext;

        public void Step()
        {
            if (!played && _run.IsShown(UIPanelType.Main) && !_run.IsShown(UIPanelType.Promo))
            {
                played = true;
                _run.Click(_run.Panel<MainPanelController>().tapToPlayButton);
            }
            if (!_run.IsShown(UIPanelType.Game)) return;
            if (held is not null)
            {
                if (--holdSteps > 0) return;
                _run.Ui.Bindings.SetHeld(held, false);
                held = null;
                return;
            }
            if (waitSteps > 0)
            {
                waitSteps--;
                return;
            }
            var counter = _run.Hud.counterIcon;
            var iconUp = counter.SceneObject.ActiveInHierarchy && counter.Color != _run.Hud.goodColor && counter.Color != _run.Hud.failColor;
            if (iconUp && !blockNext)
            {
                // The block comes 0.15 s after the icon, as a person's would.
                blockNext = true;
                waitSteps = 9;
            }
            else if (blockNext)
            {
                blockNext = false;
                Hold(FightButtons.Block, 3, 0);
            }
            else Hold(FightButtons.Attack, ++moves % 5 == 0 ? 150 : 3, 30);
        }

        private void Hold(string _button, int _steps, int _waitAfter)
        {
            held = _button;
            holdSteps = _steps;
            waitSteps = _waitAfter;
            _run.Ui.Bindings.SetHeld(_button, true);
        }
    }
}
