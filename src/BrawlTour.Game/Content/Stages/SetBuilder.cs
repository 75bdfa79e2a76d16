using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Game.Content.Stages;

/// <summary>
/// Gathers a stage's static scenery by look and merges each look into as few meshes as the 16-bit indices
/// allow: every draw costs the same on a software renderer, whatever it holds.
/// </summary>
internal sealed class SetBuilder(SceneObject stage)
{
    /// <summary>Room left in each mesh below the 16-bit limit.</summary>
    private const int VerticesPerMesh = 60000;

    private static readonly Mesh Cube = MeshFactory.Box(Vector3.One);
    private static readonly Mesh Square = MeshFactory.Plane(1f, 1f);
    private static readonly Quaternion Upright = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    /// <summary>Where the cameras mostly stand: parts nearer to it are drawn first.</summary>
    private static readonly Vector3 Viewer = new(0f, 1.6f, 3f);

    private readonly Dictionary<SetLook, List<(float Distance, MeshPart Part)>> looks = [];

    public SceneObject Stage { get; } = stage;

    public void Add(SetLook look, Mesh mesh, Matrix4x4 transform, Color color)
    {
        if (!looks.TryGetValue(look, out var parts)) looks[look] = parts = [];
        var centre = Vector3.Transform(Bounds.Of(mesh.Positions).Center, transform);
        parts.Add((Vector3.Distance(centre, Viewer), new MeshPart(mesh, transform, color)));
    }

    public void Add(SetLook look, Mesh mesh, Vector3 at, Color color, Vector3? scale = null, float yaw = 0f) =>
        Add(look, mesh, Place(at, scale ?? Vector3.One, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw)), color);

    /// <summary>A box of the given size centred on <paramref name="at"/>, turned by <paramref name="yaw"/> radians about up.</summary>
    public void Box(SetLook look, Vector3 at, Vector3 size, Color color, float yaw = 0f) => Add(look, Cube, at, color, size, yaw);

    /// <summary>
    /// A flat upright rectangle seen only from the front, which faces +z turned by <paramref name="yaw"/>:
    /// a window, a painted sign, a seated figure in the crowd. A sixth of a box's vertices.
    /// </summary>
    public void Panel(SetLook look, Vector3 at, float width, float height, float yaw, Color color) =>
        Add(look, Square, Place(at, new Vector3(width, 1f, height), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * Upright), color);

    /// <summary>A flat ring lying face up, between two radii: a painted circle that covers only its own stripe.</summary>
    public static Mesh Annulus(float inner, float outer, int segments)
    {
        var positions = new Vector3[segments * 2];
        var indices = new ushort[segments * 6];
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.Tau / segments;
            var d = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            positions[i * 2] = d * inner;
            positions[i * 2 + 1] = d * outer;
            int j = i * 2, k = (i + 1) % segments * 2;
            // Counter-clockwise seen from above.
            indices[i * 6] = (ushort)j;
            indices[i * 6 + 1] = (ushort)k;
            indices[i * 6 + 2] = (ushort)(j + 1);
            indices[i * 6 + 3] = (ushort)(j + 1);
            indices[i * 6 + 4] = (ushort)k;
            indices[i * 6 + 5] = (ushort)(k + 1);
        }
        var normals = new Vector3[positions.Length];
        Array.Fill(normals, Vector3.UnitY);
        return MeshFactory.Custom("annulus", positions, indices, normals);
    }

    /// <summary>A flat rectangle lying face up: a road marking, a joint between paving slabs.</summary>
    public void Flat(SetLook look, Vector3 at, float width, float depth, Color color) =>
        Add(look, Square, Place(at, new Vector3(width, 1f, depth), Quaternion.Identity), color);

    /// <summary>A box from <paramref name="from"/> to <paramref name="to"/> of the given thickness: a rope, a rail, a beam.</summary>
    public void Beam(SetLook look, Vector3 from, Vector3 to, float thickness, Color color)
    {
        var along = to - from;
        var rotation = RotationFromY(along);
        Add(look, Cube, Place((from + to) * 0.5f, new Vector3(thickness, along.Length(), thickness), rotation), color);
    }

    public static Matrix4x4 Place(Vector3 at, Vector3 scale, Quaternion rotation) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(at);

    /// <summary>The rotation turning +y onto a direction.</summary>
    public static Quaternion RotationFromY(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        var axis = Vector3.Cross(Vector3.UnitY, d);
        var dot = Math.Clamp(Vector3.Dot(Vector3.UnitY, d), -1f, 1f);
        if (axis.LengthSquared() < 1e-8f) return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    /// <summary>
    /// One renderer per merged mesh, under the stage. Each mesh holds its parts nearest first, so that on a
    /// software renderer what lies behind fails the depth test before it is shaded.
    /// </summary>
    public void Finish()
    {
        foreach (var (look, parts) in looks)
        {
            parts.Sort((a, b) => a.Distance.CompareTo(b.Distance));
            var meshes = new List<MeshBuilder> { new() };
            foreach (var (_, part) in parts)
            {
                if (meshes[^1].VertexCount + part.Mesh.VertexCount > VerticesPerMesh) meshes.Add(new MeshBuilder());
                meshes[^1].Add(part.Mesh, part.Transform, part.Color);
            }
            for (var i = 0; i < meshes.Count; i++)
            {
                var name = meshes.Count > 1 ? $"{look} {i + 1}" : look.ToString();
                var o = new SceneObject(Stage.Scene, name, Stage);
                var r = o.AddComponent<MeshRenderer>();
                r.Mesh = meshes[i].Build($"{Stage.Name} {name}");
                r.CastShadows = look == SetLook.Solid;
                r.IsStill = true;
                r.Material.Unlit = look is SetLook.Glow or SetLook.Haze;
                if (look == SetLook.Glow) r.Material.Emission = 0.4f;
                if (look == SetLook.Haze) r.Material.BaseColor = Color.White.WithAlpha(0.16f);
            }
        }
        looks.Clear();
    }
}
