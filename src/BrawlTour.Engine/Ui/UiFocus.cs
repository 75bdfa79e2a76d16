using System.Numerics;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Ui;

/// <summary>
/// The focus of the keys and the gamepad: one widget at a time, which the arrows and the d-pad move to the
/// nearest widget in their direction and which Enter or the gamepad's A presses. Only a widget that a pointer
/// at its centre would press can take it, so covers and windows stop the keys exactly where they stop the
/// mouse; a press goes down the pointer path with a pointer of its own. The topmost shown
/// <see cref="FocusScope"/> says where the focus lands when a screen opens and what going back presses.
/// </summary>
public sealed class UiFocus
{
    /// <summary>The pointer a press of the focused widget goes down with, clear of the mouse and the bindings.</summary>
    public const int PressPointer = 900;

    /// <summary>Names of the labels (key caps) that show what presses the focused widget and what goes back.</summary>
    public const string PressLabel = "focus.press";

    public const string BackLabel = "focus.back";

    private const int BackPointer = 901;
    // A screen's first widget takes no press this soon after it lands there: Space mashed through a knock-out
    // does not skip the result screen the moment it shows.
    private const double SettleSeconds = 0.4;
    // Leaving the line of the move costs twice what going along it does: the next widget in a row or a
    // column wins over a nearer one off to the side.
    private const float AcrossCost = 2f;

    private static readonly Vector2 CanvasCenter = new(Canvas.ReferenceWidth * 0.5f, Canvas.ReferenceHeight * 0.5f);

    private readonly UiSystem system;
    private readonly List<Selectable> candidates = [];
    private readonly List<FocusScope> scopes = [];
    private FocusScope? top;
    private FocusScope? awaitingFirst;
    private long refreshes;
    private Vector2 lastCenter = CanvasCenter;
    private bool pressHeld;
    private double pressableAt;

    internal UiFocus(UiSystem system) => this.system = system;

    /// <summary>The widget that has the focus, shown or not; it may be covered for now (the pause, the loading screen).</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>The keys are in use: the focus is drawn. Moving the mouse hides it until the next key.</summary>
    public bool Shown { get; private set; } = true;

    /// <summary>The topmost shown scope at the last refresh.</summary>
    public FocusScope? TopScope => top;

    /// <summary>Whether the focus is to be drawn now: shown, and on a widget the pointer could press.</summary>
    public bool IsVisible => Shown && Focused is { } focused && IsReachable(focused);

    /// <summary>The mouse moved: the focus stays where it is, undrawn, until a key is pressed.</summary>
    public void Hide() => Shown = false;

    /// <summary>
    /// An arrow: the focus goes to the nearest reachable widget that way. A focus that was hidden is only shown
    /// where it is, and one on nothing reachable lands on the screen's first widget, or the one nearest the middle.
    /// </summary>
    public void Move(MoveDirection direction)
    {
        Refresh();
        var wasShown = Shown;
        Shown = true;
        if (Focused is { } focused && IsReachable(focused))
        {
            if (wasShown && Nearest(CenterOf(focused), direction, focused) is { } next) Set(next);
            return;
        }
        // Nothing to land on (the pause or the loading screen covers all): the focus waits where it is.
        if ((top?.First?.Invoke() is { } first && IsReachable(first) ? first : Closest(CanvasCenter)) is { } landing) Set(landing);
    }

    /// <summary>
    /// Enter, Space or the gamepad's A, down or up. Going down presses the focused widget as a pointer going
    /// down at its centre would; coming up releases it, which clicks it. A press that began before the widget
    /// had the focus (a key held into a new screen), or within a moment of a screen opening, presses nothing.
    /// </summary>
    public void SetPressHeld(bool held)
    {
        if (pressHeld == held) return;
        pressHeld = held;
        if (!held)
        {
            system.ReleaseObject(PressPointer);
            return;
        }
        Refresh();
        Shown = true;
        if (Focused is { } focused && system.Scene.Time.RealTime >= pressableAt) system.PressObject(PressPointer, focused.SceneObject);
    }

    /// <summary>Esc or the gamepad's B: clicks the topmost screen's way back; false when it has none to press.</summary>
    public bool Back()
    {
        Refresh();
        if (top?.Back is not { } back || !IsReachable(back)) return false;
        Shown = true;
        system.PressObject(BackPointer, back.SceneObject);
        system.ReleaseObject(BackPointer);
        return true;
    }

    /// <summary>
    /// Follows the screens: a scope that comes on top gives the focus its first widget (or, uncovered again,
    /// the one it had), and a focused widget that is hidden hands it to the nearest one left. Done by every key
    /// before it acts, and every frame by the highlight.
    /// </summary>
    public void Refresh()
    {
        refreshes++;
        scopes.Clear();
        var walk = new Collector(scopes, null);
        UiTree.WalkAll(system, ref walk);
        var newTop = scopes.Count > 0 ? scopes[^1] : null;
        var opened = newTop is not null && newTop.SeenAt != refreshes - 1;
        for (var i = 0; i < scopes.Count; i++) scopes[i].SeenAt = refreshes;
        if (!ReferenceEquals(newTop, top))
        {
            top = newTop;
            awaitingFirst = null;
            if (newTop is not null)
            {
                if (!opened && newTop.Remembered is { IsActiveAndEnabled: true } remembered) Set(remembered);
                else
                {
                    Focused = null;
                    awaitingFirst = newTop;
                }
            }
        }
        if (awaitingFirst is not null)
        {
            if (awaitingFirst.First?.Invoke() is { IsActiveAndEnabled: true, Navigable: true } first)
            {
                awaitingFirst = null;
                Set(first);
                pressableAt = system.Scene.Time.RealTime + SettleSeconds;
            }
        }
        else if (Focused is { } focused)
        {
            if (focused.IsActiveAndEnabled) lastCenter = CenterOf(focused);
            else Set(Closest(lastCenter));
        }
    }

    /// <summary>Whether a pointer at the widget's centre would press it: shown, and nothing over it there.</summary>
    public bool IsReachable(Selectable widget) =>
        widget is { IsActiveAndEnabled: true, Navigable: true } &&
        ReferenceEquals(system.HandlerAt(CenterOf(widget)), widget.SceneObject);

    private void Set(Selectable? widget)
    {
        Focused = widget;
        if (widget is null) return;
        lastCenter = CenterOf(widget);
        if (top is not null) top.Remembered = widget;
    }

    private static Vector2 CenterOf(Selectable widget) => UiNode.PlacementOf(widget.SceneObject).Center;

    /// <summary>The reachable widget that way whose centre is nearest, a step off the line counting <see cref="AcrossCost"/> steps.</summary>
    private Selectable? Nearest(Vector2 from, MoveDirection direction, Selectable current)
    {
        var way = direction switch
        {
            MoveDirection.Up => Vector2.UnitY,
            MoveDirection.Down => -Vector2.UnitY,
            MoveDirection.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        Collect();
        Selectable? best = null;
        var bestCost = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (ReferenceEquals(c, current)) continue;
            var to = CenterOf(c) - from;
            var along = Vector2.Dot(to, way);
            var across = MathF.Abs(to.X * way.Y - to.Y * way.X);
            // Within some 63 degrees of the way: a widget below and barely to the right is not to the right.
            if (along < 1f || 2f * along < across) continue;
            var cost = along + AcrossCost * across;
            // The hit test walks the canvases: only a widget that would win is tested.
            if (cost < bestCost && IsReachable(c))
            {
                best = c;
                bestCost = cost;
            }
        }
        return best;
    }

    /// <summary>The reachable widget whose centre is nearest a canvas point.</summary>
    private Selectable? Closest(Vector2 point)
    {
        Collect();
        Selectable? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            var distance = Vector2.DistanceSquared(CenterOf(candidates[i]), point);
            if (distance < bestDistance && IsReachable(candidates[i]))
            {
                best = candidates[i];
                bestDistance = distance;
            }
        }
        return best;
    }

    private void Collect()
    {
        candidates.Clear();
        var walk = new Collector(null, candidates);
        UiTree.WalkAll(system, ref walk);
    }

    /// <summary>The shown scopes in drawing order, or the shown widgets the focus may take.</summary>
    private readonly struct Collector(List<FocusScope>? scopes, List<Selectable>? widgets) : IUiVisitor
    {
        public void Visit(SceneObject sceneObject, in UiPlacement placement)
        {
            var components = sceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case FocusScope { IsActiveAndEnabled: true } scope when scopes is not null:
                        scopes.Add(scope);
                        break;
                    case Selectable { IsActiveAndEnabled: true, Navigable: true } widget when widgets is not null:
                        widgets.Add(widget);
                        break;
                }
            }
        }
    }
}
