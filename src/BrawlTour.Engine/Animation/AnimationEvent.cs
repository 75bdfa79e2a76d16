namespace BrawlTour.Engine.Animation;

/// <summary>A named call at a time of a clip, in seconds from its start.</summary>
public readonly record struct AnimationEvent(float Time, string Name);
