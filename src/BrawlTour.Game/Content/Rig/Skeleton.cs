using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Game.Content.Rig;

/// <summary>One copy of the rig: its bone objects by name, below a root object.</summary>
public sealed class Skeleton
{
    private readonly Dictionary<string, SceneObject> bones = [];

    private Skeleton(SceneObject root) => Root = root;

    /// <summary>The object the hips hang from.</summary>
    public SceneObject Root { get; }

    public SceneObject this[string bone] => bones[bone];

    /// <summary>Builds the bones at rest under the root.</summary>
    public static Skeleton Build(SceneObject root)
    {
        var skeleton = new Skeleton(root);
        foreach (var (name, parent, offset) in Bones.All)
        {
            var bone = new SceneObject(root.Scene, name, parent is null ? root : skeleton.bones[parent]);
            bone.Node.LocalPosition = offset;
            skeleton.bones.Add(name, bone);
        }
        return skeleton;
    }
}
