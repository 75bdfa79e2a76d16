using BrawlTour.Engine.Platform;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Ui;

/// <summary>Shows and hides the panels by type; nothing else holds a panel to show it.</summary>
public sealed class UIController : Component
{
    /// <summary>Every panel, in the order it registered. Reset with the scene (see <see cref="ResetRegistry"/>).</summary>
    public static List<IInterfacePanel> InterfacePanels { get; set; } = [];

    /// <summary>Hide every panel, then show these.</summary>
    public static event Action<UIPanelType[]>? ShowUIPanelsAction;

    /// <summary>Show these and leave the others as they are.</summary>
    public static event Action<UIPanelType[]>? ShowHiddenUIPanelsAction;

    public static event Action? HideAllUIPanelsAction;

    internal static void RaiseShowUIPanelsAction(params UIPanelType[] panels) => ShowUIPanelsAction?.Invoke(panels);

    internal static void RaiseShowHiddenUIPanelsAction(params UIPanelType[] panels) => ShowHiddenUIPanelsAction?.Invoke(panels);

    internal static void RaiseHideAllUIPanelsAction() => HideAllUIPanelsAction?.Invoke();

    /// <summary>A new scene starts with no panels: the list is class-wide, the panels are not.</summary>
    public static void ResetRegistry() => InterfacePanels = [];

    protected override void Awake()
    {
        Listen(Channel.ShowUIPanelsAction, ShowUIPanelsReaction);
        Listen(Channel.ShowHiddenUIPanelsAction, ShowHiddenUIPanelsReaction);
        Listen(Channel.HideAllUIPanelsAction, HideAllUIPanelsReaction);
    }

    private void HideAllUIPanelsReaction()
    {
        // Index loop: a panel's Hide may not change the list, and no enumerator is boxed per raise.
        for (var i = 0; i < InterfacePanels.Count; i++) InterfacePanels[i].Hide();
    }

    private void ShowUIPanelsReaction(UIPanelType[] panels)
    {
        // A line per screen: a player's log says where the game was.
        Log.Info($"screen: {string.Join(", ", panels)}");
        HideAllUIPanelsReaction();
        ShowHiddenUIPanelsReaction(panels);
    }

    private void ShowHiddenUIPanelsReaction(UIPanelType[] panels)
    {
        for (var i = 0; i < InterfacePanels.Count; i++)
        {
            var panel = InterfacePanels[i];
            foreach (var type in panels)
                if (panel.UIPanelType == type) panel.Show();
        }
    }

    /// <summary>Where components hear this class's channels, through <see cref="BrawlTour.Engine.SceneGraph.Component.Listen{T}"/>.</summary>
    internal static class Channel
    {
        internal static ref Action<UIPanelType[]>? ShowUIPanelsAction() => ref UIController.ShowUIPanelsAction;
        internal static ref Action<UIPanelType[]>? ShowHiddenUIPanelsAction() => ref UIController.ShowHiddenUIPanelsAction;
        internal static ref Action? HideAllUIPanelsAction() => ref UIController.HideAllUIPanelsAction;
    }
}
