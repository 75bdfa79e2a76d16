using BrawlTour.Game.Data;

namespace BrawlTour.Game.Presentation;

public partial class StageController
{
    /// <summary>Show the scenery of <c>_stageType</c>; answered with <c>GameManager.StageIsSetAction</c>.</summary>
    public static event Action<StageType>? ChangeStageAction;

    internal static void RaiseChangeStageAction(StageType _stageType) => ChangeStageAction?.Invoke(_stageType);
}
