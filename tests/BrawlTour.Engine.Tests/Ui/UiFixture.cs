using System.Numerics;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;

namespace BrawlTour.Engine.Tests.Ui;

/// <summary>A running scene with one canvas, and helpers to build widgets on it and point at them.</summary>
internal sealed class UiFixture
{
    public UiFixture()
    {
        H = new Harness();
        CanvasObject = H.Object("canvas");
        Canvas = CanvasObject.AddComponent<Canvas>();
        H.Scene.Begin();
    }

    public Harness H { get; }

    public SceneObject CanvasObject { get; }

    public Canvas Canvas { get; }

    public UiSystem Ui => UiSystem.Of(H.Scene);

    /// <summary>
    /// An object with a centred node: under the canvas, at a canvas point; under a parent, offset from
    /// the parent's centre.
    /// </summary>
    public SceneObject Node(string name, Vector2 position, Vector2 size, SceneObject? parent = null)
    {
        var o = H.Object(name, parent ?? CanvasObject);
        var anchor = parent is null ? Vector2.Zero : new Vector2(0.5f);
        var node = o.AddComponent<UiNode>();
        node.AnchorMin = anchor;
        node.AnchorMax = anchor;
        node.Size = size;
        node.LocalPosition = position;
        return o;
    }

    /// <summary>A 200 × 100 button with an image, centred at a canvas point.</summary>
    public Button Button(string name, Vector2 center, SceneObject? parent = null)
    {
        var o = Node(name, center, new Vector2(200, 100), parent);
        o.AddComponent<Image>();
        return o.AddComponent<Button>();
    }

    public void Click(Vector2 at)
    {
        Ui.PointerDown(UiSystem.MousePointer, at);
        Ui.PointerUp(UiSystem.MousePointer, at);
    }
}
