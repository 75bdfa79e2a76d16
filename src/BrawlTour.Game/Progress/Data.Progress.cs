using BrawlTour.Engine.Randomness;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Progress;

public sealed partial class Data
{
    /// <summary>
    /// Draws the next enemy among the current stage's mobs still alive, or the boss once they are all beaten,
    /// and keeps it as <c>currentEnemyType</c>.
    /// </summary>
    public EnemyType GetRandomAliveEnemyType()
    {
        var enemies = GetStageByType(currentStageType)?.stageEnemies ?? [];
        var alive = enemies.FindAll(enemy => enemy is not EnemyType.Boss and not EnemyType.Deceased);
        currentEnemyType = alive.Count == 0 ? EnemyType.Boss : alive[GameRandom.Range(0, alive.Count)];
        return currentEnemyType;
    }

    /// <summary>Marks the current enemy beaten in the current stage; does nothing when it is not listed there.</summary>
    public void SetCurrentEnemyDeceased()
    {
        var enemies = GetStageByType(currentStageType)?.stageEnemies;
        var index = enemies?.IndexOf(currentEnemyType) ?? -1;
        if (index >= 0) enemies![index] = EnemyType.Deceased;
    }

    /// <summary>Every enemy of every stage alive again: position i holds enemy number i.</summary>
    public void ResetAllStagesEnemies()
    {
        foreach (var stage in stages)
        {
            for (var i = 0; i < stage.stageEnemies.Count; i++) stage.stageEnemies[i] = (EnemyType)i;
        }
    }

    /// <summary>
    /// After a finished level: a victory beats the current enemy and advances the level, and every fifth
    /// level the stage; after the last stage the tour starts again on Street with every enemy alive. A defeat
    /// changes nothing. The record moves as the level is decided; the views are told apart, by
    /// <see cref="ShowStageProgress"/>, once the fight's last views are over, so a new stage never appears
    /// under the finishing move that won the last one.
    /// </summary>
    public void UpdateStageProgress(LevelResult _levelResult)
    {
        // The last level a record can count is fought again and again: the position and the stage follow
        // from the level, so none of them moves, and what is saved still reads as consistent.
        if (_levelResult != LevelResult.Victory || currentLevel == int.MaxValue) return;
        SetCurrentEnemyDeceased();
        currentLevel++;
        fakeCurrentLevel++;
        // The level within the stage reaches 5 exactly when currentLevel becomes a multiple of 5 (the two move together).
        if (fakeCurrentLevel >= LEVEL_MAX_COUNT) MoveToNextStage();
    }

    /// <summary>Whatever the last result, the progress display and then the scenery are told where the record stands.</summary>
    public void ShowStageProgress()
    {
        MainPanelController.RaiseUpdateProgressUIAction();
        StageController.RaiseChangeStageAction(currentStageType);
    }

    /// <summary>A practice fight on a stage of its own choosing (the duel scene's, whose record is never saved).</summary>
    public void PracticeOnStage(StageType _stage) => currentStageType = _stage;

    private void MoveToNextStage()
    {
        fakeCurrentLevel = 0;
        if ((int)currentStageType + 1 < STAGE_MAX_COUNT)
        {
            currentStageType++;
            return;
        }
        ResetAllStagesEnemies();
        currentStageType = StageType.Street;
    }
}
