using System.Numerics;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Timing;
using BrawlTour.Rendering;

namespace BrawlTour.Smoke.Tests;

/// <summary>
/// A 144 Hz display over 60 steps a second: each frame draws the moving parts between the last two steps, so they
/// move evenly from frame to frame instead of standing still for a frame or two and then leaping; and the game's
/// logic finds every node exactly as its steps left it.
/// </summary>
public class BetweenStepsTests
{
    private const float StepMove = 0.06f;

    [Fact]
    public void A_part_moving_at_a_steady_pace_moves_evenly_at_144_frames_a_second_and_the_steps_never_see_it()
    {
        var (scene, part) = Swinging();
        var drawn = new DrawList();
        var between = new BetweenSteps();
        var stepper = new FixedStepper(scene) { BeforeStep = _ => between.Note(drawn) };
        var frames = new FakeFrameClock(144);
        var places = new List<float>();
        while (frames.Elapsed < 2.0)
            stepper.Frame(frames.Next(), () =>
            {
                drawn.Collect(scene);
                between.Apply(stepper.Alpha);
                places.Add(part.Position.X);
                between.Restore();
            });

        // After the first few frames every frame moves the part the same small way, 60/144 of a step's move.
        var moves = places.Skip(4).Zip(places.Skip(5), (a, b) => b - a).ToList();
        Assert.All(moves, m => Assert.InRange(m, StepMove * 60 / 144 * 0.9f, StepMove * 60 / 144 * 1.1f));

        // The same steps without the drawing leave every node bit for bit the same.
        var (twin, twinPart) = Swinging();
        for (var i = 0; i < stepper.Steps; i++) twin.Step(stepper.Step);
        Assert.Equal(twinPart.Parent!.LocalPose, part.Parent!.LocalPose);
        Assert.Equal(twinPart.LocalPose, part.LocalPose);
    }

    [Fact]
    public void A_part_that_jumps_is_drawn_where_it_landed()
    {
        var (scene, part) = Swinging();
        var drawn = new DrawList();
        var between = new BetweenSteps();
        scene.Step(1f / 60);
        drawn.Collect(scene);
        between.Note(drawn);
        part.Parent!.LocalPosition += new Vector3(5f, 0f, 0f);

        between.Apply(0.3f);
        var at = part.Position;
        between.Restore();

        Assert.Equal(part.Position, at);
    }

    /// <summary>An arm that slides and turns a little every step, with a box drawn on it.</summary>
    private static (Scene Scene, Node Part) Swinging()
    {
        var scene = new Scene(new FakeWallClock());
        var arm = new SceneObject(scene, "Arm");
        arm.AddComponent<Slide>();
        var box = new SceneObject(scene, "Box", arm);
        box.Node.LocalPosition = new Vector3(0f, 0.5f, 0f);
        box.AddComponent<MeshRenderer>().Mesh = MeshFactory.Box(0.2f, 0.2f, 0.2f);
        scene.Begin();
        return (scene, box.Node);
    }

    private sealed class Slide : Component
    {
        protected override void Update()
        {
            Node.LocalPosition += new Vector3(StepMove, 0f, 0f);
            Node.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.02f);
        }
    }
}
