/*
 * Pins down when a component that calls Listen in Awake is attached to a static event and when it
 * is taken off again. Listeners write their object's name and the message into one shared list,
 * which shows both who heard a message and in what order. The event and the list are static and
 * outlive a test, so Dispose has to empty both.
 */
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Tests.SceneGraph;

/// <summary>A component hears a static channel through Listen exactly while it is enabled, in enable order.</summary>
public sealed class ListenTests : IDisposable
{
    private static event Action<string>? PingAction;

    /// <summary>
    /// Hands out the field by reference, so that Listen can change the event's delegate itself and
    /// not a copy of it.
    /// </summary>
    private static ref Action<string>? Ping() => ref PingAction;

    private static readonly List<string> heard = [];

    private readonly Harness h = new();

    public void Dispose()
    {
        // Teardown goes first: OnDisable raises "disable", which listeners still attached add to
        // the list, so clearing earlier would leave entries for the next test.
        h.Scene.Teardown();
        heard.Clear();
    }

    private sealed class Listener : Component
    {
        public List<string> Calls { get; } = [];

        protected internal override void Awake() => Listen(Ping, PingReaction);

        // The reaction is in place before OnEnable runs, and gone before OnDisable runs.
        protected internal override void OnEnable()
        {
            PingAction?.Invoke("enable");
        }

        protected internal override void OnDisable()
        {
            PingAction?.Invoke("disable");
        }

        private void PingReaction(string _what) => heard.Add($"{SceneObject.Name}:{_what}");
    }

    private static void Raise(string _what) => PingAction?.Invoke(_what);

    [Fact]
    public void A_listener_hears_only_while_enabled_and_a_listener_enabled_again_hears_after_the_others()
    {
        var first = h.With<Listener>("first");
        h.With<Listener>("second");
        h.Scene.Begin();
        Raise("a");
        first.SceneObject.SetActive(false);
        Raise("b");
        first.SceneObject.SetActive(true);
        Raise("c");

        // At Begin "first" hears its own enable alone, then both hear that of "second". Hiding
        // "first" detaches it before its OnDisable, so only "second" hears the disable. Shown
        // again, "first" joins at the end, hence "second:c" before "first:c".
        Assert.Equal(["first:enable", "first:enable", "second:enable", "first:a", "second:a", "second:disable", "second:b",
            "second:enable", "first:enable", "second:c", "first:c"], heard);
        Assert.Equal(2, PingAction!.GetInvocationList().Length);
    }

    [Fact]
    public void Teardown_and_destroying_leave_no_reaction_behind()
    {
        var listener = h.With<Listener>("one");
        h.With<Listener>("two");
        h.Scene.Begin();

        listener.SceneObject.Destroy();
        h.Driver.RunFrames(1);
        Assert.Single(PingAction!.GetInvocationList());
        h.Scene.Teardown();

        Assert.Null(PingAction);
    }

    [Fact]
    public void A_copy_hears_as_itself_and_its_template_hidden_hears_nothing()
    {
        var template = h.Object("template");
        template.AddComponent<Listener>();
        template.SetActive(false);
        h.Scene.Begin();

        SceneObject.Instantiate(template, null).Name = "copy";
        // Drops what the copy heard of its own enabling, so only the message raised next counts.
        heard.Clear();
        Raise("a");

        Assert.Equal(["copy:a"], heard);
    }
}
