using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Ui;

/// <summary>Receives the shown objects of a canvas in drawing order, each with its placement.</summary>
public interface IUiVisitor
{
    void Visit(SceneObject sceneObject, in UiPlacement placement);
}
