/*
 * Checks how SceneObject copies a template: which references follow the copy, which state it takes
 * over, and when a hidden copy is used again instead of a new one. The tests build a small subtree
 * in a running scene, instantiate it, and compare the copy with its template by reference. Cell
 * carries the references to be followed, and Probe records which lifecycle calls reached each
 * side.
 */
using System.Numerics;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Tests.SceneGraph;

public class InstantiateTests
{
    /// <summary>
    /// Holds one reference of each sort a copy has to deal with: a child object, the component
    /// itself, an object outside the template, and an array that can mix them.
    /// </summary>
    private sealed class Cell : Component
    {
        public SceneObject? icon;
        public Cell? self;
        public SceneObject? outside;
        public SceneObject[] parts = [];
    }

    [Fact]
    public void A_copy_keeps_the_template_local_transform_and_points_its_references_at_its_own_subtree()
    {
        var h = new Harness().Running();
        var shared = h.Object("shared");
        var template = h.Object("template");
        template.Node.LocalPosition = new Vector3(1, 2, 3);
        template.Node.LocalScale = new Vector3(2, 2, 2);
        var icon = h.Object("icon", template);
        var cell = template.AddComponent<Cell>();
        cell.icon = icon;
        cell.self = cell;
        cell.outside = shared;
        cell.parts = [icon, shared];
        var parent = h.Object("parent");
        parent.Node.LocalPosition = new Vector3(100, 0, 0);

        var copy = SceneObject.Instantiate(template, parent);
        var copied = copy.GetComponent<Cell>()!;

        // The local position is kept as it was, so under a parent at X 100 the copy stands at 101
        // in the world.
        Assert.Equal(new Vector3(1, 2, 3), copy.Node.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 2), copy.Node.LocalScale);
        Assert.Same(parent, copy.Parent);
        Assert.NotSame(icon, copied.icon);
        Assert.Same(copy, copied.icon!.Parent);
        Assert.Same(copied, copied.self);
        Assert.Same(shared, copied.outside);
        Assert.Same(copied.icon, copied.parts[0]);
        // The copy needs an array of its own; writing the new icon into a shared one would change
        // the template too.
        Assert.Same(icon, cell.parts[0]);
        Assert.True(copied.IsActiveAndEnabled);
    }

    [Fact]
    public void A_copy_of_a_hidden_template_is_shown_and_runs_while_the_template_never_does()
    {
        var h = new Harness().Running();
        var template = h.Object("template");
        // Hidden before the probe is added, so the template's probe gets no lifecycle call, not
        // even Awake.
        template.SetActive(false);
        var probe = template.AddComponent<Probe>();
        h.Object("dead mark", template).SetActive(false);

        var copy = SceneObject.Instantiate(template, null);
        h.Driver.Step();

        Assert.True(copy.ActiveSelf);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update"], copy.GetComponent<Probe>()!.Calls);
        Assert.Empty(probe.Calls);
        // Only the root of the copy is switched on; a child hidden by itself stays hidden, as in
        // the template.
        Assert.False(copy.Children.Single().ActiveSelf);
    }

    [Fact]
    public void Reuse_shows_again_a_hidden_copy_of_the_kind_and_copies_the_template_only_when_each_is_in_use()
    {
        var h = new Harness().Running();
        var template = h.Object("template");
        template.AddComponent<Cell>();
        var parent = h.Object("parent");
        var inUse = SceneObject.Instantiate(template, parent);
        // Hidden and under the right parent but without a Cell, so it is no candidate for reuse.
        h.Object("hidden, of another kind", parent).SetActive(false);
        var going = SceneObject.Instantiate(template, parent);
        going.SetActive(false);
        // No frame runs after this, and though hidden and of the right kind, a destroyed copy must
        // not be handed out.
        going.Destroy();
        var done = SceneObject.Instantiate(template, parent);
        done.SetActive(false);

        var first = SceneObject.InstantiateOrReuse<Cell>(template, parent);
        // The first call has shown the only free copy, which is now in use, so this one has to
        // copy the template.
        var second = SceneObject.InstantiateOrReuse<Cell>(template, parent);

        Assert.Same(done, first.SceneObject);
        Assert.True(first.IsActiveAndEnabled);
        Assert.DoesNotContain(second.SceneObject, new[] { inUse, going, done, template });
        Assert.Same(parent, second.SceneObject.Parent);
        Assert.True(second.IsActiveAndEnabled);
    }
}
