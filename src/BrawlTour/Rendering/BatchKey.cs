namespace BrawlTour.Rendering;

/// <summary>What meshes must share to be drawn as one batch.</summary>
internal readonly record struct BatchKey(int Layer, bool Unlit, float Emission);
