using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Ui;

/// <summary>A screen of the interface that the panel manager shows and hides by its type.</summary>
public interface IInterfacePanel
{
    UIPanelType UIPanelType { get; }

    void Show();

    void Hide();

    /// <summary>Enters the panel in the panel manager's list; called once, first thing in the panel's set-up.</summary>
    void Init();
}
