using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;

namespace BrawlTour.Game.Content.Ui;

/// <summary>
/// A small key cap on a button's corner naming the key that presses it (ENTER, ESC), or the gamepad's button
/// after a gamepad was used: the window names it through the label's binding name, as on the fight buttons.
/// </summary>
internal static class CornerCap
{
    private static readonly Color Face = Color.FromHex("#f4f6fb");
    private static readonly Color Side = Color.FromHex("#9aa3b5");

    private const float BackWidth = 84f;
    // Past the focus ring round the button (its margin and a little), which is drawn above every panel.
    private const float ClearOfRing = 22f;

    /// <summary>The cap at a corner of its parent (its pivot there too), offset from it; it takes no pointer.</summary>
    public static SceneObject Build(SceneObject parent, string name, string label, string keys, Vector2 corner, Vector2 offset, float width = 112f)
    {
        var cap = UiFactory.Panel(parent, name, corner, new Vector2(width, 46f), offset, Face, 12f);
        cap.ShadowColor = Side;
        cap.ShadowOffset = new Vector2(0f, -5f);
        cap.RaycastTarget = false;
        var text = UiFactory.Label(cap.SceneObject, "Text", keys, 28f, UiTheme.Ink, Text.BoldFont);
        text.ShrinkToFit = true;
        UiSystem.Of(parent.Scene).Bindings.RegisterLabel(label, text);
        return cap.SceneObject;
    }

    /// <summary>ESC (or the gamepad's B) beside the left edge of a screen's way back, clear of the ring when it has the focus.</summary>
    public static void Back(SceneObject button) =>
        Build(button, "BackKey", UiFocus.BackLabel, "ESC", new Vector2(0f, 0.5f), new Vector2(-BackWidth - ClearOfRing, 0f), BackWidth);
}
