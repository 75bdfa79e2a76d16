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

    /// <summary>
    /// Readies a clip before its first play, so that the play itself costs a frame nothing. False while the
    /// output cannot yet (its device still opening): ask again later. An output without a device has nothing to ready.
    /// </summary>
    bool Prepare(AudioClip clip) => true;
}
