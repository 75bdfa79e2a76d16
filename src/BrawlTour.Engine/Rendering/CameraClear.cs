namespace BrawlTour.Engine.Rendering;

/// <summary>What a camera draws behind the scene.</summary>
public enum CameraClear
{
    /// <summary>The environment's sky gradient.</summary>
    Sky,

    /// <summary>The camera's background colour.</summary>
    SolidColor,

    /// <summary>Keeps what was drawn before, clears only depth: a camera drawn over another.</summary>
    DepthOnly,
}
