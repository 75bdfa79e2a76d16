/*
 * Checks that a key bound to a button by name acts on it as a pointer at the button's centre
 * would. FightButton builds a fixture with one registered button, whose listeners write down, up
 * and click into a shared list in the order they fire. The press tests drive Bindings.SetHeld, the
 * mouse or both and compare that list, so the order of entries matters as much as their number.
 * The last test instead checks the labels tied to a name.
 */
using System.Numerics;
using BrawlTour.Engine.Ui;

namespace BrawlTour.Engine.Tests.Ui;

public class ButtonBindingTests
{
    private const string Attack = "attack";
    private const string Block = "block";
    private static readonly Vector2 At = new(1700, 200);

    /// <summary>
    /// Registering ties the name to the button's scene object, so SetHeld and Target can reach it.
    /// The returned list is live: entries keep arriving as the test presses and releases.
    /// </summary>
    private static (UiFixture ui, List<string> events) FightButton()
    {
        var ui = new UiFixture();
        var button = ui.Button("attack", At);
        var trigger = button.SceneObject.AddComponent<PointerTrigger>();
        var events = new List<string>();
        trigger.PointerDown.AddListener(() => events.Add("down"));
        trigger.PointerUp.AddListener(() => events.Add("up"));
        button.Click.AddListener(() => events.Add("click"));
        ui.Ui.Bindings.Register(Attack, button.SceneObject);
        return (ui, events);
    }

    [Fact]
    public void A_held_key_presses_the_named_button_once_and_releases_it_when_let_go_like_the_mouse()
    {
        var (ui, events) = FightButton();

        ui.Click(At);
        // Copied, because the listeners keep writing to the same list and Clear would empty the
        // expected result too.
        var byMouse = events.ToList();
        events.Clear();

        ui.Ui.Bindings.SetHeld(Attack, true);
        // Repeating true means the key is still down and must add no second down; only the change
        // to false ends the press.
        ui.Ui.Bindings.SetHeld(Attack, true);
        Assert.Equal(["down"], events);
        Assert.True(ui.Ui.Bindings.IsHeld(Attack));
        ui.Ui.Bindings.SetHeld(Attack, false);

        Assert.Equal(byMouse, events);
        Assert.Equal(["down", "up", "click"], events);
    }

    [Fact]
    public void A_key_held_for_two_seconds_of_frames_gives_one_down_then_one_up()
    {
        var (ui, events) = FightButton();
        // Reports the key's state on each input delivery, not its changes. The small tolerance
        // lets a frame whose summed time falls just short of 2.0 count as the release.
        ui.H.Scene.DeliverInput = () => ui.Ui.Bindings.SetHeld(Attack, ui.H.Driver.Elapsed < 2.0 - 1e-6);

        // down 0.0 ─ held ─ up 2.0
        ui.H.Driver.RunSeconds(1.0);
        Assert.Equal(["down"], events);
        ui.H.Driver.RunSeconds(1.5);

        Assert.Equal(["down", "up", "click"], events);
    }

    [Fact]
    public void A_hidden_named_button_is_not_pressed_and_an_unknown_name_does_nothing()
    {
        var (ui, events) = FightButton();
        ui.Ui.Bindings.Target(Attack)!.SetActive(false);

        ui.Ui.Bindings.SetHeld(Attack, true);
        ui.Ui.Bindings.SetHeld(Attack, false);
        ui.Ui.Bindings.SetHeld("jump", true);
        ui.Ui.Bindings.SetHeld("jump", false);

        Assert.Empty(events);
    }

    public enum Cover { None, LoadingScreen, PanelOverCentre, PanelOverEdgeOnly, PanelThatLetsThrough, HiddenPanel, PanelBelow }

    /// <summary>
    /// The flag is checked against both the key's events and HandlerAt, so a row fails if keys and
    /// pointers stop following the same rule.
    /// </summary>
    [Theory]
    [InlineData(Cover.None, true)]
    [InlineData(Cover.LoadingScreen, false)]
    [InlineData(Cover.PanelOverCentre, false)]
    [InlineData(Cover.PanelOverEdgeOnly, true)]
    [InlineData(Cover.PanelThatLetsThrough, true)]
    [InlineData(Cover.HiddenPanel, true)]
    [InlineData(Cover.PanelBelow, true)]
    public void A_key_presses_its_button_only_where_a_pointer_at_the_button_centre_would_reach_it(Cover cover, bool pressed)
    {
        var (ui, events) = FightButton();
        var button = ui.Ui.Bindings.Target(Attack)!;
        switch (cover)
        {
            case Cover.LoadingScreen:
                var top = ui.H.Object("loading canvas");
                top.AddComponent<Canvas>().SortOrder = 100;
                var backdrop = ui.H.Object("backdrop", top);
                backdrop.AddComponent<UiNode>().Bleed();
                backdrop.AddComponent<Image>();
                break;
            case Cover.PanelOverCentre:
                // Spans x 1670 to 1730 around the centre at 1700, so the press is blocked although
                // much of the 200 × 100 button stays uncovered.
                ui.Node("shop", At, new Vector2(60, 60)).AddComponent<Image>();
                break;
            case Cover.PanelOverEdgeOnly:
                // Spans x 1770 to 1810 and overlaps the button's right edge at 1800, but leaves
                // its centre free.
                ui.Node("badge", At + new Vector2(90, 0), new Vector2(40, 40)).AddComponent<Image>();
                break;
            case Cover.PanelThatLetsThrough:
                ui.Node("glow", At, new Vector2(400, 400)).AddComponent<Image>().RaycastTarget = false;
                break;
            case Cover.HiddenPanel:
                ui.Node("result", At, new Vector2(400, 400)).AddComponent<Image>().SceneObject.SetActive(false);
                break;
            case Cover.PanelBelow:
                var below = ui.Node("backdrop", At, new Vector2(400, 400));
                below.AddComponent<Image>();
                // Detaching and attaching again makes the button the canvas's last child, above
                // the backdrop added after it. Without this the backdrop would lie on top and
                // block the press.
                button.SetParent(null);
                button.SetParent(ui.CanvasObject);
                break;
        }

        ui.Ui.Bindings.SetHeld(Attack, true);
        ui.Ui.Bindings.SetHeld(Attack, false);
        var mouseReaches = ui.Ui.HandlerAt(At) == button;

        Assert.Equal(pressed ? ["down", "up", "click"] : [], events);
        Assert.Equal(pressed, mouseReaches);
    }

    [Fact]
    public void A_key_and_the_mouse_holding_the_same_button_each_release_their_own_press()
    {
        var (ui, events) = FightButton();

        ui.Ui.PointerDown(UiSystem.MousePointer, At);
        ui.Ui.Bindings.SetHeld(Attack, true);
        // Released away from the button, the mouse's press ends with an up and no click, while the
        // key's press stays until its own release.
        ui.Ui.PointerUp(UiSystem.MousePointer, new Vector2(10, 10));
        Assert.Equal(["down", "down", "up"], events);
        Assert.NotNull(ui.Ui.PressedBy(1000));

        ui.Ui.Bindings.SetHeld(Attack, false);
        Assert.Equal(["down", "down", "up", "up", "click"], events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Releasing_every_pointer_lets_go_unclicked_and_a_key_still_held_does_not_press_again(bool byKey)
    {
        var (ui, events) = FightButton();
        if (byKey) ui.Ui.Bindings.SetHeld(Attack, true);
        else ui.Ui.PointerDown(UiSystem.MousePointer, At);

        ui.Ui.ReleaseAll();
        // The second call finds nothing pressed and must not add another up.
        ui.Ui.ReleaseAll();
        if (byKey) ui.Ui.Bindings.SetHeld(Attack, true);
        else ui.Ui.PointerUp(UiSystem.MousePointer, At);

        Assert.Equal(["down", "up"], events);
    }

    [Fact]
    public void Every_label_of_a_name_shows_what_presses_it()
    {
        var (ui, _) = FightButton();
        var cap = ui.Node("cap", At, new Vector2(100, 40)).AddComponent<Text>();
        var row = ui.Node("row", At, new Vector2(100, 40)).AddComponent<Text>();
        ui.Ui.Bindings.RegisterLabel(Attack, cap);
        ui.Ui.Bindings.RegisterLabel(Attack, row);

        ui.Ui.Bindings.ShowLabel(Attack, "X  /  A");
        // No label is registered under this name, so the call must leave the two labels of the
        // other name unchanged.
        ui.Ui.Bindings.ShowLabel(Block, "K");

        Assert.Equal(("X  /  A", "X  /  A"), (cap.Value, row.Value));
    }
}
