namespace BrawlTour.Engine.SceneGraph;

/// <summary>The phases of a frame that components can take part in besides their Update.</summary>
public enum FramePhase
{
    Animation,
    Particles,

    /// <summary>Last before drawing, when everything has moved: what follows another thing on screen.</summary>
    Late,
}

/// <summary>
/// A component that advances in one phase of the frame (animators, particle effects, followers), while it is enabled.
/// </summary>
public interface IFrameTicker
{
    FramePhase Phase { get; }

    void Tick(float deltaTime);
}
