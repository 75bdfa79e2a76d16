using System.Numerics;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Rendering;

/// <summary>An axis-aligned box, for framing a camera on an object.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>A box that contains nothing; encapsulating a point gives that point.</summary>
    public static readonly Bounds Empty = new(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));

    public bool IsEmpty => Min.X > Max.X;

    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => IsEmpty ? Vector3.Zero : Max - Min;

    public Bounds Encapsulate(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Encapsulate(Bounds other) => other.IsEmpty ? this : Encapsulate(other.Min).Encapsulate(other.Max);

    /// <summary>The box around this box's eight corners after the transform.</summary>
    public Bounds Transform(Matrix4x4 transform)
    {
        if (IsEmpty) return this;
        var result = Empty;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? Min.X : Max.X, (i & 2) == 0 ? Min.Y : Max.Y, (i & 4) == 0 ? Min.Z : Max.Z);
            result = result.Encapsulate(Vector3.Transform(corner, transform));
        }
        return result;
    }

    /// <summary>The world box around every mesh of an object and the objects below it, shown or not.</summary>
    public static Bounds OfRenderers(SceneObject root)
    {
        var result = Empty;
        if (root.GetComponent<MeshRenderer>() is { Mesh: { } mesh } r) result = mesh.Bounds.Transform(r.Node.WorldMatrix);
        var children = root.Node.Children;
        for (var i = 0; i < children.Count; i++) result = result.Encapsulate(OfRenderers(children[i].Owner));
        return result;
    }

    public static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        var result = Empty;
        foreach (var p in points) result = result.Encapsulate(p);
        return result;
    }
}
