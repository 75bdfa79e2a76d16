namespace BrawlTour.Game.Ui;

public partial class ResultPanelController
{
    /// <summary>The player has landed back on the stage after the walk-back.</summary>
    public static event Action? PlayerIsOnStageAction;

    internal static void RaisePlayerIsOnStageAction() => PlayerIsOnStageAction?.Invoke();
}
