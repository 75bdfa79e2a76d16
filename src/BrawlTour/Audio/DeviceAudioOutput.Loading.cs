/*
 * Finds or builds the device form of a clip: PoolFor gives a pool of voices, StreamFor a music
 * stream read from a file. Both look in their cache first and return null for a clip that cannot
 * play. A missing file or empty clip yields a default Sound or Music, which Raylib's validity test
 * rejects.
 */
using Raylib_cs;
using BrawlTour.Engine.Audio;
using BrawlTour.Engine.Platform;

namespace BrawlTour.Audio;

// Turning clips into device sounds, once per clip; a clip that cannot be loaded is logged once and stays silent.
internal sealed unsafe partial class DeviceAudioOutput
{
    private VoicePool? PoolFor(AudioClip clip)
    {
        if (pools.TryGetValue(clip, out var pool)) return pool;
        var sound = clip.AssetPath is { } path ? LoadFile(path) : FromSamples(clip);
        pool = Raylib.IsSoundValid(sound) ? new VoicePool(sound, VoicesPerClip) : null;
        if (pool is null) Log.Warning($"sound '{clip.Name}' cannot be played: {(clip.AssetPath ?? "no samples")}");
        else Log.Debug($"sound '{clip.Name}' loaded with {VoicesPerClip} voices");
        // A failure is stored as null too, so the lookup above succeeds next time and nothing is
        // loaded again.
        pools[clip] = pool;
        return pool;
    }

    /// <summary>
    /// The clip must have an AssetPath; one that holds only samples goes through PoolFor.
    /// </summary>
    private Music? StreamFor(AudioClip clip)
    {
        if (streams.TryGetValue(clip, out var music)) return music;
        var file = AssetFile(clip.AssetPath!);
        Music loaded = default;
        if (File.Exists(file)) loaded = Raylib.LoadMusicStream(file);
        music = Raylib.IsMusicValid(loaded) ? loaded : null;
        // Raylib sets a newly loaded stream to loop, so that is switched off here.
        if (music is { } m) m.Looping = false;
        else Log.Warning($"music '{clip.Name}' cannot be streamed from {file}");
        streams[clip] = music;
        return music;
    }

    private Sound LoadFile(string path)
    {
        var file = AssetFile(path);
        return File.Exists(file) ? Raylib.LoadSound(file) : default;
    }

    private static Sound FromSamples(AudioClip clip)
    {
        if (clip.Samples.Length == 0 || clip.SampleRate <= 0) return default;
        fixed (short* samples = clip.Samples)
        {
            // With one channel a sample is a whole frame: 22050 samples at a rate of 44100 last
            // half a second.
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            // Raylib copies the samples into the sound's own buffer.
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    private string AssetFile(string path) => Path.IsPathRooted(path) ? path : Path.Combine(assetsRoot, path);
}
