using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;

namespace BrawlTour.Game.Ui;

/// <summary>One row of a pause page that the keys and the gamepad can reach: its widget and the ring shown while it has the focus.</summary>
public sealed record PauseItem(Selectable Widget, SceneObject Ring);
