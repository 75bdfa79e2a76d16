using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Audio;

/// <summary>A player of sounds: a current clip with play and stop, a volume, and overlapping one-shots.</summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    /// <summary>Volume from 0 to 1; one-shots play at the volume the source has when they start.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (SceneObject is not null) Scene.Audio.VolumeChanged(this);
        }
    }

    public bool IsPlaying => Scene.Audio.IsPlaying(this);

    public void Play()
    {
        if (Clip is not null) Scene.Audio.Play(this);
    }

    public void Stop() => Scene.Audio.Stop(this);

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) =>
        Scene.Audio.PlayOneShot(this, clip, volume * volumeScale);
}
