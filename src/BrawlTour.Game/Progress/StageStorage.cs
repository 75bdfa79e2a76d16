using System.Text.Json.Serialization;

namespace BrawlTour.Game.Progress;

/// <summary>The authored stage catalogue: one stage per StageType, in its order, each with Mob_0 to Mob_3 and the Boss. A fresh record takes a copy of it.</summary>
public sealed class StageStorage
{
    [JsonInclude] internal List<Stage> stages = [];

    public List<Stage> GetAllStages => stages;
}
