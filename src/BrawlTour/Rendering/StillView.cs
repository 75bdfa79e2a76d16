using System.Numerics;
using System.Runtime.CompilerServices;
using BrawlTour.Engine.Rendering;

namespace BrawlTour.Rendering;

/// <summary>Everything the picture of the still scenery depends on: while it is unchanged, the kept picture holds.</summary>
internal readonly record struct StillView(
    Camera Camera, Matrix4x4 View, Matrix4x4 Projection, int Width, int Height, CameraClear Clear, Engine.Color Background,
    SkyBoxMaterial? Environment, int Scenery)
{
    /// <summary>Which still renderers the camera draws this frame, in the order the scene walk found them.</summary>
    public static int SceneryOf(List<MeshRenderer> renderers, Camera camera)
    {
        var hash = new HashCode();
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.IsStill && !r.Material.IsTransparent && camera.DrawsLayer(r.Layer)) hash.Add(RuntimeHelpers.GetHashCode(r));
        }
        return hash.ToHashCode();
    }
}

/// <summary>How a frame's view uses the kept picture of the still scenery.</summary>
internal enum StillPlan
{
    /// <summary>The view changed since the last frame: everything is drawn as usual, nothing is kept.</summary>
    DrawAll,

    /// <summary>The view stood still for a frame: the still scenery is drawn into the kept picture, which is then copied in.</summary>
    Fill,

    /// <summary>The kept picture is copied in; only what moves is drawn over it.</summary>
    Reuse,
}

/// <summary>
/// Decides, frame by frame, whether the kept picture of the still scenery can serve. A view has to stay the
/// same for two frames before it is kept, so a moving camera never pays for filling a picture it leaves at once.
/// </summary>
internal sealed class StillFrames
{
    private StillView last;
    private bool filled;

    public StillPlan Plan(in StillView view)
    {
        if (view != last)
        {
            last = view;
            filled = false;
            return StillPlan.DrawAll;
        }
        if (filled) return StillPlan.Reuse;
        filled = true;
        return StillPlan.Fill;
    }
}
