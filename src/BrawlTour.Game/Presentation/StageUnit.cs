using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Presentation;

/// <summary>One stage's scenery object and its sky; shown and hidden only by <see cref="StageController"/>.</summary>
public sealed class StageUnit : Component
{
    public StageType stageType;
    public SkyBoxMaterial skyBoxMaterial = new();

    /// <summary>The scene's one sky and light, which a shown stage takes over.</summary>
    public SceneEnvironment sceneEnvironment = null!;

    public StageType StageType => stageType;

    /// <summary>The sky first, then the scenery.</summary>
    public void ShowStage()
    {
        sceneEnvironment.SkyBox = skyBoxMaterial;
        SceneObject.SetActive(true);
    }

    /// <summary>The sky stays as it is: the next shown stage brings its own.</summary>
    public void HideStage() => SceneObject.SetActive(false);
}
