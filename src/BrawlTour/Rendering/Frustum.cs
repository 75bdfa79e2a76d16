using System.Numerics;
using System.Runtime.CompilerServices;
using BrawlTour.Engine.Rendering;

namespace BrawlTour.Rendering;

/// <summary>
/// The six planes of a view volume, taken from a view and projection in System.Numerics' convention (depth
/// from 0 to 1), for throwing out boxes that cannot be seen.
/// </summary>
internal readonly struct Frustum : IBoundsFilter
{
    private readonly Planes planes;

    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = w + x;
        planes[1] = w - x;
        planes[2] = w + y;
        planes[3] = w - y;
        planes[4] = z;
        planes[5] = w - z;
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public bool Touches(in Bounds box)
    {
        if (box.IsEmpty) return false;
        for (var i = 0; i < 6; i++)
        {
            var p = planes[i];
            // The corner furthest along the plane's normal.
            var corner = new Vector3(p.X >= 0f ? box.Max.X : box.Min.X, p.Y >= 0f ? box.Max.Y : box.Min.Y, p.Z >= 0f ? box.Max.Z : box.Min.Z);
            if (p.X * corner.X + p.Y * corner.Y + p.Z * corner.Z + p.W < 0f) return false;
        }
        return true;
    }

    public bool Keeps(in Bounds box) => Touches(box);

    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 plane;
    }
}
