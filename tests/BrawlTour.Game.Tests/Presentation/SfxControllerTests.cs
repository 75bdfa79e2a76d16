/*
 * Plays sounds through SfxController and reads what reached the scene's recording audio output,
 * with no frames stepped: a play is recorded within the call. The constructor gives the controller
 * four units that cover the cases, namely several clips, two units of one kind, and a unit without
 * clips. Tests also read sfxUnit, which keeps the last unit looked up, to tell a skipped lookup
 * from a silent one.
 */
using BrawlTour.Engine.Audio;
using BrawlTour.Engine.Randomness;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Timing;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Progress;
using EngineScene = BrawlTour.Engine.SceneGraph.Scene;

namespace BrawlTour.Game.Tests.Presentation;

public sealed class SfxControllerTests : IDisposable
{
    private readonly EngineScene scene = new(new FakeWallClock());
    private readonly DataStorage storage = new();
    private readonly SfxController sfx;

    public SfxControllerTests()
    {
        var o = new SceneObject(scene, "sounds");
        // The order of the units matters: tests expect the Jump unit at index 1 to win over the
        // one after it.
        sfx = o.AddComponent(new SfxController
        {
            dataSO = storage,
            audioSource = o.AddComponent<AudioSource>(),
            sounds =
            [
                new SfxUnit(SfxType.Hurt_by_punch, [Clip("punch 1"), Clip("punch 2"), Clip("punch 3")]),
                new SfxUnit(SfxType.Jump, [Clip("jump")]),
                new SfxUnit(SfxType.Jump, [Clip("second jump unit")]),
                new SfxUnit(SfxType.Money, []),
            ],
        });
        scene.Begin();
    }

    public void Dispose() => scene.Teardown();

    private static AudioClip Clip(string _name) => new(_name, [], 44100);

    private List<PlayedSound> Played => ((RecordingAudioOutput)scene.Audio).Played;

    [Fact]
    public void Each_play_is_an_overlapping_one_shot_of_a_variant_drawn_uniformly()
    {
        // A fixed seed makes the draws repeatable. With 300 plays over three clips about 100 each
        // are expected, and 70 to 130 is accepted.
        GameRandom.Seed(11);

        for (var i = 0; i < 300; i++) sfx.PlaySfx(SfxType.Hurt_by_punch);

        Assert.All(Played, p => Assert.True(p.OneShot));
        var counts = Played.GroupBy(p => p.Clip.Name).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(["punch 1", "punch 2", "punch 3"], counts.Keys.Order());
        Assert.All(counts.Values, n => Assert.InRange(n, 70, 130));
    }

    [Fact]
    public void The_first_unit_of_a_kind_plays_and_a_single_clip_always_plays()
    {
        for (var i = 0; i < 5; i++) sfx.PlaySfx(SfxType.Jump);

        Assert.All(Played, p => Assert.Equal("jump", p.Clip.Name));
        // The clip names alone show which unit played; this also pins the lookup result that the
        // controller keeps.
        Assert.Same(sfx.sounds[1], sfx.sfxUnit);
    }

    [Fact]
    public void With_sound_off_nothing_is_looked_up_or_played()
    {
        // Leaves the Jump unit in sfxUnit. If the call made with sound off still did its lookup,
        // the field would change to the Hurt_by_punch unit.
        sfx.PlaySfx(SfxType.Jump);
        storage.Data.IsSfxOn = false;

        sfx.PlaySfx(SfxType.Hurt_by_punch);

        Assert.Single(Played);
        Assert.Same(sfx.sounds[1], sfx.sfxUnit);
    }

    [Fact]
    public void A_kind_without_a_unit_or_without_clips_plays_nothing()
    {
        // Victory has no unit at all, while Money has one with an empty clip list; neither may
        // throw or play.
        sfx.PlaySfx(SfxType.Victory);
        sfx.PlaySfx(SfxType.Money);

        Assert.Empty(Played);
    }

    [Fact]
    public void One_shots_play_at_the_volume_the_player_was_set_to()
    {
        // Each recorded play holds the volume in force when it was made, so the later change to 1
        // must not alter the first entry.
        sfx.SetSfxVolume(0f);
        sfx.PlaySfx(SfxType.Jump);
        sfx.SetSfxVolume(1f);
        sfx.PlaySfx(SfxType.Jump);

        Assert.Equal([0f, 1f], Played.Select(p => p.Volume));
    }
}
