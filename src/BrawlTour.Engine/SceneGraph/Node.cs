using System.Numerics;

namespace BrawlTour.Engine.SceneGraph;

/// <summary>
/// The transform of a scene object: local position, rotation and scale under a parent node.
/// World values are derived; the world matrix is cached until any node of the game moves.
/// </summary>
public sealed class Node
{
    private static int epoch;

    private readonly List<Node> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 cachedWorld;
    private int cachedEpoch = -1;

    internal Node(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Touch(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); Touch(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Touch(); }
    }

    /// <summary>
    /// The local position, rotation and scale exactly as held: set back, they are the same to the bit (the rotation's
    /// own setter normalises it), so a picture drawn between two steps can move nodes for the drawing alone.
    /// </summary>
    public (Vector3 Position, Quaternion Rotation, Vector3 Scale) LocalPose
    {
        get => (localPosition, localRotation, localScale);
        set
        {
            (localPosition, localRotation, localScale) = value;
            Touch();
        }
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
        Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (cachedEpoch == epoch) return cachedWorld;
            var world = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
            cachedWorld = world;
            cachedEpoch = epoch;
            return world;
        }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Inverse(Parent.WorldMatrix));
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = Quaternion.Normalize(rotation);
        Touch();
    }

    /// <summary>A point given in this node's space, in world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    internal void AttachTo(Node? parent, bool keepWorld)
    {
        if (ReferenceEquals(parent, Parent)) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException("A node cannot be parented under itself.");
        var world = WorldMatrix;
        var worldRotation = Rotation;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorld)
        {
            var local = parent is null ? world : world * Inverse(parent.WorldMatrix);
            localPosition = local.Translation;
            localRotation = parent is null ? worldRotation : Quaternion.Inverse(parent.Rotation) * worldRotation;
        }
        Touch();
    }

    private static Matrix4x4 Inverse(Matrix4x4 m) => Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;

    private static void Touch() => Interlocked.Increment(ref epoch);
}
