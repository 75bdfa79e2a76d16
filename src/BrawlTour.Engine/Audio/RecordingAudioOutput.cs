/*
 * Logs each one-shot and each started clip in call order, and keeps a separate set of sources that
 * count as playing.
 */
namespace BrawlTour.Engine.Audio;

/// <summary>The headless output: plays nothing and remembers what it was asked to play.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly HashSet<AudioSource> playing = [];

    public List<PlayedSound> Played { get; } = [];

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) =>
        Played.Add(new PlayedSound(source, clip, volume, OneShot: true));

    public void Play(AudioSource source)
    {
        if (source.Clip is null) return;
        Played.Add(new PlayedSound(source, source.Clip, source.Volume, OneShot: false));
        // No clip runs out here: a source stays in the set until Stop, and one-shots never enter
        // it.
        playing.Add(source);
    }

    public void Stop(AudioSource source) => playing.Remove(source);

    public void VolumeChanged(AudioSource source) { }

    public bool IsPlaying(AudioSource source) => playing.Contains(source);
}
