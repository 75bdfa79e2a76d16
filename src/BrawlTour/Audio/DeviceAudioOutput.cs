using System.Diagnostics;
using Raylib_cs;
using BrawlTour.Engine.Audio;
using BrawlTour.Engine.Platform;

namespace BrawlTour.Audio;

/// <summary>
/// Plays the Engine's audio sources through the sound device. Clips come from PCM samples or from WAV/OGG
/// assets; a source's own clip from a file is streamed (the music), everything else is loaded whole.
/// Without a device every call does nothing, and the log says so once. A device that plays into nothing
/// (<see cref="DeviceClock"/>) is closed, and the game goes on without one.
/// </summary>
internal sealed unsafe partial class DeviceAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>How many copies of one clip may sound at once: blows land in quick runs.</summary>
    public const int VoicesPerClip = 6;

    private readonly string assetsRoot;
    private readonly Dictionary<AudioClip, VoicePool?> pools = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, Music?> streams = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Playing> playing = new(ReferenceEqualityComparer.Instance);
    private readonly Task<bool> opening;
    private readonly DeviceClock clock = new();
    private bool closed;
    private float musicLevel = 1f;
    private float soundLevel = 1f;

    /// <summary>Opens the device on another thread, as the window opens; the first call that needs it waits for it.</summary>
    public DeviceAudioOutput(string assetsRoot)
    {
        this.assetsRoot = assetsRoot;
        opening = Task.Run(() =>
        {
            AlsaLog.Install();
            Raylib.InitAudioDevice();
            bool ready = Raylib.IsAudioDeviceReady();
            Log.Info(ready ? "audio device ready" : "no audio device: the game runs silent");
            if (ready) DeviceClock.Attach();
            return ready;
        });
    }

    public bool IsReady => opening.Result && !closed && Raylib.IsAudioDeviceReady();

    /// <summary>The player's volumes, 0 to 1, over every source's own: the music (the streams) and everything else.</summary>
    public void SetLevels(float music, float sound)
    {
        musicLevel = Math.Clamp(music, 0f, 1f);
        soundLevel = Math.Clamp(sound, 0f, 1f);
        foreach (var source in playing.Keys) VolumeChanged(source);
    }

    public bool Prepare(AudioClip clip)
    {
        // Never waits for the device: the first frames must not.
        if (!opening.IsCompleted) return false;
        if (IsReady) PoolFor(clip);
        return true;
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        if (!IsReady || PoolFor(clip) is not { } pool) return;
        var voice = pool.Take();
        Raylib.SetSoundVolume(voice, volume * soundLevel);
        Raylib.PlaySound(voice);
    }

    public void Play(AudioSource source)
    {
        Stop(source);
        if (!IsReady || source.Clip is not { } clip) return;
        if (clip.AssetPath is not null && StreamFor(clip) is { } music)
        {
            Raylib.SetMusicVolume(music, source.Volume * musicLevel);
            Raylib.PlayMusicStream(music);
            playing[source] = new Playing(default, music, IsStream: true);
        }
        else if (PoolFor(clip) is { } pool)
        {
            var voice = pool.Take();
            Raylib.SetSoundVolume(voice, source.Volume * soundLevel);
            Raylib.PlaySound(voice);
            playing[source] = new Playing(voice, default, IsStream: false);
        }
    }

    public void Stop(AudioSource source)
    {
        if (!playing.Remove(source, out var p) || !IsReady) return;
        if (p.IsStream) Raylib.StopMusicStream(p.Music);
        else if (Raylib.IsSoundValid(p.Sound)) Raylib.StopSound(p.Sound);
    }

    public void VolumeChanged(AudioSource source)
    {
        if (!IsReady || !playing.TryGetValue(source, out var p)) return;
        if (p.IsStream) Raylib.SetMusicVolume(p.Music, source.Volume * musicLevel);
        else if (Raylib.IsSoundValid(p.Sound)) Raylib.SetSoundVolume(p.Sound, source.Volume * soundLevel);
    }

    public bool IsPlaying(AudioSource source)
    {
        if (!IsReady || !playing.TryGetValue(source, out var p)) return false;
        return p.IsStream ? Raylib.IsMusicStreamPlaying(p.Music) : Raylib.IsSoundValid(p.Sound) && Raylib.IsSoundPlaying(p.Sound);
    }

    /// <summary>Feeds the streams; called once a frame.</summary>
    public void Update()
    {
        if (!IsReady) return;
        if (clock.PlaysIntoNothing(Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency, DeviceClock.Mixed))
        {
            Log.Info("the audio device takes sound far faster than it can play it (a null device: no sound card?): it is closed, and the game runs silent");
            Dispose();
            return;
        }
        foreach (var p in playing.Values)
            if (p.IsStream) Raylib.UpdateMusicStream(p.Music);
    }

    public void Dispose()
    {
        if (!opening.Result || closed) return;
        closed = true;
        foreach (var p in playing.Values)
            if (p.IsStream) Raylib.StopMusicStream(p.Music);
        playing.Clear();
        foreach (var pool in pools.Values) pool?.Dispose();
        foreach (var music in streams.Values)
            if (music is { } m) Raylib.UnloadMusicStream(m);
        pools.Clear();
        streams.Clear();
        DeviceClock.Detach();
        Raylib.CloseAudioDevice();
    }

    private readonly record struct Playing(Sound Sound, Music Music, bool IsStream);
}
