using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Ui;

/// <summary>
/// Names for on-screen buttons that keys and gamepad buttons hold down; the game names its own. Holding a
/// name presses its widget through the same pointer-down and pointer-up path as the mouse, with a pointer
/// of its own; the widget cannot tell the two apart. A hidden widget is not pressed, nor one that a
/// pointer at its centre would not reach (another panel or the loading screen lies over it).
/// </summary>
public sealed class ButtonBindings
{
    // Pointer ids of bindings start here, well clear of the mouse and touches.
    private const int FirstPointer = 1000;

    private readonly UiSystem system;
    private readonly Dictionary<string, Binding> bindings = new(StringComparer.Ordinal);

    internal ButtonBindings(UiSystem system) => this.system = system;

    /// <summary>
    /// Puts a widget's object under a name, in place of any object it named before. The keys that press it
    /// by name are its own: the focus passes it by, so Space cannot press it twice.
    /// </summary>
    public void Register(string name, SceneObject target)
    {
        Get(name).Target = target;
        if (target.GetComponent<Selectable>() is { } widget) widget.Navigable = false;
    }

    public void Unregister(string name)
    {
        if (bindings.TryGetValue(name, out var b)) b.Target = null;
    }

    /// <summary>A label that shows what presses the named button (a key cap on it); it follows <see cref="ShowLabel"/>.</summary>
    public void RegisterLabel(string name, Text label) => Get(name).Labels.Add(label);

    /// <summary>Shows on every label of the name what presses it now: the keys, or the gamepad's buttons.</summary>
    public void ShowLabel(string name, string text)
    {
        var labels = Get(name).Labels;
        for (var i = 0; i < labels.Count; i++) labels[i].Value = text;
    }

    public SceneObject? Target(string name) => bindings.TryGetValue(name, out var b) ? b.Target : null;

    public bool IsHeld(string name) => bindings.TryGetValue(name, out var b) && b.Held;

    /// <summary>
    /// Tells whether the keys of a name are down this frame. Going down presses the named widget;
    /// coming up releases what that press took.
    /// </summary>
    public void SetHeld(string name, bool held)
    {
        var b = Get(name);
        if (b.Held == held) return;
        b.Held = held;
        if (held)
        {
            if (b.Target is not null) system.PressObject(b.PointerId, b.Target);
        }
        else system.ReleaseObject(b.PointerId);
    }

    private Binding Get(string name)
    {
        if (!bindings.TryGetValue(name, out var b))
        {
            b = new Binding(FirstPointer + bindings.Count);
            bindings[name] = b;
        }
        return b;
    }

    private sealed class Binding(int pointerId)
    {
        public int PointerId { get; } = pointerId;

        public SceneObject? Target { get; set; }

        public bool Held { get; set; }

        public List<Text> Labels { get; } = [];
    }
}
