using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;

namespace BrawlTour.Game.Content.Bodies;

/// <summary>
/// The head's shape in the head bone's space: an ellipsoid cut into a grid of cells by yaw (0 straight
/// ahead, + to the fighter's right, ±180 at the back) and pitch (+90 the crown), in degrees. Hair, hats
/// and beards are the skull's own cells pushed out about its centre, so their faces run parallel to the
/// skull's and never cross or touch them; the features sit on the ellipsoid's surface.
/// </summary>
public static class Skull
{
    public static readonly Vector3 Centre = new(0f, 0.115f, -0.01f);
    public static readonly Vector3 Radii = new(0.118f, 0.138f, 0.128f);

    private const int Slices = 16;
    private const int Rings = 12;
    private const float YawStep = 360f / Slices;
    private const float PitchStep = 180f / Rings;

    /// <summary>Which cells a shell covers, by the yaw and pitch of the cell's middle.</summary>
    public delegate bool Cover(float yaw, float pitch);

    /// <summary>The unit direction from the centre at this yaw and pitch.</summary>
    public static Vector3 Direction(float yaw, float pitch)
    {
        var (y, p) = (yaw * MathF.PI / 180f, pitch * MathF.PI / 180f);
        return new Vector3(MathF.Sin(y) * MathF.Cos(p), MathF.Sin(p), -MathF.Cos(y) * MathF.Cos(p));
    }

    /// <summary>The point of the ellipsoid scaled by <paramref name="scale"/> at this yaw and pitch.</summary>
    public static Vector3 Surface(float yaw, float pitch, float scale = 1f) => Centre + Radii * scale * Direction(yaw, pitch);

    /// <summary>
    /// A frame on the surface, <paramref name="lift"/> out along its normal: local x runs to the fighter's
    /// right, y up the face and -z out of it; <paramref name="roll"/> turns it about the normal (degrees, + anticlockwise seen from outside).
    /// </summary>
    public static Matrix4x4 On(float yaw, float pitch, float lift, float roll = 0f, float scale = 1f)
    {
        var normal = Vector3.Normalize(Direction(yaw, pitch) / Radii);
        var upHint = MathF.Abs(normal.Y) > 0.95f ? -Vector3.UnitZ : Vector3.UnitY;
        var up = Vector3.Normalize(upHint - Vector3.Dot(upHint, normal) * normal);
        var right = Vector3.Cross(up, -normal);
        var at = Surface(yaw, pitch, scale) + normal * lift;
        var frame = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            -normal.X, -normal.Y, -normal.Z, 0f,
            at.X, at.Y, at.Z, 1f);
        return Matrix4x4.CreateRotationZ(roll * MathF.PI / 180f) * frame;
    }

    /// <summary>The same frame turned so that local +y points out of the surface: for spikes, fins and buns.</summary>
    public static Matrix4x4 Outward(float yaw, float pitch, float lift, float lean = 0f, float scale = 1f) =>
        Matrix4x4.CreateRotationX((lean - 90f) * MathF.PI / 180f) * On(yaw, pitch, lift, 0f, scale);

    /// <summary>The whole skull.</summary>
    public static Mesh Mesh(Color color) => Shell("skull", color, Vector3.One, (_, _) => true);

    /// <summary>
    /// The cells that <paramref name="covers"/> selects, pushed out by <paramref name="scale"/> (per axis,
    /// each above 1), with their open edges closed down to just inside the skull so the shell reads as a
    /// solid layer.
    /// </summary>
    public static Mesh Shell(string name, Color color, Vector3 scale, Cover covers)
    {
        var b = new MeshBuilder { Color = color };
        var points = new List<Vector3>();
        int Add(Vector3 at, Vector3 normal)
        {
            points.Add(at);
            return b.Vertex(at, normal, Vector2.Zero);
        }
        void Facing(int x, int y, int z, Vector3 outward)
        {
            if (Vector3.Dot(Vector3.Cross(points[y] - points[x], points[z] - points[x]), outward) >= 0f) b.Triangle(x, y, z);
            else b.Triangle(x, z, y);
        }
        var inner = new Vector3(0.97f);
        bool Covered(int i, int j) => j >= 0 && j < Rings && covers(Yaw(i) + YawStep / 2f, Pitch(j) + PitchStep / 2f);
        Vector3 Corner(int i, int j, Vector3 s) => Centre + Radii * s * Direction(Yaw(i), Pitch(j));
        Vector3 Normal(int i, int j) => Vector3.Normalize(Direction(Yaw(i), Pitch(j)) / (Radii * scale));

        var shared = new Dictionary<(int, int), int>();
        int Vertex(int i, int j)
        {
            var key = (((i % Slices) + Slices) % Slices, j);
            if (!shared.TryGetValue(key, out var index))
                shared[key] = index = Add(Corner(i, j, scale), Normal(i, j));
            return index;
        }

        for (var j = 0; j < Rings; j++)
            for (var i = 0; i < Slices; i++)
            {
                if (!Covered(i, j)) continue;
                int a = Vertex(i, j), c = Vertex(i + 1, j), d = Vertex(i + 1, j + 1), e = Vertex(i, j + 1);
                if (j > 0) Facing(a, c, d, Direction(Yaw(i) + YawStep / 2f, Pitch(j) + PitchStep / 2f));
                if (j < Rings - 1) Facing(a, d, e, Direction(Yaw(i) + YawStep / 2f, Pitch(j) + PitchStep / 2f));

                // Each open side gets a strip from the shell down into the skull, facing the uncovered neighbour.
                foreach (var (di, dj) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) })
                {
                    if (Covered(i + di, j + dj) || j + dj < 0 || j + dj >= Rings) continue;
                    var (p, q) = (di, dj) switch
                    {
                        (-1, 0) => ((i, j), (i, j + 1)),
                        (1, 0) => ((i + 1, j), (i + 1, j + 1)),
                        (0, -1) => ((i, j), (i + 1, j)),
                        _ => ((i, j + 1), (i + 1, j + 1)),
                    };
                    var facing = Vector3.Normalize(Direction(Yaw(i + di) + YawStep / 2f, Pitch(j + dj) + PitchStep / 2f) - Direction(Yaw(i) + YawStep / 2f, Pitch(j) + PitchStep / 2f));
                    var v0 = Add(Corner(p.Item1, p.Item2, scale), facing);
                    var v1 = Add(Corner(q.Item1, q.Item2, scale), facing);
                    var v2 = Add(Corner(q.Item1, q.Item2, inner), facing);
                    var v3 = Add(Corner(p.Item1, p.Item2, inner), facing);
                    Facing(v0, v1, v2, facing);
                    Facing(v0, v2, v3, facing);
                }
            }
        return b.Build(name);
    }

    private static float Yaw(int i) => -180f + i * YawStep;

    private static float Pitch(int j) => -90f + j * PitchStep;
}
