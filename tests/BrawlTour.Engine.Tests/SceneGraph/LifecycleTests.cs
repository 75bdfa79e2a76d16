/*
 * Checks the order in which a scene calls the lifecycle methods of its components, from Begin
 * through stepped frames to Teardown. Each test builds a Harness, puts a Probe on an object and
 * compares the names gathered in Probe.Calls with an expected sequence. Tests that use Running()
 * add their objects to a scene already under way; the others call Scene.Begin themselves, to see
 * how objects built earlier are treated.
 */
namespace BrawlTour.Engine.Tests.SceneGraph;

public class LifecycleTests
{
    [Fact]
    public void Objects_built_before_begin_wake_and_enable_together_then_start_before_their_first_update()
    {
        var h = new Harness();
        var probe = h.With<Probe>();
        Assert.Empty(probe.Calls);

        h.Scene.Begin();
        Assert.Equal(["Awake", "OnEnable"], probe.Calls);

        h.Driver.RunFrames(2);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "Update"], probe.Calls);
    }

    [Fact]
    public void Resets_run_before_any_object_wakes_at_begin_and_after_every_object_is_destroyed_at_teardown()
    {
        var h = new Harness();
        var probe = h.With<Probe>();
        // The reset writes into the probe's own list, so its place relative to Awake and OnDestroy
        // can be read from one sequence.
        h.Scene.AddReset(() => probe.Calls.Add("reset"));

        h.Scene.Begin();
        // Repeating Begin, and later Teardown, must add nothing: the expected list holds one reset
        // at either end.
        h.Scene.Begin();
        h.Scene.Teardown();
        h.Scene.Teardown();

        Assert.Equal(["reset", "Awake", "OnEnable", "OnDisable", "OnDestroy", "reset"], probe.Calls);
    }

    [Fact]
    public void Hiding_a_parent_disables_the_components_below_it_and_showing_it_enables_them_again()
    {
        var h = new Harness();
        var parent = h.Object("parent");
        var child = h.Object("child", parent).AddComponent<Probe>();
        h.Scene.Begin();

        parent.SetActive(false);
        // The child's own flag was not touched; the parent's state alone makes this false.
        Assert.False(child.IsActiveAndEnabled);
        parent.SetActive(true);

        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnEnable"], child.Calls);
    }

    [Fact]
    public void An_object_hidden_at_start_wakes_when_first_shown()
    {
        var h = new Harness();
        var obj = h.Object();
        var probe = obj.AddComponent<Probe>();
        obj.SetActive(false);
        h.Scene.Begin();
        Assert.Empty(probe.Calls);

        obj.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], probe.Calls);
    }

    [Fact]
    public void A_disabled_component_does_not_update_and_its_own_flag_is_kept_under_a_hidden_parent()
    {
        var h = new Harness().Running();
        var parent = h.Object("parent");
        var probe = h.Object("child", parent).AddComponent<Probe>();
        // Showing the parent again must not switch this back on, since a component counts as
        // enabled only when its own flag and its parents allow it.
        probe.Enabled = false;
        parent.SetActive(false);
        parent.SetActive(true);
        h.Driver.Step();

        Assert.DoesNotContain("Update", probe.Calls);
        Assert.False(probe.IsActiveAndEnabled);
    }

    [Fact]
    public void Destroying_takes_effect_at_the_end_of_the_frame()
    {
        var h = new Harness().Running();
        var obj = h.Object();
        var probe = obj.AddComponent<Probe>();
        h.Driver.Step();

        obj.Destroy();
        // Destroy only marks the object: until the next step has run it stays enabled and among
        // the roots.
        Assert.True(probe.IsActiveAndEnabled);
        Assert.Contains(obj, h.Scene.Roots);
        h.Driver.Step();

        Assert.True(obj.IsDestroyed);
        Assert.DoesNotContain(obj, h.Scene.Roots);
        Assert.Equal(["OnDisable", "OnDestroy"], probe.Calls.TakeLast(2));
    }

    [Fact]
    public void Teardown_disables_then_destroys_every_component()
    {
        var h = new Harness().Running();
        var probe = h.With<Probe>();
        // No frame runs before this, so Start is missing from the expected calls.
        h.Scene.Teardown();
        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnDestroy"], probe.Calls);
    }

    [Fact]
    public void A_component_disabled_before_it_is_added_wakes_but_does_not_enable()
    {
        var h = new Harness().Running();
        // The flag is cleared before the scene knows the component; after a whole step there is
        // still neither OnEnable nor Start.
        var probe = new Probe { Enabled = false };

        h.Object().AddComponent(probe);
        h.Driver.Step();

        Assert.Equal(["Awake"], probe.Calls);
    }
}
