using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.Scene;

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

    private readonly Dictionary<SetLook, List<MeshBuilder>> looks = [];

    public SceneObject Stage { get; } = stage;

    public void Add(SetLook look, Mesh mesh, Matrix4x4 transform, Color color)
    {
        if (!looks.TryGetValue(look, out var builders)) looks[look] = builders = [new MeshBuilder()];
        if (builders[^1].VertexCount + mesh.VertexCount > VerticesPerMesh) builders.Add(new MeshBuilder());
        builders[^1].Add(mesh, transform, color);
    }

    public void Add(SetLook look, Mesh mesh, Vector3 at, Color color, Vector3? scale = null, float yaw = 0f) =>
        Add(look, mesh, Place(at, scale ?? Vector3.One, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw)), color);

    /// <summary>A box of the given size centred on <paramref name="at"/>, turned by <paramref name="yaw"/> radians about up.</summary>
    public void Box(SetLook look, Vector3 at, Vector3 size, Color color, float yaw = 0f) => Add(look, Cube, at, color, size, yaw);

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

    /// <summary>One renderer per merged mesh, under the stage.</summary>
    public void Finish()
    {
        foreach (var (look, builders) in looks)
        {
            for (var i = 0; i < builders.Count; i++)
            {
                var name = builders.Count > 1 ? $"{look} {i + 1}" : look.ToString();
                var o = new SceneObject(Stage.Scene, name, Stage);
                var r = o.AddComponent<MeshRenderer>();
                r.Mesh = builders[i].Build($"{Stage.Name} {name}");
                r.CastShadows = look == SetLook.Solid;
                r.Material.Unlit = look is SetLook.Glow or SetLook.Haze;
                if (look == SetLook.Glow) r.Material.Emission = 0.4f;
                if (look == SetLook.Haze) r.Material.BaseColor = Color.White.WithAlpha(0.16f);
            }
        }
        looks.Clear();
    }
}
