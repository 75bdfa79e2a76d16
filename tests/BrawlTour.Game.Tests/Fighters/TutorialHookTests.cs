/*
 * Checks how the player's buttons behave while the tutorial is running and which action completes
 * which task. The current task is a static value on GameManager, so each test starts the round,
 * sets the task through the Task helper and then plays the input. Results are read from the log as
 * a pair: the task's message is hidden, then the task is reported complete. The guard task also
 * needs the enemy, whose requested swing must land on the guard.
 */
using BrawlTour.Game.Core;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Tests.Fighters;

/// <summary>The player's side of the first-run lesson: which button a task takes, and what completes it.</summary>
public sealed class TutorialHookTests : IDisposable
{
    private readonly FightScene f = new(_tutorialDone: false);

    public void Dispose() => f.Dispose();

    private IEnumerable<Raise> TaskRaises() => f.Log.Raises.Where(r => r is SetTutorialMsg or TutTaskCompleted);

    /// <summary>
    /// Call it after the round has started: clearing the log drops the raises of the preparation,
    /// so that what remains belongs to the task.
    /// </summary>
    private void Task(TutorialMsg _task)
    {
        GameManager.TutTaskNum = _task;
        f.Log.Clear();
    }

    [Theory]
    [InlineData(TutorialMsg.TapAttack, true, false)]
    [InlineData(TutorialMsg.HoldAttack, true, false)]
    [InlineData(TutorialMsg.HoldBlock, false, true)]
    [InlineData(TutorialMsg.TapBlock, false, true)]
    [InlineData(TutorialMsg.None, false, false)]
    public void Each_task_takes_only_its_own_button(TutorialMsg _task, bool _attack, bool _block)
    {
        f.StartRound();
        Task(_task);

        f.PressAttack();
        // Read while the button is still down, since the release ends the press this flag stands
        // for.
        var attackTaken = f.Player.isAttackBtnPressed;
        f.ReleaseAttack();
        // A tap's clip lasts 0.8 s, so the fighter is out of the attack before the block button is
        // tried.
        f.Run(1);
        f.PressBlock();

        Assert.Equal((_attack, _block), (attackTaken, f.Player.isBlockBtnPressed));
    }

    [Theory]
    [InlineData(TutorialMsg.TapAttack, 0.1, true)]
    [InlineData(TutorialMsg.TapAttack, 2.1, false)]
    [InlineData(TutorialMsg.HoldAttack, 0.1, false)]
    [InlineData(TutorialMsg.HoldAttack, 2.1, true)]
    public void A_tap_completes_only_the_tap_task_and_a_full_charge_only_the_hold_task(TutorialMsg _task, double _hold, bool _completes)
    {
        f.StartRound();
        Task(_task);

        f.HoldAttack(_hold);
        // Too short for the blow to land, which comes 0.3 s into the clip: the tap completes its
        // task on release and the charge on launch, not on the hit.
        f.Run(0.1);

        Assert.Equal(_completes ? [new SetTutorialMsg(_task, false), new TutTaskCompleted()] : [], TaskRaises());
    }

    [Fact]
    public void A_counter_completes_the_tap_block_task()
    {
        f.StartRound();
        Task(TutorialMsg.TapBlock);
        PlayerController.RaisePlayerSetCounterAction(true);

        f.PressBlock();

        // No time has run since the press, so the counter and the completion both happen inside
        // it.
        Assert.Equal([new SetTutorialMsg(TutorialMsg.TapBlock, false), new TutTaskCompleted()],
            TaskRaises());
        Assert.True(f.Player.isPerformingCounter);
    }

    [Fact]
    public void Holding_the_guard_for_the_hold_block_task_makes_the_enemy_swing_and_its_blow_on_the_guard_completes_the_task()
    {
        f.StartRound();
        PlayerController.RaiseTutorialPlayerSetTutorialModeAction(true);
        EnemyController.RaiseTutorialEnemySetTutorialModeAction(true);
        Task(TutorialMsg.HoldBlock);

        // press 0.0 ─ guard 0.1 ─ swing at the first step with 0.2 s of guard (0.3) ─ blow 0.6 ─ guard drops 0.9
        var pressedAt = f.Now;
        f.PressBlock();
        // The guard is up from 0.1 s, so at 0.25 s it has held for 0.15 s, still short of the 0.2
        // s that calls the swing.
        f.Run(0.25);
        Assert.Empty(f.Log.Of<TutorialEnemyDoNormalHit>());
        f.Run(0.1);
        Assert.Equal([new SetTutorialMsg(TutorialMsg.HoldBlock, false)], f.Log.Of<SetTutorialMsg>());
        Assert.Single(f.Log.Of<TutorialEnemyDoNormalHit>());
        Assert.InRange(f.Log.TimeOf(new TutorialEnemyDoNormalHit())!.Value - pressedAt, 0.3, 0.32);
        // Brings the time to 0.7 s, past the blow at 0.6 s (swing at 0.3 plus 0.3 to the hit
        // frame) and before the guard drops at 0.9 s.
        f.Run(TestClips.Hit + 0.05);
        Assert.Equal([new TutTaskCompleted()], f.Log.Of<TutTaskCompleted>());
        Assert.Equal([new PlayerOnHitWriting(0)], f.Log.Of<PlayerOnHitWriting>());
        Assert.True(f.Player.isBlocking);

        // At 1.2 s the guard is down although the test never released the button, so the game has
        // to clear the pressed flag as well.
        f.Run(0.5);

        Assert.False(f.Player.isBlocking);
        Assert.False(f.Player.isBlockBtnPressed);
        Assert.Single(f.Log.Of<TutorialEnemyDoNormalHit>());
    }

    [Fact]
    public void While_the_tutorial_runs_no_attack_invites_a_guard_and_the_tutorial_switches_control()
    {
        f.StartRound();
        Task(TutorialMsg.TapAttack);
        PlayerController.RaiseTutorialPlayerSetControllableAction(false);
        f.PressAttack();
        Assert.False(f.Player.isAttackBtnPressed);
        PlayerController.RaiseTutorialPlayerSetControllableAction(true);

        f.HoldAttack(0.05);
        // Passes both the reaction check at 0.15 s and the hit at 0.3 s, so the missing invitation
        // is not just a matter of stopping early.
        f.Run(TestClips.Hit + 0.05);

        Assert.Empty(f.Log.Of<EnemyTryToBlock>());
        Assert.Single(f.Log.Of<EnemyHurt>());
    }
}
