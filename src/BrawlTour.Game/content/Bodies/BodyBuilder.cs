using System.Numerics;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.Scene;
using BrawlTour.Game.Content.Rig;

namespace BrawlTour.Game.Content.Bodies;

/// <summary>
/// Builds one body: its own copy of the rig with low-poly parts on the bones. The body's object carries
/// the renderer whose material every part shares, so the blink tints the whole body; with a separate
/// head, the body's first child carries a second renderer whose material the head, hair and headwear share.
/// </summary>
public sealed partial class BodyBuilder
{
    private readonly BodyLook look;
    private readonly Skeleton skeleton;
    private readonly Material bodyMaterial;
    private readonly Material headMaterial;

    private BodyBuilder(BodyLook look, Skeleton skeleton, Material bodyMaterial, Material headMaterial)
    {
        this.look = look;
        this.skeleton = skeleton;
        this.bodyMaterial = bodyMaterial;
        this.headMaterial = headMaterial;
    }

    public static SceneObject Build(SceneObject parent, BodyLook look, bool separateHead)
    {
        var body = new SceneObject(parent.Scene, look.Name, parent);
        var bodyMaterial = body.AddComponent<MeshRenderer>().Material;
        var headMaterial = bodyMaterial;
        if (separateHead)
        {
            var headLook = new SceneObject(parent.Scene, "HeadLook", body);
            headMaterial = headLook.AddComponent<MeshRenderer>().Material;
        }
        var builder = new BodyBuilder(look, Skeleton.Build(body), bodyMaterial, headMaterial);
        builder.AddHead();
        builder.AddTrunk();
        builder.AddArms();
        builder.AddLegs();
        return body;
    }

    private void Part(string bone, string name, Mesh mesh, Vector3 offset, Quaternion? rotation = null, bool head = false)
    {
        var part = new SceneObject(skeleton.Root.Scene, name, skeleton[bone]);
        part.Node.SetLocalPositionAndRotation(offset, rotation ?? Quaternion.Identity);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = head ? headMaterial : bodyMaterial;
    }

    private static Quaternion Tilt(float pitch, float yaw = 0f, float roll = 0f) =>
        Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, roll * MathF.PI / 180f);
}
