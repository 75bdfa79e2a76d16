using System.Numerics;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;

namespace BrawlTour.Engine.Tests.Ui;

public class FocusTests
{
    // A screen of five buttons: a row of three in the middle, one above its left end, one below its right end.
    //        up
    //   left mid right
    //             down
    private sealed class Screen
    {
        public Screen()
        {
            Root = Ui.Node("screen", new Vector2(960, 540), new Vector2(1920, 1080));
            Left = Ui.Button("left", new Vector2(-500, 0), Root);
            Mid = Ui.Button("mid", new Vector2(0, 0), Root);
            Right = Ui.Button("right", new Vector2(500, 0), Root);
            Up = Ui.Button("up", new Vector2(-450, 300), Root);
            Down = Ui.Button("down", new Vector2(520, -300), Root);
            Scope = Root.AddComponent(new FocusScope { First = () => Mid });
            foreach (var b in new[] { Left, Mid, Right, Up, Down }) b.Click.AddListener(() => Clicks.Add(b.SceneObject.Name));
            // The highlight follows the screens every frame, on a canvas above.
            var canvas = Ui.H.Object("focus canvas");
            canvas.AddComponent<Canvas>().SortOrder = 10;
            Ring = UiFactory.Panel(canvas, "ring", Vector2.Zero, Vector2.One, Vector2.Zero, Color.White);
            Ring.FillCenter = false;
            Ring.RaycastTarget = false;
            canvas.AddComponent(new FocusHighlight { Ring = Ring.SceneObject.GetComponent<UiNode>(), Margin = 10f });
        }

        public Image Ring { get; }

        public UiFixture Ui { get; } = new();

        public SceneObject Root { get; }

        public Button Left { get; }

        public Button Mid { get; }

        public Button Right { get; }

        public Button Up { get; }

        public Button Down { get; }

        public FocusScope Scope { get; }

        public List<string> Clicks { get; } = [];

        public UiFocus Focus => Ui.Ui.Focus;

        /// <summary>Arrow keys through the driver's key path, a frame each.</summary>
        public void Arrows(params MoveDirection[] _moves)
        {
            foreach (var m in _moves) Ui.H.Driver.PressArrow(m);
        }

        /// <summary>A window over the screen with its own buttons and a backdrop that takes every pointer.</summary>
        public (SceneObject Window, Button Ok, Button Close) Window()
        {
            var window = Ui.Node("window", new Vector2(960, 540), new Vector2(1920, 1080));
            window.AddComponent<Image>();
            var ok = Ui.Button("ok", new Vector2(0, -100), window);
            var close = Ui.Button("close", new Vector2(300, 200), window);
            ok.Click.AddListener(() => Clicks.Add("ok"));
            close.Click.AddListener(() =>
            {
                Clicks.Add("close");
                window.SetActive(false);
            });
            window.AddComponent(new FocusScope { First = () => ok, Back = close });
            return (window, ok, close);
        }
    }

    [Theory]
    [InlineData(new[] { MoveDirection.Right }, "right")]
    [InlineData(new[] { MoveDirection.Left }, "left")]
    [InlineData(new[] { MoveDirection.Left, MoveDirection.Up }, "up")]
    // Up from the middle: the button above the row's end is the only one that way, far off the line.
    [InlineData(new[] { MoveDirection.Up }, "up")]
    [InlineData(new[] { MoveDirection.Right, MoveDirection.Down }, "down")]
    // Nothing further that way: the focus stays.
    [InlineData(new[] { MoveDirection.Right, MoveDirection.Right }, "right")]
    [InlineData(new[] { MoveDirection.Left, MoveDirection.Up, MoveDirection.Up }, "up")]
    // Along the row from its end, then back down to the row from above: the nearest along the line wins.
    [InlineData(new[] { MoveDirection.Left, MoveDirection.Up, MoveDirection.Down }, "left")]
    public void The_arrows_move_the_focus_to_the_nearest_button_that_way(MoveDirection[] _moves, string _focused)
    {
        var s = new Screen();
        s.Ui.H.Driver.Step();
        Assert.Same(s.Mid, s.Focus.Focused);

        s.Arrows(_moves);

        Assert.Equal(_focused, s.Focus.Focused!.SceneObject.Name);
    }

    [Fact]
    public void Enter_presses_the_focused_button_through_the_pointer_path_and_a_key_held_into_the_screen_presses_nothing()
    {
        var s = new Screen();
        var trigger = s.Right.SceneObject.AddComponent<PointerTrigger>();
        var events = new List<string>();
        trigger.PointerDown.AddListener(() => events.Add("down"));
        trigger.PointerUp.AddListener(() => events.Add("up"));
        s.Ui.H.Driver.RunSeconds(0.5);
        s.Arrows(MoveDirection.Right);

        s.Focus.SetPressHeld(true);
        Assert.Equal(SelectionState.Pressed, s.Right.State);
        s.Focus.SetPressHeld(false);
        Assert.Equal(["down", "up"], events);
        Assert.Equal(["right"], s.Clicks);

        // Held while nothing could take it, the key is let go over a button: no click.
        s.Root.SetActive(false);
        s.Focus.SetPressHeld(true);
        s.Root.SetActive(true);
        s.Ui.H.Driver.Step();
        s.Focus.SetPressHeld(false);
        Assert.Equal(["right"], s.Clicks);
    }

    [Fact]
    public void A_window_over_the_screen_takes_the_focus_blocks_the_keys_below_and_gives_it_back_when_it_closes()
    {
        var s = new Screen();
        s.Ui.H.Driver.Step();
        s.Arrows(MoveDirection.Left);
        var (window, ok, close) = s.Window();
        s.Ui.H.Driver.Step();

        Assert.Same(ok, s.Focus.Focused);
        // Enter mashed as the window opens does not press its first button; a moment later it does.
        s.Ui.H.Driver.PressEnter();
        Assert.Empty(s.Clicks);
        s.Ui.H.Driver.RunSeconds(0.4);
        s.Ui.H.Driver.PressEnter();
        Assert.Equal(["ok"], s.Clicks);
        s.Clicks.Clear();
        // The screen's buttons are under the window's backdrop: the arrows reach only the window's two.
        s.Arrows(MoveDirection.Left, MoveDirection.Down, MoveDirection.Left);
        Assert.Same(ok, s.Focus.Focused);
        s.Arrows(MoveDirection.Up);
        Assert.Same(close, s.Focus.Focused);
        s.Ui.H.Driver.PressEnter();
        Assert.Equal(["close"], s.Clicks);
        Assert.False(window.ActiveSelf);
        s.Ui.H.Driver.Step();

        // Back where it was when the window opened.
        Assert.Same(s.Left, s.Focus.Focused);
        Assert.False(s.Ui.H.Driver.PressBack());

        window.SetActive(true);
        s.Ui.H.Driver.Step();
        Assert.Same(ok, s.Focus.Focused);
        Assert.True(s.Ui.H.Driver.PressBack());
        Assert.Equal(["close", "close"], s.Clicks);
    }

    [Fact]
    public void A_button_covered_by_another_is_passed_over_as_a_click_would_pass_it()
    {
        var s = new Screen();
        // A picture over the right button's centre takes the pointer there.
        var cover = s.Ui.Node("cover", new Vector2(960 + 500, 540), new Vector2(80, 80));
        cover.AddComponent<Image>();
        s.Ui.H.Driver.Step();

        // Right goes past it to the next one that way.
        s.Arrows(MoveDirection.Right);
        Assert.Same(s.Down, s.Focus.Focused);
        Assert.False(s.Focus.IsReachable(s.Right));

        cover.SetActive(false);
        s.Arrows(MoveDirection.Left, MoveDirection.Right);
        Assert.Same(s.Right, s.Focus.Focused);
    }

    [Fact]
    public void A_focused_button_that_hides_hands_the_focus_to_the_nearest_one_left()
    {
        var s = new Screen();
        s.Ui.H.Driver.Step();
        s.Arrows(MoveDirection.Right, MoveDirection.Down);

        s.Down.SceneObject.SetActive(false);
        s.Ui.H.Driver.Step();

        Assert.Same(s.Right, s.Focus.Focused);
    }

    [Fact]
    public void Moving_the_mouse_hides_the_focus_and_the_next_arrow_only_shows_it_where_it_was()
    {
        var s = new Screen();
        s.Ui.H.Driver.Step();
        Assert.True(s.Focus.IsVisible);

        s.Focus.Hide();
        Assert.False(s.Focus.IsVisible);
        s.Arrows(MoveDirection.Right);

        Assert.True(s.Focus.IsVisible);
        Assert.Same(s.Mid, s.Focus.Focused);
        s.Arrows(MoveDirection.Right);
        Assert.Same(s.Right, s.Focus.Focused);
    }

    [Fact]
    public void Bars_and_buttons_pressed_by_name_never_take_the_focus()
    {
        var s = new Screen();
        s.Ui.Ui.Bindings.Register("attack", s.Right.SceneObject);
        var bar = UiFactory.Bar(s.Root, "bar", new Vector2(0.5f), new Vector2(300, 40), new Vector2(250, 0), Color.Black, Color.White);
        s.Ui.H.Driver.Step();

        s.Arrows(MoveDirection.Right);

        Assert.False(bar.Navigable);
        Assert.Same(s.Down, s.Focus.Focused);
    }

    [Fact]
    public void The_highlight_rings_the_focused_button_in_its_shape_and_hides_with_the_focus()
    {
        var s = new Screen();
        s.Mid.SceneObject.GetComponent<Image>()!.CornerRadius = 20f;
        var ring = s.Ring;
        s.Ui.H.Driver.RunSeconds(0.5);

        var placement = ring.SceneObject.GetComponent<UiNode>()!.Placement;
        Assert.True(ring.SceneObject.ActiveSelf);
        Assert.Equal(new Vector2(960, 540), placement.Center);
        Assert.Equal(new Vector2(220, 120), placement.Size);
        Assert.Equal(30f, ring.CornerRadius);

        s.Focus.Hide();
        s.Ui.H.Driver.Step();
        Assert.False(ring.SceneObject.ActiveSelf);
        Assert.Same(s.Mid, s.Focus.Focused);
    }
}
