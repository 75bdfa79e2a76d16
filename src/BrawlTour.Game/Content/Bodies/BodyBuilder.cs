using System.Numerics;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Content.Meshes;
using BrawlTour.Game.Content.Rig;
using BrawlTour.Game.Fighters;
using static BrawlTour.Game.Content.Rig.Bones;

namespace BrawlTour.Game.Content.Bodies;

/// <summary>
/// Builds one body: its own copy of the rig with low-poly parts on the bones, the parts of each bone merged
/// into one mesh with its own renderer and material, so a body draws once per bone. The body's object
/// carries the body renderer that tints every part (the blink); with a second renderer, its first child,
/// the rig's hips, carries another.
/// </summary>
public sealed partial class BodyBuilder
{
    private readonly BodyLook look;
    private readonly Skeleton skeleton;

    /// <summary>The parts placed so far on each bone, in bone order, each named by its first part.</summary>
    private readonly Dictionary<string, (string Name, List<(Mesh, Matrix4x4)> Parts)> byBone = [];

    /// <summary>The plainer shapes that cast the shadows of some bones' parts.</summary>
    private readonly Dictionary<string, Mesh> shadows = [];

    private BodyBuilder(BodyLook look, Skeleton skeleton)
    {
        this.look = look;
        this.skeleton = skeleton;
    }

    public static SceneObject Build(SceneObject parent, BodyLook look, bool secondRenderer)
    {
        var body = new SceneObject(parent.Scene, look.Name, parent);
        body.AddComponent<BodyRenderer>();
        var skeleton = Skeleton.Build(body);
        if (secondRenderer) skeleton[Hips].AddComponent<BodyRenderer>();
        var builder = new BodyBuilder(look, skeleton);
        builder.AddHead();
        builder.AddTrunk();
        builder.AddArms();
        builder.AddLegs();
        builder.Finish();
        return body;
    }

    private void Part(string bone, string name, Mesh mesh, Vector3 offset, Quaternion? rotation = null)
    {
        if (!byBone.TryGetValue(bone, out var entry)) byBone[bone] = entry = (name, []);
        entry.Parts.Add((mesh, Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(offset)));
    }

    /// <summary>Has a plainer shape cast the shadow of all the parts on a bone.</summary>
    private void Shadow(string bone, Mesh shape) => shadows[bone] = shape;

    private void Finish()
    {
        foreach (var (bone, (name, parts)) in byBone)
        {
            var part = new SceneObject(skeleton.Root.Scene, name, skeleton[bone]);
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.Mesh = parts.Count == 1 && parts[0].Item2.IsIdentity ? parts[0].Item1 : Shapes.Merge(name, [.. parts]);
            renderer.ShadowMesh = shadows.GetValueOrDefault(bone) ?? PlainShadow(renderer.Mesh);
        }
    }

    private static Quaternion Tilt(float pitch, float yaw = 0f, float roll = 0f) =>
        Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, roll * MathF.PI / 180f);
}
