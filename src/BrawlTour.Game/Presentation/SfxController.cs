using BrawlTour.Engine.Audio;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Presentation;

/// <summary>Plays short sound effects by kind, a random variant each time, as overlapping one-shots.</summary>
public sealed class SfxController : Component
{
    public DataStorage dataSO = null!;
    public AudioSource audioSource = null!;
    public List<SfxUnit> sounds = [];
    internal SfxUnit? sfxUnit;

    private int unitsReadied;
    private int clipsReadied;

    // One clip a frame is readied from the start on, behind the loading screen: the warm-up plays muted, so
    // the first blow of each kind would otherwise load its sound in the middle of a fight.
    protected override void Update()
    {
        if (unitsReadied >= sounds.Count) return;
        var clips = sounds[unitsReadied].audioClips;
        if (clipsReadied < clips.Count && !Scene.Audio.Prepare(clips[clipsReadied])) return;
        if (++clipsReadied < clips.Count) return;
        unitsReadied++;
        clipsReadied = 0;
    }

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
