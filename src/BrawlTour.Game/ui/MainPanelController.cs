namespace BrawlTour.Game.Ui;

public partial class MainPanelController
{
    /// <summary>The stage progress changed: the main panel redraws its progress display.</summary>
    public static event Action? UpdateProgressUIAction;

    internal static void RaiseUpdateProgressUIAction() => UpdateProgressUIAction?.Invoke();
}
