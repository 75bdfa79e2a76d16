using System.Numerics;
using System.Runtime.CompilerServices;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Ui;

/// <summary>
/// The interface of one scene: its enabled canvases in drawing order, the pointers over them and the
/// named buttons that keys and gamepads press, and the focus they move. The desktop's input and the tests drive it the same way.
/// </summary>
public sealed partial class UiSystem
{
    private static readonly ConditionalWeakTable<Scene, UiSystem> Systems = new();

    private readonly List<Canvas> canvases = [];

    private UiSystem(Scene scene)
    {
        Scene = scene;
        Bindings = new ButtonBindings(this);
        Focus = new UiFocus(this);
    }

    public Scene Scene { get; }

    /// <summary>Enabled canvases, lowest sort order first, then in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The window's size in pixels, as the host last told it; the canvas is fitted into it and the 3D view fills it.</summary>
    public Vector2 ScreenSize { get; set; } = new(Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    /// <summary>Names of on-screen buttons that keys and gamepad buttons hold down.</summary>
    public ButtonBindings Bindings { get; }

    /// <summary>The keys' and the gamepad's focus over the widgets: arrows move it, Enter presses it, Esc goes back.</summary>
    public UiFocus Focus { get; }

    public static UiSystem Of(Scene scene) => Systems.GetValue(scene, static s => new UiSystem(s));

    internal void Add(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        var i = canvases.Count;
        while (i > 0 && canvases[i - 1].SortOrder > canvas.SortOrder) i--;
        canvases.Insert(i, canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void Reorder(Canvas canvas)
    {
        Remove(canvas);
        Add(canvas);
    }
}
