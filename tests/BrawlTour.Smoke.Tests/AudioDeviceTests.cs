/*
 * Checks how a voice is picked for a new play, as plain logic over busy flags, and then runs the
 * real device output through playing, stopping and a clip whose file is missing.
 */
using BrawlTour.Audio;
using BrawlTour.Engine.Audio;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Timing;

namespace BrawlTour.Smoke.Tests;

public class AudioDeviceTests
{
    /// <summary>
    /// The search starts at next and wraps round. For "x-xx" with next 2, voices 2, 3 and 0 are
    /// busy, so 1 is chosen and next becomes 2. With none free, the voice at next is taken over.
    /// </summary>
    [Theory]
    // busy voices, next → chosen, next after
    [InlineData("----", 0, 0, 1)]
    [InlineData("x---", 0, 1, 2)]
    [InlineData("xx-x", 1, 2, 3)]
    [InlineData("x-xx", 2, 1, 2)]
    [InlineData("xxxx", 2, 2, 3)]
    [InlineData("xxxx", 3, 3, 0)]
    public void A_new_play_takes_a_free_voice_else_the_one_started_longest_ago(string busy, int next, int chosen, int nextAfter)
    {
        var flags = busy.Select(c => c == 'x').ToArray();

        Assert.Equal(chosen, VoicePool.Choose(flags, ref next));
        Assert.Equal(nextAfter, next);
    }

    // The null device of CI plays instantly, so only what holds whatever the timing is asserted here.
    [AudioDeviceFact]
    public void The_device_plays_pcm_clips_stops_them_and_keeps_a_clip_it_cannot_load_silent()
    {
        using var temp = new TempDirectory();
        using var device = new DeviceAudioOutput(temp.Path);
        Assert.True(device.IsReady);
        var scene = new Scene(new FakeWallClock()) { Audio = device };
        var source = new SceneObject(scene, "sfx").AddComponent<AudioSource>();
        scene.Begin();
        var samples = new short[22050];
        for (var i = 0; i < samples.Length; i++) samples[i] = (short)(MathF.Sin(i * 0.05f) * 8000f);
        var hit = new AudioClip("hit", samples, 22050);

        // Three times as many plays as a clip has voices, so voices have to be reused.
        for (var i = 0; i < 3 * DeviceAudioOutput.VoicesPerClip; i++) source.PlayOneShot(hit, 0.5f);
        source.Clip = hit;
        source.Play();
        source.Volume = 0.2f;
        device.Update();
        source.Stop();
        Assert.False(source.IsPlaying);

        // A clip that cannot be loaded must neither throw nor count as playing.
        var missing = new AudioClip("missing", "sounds/nowhere.wav", 1f);
        source.PlayOneShot(missing);
        source.Clip = missing;
        source.Play();
        Assert.False(source.IsPlaying);
    }
}
