/*
 * Decodes the .ogg files under the output directory's assets folder, so a missing, unreadable or
 * misnamed sound fails here.
 */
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
        var files = Directory.GetFiles(Path.Combine(Sounds, "sfx"), "*.ogg");

        Assert.All(files, f => Assert.True(OggReader.ReadFile(f) is { Channels: 1, SampleRate: 44100, Length: > 0.02f }, f));
        // A file name is its kind, an underscore and a variant. Cutting at the last underscore
        // keeps those within the kind: Hurt_by_punch_1 gives Hurt_by_punch.
        var kinds = files.Select(f => Path.GetFileNameWithoutExtension(f)).Select(n => n[..n.LastIndexOf('_')]).ToHashSet();
        // Compares both ways: a kind without a file fails, and so does a file whose kind is not in
        // the enum.
        Assert.Equal(Enum.GetNames<SfxType>().Where(n => n != nameof(SfxType.None)).Order(), kinds.Order());
    }

    [Fact]
    public void The_music_loop_lasts_a_minute_or_more()
    {
        var music = OggReader.ReadFile(Path.Combine(Sounds, "music", "bgm_loop.ogg"));

        Assert.True(music.Length >= 60f, $"{music.Length} s");
    }
}
