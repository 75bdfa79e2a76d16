using BrawlTour.Engine.Audio;
using BrawlTour.Engine.Scene;
using BrawlTour.Game.Data;

namespace BrawlTour.Game.Presentation;

/// <summary>Plays short sound effects by kind, a random variant each time, as overlapping one-shots.</summary>
public sealed class SfxController : Component
{
    public DataStorage dataSO = null!;
    public AudioSource audioSource = null!;
    public List<SfxUnit> sounds = [];
    internal SfxUnit? sfxUnit;

    /// <summary>Plays a variant of the kind when sound is on; a kind this player lacks plays nothing.</summary>
    public void PlaySfx(SfxType _sfxType)
    {
        if (!dataSO.Data.IsSfxOn) return;
        sfxUnit = GetSfx(_sfxType);
        if (sfxUnit?.GetRandomSfx() is { } clip) audioSource.PlayOneShot(clip);
    }

    /// <summary>The volume of this player's one-shots, from 0 to 1.</summary>
    public void SetSfxVolume(float _volume) => audioSource.Volume = _volume;

    private SfxUnit? GetSfx(SfxType _sfxType)
    {
        foreach (var unit in sounds)
            if (unit.SfxType == _sfxType) return unit;
        return null;
    }
}
