using BrawlTour.Engine.Effects;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Rendering;

/// <summary>
/// What one walk of the scene found to draw: shown mesh renderers, cameras, live particle effects and the
/// environment in force. The lists are kept between frames, so the walk allocates nothing.
/// </summary>
internal sealed class DrawList
{
    private readonly Stack<SceneObject> stack = new(256);

    public List<MeshRenderer> Renderers { get; } = new(512);

    public List<Camera> Cameras { get; } = new(8);

    public List<ParticleEffect> Effects { get; } = new(64);

    /// <summary>The sky and light of the last shown environment.</summary>
    public SkyBoxMaterial? Environment { get; private set; }

    /// <summary>Everything shown in the scene.</summary>
    public void Collect(Scene scene)
    {
        Clear();
        var roots = scene.Roots;
        for (var i = roots.Count - 1; i >= 0; i--)
            if (roots[i].ActiveSelf) stack.Push(roots[i]);
        Walk(collectAll: true);
        SortCameras();
    }

    /// <summary>A camera's subject and what is below it, drawn even while the subject itself is hidden.</summary>
    public void CollectSubject(SceneObject subject)
    {
        Clear();
        if (!subject.IsDestroyed) stack.Push(subject);
        Walk(collectAll: false);
    }

    private void Clear()
    {
        Renderers.Clear();
        Cameras.Clear();
        Effects.Clear();
        Environment = null;
    }

    // Only shown objects are pushed, so a hidden object hides what is below it.
    private void Walk(bool collectAll)
    {
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case MeshRenderer { Enabled: true, Mesh: not null } r:
                        Renderers.Add(r);
                        break;
                    case ParticleEffect { Enabled: true, Count: > 0, OnCanvas: false } e:
                        Effects.Add(e);
                        break;
                    case Camera { IsActiveAndEnabled: true } c when collectAll:
                        Cameras.Add(c);
                        break;
                    case SceneEnvironment { IsActiveAndEnabled: true } env when collectAll:
                        Environment = env.SkyBox;
                        break;
                }
            }
            var children = o.Node.Children;
            for (var i = children.Count - 1; i >= 0; i--)
                if (children[i].Owner.ActiveSelf) stack.Push(children[i].Owner);
        }
    }

    // Insertion sort: a handful of cameras, and no comparer allocated.
    private void SortCameras()
    {
        for (var i = 1; i < Cameras.Count; i++)
        {
            var c = Cameras[i];
            var j = i - 1;
            while (j >= 0 && Cameras[j].Depth > c.Depth)
            {
                Cameras[j + 1] = Cameras[j];
                j--;
            }
            Cameras[j + 1] = c;
        }
    }
}
