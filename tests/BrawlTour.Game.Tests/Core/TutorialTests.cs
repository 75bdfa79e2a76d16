/*
 * Walks through the lesson of the first round and checks its hints, pauses and end. AtTheLesson
 * brings a new FlowScene to the TapAttack hint, and Complete then raises the completion that the
 * player's side would raise. The tasks run in the order TapAttack, HoldBlock, HoldAttack,
 * TapBlock, and GameManager.TutTaskNum names the current one. That field is static, so it outlives
 * a single scene and is only meaningful after the scene under test has set it.
 */
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.Core;

/// <summary>The first-run lesson inside the first round, the player's side played by raising its completions.</summary>
public sealed class TutorialTests
{
    private const double Frame = FlowScene.Frame;

    /// <summary>A first run up to the first hint of the lesson.</summary>
    private static FlowScene AtTheLesson()
    {
        var flow = new FlowScene();
        flow.StartUp();
        flow.Play();
        flow.RunUntil(new SetTutorialMsg(TutorialMsg.TapAttack, true), 30);
        return flow;
    }

    /// <summary>
    /// Carries no task of its own: it counts for whichever task is waiting, so call it only once
    /// the hint in question is up.
    /// </summary>
    private static void Complete() => GameManager.RaiseTutTaskCompletedAction();

    [Fact]
    public void The_first_round_starts_without_a_fight_banner_and_the_lesson_starts_with_the_fight()
    {
        using var flow = AtTheLesson();

        Assert.Equal([new ShowMessage(MsgType.Round_1)], flow.Log.Of<ShowMessage>());
        var fight = flow.Log.TimeOf(new RoundStart())!.Value;
        // Filtering by the exact time of RoundStart keeps what was raised at that same moment, so
        // the lesson may not begin even one frame later.
        Assert.Equal(
            [new RoundStart(), new TutorialPlayerSetTutorialMode(true), new TutorialEnemySetTutorialMode(true), new SetTutorialPanel(true), new SetTutorialMsg(TutorialMsg.TapAttack, true)],
            flow.Log.Entries.Where(e => e.Time == fight).Select(e => e.Raise));
        Assert.Equal(TutorialMsg.TapAttack, GameManager.TutTaskNum);
    }

    [Fact]
    public void Each_hint_follows_the_previous_task_by_a_second_and_the_lesson_ends_with_the_fight_banner()
    {
        using var flow = AtTheLesson();
        var hints = new List<(TutorialMsg Task, double After)>();
        foreach (var next in new[] { TutorialMsg.HoldBlock, TutorialMsg.HoldAttack, TutorialMsg.TapBlock })
        {
            // Taken before the completion, so that the pause is measured from the completion
            // itself.
            var done = flow.Now;
            Complete();
            hints.Add((next, flow.RunUntil(new SetTutorialMsg(next, true), 5, done) - done));
            Assert.Equal(next, GameManager.TutTaskNum);
        }
        Assert.All(hints, h => Assert.InRange(h.After, 1 - 1e-6, 1 + 2 * Frame + 1e-6));
        // The counter window and its icon must open together with the TapBlock hint, or the player
        // would be asked for a block that cannot yet count.
        var counter = flow.Log.TimeOf(new SetTutorialMsg(TutorialMsg.TapBlock, true))!.Value;
        Assert.Equal(counter, flow.Log.TimeOf(new PlayerSetCounter(true)));
        Assert.Equal(counter, flow.Log.TimeOf(new ShowCounterIcon()));

        var last = flow.Now;
        // The fourth completion has no next hint. The enemy strikes within a frame, and the panel
        // closes after the usual second.
        Complete();
        Assert.InRange(flow.RunUntil(new TutorialEnemyDoNormalHit(), 1, last) - last, 0, Frame + 1e-6);
        var closed = flow.RunUntil(new SetTutorialPanel(false), 5, last);
        Assert.InRange(closed - last, 1 - 1e-6, 1 + 2 * Frame + 1e-6);
        // Control is taken away at the moment the banner appears, so the player cannot act while
        // it shows.
        Assert.Equal(closed, flow.Log.TimeOf(new TutorialPlayerSetControllable(false)));
        Assert.Equal(closed, flow.Log.TimeOf(new ShowMessage(MsgType.Fight)));
        Assert.True(flow.Data.IsTutorialDone);
        Assert.Equal(TutorialMsg.None, GameManager.TutTaskNum);
        Assert.Equal("Fight", flow.Sounds[^1]);

        // Control comes back only when the banner has ended.
        var back = flow.RunUntil(new TutorialPlayerSetControllable(true), 5, closed);
        Assert.InRange(back - closed, flow.StandIns.MessageSeconds - 1e-6, flow.StandIns.MessageSeconds + Frame + 1e-6);
        Assert.Equal(back, flow.Log.TimeOf(new TutorialPlayerSetTutorialMode(false)));
        Assert.Equal(back, flow.Log.TimeOf(new TutorialEnemySetTutorialMode(false)));
    }

    [Fact]
    public void A_task_repeated_during_the_pause_does_not_complete_the_next_one()
    {
        using var flow = AtTheLesson();

        Complete();
        flow.Driver.RunSeconds(0.5);
        Complete(); // a second tap of attack during the pause
        flow.RunUntil(new SetTutorialMsg(TutorialMsg.HoldBlock, true), 5);
        // Five seconds are far more than the one-second pause, so a completion wrongly kept from
        // the pause would have brought up HoldAttack by now.
        flow.Driver.RunSeconds(5);

        Assert.Equal(TutorialMsg.HoldBlock, GameManager.TutTaskNum);
        Assert.Equal(0, flow.Log.Count(new SetTutorialMsg(TutorialMsg.HoldAttack, true)));
    }

    /// <summary>
    /// The count includes the opening that came with the hint. Closed unused, the window opens once
    /// more and gives 2; taken, it stays at 1.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void While_the_counter_task_waits_its_window_opens_again_whenever_it_closes_unused(bool _counterTaken, int _opened)
    {
        using var flow = AtTheLesson();
        foreach (var next in new[] { TutorialMsg.HoldBlock, TutorialMsg.HoldAttack, TutorialMsg.TapBlock })
        {
            var done = flow.Now;
            Complete();
            flow.RunUntil(new SetTutorialMsg(next, true), 5, done);
        }

        GamePanelController.RaiseHideCounterIconAction(_counterTaken);
        flow.Driver.RunFrames(2);

        Assert.Equal(_opened, flow.Log.Count(new PlayerSetCounter(true)));
        Assert.Equal(_opened, flow.Log.Count<ShowCounterIcon>());
    }

    [Fact]
    public void A_lesson_left_during_the_hold_attack_task_starts_again_from_the_tap_at_the_next_start()
    {
        using var first = AtTheLesson();
        foreach (var next in new[] { TutorialMsg.HoldBlock, TutorialMsg.HoldAttack })
        {
            var done = first.Now;
            Complete();
            first.RunUntil(new SetTutorialMsg(next, true), 5, done);
        }

        using var second = first.Restart();
        Assert.False(second.Data.IsTutorialDone);
        second.StartUp();
        second.Play();
        second.RunUntil(new SetTutorialMsg(TutorialMsg.TapAttack, true), 30);
        // The static field still stood at HoldAttack from the first run, so this shows that the
        // second run set it back.
        Assert.Equal(TutorialMsg.TapAttack, GameManager.TutTaskNum);
    }
}
