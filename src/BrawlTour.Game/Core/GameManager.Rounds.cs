/*
 * Control passes from routine to routine: the level-start channel reaches LevelStartReaction,
 * which starts WaitForRouletteRoutine, which starts RoundStart. The round-finish channel later
 * starts RoundFinish, which either starts RoundStart again or ends at the result panel. Each wait
 * suspends on a flag set by a channel reaction and clears it afterwards, so an old answer cannot
 * satisfy the next wait. The round counters carry the score between routines.
 */
using System.Collections;
using BrawlTour.Engine.Platform;
using BrawlTour.Engine.Routines;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Core;

// A level: its start, the roulette, and the best of three rounds up to the result screen.
public sealed partial class GameManager
{
    private const int BossLevel = 4;

    /// <summary>
    /// Tests FakeCurrentLevel, which UpdateStageProgress may move separately from CurrentLevel, the
    /// count of levels won.
    /// </summary>
    private bool IsBossLevel => Data.FakeCurrentLevel == BossLevel;

    private void LevelStartReaction()
    {
        Log.Info($"level {Data.CurrentLevel + 1} started ({Data.CurrentStageType})");
        StageController.RaiseChangeStageAction(Data.CurrentStageType);
        // The boss body comes before the draw: on the boss level the only enemy alive is the boss.
        if (IsBossLevel) EnemyHandler.RaiseCallForBossAction();
        else EnemyHandler.RaiseCallForMobAction();
        roundCount = 0;
        // The first side to reach 0 loses the level, so two knock-outs each way cannot happen and
        // a level takes two or three rounds.
        playerRoundsLeft = 2;
        enemyRoundsLeft = 2;
        StartRoutine(WaitForRouletteRoutine());
    }

    internal IEnumerator WaitForRouletteRoutine()
    {
        var enemy = Data.GetRandomAliveEnemyType();
        EnemyController.RaiseEnemySetSelfAction(enemy);
        // LastLevelResult still describes the previous level here, because Settle overwrites it
        // only at the deciding knock-out. Otherwise the drawn enemy is used without a roulette.
        if (Data.LastLevelResult == LevelResult.Victory)
        {
            UIController.RaiseShowUIPanelsAction(UIPanelType.Roulette);
            RouletteController.RaiseStartRouletteAction(enemy);
            yield return Awaiting(nameof(rouletteEnded), () => !rouletteEnded);
            rouletteEnded = false;
        }
        UIController.RaiseShowUIPanelsAction(UIPanelType.Game);
        PlayerController.RaisePlayerResetRoundsAction();
        EnemyController.RaiseEnemyResetRoundsAction();
        StartRoutine(RoundStart());
    }

    internal IEnumerator RoundStart()
    {
        // Cleared before the camera request, so that an answer raised during the call itself is
        // not wiped out.
        camMoveDone = false;
        MainCameraController.RaiseCamLookAtArenaAction();
        RaiseRoundPrepareAction();
        // The cast ties the round number to MsgType's order: values 0, 1 and 2 must remain the
        // messages for the three rounds.
        GamePanelController.RaiseShowMessageAction((MsgType)roundCount);
        if (roundCount == 0) sfxCtrl.PlaySfx(SfxType.One);
        else if (roundCount == 1) sfxCtrl.PlaySfx(SfxType.Two);
        yield return Awaiting(nameof(camMoveDone), () => !camMoveDone);
        camMoveDone = false;

        yield return Awaiting(nameof(msgDone), () => !msgDone);
        msgDone = false;

        // The flags latch, so a fighter that reported ready during the camera move or the message
        // is not missed.
        yield return Awaiting("playerReady and enemyReady", () => !playerReady || !enemyReady);
        playerReady = false;
        enemyReady = false;

        // Skipped before the lesson, since TutorialRoutine shows this message itself when it ends.
        if (Data.IsTutorialDone)
        {
            GamePanelController.RaiseShowMessageAction(IsBossLevel ? MsgType.Boss : MsgType.Fight);
            sfxCtrl.PlaySfx(SfxType.Fight);
            yield return Awaiting(nameof(msgDone), () => !msgDone);
            msgDone = false;
        }

        RaiseRoundStartAction();
        if (!Data.IsTutorialDone) StartRoutine(TutorialRoutine());
    }

    private void RoundFinishReaction(RoundResult _roundResult) => StartRoutine(RoundFinish(_roundResult));

    internal IEnumerator RoundFinish(RoundResult _roundResult)
    {
        // Counted before RoundStart runs again, so after the first knock-out it reads 1 and
        // selects the second round's message.
        roundCount++;
        if (_roundResult == RoundResult.Defeat)
        {
            playerRoundsLeft--;
            GamePanelController.RaisePlayerUpdateRoundsAction(playerRoundsLeft);
            camMoveDone = false;
            MainCameraController.RaiseCamLookAtEnemyDoingFatalityAction();
        }
        else
        {
            enemyRoundsLeft--;
            GamePanelController.RaiseEnemyUpdateRoundsAction(enemyRoundsLeft);
            camMoveDone = false;
            MainCameraController.RaiseCamLookAtPlayerDoingFatalityAction();
        }
        GamePanelController.RaiseShowMessageAction(MsgType.KO);
        // Defeat, Victory, Defeat takes the player 2, 1, 1, 0 and the enemy 2, 2, 1, 1: decided on
        // the third, with won false.
        var decided = playerRoundsLeft == 0 || enemyRoundsLeft == 0;
        var won = enemyRoundsLeft == 0;
        // The knock-out that decides the level settles it there and then: a quit during the views that
        // follow keeps the level as it ended.
        if (decided) RaiseLevelSettledAction(LevelSettlement.Settle(dataSO, won ? LevelResult.Victory : LevelResult.Defeat));
        yield return Awaiting(nameof(camMoveDone), () => !camMoveDone);
        camMoveDone = false;

        yield return Awaiting(nameof(msgDone), () => !msgDone);
        msgDone = false;

        if (!decided)
        {
            StartRoutine(RoundStart());
            yield break;
        }
        camMoveDone = false;
        if (won)
        {
            MainCameraController.RaiseCamLookAtPlayerAction();
            sfxCtrl.PlaySfx(SfxType.Victory);
        }
        else MainCameraController.RaiseCamLookAtEnemyAction();
        yield return Awaiting(nameof(camMoveDone), () => !camMoveDone);
        camMoveDone = false;

        UIController.RaiseShowUIPanelsAction(UIPanelType.Result);
    }
}
