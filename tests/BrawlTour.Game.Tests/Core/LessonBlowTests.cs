/*
 * Sets up a round with both fighters in tutorial mode, puts the block task in place by hand and
 * has the enemy strike one normal blow, once with the block button pressed and once without. An
 * unguarded blow must raise the HoldBlock hint again and complete nothing. A guarded one must
 * complete the task once and raise no hint.
 */
using BrawlTour.Game.Core;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Tests.Fighters;

namespace BrawlTour.Game.Tests.Core;

/// <summary>The hold-block lesson with the real fighters: a blow that misses the guard brings the hint back.</summary>
public sealed class LessonBlowTests : IDisposable
{
    private readonly FightScene f = new(_tutorialDone: false);

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hold_block_hint_comes_back_when_the_blow_misses_the_guard(bool _guarded)
    {
        f.StartRound();
        PlayerController.RaiseTutorialPlayerSetTutorialModeAction(true);
        EnemyController.RaiseTutorialEnemySetTutorialModeAction(true);
        GameManager.TutTaskNum = TutorialMsg.HoldBlock;
        if (_guarded) f.PressBlock();
        f.Run(0.2);
        // Drops what the set-up raised, so the counts below cover the blow alone.
        f.Log.Clear();

        EnemyController.RaiseTutorialEnemyDoNormalHitAction();
        f.Run(TestClips.Hit + 0.1);

        Assert.Equal(_guarded ? [] : [new SetTutorialMsg(TutorialMsg.HoldBlock, true)], f.Log.Of<SetTutorialMsg>().Where(m => m.Set));
        Assert.Equal(_guarded ? 1 : 0, f.Log.Count<TutTaskCompleted>());
    }
}
