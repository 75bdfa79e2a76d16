using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Ui;

/// <summary>
/// What every panel shares: its type, the container it shows and hides, and its registration. The panel's
/// component sits outside its container, so its reactions and routines go on while the panel is hidden.
/// </summary>
public abstract class InterfacePanel : Component, IInterfacePanel
{
    public UIPanelType uiPanelType;

    /// <summary>The scene object that holds everything the panel shows.</summary>
    public SceneObject panelContainer = null!;

    public UIPanelType UIPanelType => uiPanelType;

    public virtual void Show() => panelContainer.SetActive(true);

    public virtual void Hide() => panelContainer.SetActive(false);

    public void Init() => UIController.InterfacePanels.Add(this);

    protected override void Awake() => Init();
}
