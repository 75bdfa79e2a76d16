/*
 * Builds sphere, capsule, cylinder and cone meshes as surfaces of revolution. Each public method
 * works out an outline in the radius-height plane, and Lathe sweeps it into rows of vertices in a
 * new MeshBuilder, joins neighbouring rows with triangles and calls Cap for flat ends. Outlines
 * must run from bottom to top, since the fixed triangle order would otherwise turn the faces
 * inward.
 */
using System.Numerics;

namespace BrawlTour.Engine.Rendering;

// Round shapes, each turned about the y axis from a profile of (radius, height, normal) points.
public static partial class MeshFactory
{
    public static Mesh Sphere(float radius, int rings = 12, int slices = 16, Color? color = null)
    {
        // With one ring the outline would be just the two poles, both on the axis, with no surface
        // between them.
        rings = Math.Max(2, rings);
        var profile = new ProfilePoint[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            // Runs from -90 to +90 degrees: 4 rings give -90, -45, 0, 45 and 90.
            var phi = -MathF.PI / 2f + MathF.PI * i / rings;
            var n = new Vector2(MathF.Cos(phi), MathF.Sin(phi));
            profile[i] = new ProfilePoint(n * radius, n, i / (float)rings);
        }
        return Lathe("sphere", profile, slices, color, capBottom: null, capTop: null);
    }

    /// <summary>A capsule along y: <paramref name="height"/> is the whole length, caps included.</summary>
    public static Mesh Capsule(float radius, float height, int rings = 8, int slices = 16, Color? color = null)
    {
        rings = Math.Max(1, rings);
        var straight = Math.Max(0f, height * 0.5f - radius);
        var profile = new ProfilePoint[2 * (rings + 1)];
        // The lower cap fills from the front and the upper from the back, so the outline still
        // rises. With 8 rings, points 8 and 9 are the two equators, and the band between them is
        // the straight side.
        for (var i = 0; i <= rings; i++)
        {
            var phi = -MathF.PI / 2f + MathF.PI / 2f * i / rings;
            var n = new Vector2(MathF.Cos(phi), MathF.Sin(phi));
            profile[i] = new ProfilePoint(n * radius - new Vector2(0f, straight), n, 0f);
            var up = new Vector2(MathF.Cos(-phi), MathF.Sin(-phi));
            profile[2 * (rings + 1) - 1 - i] = new ProfilePoint(up * radius + new Vector2(0f, straight), up, 0f);
        }
        // V follows real height, so the texture is not squeezed at the caps: radius 0.5 and height
        // 2 put the bottom pole at -1, giving -1 / 2 + 0.5 = 0.
        var total = height <= 0f ? 1f : Math.Max(height, 2f * radius);
        for (var i = 0; i < profile.Length; i++)
            profile[i] = profile[i] with { V = profile[i].Point.Y / total + 0.5f };
        return Lathe("capsule", profile, slices, color, capBottom: null, capTop: null);
    }

    /// <summary>A cylinder along y with flat caps.</summary>
    public static Mesh Cylinder(float radius, float height, int slices = 16, Color? color = null) =>
        Cylinder(radius, radius, height, slices, color);

    /// <summary>A cylinder whose bottom and top radii differ (a tapered post, a lamp shade).</summary>
    public static Mesh Cylinder(float bottomRadius, float topRadius, float height, int slices = 16, Color? color = null)
    {
        var h = height * 0.5f;
        // Perpendicular to the slanted side: equal radii give (1, 0), while radii 1 and 0 with
        // height 1 give about (0.71, 0.71).
        var n = Vector2.Normalize(new Vector2(height, bottomRadius - topRadius));
        ProfilePoint[] profile =
        [
            new(new Vector2(bottomRadius, -h), n, 0f),
            new(new Vector2(topRadius, h), n, 1f),
        ];
        // An end of radius zero is a point, as on a cone, and needs no cap.
        return Lathe("cylinder", profile, slices, color,
            capBottom: bottomRadius > 0f ? (-h, bottomRadius) : null,
            capTop: topRadius > 0f ? (h, topRadius) : null);
    }

    /// <summary>A cone along y: base at the bottom, point at the top.</summary>
    public static Mesh Cone(float radius, float height, int slices = 16, Color? color = null) =>
        Cylinder(radius, 0f, height, slices, color);

    private static Mesh Lathe(string name, ProfilePoint[] profile, int slices, Color? color,
        (float Y, float Radius)? capBottom, (float Y, float Radius)? capTop)
    {
        slices = Math.Max(3, slices);
        var b = new MeshBuilder { Color = color ?? Color.White };
        // The last column repeats the first one's position with U 1 instead of 0, so the texture
        // does not run backwards across the seam.
        var row = slices + 1;
        foreach (var p in profile)
        {
            for (var j = 0; j <= slices; j++)
            {
                var theta = MathF.Tau * j / slices;
                var (s, c) = MathF.SinCos(theta);
                b.Vertex(new Vector3(p.Point.X * s, p.Point.Y, p.Point.X * c),
                    new Vector3(p.Normal.X * s, p.Normal.Y, p.Normal.X * c), new Vector2(j / (float)slices, 1f - p.V));
            }
        }
        for (var i = 0; i + 1 < profile.Length; i++)
        for (var j = 0; j < slices; j++)
        {
            // With 16 slices, i = 1 and j = 2 give a = 19 and the quad 19, 20, 37, 36.
            var a = i * row + j;
            b.Triangle(a, a + 1, a + row + 1);
            b.Triangle(a, a + row + 1, a + row);
        }
        if (capBottom is { } bottom) Cap(b, bottom.Y, bottom.Radius, slices, up: false);
        if (capTop is { } top) Cap(b, top.Y, top.Radius, slices, up: true);
        return b.Build(name);
    }

    /// <summary>
    /// The rim gets its own vertices because its normals differ from the side's, which keeps the
    /// edge sharp.
    /// </summary>
    private static void Cap(MeshBuilder b, float y, float radius, int slices, bool up)
    {
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        var center = b.Vertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (var j = 0; j <= slices; j++)
        {
            var (s, c) = MathF.SinCos(MathF.Tau * j / slices);
            b.Vertex(new Vector3(radius * s, y, radius * c), normal, new Vector2(0.5f + 0.5f * s, 0.5f - 0.5f * c));
        }
        for (var j = 0; j < slices; j++)
        {
            // Seen from below the rim runs the other way, so the bottom cap swaps two corners to
            // face out.
            if (up) b.Triangle(center, center + 1 + j, center + 2 + j);
            else b.Triangle(center, center + 2 + j, center + 1 + j);
        }
    }

    private readonly record struct ProfilePoint(Vector2 Point, Vector2 Normal, float V);
}
