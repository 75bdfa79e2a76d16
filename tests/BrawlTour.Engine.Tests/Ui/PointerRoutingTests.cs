/*
 * Checks which widget a pointer reaches and what happens to a press from down to up. The tests lay
 * out widgets with UiFixture, then either ask HandlerAt or GraphicAt what lies at a point, or send
 * pointer events and read the listeners' records and the widget's state. A press belongs to the
 * widget it began on: later moves and the release go to that widget wherever the pointer is by
 * then. Sibling order, parent and child, canvas order, shape and rotation all decide what is hit.
 */
using System.Numerics;
using BrawlTour.Engine.Ui;

namespace BrawlTour.Engine.Tests.Ui;

public class PointerRoutingTests
{
    private const string Block = "block";
    private static readonly Vector2 At = new(960, 540);

    [Fact]
    public void The_topmost_widget_takes_the_pointer_later_siblings_and_children_lying_on_top()
    {
        var ui = new UiFixture();
        var clicked = new List<string>();
        var back = ui.Button("back", At);
        var front = ui.Button("front", At);
        // Placed relative to its parent's centre, the child spans x 910 to 1110, while back and
        // front both span 860 to 1060.
        var child = ui.Button("child", new Vector2(50, 0), back.SceneObject);
        back.Click.AddListener(() => clicked.Add("back"));
        front.Click.AddListener(() => clicked.Add("front"));
        child.Click.AddListener(() => clicked.Add("child"));

        // All three overlap here, and front wins even over the child, because it is a later
        // sibling of the child's parent.
        ui.Click(At);
        front.SceneObject.SetActive(false);
        ui.Click(At + new Vector2(60, 0));
        // x 900 lies left of the child's edge at 910 but still inside back, so the parent takes
        // this click itself.
        ui.Click(At - new Vector2(60, 0));

        Assert.Equal(["front", "child", "back"], clicked);
    }

    [Fact]
    public void A_graphic_that_is_not_a_raycast_target_lets_the_pointer_through_and_one_that_is_blocks_it()
    {
        var ui = new UiFixture();
        var clicks = 0;
        ui.Button("button", At).Click.AddListener(() => clicks++);
        var cover = ui.Node("cover", At, new Vector2(1920, 1080)).AddComponent<Image>();
        // Full transparency does not let the pointer through; only RaycastTarget decides that.
        cover.Color = Color.Clear;

        ui.Click(At);
        Assert.Equal(0, clicks);

        cover.RaycastTarget = false;
        ui.Click(At);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_label_on_a_button_passes_the_press_to_the_button_even_when_it_takes_the_pointer()
    {
        var ui = new UiFixture();
        var button = ui.Button("play", At);
        var label = ui.Node("label", Vector2.Zero, new Vector2(180, 80), button.SceneObject).AddComponent<Text>();
        // The label becomes the topmost graphic but handles no press itself, so the press passes
        // up to its parent button. GraphicAt still returns the label.
        label.RaycastTarget = true;
        var clicks = 0;
        button.Click.AddListener(() => clicks++);

        ui.Click(At);

        Assert.Equal(1, clicks);
        Assert.Same(label, ui.Ui.GraphicAt(At));
    }

    [Fact]
    public void A_press_released_elsewhere_still_sends_pointer_up_to_the_pressed_widget_but_no_click()
    {
        var ui = new UiFixture();
        var o = ui.Button("attack", At).SceneObject;
        var trigger = o.AddComponent<PointerTrigger>();
        var button = o.GetComponent<Button>()!;
        var events = new List<string>();
        trigger.PointerDown.AddListener(() => events.Add("down"));
        trigger.PointerUp.AddListener(() => events.Add("up"));
        button.Click.AddListener(() => events.Add("click"));
        var other = ui.Button("other", new Vector2(200, 200));
        other.Click.AddListener(() => events.Add("other click"));

        ui.Ui.PointerDown(UiSystem.MousePointer, At);
        Assert.Equal(SelectionState.Pressed, button.State);
        ui.Ui.PointerMove(UiSystem.MousePointer, new Vector2(200, 200));
        // The up goes to the button that took the down. Neither button is clicked, since a click
        // needs press and release on the same one.
        ui.Ui.PointerUp(UiSystem.MousePointer, new Vector2(200, 200));

        Assert.Equal(["down", "up"], events);
        Assert.Equal(SelectionState.Normal, button.State);
    }

    /// <summary>
    /// The rows combine key or mouse with both handler orders, so the result may depend on neither.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_button_hidden_while_held_lets_go_as_if_the_pointer_came_up_and_is_not_pressed_when_shown_again(bool byKey, bool triggerFirst)
    {
        var ui = new UiFixture();
        var panel = ui.Node("hud", At, new Vector2(600, 400));
        var o = ui.Node("block", Vector2.Zero, new Vector2(200, 100), panel);
        o.AddComponent<Image>();
        // The order of the handlers on the object decides which one is disabled first.
        var trigger = triggerFirst ? o.AddComponent<PointerTrigger>() : null;
        var button = o.AddComponent<Button>();
        trigger ??= o.AddComponent<PointerTrigger>();
        var events = new List<string>();
        trigger.PointerDown.AddListener(() => events.Add("down"));
        trigger.PointerUp.AddListener(() => events.Add("up"));
        button.Click.AddListener(() => events.Add("click"));
        ui.Ui.Bindings.Register(Block, o);
        // Presses or releases by the chosen input, so the same steps serve both. The key goes
        // through the registered name, the mouse through the button's position.
        void Hold(bool down)
        {
            if (byKey) ui.Ui.Bindings.SetHeld(Block, down);
            else if (down) ui.Ui.PointerDown(UiSystem.MousePointer, At);
            else ui.Ui.PointerUp(UiSystem.MousePointer, At);
        }

        Hold(true);
        // Hiding the parent, not the button itself, must already end the press, with an up and no
        // click.
        panel.SetActive(false);
        Assert.Equal(["down", "up"], events);
        panel.SetActive(true);
        // The press ended when the panel was hidden, so this late release finds nothing to let go
        // and must add neither an up nor a click.
        Hold(false);

        Assert.Equal(["down", "up"], events);
        Assert.Equal(SelectionState.Normal, button.State);
        Assert.Null(ui.Ui.PressedBy(UiSystem.MousePointer));
    }

    [Fact]
    public void A_pointer_trigger_reports_presses_on_a_button_that_is_not_interactable()
    {
        var ui = new UiFixture();
        var button = ui.Button("block", At);
        // Interactable belongs to the button alone; the trigger on the same object still gets the
        // press.
        button.Interactable = false;
        var trigger = button.SceneObject.AddComponent<PointerTrigger>();
        var events = 0;
        trigger.PointerDown.AddListener(() => events++);

        ui.Click(At);

        Assert.Equal(1, events);
    }

    [Fact]
    public void Hovering_and_pressing_change_the_look_of_the_target_graphic()
    {
        var ui = new UiFixture();
        var button = ui.Button("b", At);
        var image = button.SceneObject.GetComponent<Image>()!;
        var node = button.SceneObject.GetComponent<UiNode>()!;

        ui.Ui.PointerMove(UiSystem.MousePointer, At);
        Assert.Equal(button.Look.Hovered, image.StateTint);
        ui.Ui.PointerDown(UiSystem.MousePointer, At);
        Assert.Equal((button.Look.Pressed, button.Look.PressedScale), (image.StateTint, node.EffectScale));
        ui.Ui.PointerUp(UiSystem.MousePointer, At);
        // The release leaves the pointer over the button, so it has to move off before the tint
        // and scale can return to their resting values.
        ui.Ui.PointerMove(UiSystem.MousePointer, Vector2.Zero);

        Assert.Equal((Color.White, 1f), (image.StateTint, node.EffectScale));
    }

    [Fact]
    public void A_rotated_and_scaled_widget_is_hit_where_it_is_drawn()
    {
        var ui = new UiFixture();
        var button = ui.Button("turned", At);
        var node = button.SceneObject.GetComponent<UiNode>()!;
        // Both checks depend on the turn: scaled only, the button would be 100 wide and 50 tall,
        // missing the point 45 below and catching the one 40 to the side.
        node.Rotation = 90f;
        node.Scale = new Vector2(0.5f, 0.5f);

        // 200 × 100 turned a quarter and halved: 50 wide, 100 tall.
        Assert.NotNull(ui.Ui.HandlerAt(At + new Vector2(0, 45)));
        Assert.Null(ui.Ui.HandlerAt(At + new Vector2(40, 0)));
    }

    /// <summary>
    /// The radius is 100. Offset (70, 70) is about 99 from the centre and hits; (90, 90) is about
    /// 127 away and misses, though it lies inside the 200 × 200 square.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 95f, true)]
    [InlineData(70f, 70f, true)]
    [InlineData(90f, 90f, false)]
    public void A_round_button_takes_the_pointer_inside_its_circle_only(float dx, float dy, bool hit)
    {
        var ui = new UiFixture();
        var o = ui.Node("attack", At, new Vector2(200, 200));
        o.AddComponent<Image>().Shape = ImageShape.Circle;
        // HandlerAt looks for something that handles the pointer, so the image alone would not be
        // enough for a hit.
        o.AddComponent<PointerTrigger>();

        Assert.Equal(hit, ui.Ui.HandlerAt(At + new Vector2(dx, dy)) is not null);
    }

    [Fact]
    public void Canvases_with_a_higher_sort_order_lie_on_top()
    {
        var ui = new UiFixture();
        var low = ui.Button("low", At);
        var overlay = ui.H.Object("overlay canvas");
        overlay.AddComponent<Canvas>().SortOrder = 10;
        var high = ui.Button("high", At, null);
        high.SceneObject.SetParent(overlay);
        // Set after both canvases are filled; 5 still lies below the overlay's 10, so the
        // overlay's button wins until it is hidden.
        ui.Canvas.SortOrder = 5;

        Assert.Same(high.SceneObject, ui.Ui.HandlerAt(At));
        overlay.SetActive(false);
        Assert.Same(low.SceneObject, ui.Ui.HandlerAt(At));
    }

    [Fact]
    public void A_draggable_slider_follows_the_pointer_across_its_width()
    {
        var ui = new UiFixture();
        var bar = ui.Node("volume", At, new Vector2(400, 40));
        bar.AddComponent<Image>();
        var slider = bar.AddComponent<Slider>();
        slider.Interactable = true;

        // The bar spans x 760 to 1160, so a press at 1060 gives (1060 - 760) / 400 = 0.75 at once,
        // before any move.
        ui.Ui.PointerDown(UiSystem.MousePointer, At + new Vector2(100, 0));
        Assert.Equal(0.75f, slider.Value, 4);
        // This point is off the bar both sideways and downwards. The slider still follows because
        // it holds the press, and the value stops at 0 instead of going negative.
        ui.Ui.PointerMove(UiSystem.MousePointer, At + new Vector2(-500, 300));
        ui.Ui.PointerUp(UiSystem.MousePointer, At + new Vector2(-500, 300));

        Assert.Equal(0f, slider.Value);
    }
}
