/*
 * Sends patterns to the static VibrationController and watches what the registered vibrator does
 * with them. Most tests call Shake, which adds a CameraShake and begins the scene, after which
 * that component is the Vibrator; the gate test uses a VibrationRecorder in its place. Shaking
 * then steps frame by frame and notes whether the camera's LensShift differs from zero. The gate
 * and the vibrator are static, so the constructor opens the gate and Dispose resets both.
 */
using System.Numerics;
using BrawlTour.Engine.Platform;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Timing;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Tests.Fighters;
using EngineScene = BrawlTour.Engine.SceneGraph.Scene;

namespace BrawlTour.Game.Tests.Presentation;

/// <summary>The vibration gate, and the desktop's stand-in: a tremble of the camera's view for the pattern's duration.</summary>
public sealed class VibrationTests : IDisposable
{
    private readonly FakeWallClock clock = new();
    private readonly EngineScene scene;
    private readonly HeadlessDriver driver;
    private readonly SceneObject camera;
    private readonly Camera lens;

    public VibrationTests()
    {
        scene = new EngineScene(clock);
        driver = new HeadlessDriver(scene, clock);
        camera = new SceneObject(scene, "camera");
        lens = camera.AddComponent<Camera>();
        VibrationController.CanVibration = true;
    }

    /// <summary>
    /// The gate and the vibrator are shared by the whole process; a closed gate left behind would
    /// silence later tests.
    /// </summary>
    public void Dispose()
    {
        scene.Teardown();
        VibrationController.CanVibration = true;
        VibrationController.Vibrator = null;
    }

    /// <summary>
    /// Kept out of the constructor so that the gate test can register its recorder instead.
    /// </summary>
    private CameraShake Shake()
    {
        var shake = camera.AddComponent<CameraShake>();
        scene.Begin();
        return shake;
    }

    /// <summary>For each frame of the span, whether the camera's view was moved.</summary>
    private List<bool> Shaking(double _seconds)
    {
        var frames = new List<bool>();
        var end = driver.Elapsed + _seconds;
        // The small margin keeps rounding in the summed frame times from adding a frame: 0.3 s
        // should give 18 entries.
        while (driver.Elapsed < end - 1e-9)
        {
            driver.Step();
            frames.Add(lens.LensShift != Vector2.Zero);
        }
        return frames;
    }

    [Fact]
    public void With_the_gate_closed_no_call_reaches_the_vibrator()
    {
        var recorder = camera.AddComponent<VibrationRecorder>();
        scene.Begin();
        VibrationController.CanVibration = false;

        // All three overloads are tried, since each could bypass the gate by itself.
        VibrationController.Vibrate(VibrationController.longPattern, -1);
        VibrationController.Vibrate(300);
        VibrationController.Vibrate();
        Assert.Empty(recorder.Patterns);

        VibrationController.CanVibration = true;
        VibrationController.Vibrate(VibrationController.shortPattern, -1);
        VibrationController.Vibrate(300);
        // A pattern lists milliseconds, starting with a pause and alternating with vibration, so a
        // plain 300 arrives as no pause and then 300 on.
        Assert.Equal([[0, 100, 0], [0, 300]], recorder.Patterns);
        Assert.True(VibrationController.HasVibrator() && VibrationController.isAndroid());
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.2f)]
    public void The_camera_shakes_for_the_pattern_in_real_time_and_comes_back_to_rest(float _timeScale)
    {
        Shake();
        // The driver counts real time, so the expected frame counts are the same at scale 0.2; a
        // shake on scaled time would last five times as long.
        scene.Time.TimeScale = _timeScale;

        VibrationController.Vibrate(VibrationController.shortPattern, -1);
        var shortShake = Shaking(0.3);
        VibrationController.Vibrate(VibrationController.longPattern, -1);
        var longShake = Shaking(1.2);

        Assert.Equal(5, shortShake.Count(s => s));      // 100 ms at 60 frames a second, the last frame at rest
        // The long pattern lasts about a second. The 72 frames watched leave room to see it end.
        Assert.InRange(longShake.Count(s => s), 59, 60);
        Assert.Equal(Vector2.Zero, lens.LensShift);
    }

    [Fact]
    public void A_pattern_with_pauses_shakes_only_in_its_on_parts()
    {
        Shake();

        VibrationController.Vibrate([200, 100, 100, 100], -1);
        var frames = Shaking(0.6);

        // Entry i is taken at (i + 1)/60 s. The first 11 end at 183 ms, within the opening pause
        // of 200 ms.
        Assert.All(frames.Take(11), s => Assert.False(s));
        // Entry 14 is at 250 ms, in the first on part; 20 is at 350 ms, in the pause; 26 is at 450
        // ms, in the second on part.
        Assert.True(frames[14]);
        Assert.False(frames[20]);
        Assert.True(frames[26]);
        // From 533 ms on, the pattern's 500 ms are over.
        Assert.All(frames.Skip(31), s => Assert.False(s));
    }

    [Fact]
    public void A_repeating_pattern_shakes_until_it_is_cancelled()
    {
        Shake();

        // The second argument is the index to repeat from, where -1 plays once. This cycle is 100
        // ms, or 6 frames, half of it on.
        VibrationController.Vibrate([0, 50, 50], 0);
        var before = Shaking(2);
        VibrationController.Cancel();
        var after = Shaking(0.5);

        // Leaves the last 20 of 120 frames, more than three cycles, so a shake there can only come
        // from repetition.
        Assert.Contains(true, before.Skip(100));
        Assert.All(after, s => Assert.False(s));
        Assert.Equal(Vector2.Zero, lens.LensShift);
    }

    [Fact]
    public void A_camera_shake_that_is_disabled_stops_and_hands_the_vibrator_back()
    {
        var shake = Shake();
        Assert.Same(shake, VibrationController.Vibrator);
        VibrationController.Vibrate(VibrationController.longPattern, -1);
        // Stops 50 ms in, while the pattern is still running.
        driver.RunFrames(3);

        camera.SetActive(false);

        // No frame is stepped after the deactivation, so the view must be put back and the
        // vibrator released within that call.
        Assert.Equal(Vector2.Zero, lens.LensShift);
        Assert.Null(VibrationController.Vibrator);
    }
}
