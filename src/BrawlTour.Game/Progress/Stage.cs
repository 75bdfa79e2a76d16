using System.Text.Json.Serialization;

namespace BrawlTour.Game.Progress;

/// <summary>A stage and its enemies, one per level: position i holds enemy number i until it is beaten.</summary>
public sealed class Stage
{
    [JsonInclude] internal StageType stageType;
    [JsonInclude] internal List<EnemyType> stageEnemies = [];

    public Stage(StageType _stageType, List<EnemyType> _stageEnemies)
    {
        stageType = _stageType;
        stageEnemies = _stageEnemies;
    }

    [JsonConstructor]
    internal Stage() { }

    public StageType StageType => stageType;

    public List<EnemyType> GetStageEnemies => stageEnemies;
}
