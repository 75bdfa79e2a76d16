/*
 * Tests the listeners and values of buttons, toggles, sliders and pointer triggers. Each test
 * builds its own UiFixture, puts a widget at the shared point At, adds listeners that count or
 * record calls, then acts through ui.Click or by setting a property. Widgets meant to be clicked
 * get an Image as well; those driven only by code can do without. The recorded calls are compared
 * in order, so a missing, extra or misplaced notification fails the test.
 */
using System.Numerics;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;

namespace BrawlTour.Engine.Tests.Ui;

public class WidgetListenerTests
{
    private static readonly Vector2 At = new(400, 300);

    /// <summary>
    /// From false, the sets true, true, false, false, true change the value at the first, third and
    /// fifth, so true, false, true is heard. From true, the first set changes nothing and only
    /// false, true is heard.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { true, true, false, false, true }, new[] { true, false, true })]
    [InlineData(true, new[] { true, false, false, true }, new[] { false, true })]
    public void A_toggle_set_by_code_notifies_only_when_the_value_changes(bool start, bool[] sets, bool[] heard)
    {
        var ui = new UiFixture();
        var toggle = ui.Node("toggle", At, new Vector2(100, 50)).AddComponent<Toggle>();
        // The start value is set silently and before the listener is added, so the list holds only
        // what the loop causes.
        toggle.SetIsOnWithoutNotify(start);
        var calls = new List<bool>();
        toggle.Changed.AddListener(calls.Add);

        foreach (var v in sets) toggle.IsOn = v;

        Assert.Equal(heard, calls);
    }

    [Fact]
    public void A_click_flips_a_toggle_and_notifies_once_and_its_on_and_off_objects_follow()
    {
        var ui = new UiFixture();
        var o = ui.Node("toggle", At, new Vector2(100, 50));
        o.AddComponent<Image>();
        var toggle = o.AddComponent<Toggle>();
        toggle.OnObject = ui.Node("knob on", new Vector2(25, 0), new Vector2(40, 40), o);
        toggle.OffObject = ui.Node("knob off", new Vector2(-25, 0), new Vector2(40, 40), o);
        toggle.SetIsOnWithoutNotify(false);
        var calls = new List<bool>();
        toggle.Changed.AddListener(calls.Add);

        ui.Click(At);
        Assert.Equal([true], calls);
        Assert.True(toggle.OnObject.ActiveSelf);
        Assert.False(toggle.OffObject.ActiveSelf);

        // The toggle is already on, so this must add no call; the next click then turns it off and
        // gives the second and last entry.
        toggle.IsOn = true;
        ui.Click(At);
        Assert.Equal([true, false], calls);
        Assert.False(toggle.OnObject.ActiveSelf);
    }

    [Fact]
    public void A_button_that_is_not_interactable_refuses_clicks_until_it_is_again()
    {
        var ui = new UiFixture();
        var button = ui.Button("buy", At);
        var (clicks, refusals) = (0, 0);
        button.Click.AddListener(() => clicks++);
        button.Refused.AddListener(() => refusals++);

        // A click on a disabled button raises Refused in place of Click, so the pair becomes (0,
        // 1) and not (0, 0).
        button.Interactable = false;
        ui.Click(At);
        Assert.Equal((0, 1), (clicks, refusals));
        Assert.Equal(SelectionState.Disabled, button.State);

        button.Interactable = true;
        ui.Click(At);
        Assert.Equal((1, 1), (clicks, refusals));

        button.RemoveAllListeners();
        // The button is disabled again so that the click would raise Refused: the unchanged (1, 1)
        // shows that RemoveAllListeners clears that list too, not just Click.
        button.Interactable = false;
        ui.Click(At);
        Assert.Equal((1, 1), (clicks, refusals));
    }

    [Fact]
    public void A_toggle_that_is_not_interactable_ignores_clicks_but_not_code()
    {
        var ui = new UiFixture();
        var o = ui.Node("toggle", At, new Vector2(100, 50));
        o.AddComponent<Image>();
        var toggle = o.AddComponent<Toggle>();
        toggle.Interactable = false;

        ui.Click(At);
        Assert.False(toggle.IsOn);
        // Interactable holds back only the pointer; an assignment from code still goes through.
        toggle.IsOn = true;
        Assert.True(toggle.IsOn);
    }

    public static TheoryData<string> ListenerLists => ["button", "toggle", "slider", "trigger"];

    [Theory]
    [MemberData(nameof(ListenerLists))]
    public void Removing_all_listeners_leaves_none_and_a_new_one_is_the_only_one_heard(string widget)
    {
        var ui = new UiFixture();
        var o = ui.Node(widget, At, new Vector2(200, 100));
        o.AddComponent<Image>();
        var heard = new List<string>();
        // Each case fills these three delegates for its widget, so the steps after the switch are
        // the same for all four. The default case serves "trigger".
        Action<string> add;
        Action removeAll;
        Action fire;
        switch (widget)
        {
            case "button":
            {
                var b = o.AddComponent<Button>();
                add = n => b.Click.AddListener(() => heard.Add(n));
                removeAll = b.RemoveAllListeners;
                fire = () => ui.Click(At);
                break;
            }
            case "toggle":
            {
                var t = o.AddComponent<Toggle>();
                add = n => t.Changed.AddListener(_ => heard.Add(n));
                removeAll = t.RemoveAllListeners;
                // Flipping the value makes every firing a real change; setting a fixed value would
                // notify only the first time.
                fire = () => t.IsOn = !t.IsOn;
                break;
            }
            case "slider":
            {
                var s = o.AddComponent<Slider>();
                add = n => s.Changed.AddListener(_ => heard.Add(n));
                removeAll = s.RemoveAllListeners;
                // The two targets lie on either side of 0.5, so the value always changes: 0.75
                // goes to 0.25, and 0.25 goes to 0.75.
                fire = () => s.Value = s.Value > 0.5f ? 0.25f : 0.75f;
                break;
            }
            default:
            {
                var p = o.AddComponent<PointerTrigger>();
                // One name goes on both events, so a single click is heard twice. That is why the
                // final check looks at the names heard and not at their number.
                add = n =>
                {
                    p.PointerDown.AddListener(() => heard.Add(n));
                    p.PointerUp.AddListener(() => heard.Add(n));
                };
                removeAll = p.RemoveAllListeners;
                fire = () => ui.Click(At);
                break;
            }
        }

        add("old");
        // Added twice so that removal has to drop every registration, not just the first.
        add("old");
        removeAll();
        fire();
        Assert.Empty(heard);

        add("new");
        fire();
        Assert.All(heard, n => Assert.Equal("new", n));
        // Assert.All passes on an empty list, so this check is what proves that the new listener
        // was heard at all.
        Assert.NotEmpty(heard);
    }

    [Fact]
    public void A_listener_removed_during_a_call_is_still_heard_in_that_call_but_not_after()
    {
        var ui = new UiFixture();
        var button = ui.Button("b", At);
        var heard = new List<string>();
        // Kept in a variable because removal needs the same delegate that was added; a second
        // lambda with the same body would not be equal to it.
        Action second = () => heard.Add("second");
        button.Click.AddListener(() =>
        {
            heard.Add("first");
            button.Click.RemoveListener(second);
        });
        button.Click.AddListener(second);

        // The first click gives "first", "second", although the first listener removes the second
        // during that call. The second click gives only "first", and its repeated removal of an
        // absent listener must do no harm.
        ui.Click(At);
        ui.Click(At);

        Assert.Equal(["first", "second", "first"], heard);
    }

    [Fact]
    public void A_copied_button_has_listeners_of_its_own()
    {
        var ui = new UiFixture();
        var template = ui.Button("cell", At);
        var templateClicks = 0;
        template.Click.AddListener(() => templateClicks++);

        var copyObject = SceneObject.Instantiate(template.SceneObject, ui.CanvasObject);
        var copy = copyObject.GetComponent<Button>()!;
        copy.RemoveAllListeners();
        var copyClicks = 0;
        copy.Click.AddListener(() => copyClicks++);
        // The copy lies at the same point as the template, so the template is hidden to let the
        // click reach the copy.
        template.SceneObject.SetActive(false);

        ui.Click(At);

        // The template's one listener is still there, so clearing the copy's listeners did not
        // reach into the template's list.
        Assert.Equal(1, template.Click.ListenerCount);
        Assert.Equal((0, 1), (templateClicks, copyClicks));
        // The copy must point at its own Image; a reference left on the template's would tint the
        // wrong button.
        Assert.Same(copyObject.GetComponent<Image>(), copy.TargetGraphic);
    }

    [Fact]
    public void A_slider_keeps_its_value_between_0_and_1_and_lays_its_fill_to_the_value()
    {
        var ui = new UiFixture();
        var bar = ui.Node("bar", At, new Vector2(400, 40));
        var slider = bar.AddComponent<Slider>();
        var fill = ui.Node("fill", Vector2.Zero, Vector2.Zero, bar).GetComponent<UiNode>()!;
        slider.Fill = fill;

        slider.Value = 1.5f;
        Assert.Equal(1f, slider.Value);
        slider.Value = 0.25f;
        var p = fill.Placement;

        // The bar is 400 wide and centred on x 400, so it runs from 200 to 600. A value of 0.25
        // gives a fill 100 wide, centred 50 in from the left edge at 250, or from the right edge
        // at 550.
        Assert.Equal(100f, p.Size.X, 3);
        Assert.Equal(200f + 50f, p.Center.X, 3);

        slider.FromRight = true;
        // The value is the same as before, yet the fill must now lie at the other end of the bar.
        slider.SetValueWithoutNotify(0.25f);
        Assert.Equal(600f - 50f, fill.Placement.Center.X, 3);
    }
}
