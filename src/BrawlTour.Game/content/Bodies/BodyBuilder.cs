using System.Numerics;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.Scene;
using BrawlTour.Game.Content.Rig;
using BrawlTour.Game.Fighters;
using static BrawlTour.Game.Content.Rig.Bones;

namespace BrawlTour.Game.Content.Bodies;

/// <summary>
/// Builds one body: its own copy of the rig with low-poly parts on the bones, each part with its own
/// renderer and material. The body's object carries the body renderer that tints every part (the blink);
/// with a second renderer, its first child, the rig's hips, carries another.
/// </summary>
public sealed partial class BodyBuilder
{
    private readonly BodyLook look;
    private readonly Skeleton skeleton;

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
        return body;
    }

    private void Part(string bone, string name, Mesh mesh, Vector3 offset, Quaternion? rotation = null)
    {
        var part = new SceneObject(skeleton.Root.Scene, name, skeleton[bone]);
        part.Node.SetLocalPositionAndRotation(offset, rotation ?? Quaternion.Identity);
        part.AddComponent<MeshRenderer>().Mesh = mesh;
    }

    private static Quaternion Tilt(float pitch, float yaw = 0f, float roll = 0f) =>
        Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, roll * MathF.PI / 180f);
}
