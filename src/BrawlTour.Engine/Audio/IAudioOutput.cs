namespace BrawlTour.Engine.Audio;

/// <summary>Where audio sources send their sound: the real device, or a recording for headless runs.</summary>
public interface IAudioOutput
{
    /// <summary>Plays a clip once, overlapping whatever else plays.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volume);

    /// <summary>Plays the source's current clip from its start.</summary>
    void Play(AudioSource source);

    void Stop(AudioSource source);

    /// <summary>The source's volume changed; a playing clip follows it at once.</summary>
    void VolumeChanged(AudioSource source);

    bool IsPlaying(AudioSource source);
}
