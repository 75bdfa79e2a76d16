using System.Numerics;
using BrawlTour.Input;

namespace BrawlTour.Smoke.Tests;

/// <summary>The menus' moves on a clock of their own: steps of 1/60 s, a way held or the stick pushed for a while.</summary>
public class MenuMovesTests
{
    private const double Step = 1.0 / 60;

    /// <summary>
    /// Runs <paramref name="seconds"/> of steps; <paramref name="input"/> gives each step's time what is pressed, held and
    /// where the stick is. Returns the times the focus moved, with the ways.
    /// </summary>
    private static List<(double At, Ways Ways)> Run(double seconds, Func<double, (Ways Pressed, Ways Held, Vector2 Stick)> input)
    {
        var moves = new MenuMoves();
        var log = new List<(double, Ways)>();
        for (var i = 0; i * Step < seconds - 1e-9; i++)
        {
            var now = 1000 + i * Step;
            var (pressed, held, stick) = input(i * Step);
            var ways = moves.Step(now, pressed, held, stick);
            if (ways != Ways.None) log.Add((Math.Round(now - 1000, 3), ways));
        }
        return log;
    }

    /// <summary>A key pressed at 0 and held until <paramref name="until"/>.</summary>
    private static Func<double, (Ways, Ways, Vector2)> Held(Ways way, double until) =>
        t => (t < Step / 2 ? way : Ways.None, t < until ? way : Ways.None, Vector2.Zero);

    // press 0 ─ first repeat 0.4 ─ then every 0.12: the steps at or after 0.52, 0.64, 0.76 and 0.88
    [Fact]
    public void A_held_way_moves_at_its_press_again_after_the_delay_then_at_the_repeat_pace_and_stops_when_let_go()
    {
        Assert.Equal([(0.0, Ways.Down), (0.4, Ways.Down), (0.533, Ways.Down), (0.65, Ways.Down), (0.767, Ways.Down), (0.883, Ways.Down)],
            Run(1.0, Held(Ways.Down, 1.0)));
        Assert.Equal([(0.0, Ways.Down), (0.4, Ways.Down)], Run(1.0, Held(Ways.Down, 0.45)));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.39)]
    public void A_way_let_go_before_the_delay_moves_once_and_a_tap_let_go_within_its_step_once(double until)
    {
        Assert.Equal([(0.0, Ways.Left)], Run(2.0, Held(Ways.Left, until)));
    }

    [Fact]
    public void A_second_way_pressed_while_the_first_is_held_moves_once_and_repeats_after_a_delay_of_its_own()
    {
        // Right from 0, Down pressed at 0.3 on top of it and held with it.
        var log = Run(0.75, t => (t < Step / 2 ? Ways.Right : Math.Abs(t - 0.3) < Step / 2 ? Ways.Down : Ways.None,
            t < 0.3 - Step / 2 ? Ways.Right : Ways.Right | Ways.Down, Vector2.Zero));

        Assert.Equal([(0.0, Ways.Right), (0.3, Ways.Down), (0.7, Ways.Down)], log);
    }

    [Fact]
    public void Two_ways_pressed_in_one_step_both_move_once()
    {
        Assert.Equal([(0.0, Ways.Up | Ways.Left)], Run(0.2, t => (t < Step / 2 ? Ways.Up | Ways.Left : Ways.None, Ways.None, Vector2.Zero)));
    }

    [Fact]
    public void A_stall_repeats_once_then_keeps_the_pace_from_there()
    {
        var moves = new MenuMoves();
        Assert.Equal(Ways.Up, moves.Step(0, Ways.Up, Ways.Up, Vector2.Zero));
        Assert.Equal(Ways.Up, moves.Step(2.0, Ways.None, Ways.Up, Vector2.Zero));
        Assert.Equal(Ways.None, moves.Step(2.1, Ways.None, Ways.Up, Vector2.Zero));
        Assert.Equal(Ways.Up, moves.Step(2.12, Ways.None, Ways.Up, Vector2.Zero));
    }

    // Raylib's stick: x to the right, y down.
    [Theory]
    [InlineData(0.45f, 0f, "None")]
    [InlineData(0.2f, -0.4f, "None")]
    [InlineData(0.55f, 0f, "Right")]
    [InlineData(-0.55f, 0.1f, "Left")]
    [InlineData(0.1f, -0.9f, "Up")]
    [InlineData(0.6f, 0.7f, "Down")]
    public void The_stick_points_the_way_of_its_stronger_axis_once_past_the_threshold(float x, float y, string pointed)
    {
        var way = Enum.Parse<Ways>(pointed);
        var expected = way == Ways.None ? [] : new List<(double, Ways)> { (0.0, way) };
        Assert.Equal(expected, Run(0.3, _ => (Ways.None, Ways.None, new Vector2(x, y))));
    }

    /// <summary>The stick at these places in turn, a tenth of a second each; the ways it moved.</summary>
    private static List<Ways> Stick(params (float X, float Y)[] places)
    {
        var log = Run(places.Length * 0.1, t => (Ways.None, Ways.None, new Vector2(places[(int)(t * 10 + 1e-6)].X, places[(int)(t * 10 + 1e-6)].Y)));
        return [.. log.Select(m => m.Ways)];
    }

    [Fact]
    public void The_stick_moves_once_per_push_and_a_thumb_resting_near_the_threshold_or_across_a_diagonal_pushes_no_more()
    {
        // Out, eased back to just under the threshold and out again: one push. Back near the middle and out again: two.
        Assert.Equal([Ways.Right], Stick((0.8f, 0f), (0.35f, 0f), (0.8f, 0f), (0.35f, 0.05f)));
        Assert.Equal([Ways.Right, Ways.Right], Stick((0.8f, 0f), (0.25f, 0f), (0.8f, 0f)));
        // Wobbling round the diagonal keeps the first way.
        Assert.Equal([Ways.Right], Stick((0.72f, 0.68f), (0.66f, 0.74f), (0.74f, 0.69f), (0.68f, 0.73f)));
        // Swung round from right to down without passing the middle: a push down.
        Assert.Equal([Ways.Right, Ways.Down], Stick((0.8f, 0f), (0.6f, 0.5f), (0.3f, 0.9f)));
    }

    [Fact]
    public void The_stick_held_out_repeats_as_a_held_way_does()
    {
        var log = Run(0.6, _ => (Ways.None, Ways.None, new Vector2(0f, 1f)));
        Assert.Equal([(0.0, Ways.Down), (0.4, Ways.Down), (0.533, Ways.Down)], log);
    }
}
