using System.Numerics;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Ui;

public sealed partial class UiSystem
{
    /// <summary>The mouse; bindings use pointers of their own.</summary>
    public const int MousePointer = 0;

    private readonly Dictionary<int, PointerState> pointers = [];

    /// <summary>The topmost graphic under a canvas point that takes the pointer, if any.</summary>
    public Graphic? GraphicAt(Vector2 canvasPoint)
    {
        var hit = new HitVisitor(canvasPoint);
        UiTree.WalkAll(this, ref hit);
        return hit.Topmost;
    }

    /// <summary>The object whose handlers hear the pointer at a canvas point: the hit graphic's or its nearest parent with handlers.</summary>
    public SceneObject? HandlerAt(Vector2 canvasPoint) => GraphicAt(canvasPoint) is { } g ? HandlerOf(g.SceneObject) : null;

    /// <summary>The pointer moved: hover changes, and a drag for the object it is held on.</summary>
    public void PointerMove(int pointerId, Vector2 canvasPoint)
    {
        var state = State(pointerId);
        var over = HandlerAt(canvasPoint);
        var e = new PointerEvent(pointerId, canvasPoint);
        if (!ReferenceEquals(over, state.Hovered))
        {
            var left = state.Hovered;
            state.Hovered = over;
            Send(left, e, static (h, in ev) => h.OnPointerExit(ev));
            Send(over, e, static (h, in ev) => h.OnPointerEnter(ev));
        }
        if (state.Pressed is not null) Send(state.Pressed, e, static (h, in ev) => h.OnDrag(ev));
    }

    /// <summary>The pointer went down: the topmost widget under it takes it until it comes up.</summary>
    public void PointerDown(int pointerId, Vector2 canvasPoint)
    {
        PointerMove(pointerId, canvasPoint);
        Press(pointerId, HandlerAt(canvasPoint), canvasPoint);
    }

    /// <summary>
    /// The pointer came up: the widget it went down on hears it wherever it is now, and is clicked when
    /// the pointer is still over it.
    /// </summary>
    public void PointerUp(int pointerId, Vector2 canvasPoint)
    {
        var pressed = State(pointerId).Pressed;
        Release(pointerId, canvasPoint, pressed is not null && ReferenceEquals(HandlerAt(canvasPoint), pressed));
    }

    /// <summary>Whether the pointer is down, and on which object.</summary>
    public SceneObject? PressedBy(int pointerId) => pointers.TryGetValue(pointerId, out var s) ? s.Pressed : null;

    /// <summary>
    /// Presses a widget as a pointer going down at its centre would: the path key bindings take. Nothing
    /// happens when the object is hidden, or when something else there would take that pointer (another
    /// panel over it, the loading screen), so a key never reaches a button the mouse could not.
    /// </summary>
    internal void PressObject(int pointerId, SceneObject target)
    {
        if (!target.ActiveInHierarchy) return;
        var handler = HandlerOf(target);
        if (handler is null) return;
        var center = UiNode.PlacementOf(handler).Center;
        if (!ReferenceEquals(HandlerAt(center), handler)) return;
        Press(pointerId, handler, center);
    }

    /// <summary>Lets go of what the pointer holds, as if it came up over it.</summary>
    internal void ReleaseObject(int pointerId)
    {
        var state = State(pointerId);
        if (state.Pressed is null) return;
        Release(pointerId, UiNode.PlacementOf(state.Pressed).Center, clicked: true);
    }

    /// <summary>
    /// Every pointer lets go of what it holds, unclicked, as if it had come up off the widget: a pause that
    /// covers the screen takes the buttons out of the player's hands, so nothing stays held behind it.
    /// </summary>
    public void ReleaseAll()
    {
        foreach (var (pointerId, state) in pointers)
            if (state.Pressed is not null) Release(pointerId, UiNode.PlacementOf(state.Pressed).Center, clicked: false);
    }

    /// <summary>Every pointer holding the object lets go of it, telling its handlers and the one leaving.</summary>
    internal void LetGo(SceneObject o, PointerHandler leaving)
    {
        foreach (var (pointerId, state) in pointers)
        {
            if (ReferenceEquals(state.Hovered, o)) state.Hovered = null;
            if (ReferenceEquals(state.Pressed, o)) Release(pointerId, UiNode.PlacementOf(o).Center, clicked: false, leaving);
        }
    }

    private void Press(int pointerId, SceneObject? handler, Vector2 at)
    {
        var state = State(pointerId);
        if (state.Pressed is not null) Release(pointerId, at, clicked: false);
        state.Pressed = handler;
        Send(handler, new PointerEvent(pointerId, at), static (h, in ev) => h.OnPointerDown(ev));
    }

    private void Release(int pointerId, Vector2 at, bool clicked, PointerHandler? leaving = null)
    {
        var state = State(pointerId);
        var pressed = state.Pressed;
        if (pressed is null) return;
        state.Pressed = null;
        var e = new PointerEvent(pointerId, at);
        Send(pressed, e, static (h, in ev) => h.OnPointerUp(ev), leaving);
        if (clicked) Send(pressed, e, static (h, in ev) => h.OnPointerClick(ev));
    }

    private PointerState State(int pointerId)
    {
        if (!pointers.TryGetValue(pointerId, out var state))
        {
            state = new PointerState();
            pointers[pointerId] = state;
        }
        return state;
    }

    private static SceneObject? HandlerOf(SceneObject o)
    {
        for (var at = o; at is not null; at = at.Parent)
        {
            if (HasHandler(at)) return at;
            if (at.GetComponent<Canvas>() is not null) return null;
        }
        return null;
    }

    private static bool HasHandler(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is PointerHandler { IsActiveAndEnabled: true }) return true;
        return false;
    }

    private delegate void HandlerCall(PointerHandler handler, in PointerEvent e);

    // Handlers that are disabled, or whose object was hidden meanwhile, hear nothing, except the one
    // being disabled right now, which hears the release it causes.
    private static void Send(SceneObject? target, in PointerEvent e, HandlerCall call, PointerHandler? leaving = null)
    {
        if (target is null) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is PointerHandler h && (h.IsActiveAndEnabled || ReferenceEquals(h, leaving))) call(h, e);
    }

    private sealed class PointerState
    {
        public SceneObject? Pressed { get; set; }

        public SceneObject? Hovered { get; set; }
    }

    private struct HitVisitor(Vector2 point) : IUiVisitor
    {
        public Graphic? Topmost { get; private set; }

        public void Visit(SceneObject sceneObject, in UiPlacement placement)
        {
            var components = sceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } g && g.Hit(placement, point))
                    Topmost = g;
        }
    }
}
