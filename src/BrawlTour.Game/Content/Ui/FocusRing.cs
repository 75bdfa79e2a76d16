using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;

namespace BrawlTour.Game.Content.Ui;

/// <summary>
/// Where the keys' and the gamepad's focus is: a thick white ring round the focused button, edged dark so it
/// reads on the amber and the white of the buttons as on the dark panels, with the key cap of what presses it.
/// On a canvas of its own above the panels and under the loading screen and the pause overlay.
/// </summary>
public static class FocusRing
{
    public const int SortOrder = 900;

    private static readonly Color Edge = Color.FromHex("#1b1f2a", 0.85f);

    public static FocusHighlight Build(Scene scene)
    {
        var root = new SceneObject(scene, "FocusRing");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var edge = Ring(root, "Ring", Edge, 17f);
        var ring = Ring(edge.SceneObject, "White", Color.White, 11f);
        ring.SceneObject.GetComponent<UiNode>()!.Stretch(3f);
        var cap = CornerCap.Build(edge.SceneObject, "PressKey", UiFocus.PressLabel, "ENTER", new Vector2(1f, 0f), new Vector2(18f, -14f));
        var highlight = root.AddComponent(new FocusHighlight
        {
            Ring = edge.SceneObject.GetComponent<UiNode>(),
            PressCap = cap,
            Margin = 14f,
        });
        edge.SceneObject.SetActive(false);
        return highlight;
    }

    private static Image Ring(SceneObject parent, string name, Color color, float width)
    {
        var ring = UiFactory.Panel(parent, name, Vector2.Zero, Vector2.One, Vector2.Zero, Color.White);
        ring.FillCenter = false;
        ring.OutlineWidth = width;
        ring.OutlineColor = color;
        ring.RaycastTarget = false;
        return ring;
    }
}
