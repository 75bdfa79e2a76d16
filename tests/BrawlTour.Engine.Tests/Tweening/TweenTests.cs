/*
 * Drives tweens through a scene stepped by hand and checks where values stand at chosen moments,
 * when completion callbacks run and what Kill stops. The harness moves time by a fixed delta, so
 * an expected position follows from the ease and the share of the duration that has passed. The
 * Race component starts a tween and a wait of equal length from different points of a frame and
 * records the frame in which each ends. The remaining tests cover jumps, rotation, sequences, time
 * scale and colour.
 */
using System.Collections;
using System.Numerics;
using BrawlTour.Engine.Routines;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Tweening;
using BrawlTour.Engine.Ui;

namespace BrawlTour.Engine.Tests.Tweening;

public class TweenTests
{
    // Sixteenths of a second are exact in binary, so positions along linear tweens come out exact.
    private const float Sixteenth = 1f / 16f;

    /// <summary>
    /// Gives a scene already under way and the node of one object in it. The default delta suits
    /// exact comparisons; tests that pass 1/60 have to allow for rounding or look only at the end.
    /// </summary>
    private static (Harness h, Node node) Running(float delta = Sixteenth)
    {
        var h = new Harness(delta).Running();
        return (h, h.Object("mover").Node);
    }

    [Fact]
    public void A_move_ends_exactly_on_its_target_and_then_completes_once()
    {
        var (h, node) = Running(1f / 60f);
        var completions = 0;
        h.Scene.Tweens.Move(node, new Vector3(3, 0, 0), 0.5f).OnComplete(() => completions++);

        // Fifteen frames are 0.25 s, half of the move. The thirty after them pass the end by 0.25
        // s, which would show an overshoot or a second completion.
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
        h.Driver.RunSeconds(0.5);

        Assert.Equal(Ease.OutQuad, tween.Ease);
        // Out-quad at half time is 1 - (1 - 0.5)² = 0.75, where a linear tween would stand at 0.5.
        Assert.Equal(0.75f, node.Position.X, 5);
    }

    public enum Moment { BetweenFrames, InUpdate, InRoutine, AtEndOfFrame, InTweenCallback }

    /// <summary>Starts a tween and a wait of one length at a chosen moment, and notes the frame each ends in.</summary>
    private sealed class Race : Component
    {
        private static readonly WaitForEndOfFrame EndOfFrame = new();

        public float Seconds { get; set; }

        /// <summary>
        /// Read in Start and Update, so the test has to set it, and Seconds, before the first frame
        /// runs.
        /// </summary>
        public Moment StartAt { get; set; }

        public long TweenEnded { get; private set; } = -1;

        public long WaitEnded { get; private set; } = -1;

        /// <summary>
        /// Starts both in one call, so they share the same starting moment. The tweened value
        /// itself is of no interest, only the frame in which it completes.
        /// </summary>
        public void Go()
        {
            var value = 0f;
            Tweens.To(() => value, v => value = v, 1f, Seconds).OnComplete(() => TweenEnded = Time.FrameCount);
            StartRoutine(Wait());
        }

        protected internal override void Start()
        {
            // The routine yields once before it calls Go, so the race starts when the routine is
            // resumed and not inside Start.
            if (StartAt == Moment.InRoutine) StartRoutine(Later(null));
            if (StartAt == Moment.AtEndOfFrame) StartRoutine(Later(EndOfFrame));
            // A short tween that changes nothing: its completion calls Go, so the new tween is
            // added while tweens are being processed.
            if (StartAt == Moment.InTweenCallback) Tweens.To(() => 0f, _ => { }, 0f, 0.05f).OnComplete(Go);
        }

        protected internal override void Update()
        {
            // Matching one exact frame number keeps Go from starting a new race at every update.
            if (StartAt == Moment.InUpdate && Time.FrameCount == 3) Go();
        }

        private IEnumerator Later(object? wait)
        {
            yield return wait;
            Go();
        }

        private IEnumerator Wait()
        {
            yield return new WaitForSeconds(Seconds);
            WaitEnded = Time.FrameCount;
        }
    }

    [Theory]
    [InlineData(0.1f, Moment.InUpdate, 1f)]
    [InlineData(0.1f, Moment.InRoutine, 1f)]
    [InlineData(0.1f, Moment.AtEndOfFrame, 1f)]
    [InlineData(0.1f, Moment.InTweenCallback, 1f)]
    [InlineData(1f, Moment.BetweenFrames, 1f)]
    [InlineData(1f, Moment.InUpdate, 1f)]
    [InlineData(0.3f, Moment.BetweenFrames, 0.2f)]
    [InlineData(2f, Moment.InUpdate, 0.2f)]
    [InlineData(0.5f, Moment.AtEndOfFrame, 0.2f)]
    public void A_tween_ends_in_the_same_frame_as_a_wait_of_its_length_started_with_it(float seconds, Moment moment, float timeScale)
    {
        var h = new Harness().Running();
        h.Scene.Time.TimeScale = timeScale;
        var race = h.With<Race>();
        race.Seconds = seconds;
        race.StartAt = moment;
        // Lets Start run first, so that a race begun between frames starts on a component already
        // in use.
        h.Driver.RunFrames(2);
        if (moment == Moment.BetweenFrames) race.Go();

        // Both lengths are in game time, so a slowed clock needs more frames: 2 s at scale 0.2
        // take 10 s. The extra half second covers races that start some frames late.
        h.Driver.RunSeconds(seconds / timeScale + 0.5);

        // Both fields start at -1 and would be equal if neither had ended, so the wait must be
        // known to have finished first.
        Assert.True(race.WaitEnded > 0);
        Assert.Equal(race.WaitEnded, race.TweenEnded);
    }

    public enum Handle { Object, Node, UiNode, Image, Slider }

    [Theory]
    [InlineData(Handle.Object)]
    [InlineData(Handle.Node)]
    [InlineData(Handle.UiNode)]
    [InlineData(Handle.Image)]
    [InlineData(Handle.Slider)]
    public void Kill_through_any_handle_of_an_object_stops_all_its_tweens_without_completing_them(Handle handle)
    {
        var (h, _) = Running();
        var bar = h.Object("charge bar");
        var node = bar.AddComponent<UiNode>();
        node.Scale = Vector2.Zero;
        var image = bar.AddComponent<Image>();
        var slider = bar.AddComponent<Slider>();
        var other = h.Object("other").Node;
        var t = h.Scene.Tweens;
        var completed = new List<string>();
        t.Scale(node, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => completed.Add("scale"));
        t.Color(image, Color.Red, 1f).OnComplete(() => completed.Add("colour"));
        t.Value(slider, 1f, 1f).OnComplete(() => completed.Add("value"));
        // The sequence is reached through the object its step moves, although no target is given
        // to the sequence itself.
        t.Sequence().Append(t.LocalMove(bar.Node, Vector3.One, 1f)).OnComplete(() => completed.Add("sequence"));
        t.Move(other, Vector3.One, 1f).OnComplete(() => completed.Add("other"));
        object by = handle switch
        {
            Handle.Object => bar,
            Handle.Node => bar.Node,
            Handle.UiNode => node,
            Handle.Image => image,
            _ => slider,
        };
        h.Driver.RunSeconds(0.25);
        Assert.True(t.IsTweening(by));

        // Scale, colour, value and sequence make four; the step inside the sequence is not counted
        // on its own, and the tween on the other object is left running.
        Assert.Equal(4, t.Kill(by));
        // Time enough for a tween that was not really stopped to complete and show up in the list.
        h.Driver.RunSeconds(1);

        Assert.False(t.IsTweening(by));
        Assert.Equal(["other"], completed);
        // The linear scale from 0 to 1 stays at the quarter it had reached when killed: no jump to
        // the end and no return to the start.
        Assert.Equal(0.25f, node.Scale.X, 5);
    }

    [Fact]
    public void Killing_with_completion_jumps_to_the_end_and_completes()
    {
        var (h, node) = Running();
        var completed = false;
        h.Scene.Tweens.Move(node, new Vector3(10, 0, 0), 1f).OnComplete(() => completed = true);
        h.Driver.RunSeconds(0.25);

        // No frame runs after this, so the final position and the callback must both come from
        // within the call.
        h.Scene.Tweens.Kill(node.Owner, complete: true);

        Assert.True(completed);
        Assert.Equal(new Vector3(10, 0, 0), node.Position);
    }

    /// <summary>
    /// One hop over the second peaks at 0.5 s; two hops last 0.5 s each, so the first peak is at
    /// 0.25 s.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0.25f)]
    public void A_jump_rises_power_above_the_path_at_each_hop_and_lands_exactly_on_its_target(int jumps, float firstPeakAt)
    {
        var (h, node) = Running();
        var target = new Vector3(4, 0, -2);
        h.Scene.Tweens.Jump(node, target, 0.3f, jumps, 1f).SetEase(Ease.Linear);

        h.Driver.RunSeconds(firstPeakAt);
        // Start and target both have Y = 0, so Y is the height of the hop alone. X runs evenly
        // over the whole jump: at 0.25 s it is 4 × 0.25 = 1.
        Assert.Equal(0.3f, node.Position.Y, 4);
        Assert.Equal(4 * firstPeakAt, node.Position.X, 4);
        h.Driver.RunSeconds(1);

        Assert.Equal(target, node.Position);
    }

    [Fact]
    public void A_relative_local_rotation_of_360_degrees_about_z_makes_one_full_turn()
    {
        var (h, node) = Running();
        h.Scene.Tweens.LocalRotateRelative(node, new Vector3(0, 0, 360), 1f).SetEase(Ease.Linear);

        h.Driver.RunSeconds(0.5);
        // A full turn ends in the orientation it began with, so the end alone would also pass if
        // nothing had turned. Halfway the X axis must point backwards, at 180 degrees.
        var halfway = Vector3.Transform(Vector3.UnitX, node.LocalRotation);
        Assert.Equal(-1f, halfway.X, 4);
        h.Driver.RunSeconds(0.5);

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
        // The first move fills 0 to 1 s, the callback comes at 1 s, and the second move and the
        // joined one share 1 to 2 s.
        t.Sequence()
            .Append(t.LocalMove(node, new Vector3(1, 0, 0), 1f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add($"callback at x={node.LocalPosition.X}"))
            .Append(t.LocalMove(node, new Vector3(1, 2, 0), 1f).SetEase(Ease.Linear))
            .Join(t.LocalMove(other, new Vector3(0, 0, 5), 1f).SetEase(Ease.Linear))
            .OnComplete(() => log.Add("complete"));

        h.Driver.RunSeconds(0.5);
        Assert.Equal(new Vector3(0.5f, 0, 0), node.LocalPosition);
        Assert.Equal(Vector3.Zero, other.LocalPosition);
        // Now at 1.5 s, halfway through the second step: Y is 2 × 0.5 = 1 and the joined Z is 5 ×
        // 0.5 = 2.5. The callback has run once and saw the first move finished at exactly 1.
        h.Driver.RunSeconds(1);
        Assert.Equal(["callback at x=1"], log);
        Assert.Equal(1f, node.LocalPosition.Y, 4);
        Assert.Equal(2.5f, other.LocalPosition.Z, 4);
        h.Driver.RunSeconds(0.5);

        Assert.Equal(new Vector3(1, 2, 0), node.LocalPosition);
        Assert.Equal(new Vector3(0, 0, 5), other.LocalPosition);
        Assert.Equal(["callback at x=1", "complete"], log);
    }

    [Fact]
    public void A_sequence_reports_its_own_ease_which_bends_its_timeline_and_setting_it_keeps_the_chain_a_sequence()
    {
        var (h, node) = Running();
        var t = h.Scene.Tweens;
        // Left empty, only to show that a sequence is linear unless told otherwise, unlike a
        // single tween with its out-quad.
        var plain = t.Sequence();
        var step = t.LocalMove(node, new Vector3(1, 0, 0), 1f).SetEase(Ease.Linear);

        // The ease bends the time handed to the steps: at 0.5 s in-quad gives 0.5² = 0.25, and the
        // linear step turns that into x = 0.25. Append can follow only because SetEase returns a
        // sequence here.
        var bent = t.Sequence().SetEase(Ease.InQuad).Append(step);
        h.Driver.RunSeconds(0.5);

        Assert.Equal(Ease.Linear, plain.Ease);
        Assert.Equal(Ease.InQuad, bent.Ease);
        Assert.Equal(0.25f, node.LocalPosition.X, 5);
    }

    [Fact]
    public void Tweens_advance_in_game_time()
    {
        var (h, node) = Running(1f / 60f);
        h.Scene.Time.TimeScale = 0.2f;
        h.Scene.Tweens.Move(node, new Vector3(1, 0, 0), 1f).SetEase(Ease.Linear);

        // Sixty frames are one second, but only 0.2 s of game time at this scale, so the linear
        // move has covered a fifth of its way.
        h.Driver.RunFrames(60);

        Assert.Equal(0.2f, node.Position.X, 3);
    }

    [Fact]
    public void A_colour_tween_reaches_its_colour()
    {
        var (h, _) = Running();
        var colour = Color.White;
        h.Scene.Tweens.To(() => colour, c => colour = c, Color.Red, 0.3f);
        // Thirty frames of a sixteenth are 1.875 s, well past the end, where the colour must equal
        // the target exactly and not merely come close.
        h.Driver.RunFrames(30);
        Assert.Equal(Color.Red, colour);
    }
}
