/*
 * Checks where nodes end up on the canvas, and with them node tweens and the change counter of a
 * text. Most layout tests place a parent with the fixture, add a child, and read the child's
 * Placement, whose rectangle corners go through ToCanvas before they are compared. Placement is
 * read after the properties are set, so it has to reflect the current values of the node and its
 * parents.
 */
using System.Numerics;
using BrawlTour.Engine.Tweening;
using BrawlTour.Engine.Ui;

namespace BrawlTour.Engine.Tests.Ui;

public class LayoutTests
{
    /// <summary>
    /// Size is added to the span between the anchors, and position moves the pivot from its anchor
    /// point. In the fourth row the anchors span the whole 800 × 400 parent, so size (-40, -20)
    /// leaves 760 × 380 centred on (500, 300): x 120 to 880, y 110 to 490. In the fifth the anchors
    /// span only the width, so 60 is the full height, hanging from the top edge at 500.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, size, position → rect min and max on the canvas, inside a parent spanning (100,100)-(900,500)
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 50f, 20f, 10f, 5f, 110f, 105f, 160f, 125f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 50f, 20f, 0f, 0f, 850f, 480f, 900f, 500f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 200f, 100f, 0f, -50f, 400f, 200f, 600f, 300f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -40f, -20f, 0f, 0f, 120f, 110f, 880f, 490f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 60f, 0f, 0f, 100f, 440f, 900f, 500f)]
    public void A_nested_node_is_laid_out_from_its_anchors_pivot_size_and_position(
        float aMinX, float aMinY, float aMaxX, float aMaxY, float pivotX, float pivotY,
        float sizeX, float sizeY, float posX, float posY,
        float minX, float minY, float maxX, float maxY)
    {
        var ui = new UiFixture();
        var parent = ui.Node("panel", new Vector2(500, 300), new Vector2(800, 400));
        var child = ui.H.Object("child", parent).AddComponent<UiNode>();
        child.AnchorMin = new Vector2(aMinX, aMinY);
        child.AnchorMax = new Vector2(aMaxX, aMaxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.Size = new Vector2(sizeX, sizeY);
        child.LocalPosition = new Vector2(posX, posY);

        var p = child.Placement;

        AssertNear(new Vector2(minX, minY), p.ToCanvas(p.RectMin));
        AssertNear(new Vector2(maxX, maxY), p.ToCanvas(p.RectMax));
    }

    [Fact]
    public void A_parent_turned_and_scaled_carries_its_children_about_its_pivot()
    {
        var ui = new UiFixture();
        var parent = ui.Node("panel", new Vector2(500, 500), new Vector2(400, 200));
        var parentNode = parent.GetComponent<UiNode>()!;
        var child = ui.Node("badge", new Vector2(100, 0), new Vector2(20, 20), parent).GetComponent<UiNode>()!;

        parentNode.Rotation = 90f;
        parentNode.Scale = new Vector2(2f, 2f);

        // The child's offset (100, 0) doubles to (200, 0), then a quarter turn with y up makes it
        // (0, 200), which added to (500, 500) gives (500, 700).
        AssertNear(new Vector2(500, 700), child.Placement.Center);
        Assert.Equal(90f, child.Placement.Rotation, 3);
        AssertNear(new Vector2(2f, 2f), child.Placement.Scale);
    }

    [Fact]
    public void An_object_without_a_node_passes_its_parent_rectangle_through()
    {
        var ui = new UiFixture();
        var panel = ui.Node("panel", new Vector2(500, 500), new Vector2(400, 200));
        var group = ui.H.Object("group", panel);
        // The group has no node, so the fill stretches against the panel's rectangle, (300, 400)
        // to (700, 600), and is inset by 10 on each side.
        var fill = ui.H.Object("fill", group).AddComponent<UiNode>().Stretch(10f);

        var p = fill.Placement;

        AssertNear(new Vector2(310, 410), p.ToCanvas(p.RectMin));
        AssertNear(new Vector2(690, 590), p.ToCanvas(p.RectMax));
    }

    [Fact]
    public void A_bleeding_backdrop_covers_the_bars_of_a_square_window_and_takes_the_pointer_there()
    {
        var ui = new UiFixture();
        var backdrop = ui.H.Object("loading", ui.CanvasObject);
        backdrop.AddComponent<UiNode>().Bleed();
        backdrop.AddComponent<Image>();
        var mapping = CanvasMapping.Fit(1000, 1000);

        // The corners lie in the bars, outside the canvas. The bar of 218.75 pixels is 420 canvas
        // units at scale 1000 / 1920, so they map to (0, 1500) and (1920, -420), which an ordinary
        // full-canvas node would miss.
        var topLeftCorner = mapping.ToCanvas(Vector2.Zero);
        var bottomRightCorner = mapping.ToCanvas(new Vector2(1000, 1000));

        Assert.NotNull(ui.Ui.GraphicAt(topLeftCorner));
        Assert.NotNull(ui.Ui.GraphicAt(bottomRightCorner));
    }

    [Fact]
    public void Node_tweens_scale_and_turn_a_widget_one_full_turn()
    {
        var ui = new UiFixture();
        var message = ui.Node("message", new Vector2(960, 540), new Vector2(600, 200)).GetComponent<UiNode>()!;
        message.Scale = Vector2.Zero;
        ui.H.Scene.Tweens.Scale(message, 1f, 1f);
        // Linear easing makes the angle proportional to time, so the halfway check can expect
        // exactly half a turn.
        ui.H.Scene.Tweens.LocalRotateRelative(message.Node, new Vector3(0, 0, 360), 1f).SetEase(Ease.Linear);

        ui.H.Driver.RunFrames(30);
        // Thirty frames are half of the one-second tween. The absolute value is taken because 180
        // and -180 are the same angle.
        Assert.Equal(180f, MathF.Abs(message.Rotation), 1);
        // Seventy frames in all run past the end of both tweens. The full turn must then read as
        // 0, not 360.
        ui.H.Driver.RunFrames(40);

        AssertNear(Vector2.One, message.Scale);
        Assert.Equal(0f, message.Rotation, 2);
    }

    [Fact]
    public void A_text_counts_its_changes_and_not_a_setting_to_the_same_words()
    {
        var ui = new UiFixture();
        var text = ui.Node("hp", Vector2.Zero, new Vector2(100, 50)).AddComponent<Text>();

        text.Value = "100";
        // Read from the text instead of assumed, so the test depends only on how the count
        // changes.
        var v = text.Version;
        text.Value = "100";
        Assert.Equal(v, text.Version);
        text.Value = "95";
        Assert.Equal(v + 1, text.Version);
    }

    /// <summary>
    /// Compares by distance, since rotation and scaling leave small rounding errors that exact
    /// equality would reject.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
