using System.Numerics;
using BrawlTour.Engine.Tweening;

namespace BrawlTour.Engine.Tests.Tweening;

public class TweenTests
{
    private static (Harness h, BrawlTour.Engine.Scene.Node node) Running()
    {
        var h = new Harness().Running();
        return (h, h.Object("mover").Node);
    }

    [Fact]
    public void A_move_ends_exactly_on_its_target_and_then_completes_once()
    {
        var (h, node) = Running();
        var completions = 0;
        h.Scene.Tweens.Move(node, new Vector3(3, 0, 0), 0.5f).OnComplete(() => completions++);

        h.Driver.RunFrames(15);
        Assert.InRange(node.Position.X, 0.1f, 2.99f);
        h.Driver.RunFrames(30);

        Assert.Equal(new Vector3(3, 0, 0), node.Position);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_tween_without_an_ease_follows_out_quad()
    {
        var (h, node) = Running();
        var tween = h.Scene.Tweens.Move(node, new Vector3(1, 0, 0), 1f);
        h.Scene.Tweens.Advance(0.5f);

        Assert.Equal(Ease.OutQuad, tween.Ease);
        Assert.Equal(0.75f, node.Position.X, 5);
    }

    [Fact]
    public void Killing_a_target_tweens_runs_no_completion_and_leaves_the_value_where_it_was()
    {
        var (h, node) = Running();
        var completed = false;
        h.Scene.Tweens.Move(node, new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        h.Scene.Tweens.Advance(0.25f);

        Assert.Equal(1, h.Scene.Tweens.Kill(node));
        h.Scene.Tweens.Advance(2f);

        Assert.False(completed);
        Assert.Equal(2.5f, node.Position.X, 4);
        Assert.False(h.Scene.Tweens.IsTweening(node));
    }

    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0.25f)]
    public void A_jump_rises_power_above_the_path_at_each_hop_and_lands_exactly_on_its_target(int jumps, float firstPeakAt)
    {
        var (h, node) = Running();
        var target = new Vector3(4, 0, -2);
        h.Scene.Tweens.Jump(node, target, 0.3f, jumps, 1f).SetEase(Ease.Linear);

        h.Scene.Tweens.Advance(firstPeakAt);
        Assert.Equal(0.3f, node.Position.Y, 4);
        Assert.Equal(4 * firstPeakAt, node.Position.X, 4);
        h.Scene.Tweens.Advance(1f);

        Assert.Equal(target, node.Position);
    }

    [Fact]
    public void A_relative_local_rotation_of_360_degrees_about_z_makes_one_full_turn()
    {
        var (h, node) = Running();
        h.Scene.Tweens.LocalRotateRelative(node, new Vector3(0, 0, 360), 1f).SetEase(Ease.Linear);

        h.Scene.Tweens.Advance(0.5f);
        var halfway = Vector3.Transform(Vector3.UnitX, node.LocalRotation);
        Assert.Equal(-1f, halfway.X, 4);
        h.Scene.Tweens.Advance(0.5f);

        var end = Vector3.Transform(Vector3.UnitX, node.LocalRotation);
        Assert.Equal(1f, end.X, 4);
    }

    [Fact]
    public void A_sequence_runs_appended_steps_in_turn_and_a_join_with_the_step_it_joins()
    {
        var (h, node) = Running();
        var other = h.Object("other").Node;
        var log = new List<string>();
        var t = h.Scene.Tweens;
        t.Sequence()
            .Append(t.LocalMove(node, new Vector3(1, 0, 0), 1f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add($"callback at x={node.LocalPosition.X}"))
            .Append(t.LocalMove(node, new Vector3(1, 2, 0), 1f).SetEase(Ease.Linear))
            .Join(t.LocalMove(other, new Vector3(0, 0, 5), 1f).SetEase(Ease.Linear))
            .OnComplete(() => log.Add("complete"));

        t.Advance(0.5f);
        Assert.Equal(new Vector3(0.5f, 0, 0), node.LocalPosition);
        Assert.Equal(Vector3.Zero, other.LocalPosition);
        t.Advance(1f);
        Assert.Equal(["callback at x=1"], log);
        Assert.Equal(1f, node.LocalPosition.Y, 4);
        Assert.Equal(2.5f, other.LocalPosition.Z, 4);
        t.Advance(0.5f);

        Assert.Equal(new Vector3(1, 2, 0), node.LocalPosition);
        Assert.Equal(new Vector3(0, 0, 5), other.LocalPosition);
        Assert.Equal(["callback at x=1", "complete"], log);
    }

    [Fact]
    public void Tweens_advance_in_game_time()
    {
        var (h, node) = Running();
        h.Scene.Time.TimeScale = 0.2f;
        h.Scene.Tweens.Move(node, new Vector3(1, 0, 0), 1f).SetEase(Ease.Linear);

        h.Driver.RunFrames(60);

        Assert.Equal(0.2f, node.Position.X, 3);
    }

    [Fact]
    public void A_colour_tween_reaches_its_colour()
    {
        var (h, _) = Running();
        var colour = Color.White;
        h.Scene.Tweens.To(() => colour, c => colour = c, Color.Red, 0.3f);
        h.Driver.RunFrames(30);
        Assert.Equal(Color.Red, colour);
    }
}
