using System.Numerics;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Ui;

/// <summary>
/// Widgets built in one line each. Anchors are points of the parent (0,0 bottom left, 1,1 top right);
/// the node's pivot is the same point, so a position is an offset from that corner, edge or centre.
/// </summary>
public static class UiFactory
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>An object with a node, placed at a point of its parent.</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var o = new SceneObject(parent.Scene, name, parent);
        o.AddComponent<UiNode>().Place(anchor, size, position);
        return o;
    }

    /// <summary>An object with a node filling its parent, less an inset.</summary>
    public static SceneObject Fill(SceneObject parent, string name, float inset = 0f)
    {
        var o = new SceneObject(parent.Scene, name, parent);
        o.AddComponent<UiNode>().Stretch(inset);
        return o;
    }

    /// <summary>A coloured, rounded rectangle.</summary>
    public static Image Panel(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Color color, float cornerRadius = 0f)
    {
        var image = Node(parent, name, anchor, size, position).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A label filling its parent.</summary>
    public static Text Label(SceneObject parent, string name, string value, float fontSize, Color color, string font = Text.BodyFont)
    {
        var text = Fill(parent, name).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Font = font;
        return text;
    }

    /// <summary>A rounded button with a label; its image is the button's graphic, the label does not take the pointer.</summary>
    public static Button Button(SceneObject parent, string name, string label, Vector2 anchor, Vector2 size, Vector2 position,
        Color color, Color labelColor, float cornerRadius = 28f)
    {
        var image = Panel(parent, name, anchor, size, position, color, cornerRadius);
        Label(image.SceneObject, "label", label, size.Y * 0.42f, labelColor, Text.BoldFont);
        return image.SceneObject.AddComponent<Button>();
    }

    /// <summary>
    /// A bar with a background and a fill of its own colours; its fill image is the one whose colour a
    /// charge bar changes. Display only unless made interactable.
    /// </summary>
    public static Slider Bar(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position,
        Color background, Color fill, float inset = 0f)
    {
        var back = Panel(parent, name, anchor, size, position, background, size.Y * 0.5f);
        var fillImage = Fill(back.SceneObject, "fill").AddComponent<Image>();
        fillImage.Color = fill;
        fillImage.CornerRadius = MathF.Max(0f, size.Y * 0.5f - inset);
        var fillNode = fillImage.SceneObject.GetComponent<UiNode>()!;
        fillNode.Size = new Vector2(-2f * inset);
        var slider = back.SceneObject.AddComponent<Slider>();
        slider.Fill = fillNode;
        return slider;
    }

    /// <summary>An on/off switch: a pill whose knob sits right on a coloured track when on, left on a dull one when off.</summary>
    public static Toggle Switch(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position,
        Color onColor, Color offColor, Color knobColor)
    {
        var root = Node(parent, name, anchor, size, position);
        var hit = root.AddComponent<Image>();
        hit.Color = Color.Clear;
        // Unseen, but the shape of the pill: what rings the switch (the keys' focus) follows it.
        hit.CornerRadius = size.Y * 0.5f;
        var toggle = root.AddComponent<Toggle>();
        toggle.Look = SelectableLook.Default with { PressedScale = 1f };
        toggle.OnObject = SwitchState(root, "on", size, onColor, knobColor, right: true);
        toggle.OffObject = SwitchState(root, "off", size, offColor, knobColor, right: false);
        toggle.SetIsOnWithoutNotify(false);
        return toggle;
    }

    private static SceneObject SwitchState(SceneObject root, string name, Vector2 size, Color track, Color knob, bool right)
    {
        var pill = Fill(root, name).AddComponent<Image>();
        pill.Color = track;
        pill.CornerRadius = size.Y * 0.5f;
        pill.RaycastTarget = false;
        var d = size.Y - 12f;
        var side = right ? new Vector2(1f, 0.5f) : new Vector2(0f, 0.5f);
        var offset = new Vector2(right ? -6f : 6f, 0f);
        var knobImage = Node(pill.SceneObject, "knob", side, new Vector2(d, d), offset).AddComponent<Image>();
        knobImage.Shape = ImageShape.Circle;
        knobImage.Color = knob;
        knobImage.RaycastTarget = false;
        knobImage.ShadowColor = new Color(0f, 0f, 0f, 0.25f);
        knobImage.ShadowOffset = new Vector2(0f, -3f);
        return pill.SceneObject;
    }
}
