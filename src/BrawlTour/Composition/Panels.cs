using BrawlTour.Game.Ui;

namespace BrawlTour.Composition;

/// <summary>What the game's interface shows, as a player would see it: for the bot and for a replay pressing play.</summary>
public static class Panels
{
    /// <summary>The panel of this kind when its container is shown.</summary>
    public static T? Shown<T>() where T : InterfacePanel
    {
        var panels = UIController.InterfacePanels;
        for (var i = 0; i < panels.Count; i++)
            if (panels[i] is T panel && panel.panelContainer.ActiveInHierarchy) return panel;
        return null;
    }
}
