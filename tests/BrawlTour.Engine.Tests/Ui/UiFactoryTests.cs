/*
 * Checks that the widgets UiFactory assembles from several parts work as one when clicked or given
 * a value. Each test builds a widget on the fixture's canvas, then clicks it or sets its
 * properties, and reads the parts the factory created, such as the fill of a bar or the on and off
 * objects of a switch.
 */
using System.Numerics;
using BrawlTour.Engine.Ui;

namespace BrawlTour.Engine.Tests.Ui;

public class UiFactoryTests
{
    [Fact]
    public void A_built_button_is_clicked_through_its_label()
    {
        var ui = new UiFixture();
        var button = UiFactory.Button(ui.CanvasObject, "play", "PLAY", UiFactory.Center, new Vector2(300, 100), Vector2.Zero, Color.White, Color.Black);
        var clicks = 0;
        button.Click.AddListener(() => clicks++);

        ui.Click(new Vector2(960, 540));

        Assert.Equal(1, clicks);
        // The label lies over the centre too, yet the button's own image is the graphic found, so
        // the built label lets the pointer through.
        Assert.Same(button.SceneObject.GetComponent<Image>(), ui.Ui.GraphicAt(new Vector2(960, 540)));
    }

    [Fact]
    public void A_built_switch_flips_on_a_click_anywhere_on_it_and_shows_the_matching_state()
    {
        var ui = new UiFixture();
        var toggle = UiFactory.Switch(ui.CanvasObject, "music", UiFactory.Center, new Vector2(120, 60), Vector2.Zero, Color.White, Color.Black, Color.White);
        var heard = new List<bool>();
        toggle.Changed.AddListener(heard.Add);

        // The switch is 120 wide and spans x 900 to 1020, so x 910 is near its left end, away from
        // the middle.
        ui.Click(new Vector2(960 - 50, 540));

        // A single true means the switch started off and reported one change for one click.
        Assert.Equal([true], heard);
        Assert.True(toggle.OnObject!.ActiveSelf);
        Assert.False(toggle.OffObject!.ActiveSelf);
    }

    /// <summary>
    /// The bar spans x 300 to 900. Half of 600 filled from the left ends at 600; a quarter filled
    /// from the right is 150 wide and starts at 750.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 300f, 600f)]
    [InlineData(true, 0.25f, 750f, 900f)]
    public void A_built_bar_fills_from_its_start_side_to_the_value(bool fromRight, float value, float fillMin, float fillMax)
    {
        var ui = new UiFixture();
        var bar = UiFactory.Bar(ui.CanvasObject, "hp", Vector2.Zero, new Vector2(600, 40), new Vector2(300, 100), Color.Black, Color.White);
        bar.Value = value;
        bar.FromRight = fromRight;

        var p = bar.Fill!.Placement;

        Assert.Equal(fillMin, p.ToCanvas(p.RectMin).X, 3);
        Assert.Equal(fillMax, p.ToCanvas(p.RectMax).X, 3);
        Assert.False(bar.Interactable);
    }

    [Fact]
    public void A_display_bar_keeps_its_own_colours_while_a_button_that_is_not_interactable_is_dimmed()
    {
        var ui = new UiFixture();
        var bar = UiFactory.Bar(ui.CanvasObject, "hp", Vector2.Zero, new Vector2(600, 40), Vector2.Zero, Color.Black, Color.White);
        var button = UiFactory.Button(ui.CanvasObject, "upgrade", "UPGRADE", UiFactory.Center, new Vector2(300, 100), Vector2.Zero, Color.White, Color.Black);
        button.Interactable = false;

        // The bar is not interactable either, but it only displays a value, so its image keeps the
        // neutral white tint instead of the disabled one.
        Assert.Equal(Color.White, bar.SceneObject.GetComponent<Image>()!.StateTint);
        Assert.Equal(button.Look.Disabled, button.SceneObject.GetComponent<Image>()!.StateTint);
    }
}
