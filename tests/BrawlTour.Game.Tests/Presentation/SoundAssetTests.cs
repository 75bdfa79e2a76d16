using BrawlTour.Engine.Audio;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Tests.Presentation;

/// <summary>The shipped sounds read as clips: every kind has a variant, and the music loop lasts a minute or more.</summary>
public class SoundAssetTests
{
    private static readonly string Sounds = Path.Combine(AppContext.BaseDirectory, "assets", "sounds");

    [Fact]
    public void Every_kind_of_sound_but_none_has_a_readable_variant()
    {
        var clips = Directory.GetFiles(Path.Combine(Sounds, "sfx"), "*.wav").Select(WavReader.ReadFile).ToList();

        Assert.All(clips, c => Assert.True(c.Length > 0.02f && c.SampleRate == 44100, c.Name));
        var kinds = clips.Select(c => c.Name[..c.Name.LastIndexOf('_')]).ToHashSet();
        Assert.Equal(Enum.GetNames<SfxType>().Where(n => n != nameof(SfxType.None)).Order(), kinds.Order());
    }

    [Fact]
    public void The_music_loop_lasts_a_minute_or_more()
    {
        var music = WavReader.ReadFile(Path.Combine(Sounds, "music", "bgm_loop.wav"));

        Assert.True(music.Length >= 60f, $"{music.Length} s");
    }
}
