namespace BrawlTour.Game.Ui;

public partial class InfoBarController
{
    /// <summary>Music on (true) or off.</summary>
    public static event Action<bool>? SetBgmAction;

    internal static void RaiseSetBgmAction(bool _set) => SetBgmAction?.Invoke(_set);
}
