using BrawlTour.Engine.Audio;
using BrawlTour.Engine.Randomness;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Presentation;

/// <summary>One kind of sound effect and its recorded variants.</summary>
public sealed class SfxUnit
{
    public SfxType sfxType;
    public List<AudioClip> audioClips = [];

    public SfxUnit() { }

    public SfxUnit(SfxType _sfxType, List<AudioClip> _audioClips)
    {
        sfxType = _sfxType;
        audioClips = _audioClips;
    }

    public SfxType SfxType => sfxType;

    /// <summary>One of the variants, drawn uniformly; null for a unit without clips.</summary>
    public AudioClip? GetRandomSfx() => audioClips.Count == 0 ? null : audioClips[GameRandom.CosmeticRange(0, audioClips.Count)];
}
