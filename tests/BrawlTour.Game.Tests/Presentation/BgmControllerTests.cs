/*
 * Runs the music controller in a bare scene with a fake clock and checks volume and clip starts at
 * chosen moments. The constructor builds the scene, puts the audio source and the controller on
 * one object and begins the scene, after which each test turns the music on by the static action
 * or by SetBgm. The fades move 0.05 every 0.1 s, so 14 steps reach the full 0.7 in 1.4 s. Moments
 * are therefore taken halfway between steps, where a frame more or less changes nothing.
 */
using BrawlTour.Engine.Audio;
using BrawlTour.Engine.Platform;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Timing;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;
using EngineScene = BrawlTour.Engine.SceneGraph.Scene;

namespace BrawlTour.Game.Tests.Presentation;

/// <summary>The music loop: fade-in, hold, fade-out, a second of silence, again; all in game time.</summary>
public sealed class BgmControllerTests : IDisposable
{
    /// <summary>
    /// Samples per second; a low rate keeps the silent clips small, 500 samples for 5 s, as their
    /// length is what the tests use.
    /// </summary>
    private const int Rate = 100;

    private readonly FakeWallClock clock = new();
    private readonly EngineScene scene;
    private readonly HeadlessDriver driver;
    private readonly DataStorage storage = new();
    private readonly BgmController bgm;
    private readonly AudioSource source;

    public BgmControllerTests()
    {
        scene = new EngineScene(clock);
        driver = new HeadlessDriver(scene, clock);
        var o = new SceneObject(scene, "music");
        source = o.AddComponent<AudioSource>();
        bgm = o.AddComponent(new BgmController { dataSO = storage, audioSource = source, bgmClip = Clip(5f) });
        scene.Begin();
    }

    public void Dispose() => scene.Teardown();

    private static AudioClip Clip(float _seconds) => new("bgm", new short[(int)(_seconds * Rate)], Rate);

    /// <summary>
    /// One-shot sounds are left out, so this counts how often the music clip itself was started.
    /// </summary>
    private int Starts => ((RecordingAudioOutput)scene.Audio).Played.Count(p => !p.OneShot);

    /// <summary>The volume at each of these moments (seconds after now), stepping on between them.</summary>
    private float[] VolumesAt(params double[] _moments)
    {
        // Each moment is measured from the same start and the run covers what is left, so frame
        // rounding does not add up. The moments must be given in ascending order.
        var start = driver.Elapsed;
        return [.. _moments.Select(m => { driver.RunSeconds(start + m - driver.Elapsed); return source.Volume; })];
    }

    [Fact]
    public void A_pass_fades_in_in_fourteen_steps_holds_for_the_clip_less_two_seconds_fades_out_and_pauses_a_second()
    {
        InfoBarController.RaiseSetBgmAction(true);
        Assert.Equal(1, Starts);
        // The hold is the clip's 5 s less 2 s.
        Assert.Equal(3f, bgm.clipDuration);

        // 0 ─ 1.4 full ─ 4.4 hold over ─ 4.5 first step down ─ 5.8 silent ─ 6.8 the clip starts again
        var v = VolumesAt(0.05, 1.35, 1.45, 4.35, 4.55, 5.75, 5.85, 6.75);
        Assert.Equal(0f, v[0]);
        // Thirteen steps have been made by 1.35 s, which gives 0.65.
        Assert.True(v[1] < 0.7f);
        Assert.Equal([0.7f, 0.7f], v[2..4]);
        Assert.True(v[4] < 0.7f && v[5] > 0f);
        Assert.Equal([0f, 0f], v[6..8]);
        Assert.Equal(1, Starts);
        driver.RunSeconds(0.1);
        Assert.Equal(2, Starts);
    }

    [Fact]
    public void With_music_off_in_the_record_a_start_plays_nothing_and_ends_after_a_frame()
    {
        storage.Data.IsBgmOn = false;

        bgm.SetBgm(true);
        // The routine is created even with music off in the record and finds that out itself, so
        // it still counts as running until the next frame.
        Assert.True(bgm.bgmRoutine!.IsRunning);
        driver.Step();

        Assert.False(bgm.bgmRoutine.IsRunning);
        Assert.Equal(0, Starts);
    }

    [Fact]
    public void Music_turned_off_during_the_fade_in_stops_at_once_and_turned_on_again_starts_from_silence()
    {
        bgm.SetBgm(true);
        driver.RunSeconds(0.5);
        Assert.True(source.IsPlaying);

        InfoBarController.RaiseSetBgmAction(false);
        Assert.False(source.IsPlaying);
        Assert.Null(source.Clip);
        // Switching off drops the routine, whereas one that ends by itself stays in the field with
        // IsRunning false.
        Assert.Null(bgm.bgmRoutine);

        InfoBarController.RaiseSetBgmAction(true);
        Assert.Equal(0f, source.Volume);
        Assert.True(source.IsPlaying);
        Assert.Equal(2, Starts);
    }

    [Fact]
    public void A_second_start_while_the_loop_runs_leaves_it_alone_so_one_fade_goes_on()
    {
        bgm.SetBgm(true);
        driver.RunSeconds(0.55);
        bgm.SetBgm(true);

        var v = VolumesAt(0.05, 0.15);
        // At 0.55 + 0.05 = 0.6 s six steps give 0.3. A restart would have begun from 0 again, and
        // a second fade alongside would have climbed faster.
        Assert.Equal(0.3f, v[0], 1e-5f);
        Assert.Equal(0.35f, v[1], 1e-5f);
        Assert.Equal(1, Starts);
    }

    [Fact]
    public void A_clip_shorter_than_two_seconds_gives_no_hold()
    {
        bgm.bgmClip = Clip(1f);
        bgm.SetBgm(true);

        // 1 s less 2 s leaves nothing to hold: the volume is full at 1.4 s and the first step down
        // comes at 1.5 s.
        var v = VolumesAt(1.45, 1.55);

        Assert.Equal(0.7f, v[0]);
        Assert.True(v[1] < 0.7f);
    }

    [Fact]
    public void Slow_motion_stretches_the_fades()
    {
        scene.Time.TimeScale = 0.5f;
        bgm.SetBgm(true);

        // At half speed the 1.4 s fade takes 2.8 s on the driver's clock, between these two
        // moments.
        var v = VolumesAt(2.75, 2.85);

        Assert.True(v[0] < 0.7f);
        Assert.Equal(0.7f, v[1]);
    }

    [Fact]
    public void Music_switched_off_in_the_record_ends_the_loop_at_the_next_pass()
    {
        bgm.SetBgm(true);
        driver.RunSeconds(5);
        storage.Data.IsBgmOn = false;
        // Brings the time to 8 s, past 6.8 s where the next pass would have started the clip a
        // second time.
        driver.RunSeconds(3);

        Assert.Equal(1, Starts);
        Assert.False(bgm.bgmRoutine!.IsRunning);
    }
}
