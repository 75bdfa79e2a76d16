using BrawlTour.Engine.Rendering;

namespace BrawlTour.Rendering;

/// <summary>Decides which boxes of a mesh (its patches, a batch) a pass draws.</summary>
internal interface IBoundsFilter
{
    bool Keeps(in Bounds box);
}
