using BrawlTour.Engine.Timing;

namespace BrawlTour.Engine.Tests.Timing;

public class FixedStepperTests
{
    // A display's frames over ten seconds, at its own pace, with the jitter of a real one: the game steps
    // the same 600 times, each 1/60 s of game time, and draws once a frame.
    [Theory]
    [InlineData(30, 0.0)]
    [InlineData(60, 0.0)]
    [InlineData(144, 0.0)]
    [InlineData(60, 0.3)]
    [InlineData(144, 0.3)]
    [InlineData(240, 0.5)]
    public void Any_display_pace_makes_the_same_steps(int framesPerSecond, double jitter)
    {
        var scene = new Harness().Running().Scene;
        var stepper = new FixedStepper(scene);
        var frames = new FakeFrameClock(framesPerSecond, jitter);
        var draws = 0;
        while (frames.Elapsed < 10.0 - 1e-9) stepper.Frame(frames.Next(), () => draws++);

        // The first frame steps once before anything is drawn, on top of the ten seconds' 600.
        Assert.InRange(stepper.Steps, 600, 601);
        Assert.Equal(stepper.Steps, scene.Time.FrameCount);
        Assert.Equal(stepper.Steps / 60.0, scene.Time.RealTime, 4);
        Assert.Equal(frames.Count, draws);
        Assert.Equal(0, stepper.DroppedSteps);
    }

    [Fact]
    public void A_stall_runs_a_few_steps_and_drops_the_rest()
    {
        var scene = new Harness().Running().Scene;
        var stepper = new FixedStepper(scene);
        stepper.Frame(0, null);

        Assert.Equal(FixedStepper.DefaultMaxSteps, stepper.Frame(2.0 + 0.5 / 60, null));
        Assert.Equal(120 - FixedStepper.DefaultMaxSteps, stepper.DroppedSteps);
        // The part of a step that was left over is kept: the next frame goes on from there.
        Assert.Equal(0.5f, stepper.Alpha, 3);
        Assert.Equal(1, stepper.Frame(0.6 / 60, null));
    }

    // Each step learns how long before the frame's moment its time ends, so input that came before then goes to it.
    [Fact]
    public void Each_step_knows_where_its_time_ends()
    {
        var stepper = new FixedStepper(new Harness().Running().Scene);
        stepper.Frame(0, null);
        var ends = new List<double>();
        stepper.BeforeStep = ago => ends.Add(ago);

        var steps = stepper.Frame(2.25 / 60, null);

        Assert.Equal(2, steps);
        Assert.Equal([1.25 / 60, 0.25 / 60], ends, new Within(1e-9));
        Assert.Equal(0.25f, stepper.Alpha, 4);
    }

    [Fact]
    public void A_frame_without_a_step_draws_all_the_same()
    {
        var scene = new Harness().Running().Scene;
        var stepper = new FixedStepper(scene);
        stepper.Frame(0, null);
        var draws = 0;

        Assert.Equal(0, stepper.Frame(0.4 / 60, () => draws++));
        Assert.Equal(0, stepper.Frame(0.4 / 60, () => draws++));
        Assert.Equal(1, stepper.Frame(0.4 / 60, () => draws++));

        Assert.Equal(3, draws);
        Assert.Equal(2, scene.Time.FrameCount);
        Assert.Equal(0.2f, stepper.Alpha, 4);
    }

    private sealed class Within(double tolerance) : IEqualityComparer<double>
    {
        public bool Equals(double x, double y) => Math.Abs(x - y) <= tolerance;

        public int GetHashCode(double obj) => 0;
    }
}
