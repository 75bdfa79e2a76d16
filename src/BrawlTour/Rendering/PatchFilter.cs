using BrawlTour.Engine.Rendering;

namespace BrawlTour.Rendering;

/// <summary>Which side of the shadow map's box a draw takes: the shadowed variant of the lit shader draws what lies inside.</summary>
internal enum ShadeSide
{
    Either,
    Inside,
    Outside,
}

/// <summary>Keeps the boxes a view sees that lie on the chosen side of the shadow map's box.</summary>
internal readonly struct PatchFilter(in Frustum view, in Frustum shade, ShadeSide side)
{
    private readonly Frustum view = view;
    private readonly Frustum shade = shade;

    public bool Keeps(in Bounds box) =>
        view.Touches(box) && (side == ShadeSide.Either || shade.Touches(box) == (side == ShadeSide.Inside));
}
