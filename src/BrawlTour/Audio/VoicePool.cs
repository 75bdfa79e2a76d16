using Raylib_cs;

namespace BrawlTour.Audio;

/// <summary>
/// One clip loaded once with a few aliases of it, so the same sound can overlap itself: a raylib sound
/// plays once at a time. A new play takes a free voice, or the one started longest ago.
/// </summary>
internal sealed class VoicePool : IDisposable
{
    private readonly Sound[] voices;
    private int next;

    public VoicePool(Sound sound, int count)
    {
        voices = new Sound[Math.Max(1, count)];
        voices[0] = sound;
        for (var i = 1; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(sound);
    }

    public Sound Take()
    {
        for (var i = 0; i < voices.Length; i++)
        {
            var k = (next + i) % voices.Length;
            if (!Raylib.IsSoundPlaying(voices[k]))
            {
                next = (k + 1) % voices.Length;
                return voices[k];
            }
        }
        var oldest = voices[next];
        next = (next + 1) % voices.Length;
        Raylib.StopSound(oldest);
        return oldest;
    }

    public void Dispose()
    {
        for (var i = voices.Length - 1; i >= 1; i--) Raylib.UnloadSoundAlias(voices[i]);
        Raylib.UnloadSound(voices[0]);
    }
}
