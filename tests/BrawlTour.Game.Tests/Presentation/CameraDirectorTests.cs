/*
 * Drives MainCameraController through its static Raise… requests in a headless scene and checks
 * where the camera ends and when the answer comes. The constructor builds the rig, gives the
 * director all its views and subscribes to GameManager.CamMoveDoneAction before scene.Begin. Each
 * answer then appends the driver's elapsed time to movesDone, so the list's length says how often
 * the director answered and its entries say when. Nothing moves until the driver steps frames.
 * Dispose must take the handler off again, because the event is static and outlives the test's
 * instance.
 */
using System.Numerics;
using BrawlTour.Engine.Platform;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Timing;
using BrawlTour.Game.Core;
using BrawlTour.Game.Presentation;
using EngineScene = BrawlTour.Engine.SceneGraph.Scene;

namespace BrawlTour.Game.Tests.Presentation;

/// <summary>
/// The camera director's moves, timed in frames of 1/60 s: each answers with one CamMoveDoneAction, a
/// finishing move is filmed in slow motion, and the shake (on a child of the camera) adds to the moves.
/// </summary>
public sealed class CameraDirectorTests : IDisposable
{
    private readonly FakeWallClock clock = new();
    private readonly EngineScene scene;
    private readonly HeadlessDriver driver;
    private readonly MainCameraController director;
    private readonly SceneObject lens;
    /// <summary>
    /// Driver time of each answer, in seconds from the scene's start; tests subtract their own
    /// start time to get a duration.
    /// </summary>
    private readonly List<double> movesDone = [];

    public CameraDirectorTests()
    {
        scene = new EngineScene(clock);
        driver = new HeadlessDriver(scene, clock);
        var root = new SceneObject(scene, "rig");
        director = root.AddComponent<MainCameraController>();
        director.cameraTr = new SceneObject(scene, "camera", root).Node;
        // The lens hangs below the camera node that the director moves, so a shake and a move can
        // run together without writing to the same object.
        lens = new SceneObject(scene, "shake", director.cameraTr.Owner);
        lens.AddComponent<CameraShake>();
        lens.AddComponent<Camera>();
        director.uiCamera = new SceneObject(scene, "ui camera", root);
        // Hidden from the start, so the interface test begins from a known state.
        director.uiCamera.SetActive(false);
        director.initPov = Pov(root, "init", new Vector3(0f, 12f, 4f), -60f);
        director.playerPov = Pov(root, "player", new Vector3(-2f, 1.5f, 3f), 20f);
        director.enemyPov = Pov(root, "enemy", new Vector3(2f, 1.5f, 3f), -20f);
        director.arenaPov = Pov(root, "arena", new Vector3(0f, 2f, 5f), 0f);
        director.playerFatalityPovSet = [Pov(root, "pf0", new Vector3(1f, 1f, 2f), 40f), Pov(root, "pf1", new Vector3(1.5f, 0.8f, 1f), 70f)];
        director.enemyFatalityPovSet = [Pov(root, "ef0", new Vector3(-1f, 1f, 2f), -40f), Pov(root, "ef1", new Vector3(-1.5f, 0.8f, 1f), -70f)];
        GameManager.CamMoveDoneAction += CamMoveDoneReaction;
        scene.Begin();
    }

    /// <summary>
    /// Undoes what reaches beyond this scene: the static event would keep calling this instance,
    /// and the static Vibrator could keep pointing at this scene's CameraShake.
    /// </summary>
    public void Dispose()
    {
        GameManager.CamMoveDoneAction -= CamMoveDoneReaction;
        scene.Teardown();
        VibrationController.Vibrator = null;
    }

    private void CamMoveDoneReaction() => movesDone.Add(driver.Elapsed);

    /// <summary>
    /// Makes a bare node to serve as a view. Yaw comes in degrees and is turned into radians; the
    /// pitch is the same -0.2 rad for every view, so views differ in position and yaw only.
    /// </summary>
    private static Node Pov(SceneObject parent, string name, Vector3 position, float yawDegrees)
    {
        var node = new SceneObject(parent.Scene, name, parent).Node;
        node.Position = position;
        node.Rotation = Quaternion.CreateFromYawPitchRoll(yawDegrees * MathF.PI / 180f, -0.2f, 0f);
        return node;
    }

    /// <summary>
    /// Compares with tolerances. A quaternion and its negative are the same rotation, hence the
    /// absolute value. The dot product is the cosine of half the angle between the two, so 0.99999
    /// lets through a difference of about half a degree.
    /// </summary>
    private void AssertAt(Node pov, Node node)
    {
        Assert.True(Vector3.Distance(pov.Position, node.Position) < 1e-4f, $"at {node.Position}, not {pov.Position}");
        Assert.True(MathF.Abs(Quaternion.Dot(pov.Rotation, node.Rotation)) > 0.99999f, "turned away from the view");
    }

    public static TheoryData<string> SimpleMoves => ["sky", "player", "enemy", "arena"];

    /// <summary>
    /// Sends the request named by the string and returns the view where the camera must end, so one
    /// theory can cover all simple moves. The default branch serves "arena".
    /// </summary>
    private Node Raise(string _move)
    {
        switch (_move)
        {
            case "sky": MainCameraController.RaiseCamLookAtSkyAction(); return director.initPov;
            case "player": MainCameraController.RaiseCamLookAtPlayerAction(); return director.playerPov;
            case "enemy": MainCameraController.RaiseCamLookAtEnemyAction(); return director.enemyPov;
            default: MainCameraController.RaiseCamLookAtArenaAction(); return director.arenaPov;
        }
    }

    [Fact]
    public void The_camera_stands_at_the_opening_view_from_the_first_frame()
    {
        driver.Step();
        AssertAt(director.initPov, director.cameraTr);
    }

    [Theory]
    [MemberData(nameof(SimpleMoves))]
    public void A_simple_move_answers_once_after_one_second_standing_at_its_view(string _move)
    {
        driver.Step();
        // The camera already stands at initPov after the first step; without this offset the check
        // below that it has not yet arrived could not hold for "sky".
        if (_move == "sky") director.cameraTr.Position += Vector3.UnitX; // so the sky move has somewhere to go
        var start = driver.Elapsed;
        var pov = Raise(_move);

        // Stops just short of the one-second mark: no answer may have come, and the camera may not
        // be at the view yet.
        driver.RunSeconds(0.97);
        Assert.Empty(movesDone);
        Assert.NotEqual(pov.Position, director.cameraTr.Position);
        // Runs well past the end, so that a second answer would show up in movesDone.
        driver.RunSeconds(2);

        Assert.Single(movesDone);
        // The tolerance is one frame: 1/60 s is about 0.0167 s.
        Assert.Equal(1.0, movesDone[0] - start, 0.017);
        AssertAt(pov, director.cameraTr);
    }

    public static TheoryData<bool> Finishers => [true, false];

    // request 0 ─ first close-up 1.25 s real ─ second close-up and answer 2.5 s; 0.2 meanwhile, 1 after
    [Theory]
    [MemberData(nameof(Finishers))]
    public void A_finishing_move_is_flown_through_both_close_ups_in_slow_motion(bool _playerFinishes)
    {
        driver.Step();
        var povs = _playerFinishes ? director.playerFatalityPovSet : director.enemyFatalityPovSet;
        var start = driver.Elapsed;
        if (_playerFinishes) MainCameraController.RaiseCamLookAtPlayerDoingFatalityAction();
        else MainCameraController.RaiseCamLookAtEnemyDoingFatalityAction();

        var scales = new List<float>();
        // NaN means the first close-up has not been reached. If it never is, the value stays NaN
        // and the comparison with 1.25 fails.
        var atFirst = double.NaN;
        // Goes on 1.5 s beyond the expected end, so a repeated answer or a time scale left at 0.2
        // would be seen.
        while (driver.Elapsed - start < 4.0)
        {
            driver.Step();
            scales.Add(scene.Time.TimeScale);
            // Records only the first frame at the first close-up; later frames no longer pass the
            // NaN test.
            if (double.IsNaN(atFirst) && Vector3.Distance(director.cameraTr.Position, povs[0].Position) < 1e-4f) atFirst = driver.Elapsed - start;
        }

        Assert.Single(movesDone);
        Assert.Equal(2.5, movesDone[0] - start, 0.034);
        Assert.Equal(1.25, atFirst, 0.034);
        // The flight takes 2.5 s, or 150 frames. Checking 145 of them leaves a few frames of slack
        // around the moment when the scale returns to 1.
        Assert.All(scales.Take(145), s => Assert.Equal(0.2f, s));
        Assert.Equal(1f, scene.Time.TimeScale);
        AssertAt(povs[1], director.cameraTr);
    }

    [Fact]
    public void A_message_started_with_the_flight_plays_its_first_half_second_slowed_and_the_rest_at_speed()
    {
        driver.Step();
        var start = driver.Elapsed;
        var messageEnd = double.NaN;
        // The flight and the tween start in the same frame, so the tween runs under the slowed
        // time scale from its beginning.
        MainCameraController.RaiseCamLookAtPlayerDoingFatalityAction();
        var progress = 0f;
        scene.Tweens.To(() => progress, v => progress = v, 1f, 1f).OnComplete(() => messageEnd = driver.Elapsed - start);

        driver.RunSeconds(4);

        // The tween needs one second of scaled time. The flight's 2.5 s at scale 0.2 supply 0.5 of
        // it, and the other half runs at scale 1, so the end comes 3.0 s after the request.
        Assert.Equal(0.5 / 0.2 + 0.5, messageEnd, 0.034);
    }

    /// <summary>
    /// No frame is stepped between a request and its check, so the object must switch within the
    /// call itself. Repeating a value must change nothing, and this channel must not send a move
    /// answer.
    /// </summary>
    [Fact]
    public void The_interface_camera_follows_its_channel()
    {
        var ui = director.uiCamera;
        MainCameraController.RaiseSetUICameraAction(false);
        Assert.False(ui.ActiveSelf);
        MainCameraController.RaiseSetUICameraAction(true);
        Assert.True(ui.ActiveSelf);
        MainCameraController.RaiseSetUICameraAction(true);
        Assert.True(ui.ActiveSelf);
        MainCameraController.RaiseSetUICameraAction(false);
        MainCameraController.RaiseSetUICameraAction(false); // a full panel hide sends it twice
        Assert.False(ui.ActiveSelf);
        Assert.Empty(movesDone);
    }

    /// <summary>
    /// The shake shows in this offset of the Camera component, apart from the node's position, so
    /// tests can tell trembling from travelling.
    /// </summary>
    private Vector2 LensShift => lens.GetComponent<Camera>()!.LensShift;

    [Fact]
    public void A_shake_during_a_move_trembles_the_view_and_leaves_the_camera_at_the_view()
    {
        driver.Step();
        VibrationController.CanVibration = true;
        VibrationController.Vibrate(VibrationController.shortPattern, -1);
        MainCameraController.RaiseCamLookAtPlayerAction();
        // Three frames are 50 ms, still inside the 100 ms of the short pattern and early in the
        // one-second move.
        driver.RunFrames(3);

        Assert.NotEqual(Vector2.Zero, LensShift); // shaking…
        Assert.NotEqual(director.initPov.Position, director.cameraTr.Position); // …while the move goes on
        // Replaces the running short pattern with the longer one, so the view must still tremble
        // half a second later, when the short one would long be over.
        VibrationController.Vibrate(VibrationController.longPattern, -1);
        driver.RunSeconds(0.5);
        Assert.Empty(movesDone);
        Assert.NotEqual(Vector2.Zero, LensShift);

        // About 1.55 s after the request both the move and the long pattern have ended, so the
        // shift must be back at zero.
        driver.RunSeconds(1);
        Assert.Single(movesDone);
        Assert.Equal(Vector2.Zero, LensShift);
        AssertAt(director.playerPov, director.cameraTr);
        // The lens is a child of the camera, so it matches the view only if the shake has left no
        // offset on its node.
        AssertAt(director.playerPov, lens.Node);
    }

    [Fact]
    public void A_disabled_director_hears_no_request()
    {
        driver.Step();
        director.Enabled = false;
        MainCameraController.RaiseCamLookAtArenaAction();
        // Longer than a whole simple move, so a request that was merely answered late would also
        // be caught.
        driver.RunSeconds(1.5);
        Assert.Empty(movesDone);
        AssertAt(director.initPov, director.cameraTr);
    }
}
