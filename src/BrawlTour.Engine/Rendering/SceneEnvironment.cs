using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Rendering;

/// <summary>
/// The scene's one sky and light. Keep a single one in a scene, on an object that stays shown; a stage
/// swaps its <see cref="SkyBox"/> when it is shown, and the sky stays until the next stage swaps it.
/// </summary>
public sealed class SceneEnvironment : Component
{
    public SkyBoxMaterial SkyBox { get; set; } = new();
}
