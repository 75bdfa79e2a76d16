using System.Buffers;

namespace BrawlTour.Engine.SceneGraph;

/// <summary>An object of the scene: a name, an active flag, a node and its components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    public SceneObject(Scene scene, string name, SceneObject? parent = null)
    {
        Scene = scene;
        Name = name;
        Node = new Node(this);
        if (parent is null) scene.AddRoot(this);
        else Node.AttachTo(parent.Node, keepWorld: false);
    }

    public string Name { get; set; }

    public Scene Scene { get; }

    public Node Node { get; }

    public SceneObject? Parent => Node.Parent?.Owner;

    public IEnumerable<SceneObject> Children => Node.Children.Select(static n => n.Owner);

    public IReadOnlyList<Component> Components => components;

    /// <summary>Set for destruction at the end of the frame; still reachable until then.</summary>
    public bool IsDestroyPending { get; private set; }

    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);

    /// <summary>Shows or hides the object; components below it are enabled or disabled to match.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshSubtree();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.SceneObject = this;
        components.Add(component);
        component.RefreshLifecycle();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    /// <summary>The first component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        if (GetComponent<T>() is { } own) return own;
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Owner.GetComponentInChildren<T>() is { } found) return found;
        return null;
    }

    public void SetParent(SceneObject? parent, bool keepWorld = false)
    {
        var wasRoot = Parent is null;
        Node.AttachTo(parent?.Node, keepWorld);
        if (wasRoot && parent is not null) Scene.RemoveRoot(this);
        else if (!wasRoot && parent is null) Scene.AddRoot(this);
        RefreshSubtree();
    }

    /// <summary>
    /// Copies a template with its subtree and components under a parent. The copy keeps the template's
    /// local position, rotation and scale, and is shown: a template is kept hidden so that its own
    /// components never run, while every copy placed from it plays. Objects below keep their flags.
    /// </summary>
    /// <summary>
    /// Shows again a hidden object below the parent that carries a <typeparamref name="T"/>, or copies the template
    /// there when each one is in use. Things that come and go often (floating words, portraits) hide when done
    /// instead of being destroyed, so the same few copies serve and nothing new is made each time.
    /// </summary>
    public static T InstantiateOrReuse<T>(SceneObject template, SceneObject parent) where T : Component
    {
        var children = parent.Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var o = children[i].Owner;
            if (o.activeSelf || o.IsDestroyPending || o.IsDestroyed || o.GetComponent<T>() is not { } idle) continue;
            o.SetActive(true);
            return idle;
        }
        return Instantiate(template, parent).GetComponent<T>()!;
    }

    /// <summary>Makes hidden copies of the template below the parent for <see cref="InstantiateOrReuse{T}"/> to take, while the scene is built.</summary>
    public static void AddSpareCopies(SceneObject template, SceneObject parent, int count)
    {
        for (var i = 0; i < count; i++) Instantiate(template, parent).SetActive(false);
    }

    public static SceneObject Instantiate(SceneObject template, SceneObject? parent)
    {
        var map = new CloneMap();
        var copy = CopyTree(template, parent, map);
        copy.activeSelf = true;
        RemapSubtree(template, copy, map);
        copy.RefreshSubtree();
        return copy;
    }

    /// <summary>Destroys the object and its subtree at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyPending || IsDestroyed) return;
        IsDestroyPending = true;
        Scene.QueueDestroy(this);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        foreach (var child in Node.Children.ToArray()) child.Owner.DestroyNow();
        foreach (var c in components) c.DestroyNow();
        IsDestroyed = true;
        if (Parent is null) Scene.RemoveRoot(this);
        Node.AttachTo(null, keepWorld: false);
    }

    internal void RefreshSubtree()
    {
        // Components may disable others as they react; walk copies so the walk is not disturbed. The copies
        // are pooled arrays, so showing and hiding objects during a fight allocates nothing.
        WalkCopy(components, static c => c.RefreshLifecycle());
        WalkCopy(Node.Children, static child => child.Owner.RefreshSubtree());
    }

    private static void WalkCopy<T>(IReadOnlyList<T> items, Action<T> visit)
    {
        var count = items.Count;
        if (count == 0) return;
        var copy = ArrayPool<T>.Shared.Rent(count);
        for (var i = 0; i < count; i++) copy[i] = items[i];
        try
        {
            for (var i = 0; i < count; i++) visit(copy[i]);
        }
        finally
        {
            ArrayPool<T>.Shared.Return(copy, clearArray: true);
        }
    }

    private static SceneObject CopyTree(SceneObject source, SceneObject? parent, CloneMap map)
    {
        var copy = new SceneObject(source.Scene, source.Name, parent) { activeSelf = source.activeSelf };
        copy.Node.SetLocalPositionAndRotation(source.Node.LocalPosition, source.Node.LocalRotation);
        copy.Node.LocalScale = source.Node.LocalScale;
        map.Add(source, copy);
        map.Add(source.Node, copy.Node);
        foreach (var c in source.components)
        {
            var cc = c.CloneShallow();
            cc.SceneObject = copy;
            copy.components.Add(cc);
            map.Add(c, cc);
        }
        foreach (var child in source.Node.Children) CopyTree(child.Owner, copy, map);
        return copy;
    }

    /// <summary>Points the copies' references at the copied subtree, object by object in hierarchy order.</summary>
    private static void RemapSubtree(SceneObject original, SceneObject clone, CloneMap map)
    {
        for (var i = 0; i < original.components.Count; i++)
        {
            var c = clone.components[i];
            map.RemapFields(c);
            c.OnCloned(map);
        }
        for (var i = 0; i < original.Node.Children.Count; i++)
            RemapSubtree(original.Node.Children[i].Owner, clone.Node.Children[i].Owner, map);
    }
}
