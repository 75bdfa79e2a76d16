using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Presentation;

/// <summary>Keeps exactly the scenery of the requested stage shown; which one is shown lives only in the units' active flags.</summary>
public sealed class StageController : Component
{
    public List<StageUnit> stages = [];

    /// <summary>Show the scenery of <c>_stageType</c>; answered with <c>GameManager.StageIsSetAction</c>.</summary>
    public static event Action<StageType>? ChangeStageAction;

    internal static void RaiseChangeStageAction(StageType _stageType) => ChangeStageAction?.Invoke(_stageType);

    protected override void Awake() => Listen(Channel.ChangeStageAction, ChangeStageReaction);

    // Every unit is visited, so showing and hiding interleave in list order; a stage with no unit
    // hides everything and still answers, so the start-up never waits on it.
    private void ChangeStageReaction(StageType _stageType)
    {
        for (var i = 0; i < stages.Count; i++)
        {
            var unit = stages[i];
            var shown = unit.SceneObject.ActiveSelf;
            if (unit.StageType == _stageType && !shown) unit.ShowStage();
            else if (unit.StageType != _stageType && shown) unit.HideStage();
        }
        GameManager.RaiseStageIsSetAction();
    }

    /// <summary>Where components hear this class's channels, through <see cref="BrawlTour.Engine.SceneGraph.Component.Listen{T}"/>.</summary>
    internal static class Channel
    {
        internal static ref Action<StageType>? ChangeStageAction() => ref StageController.ChangeStageAction;
    }
}
