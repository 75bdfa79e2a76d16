using Raylib_cs;

namespace BrawlTour.Audio;

/// <summary>
/// One clip loaded once with a few aliases of it, so the same sound can overlap itself: a raylib sound
/// plays once at a time. A new play takes a free voice, or the one started longest ago.
/// </summary>
internal sealed class VoicePool : IDisposable
{
    private readonly Sound[] voices;
    private readonly bool[] busy;
    private int next;

    public VoicePool(Sound sound, int count)
    {
        voices = new Sound[Math.Max(1, count)];
        busy = new bool[voices.Length];
        voices[0] = sound;
        for (var i = 1; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(sound);
    }

    public Sound Take()
    {
        for (var i = 0; i < voices.Length; i++) busy[i] = Raylib.IsSoundPlaying(voices[i]);
        var k = Choose(busy, ref next);
        if (busy[k]) Raylib.StopSound(voices[k]);
        return voices[k];
    }

    /// <summary>
    /// The voice for a new play: the first free one from <paramref name="next"/> on, else the one at
    /// <paramref name="next"/>, which was started longest ago. Moves <paramref name="next"/> past it.
    /// </summary>
    public static int Choose(ReadOnlySpan<bool> busy, ref int next)
    {
        var n = busy.Length;
        var chosen = next % n;
        for (var i = 0; i < n; i++)
        {
            var k = (next + i) % n;
            if (busy[k]) continue;
            chosen = k;
            break;
        }
        next = (chosen + 1) % n;
        return chosen;
    }

    public void Dispose()
    {
        for (var i = voices.Length - 1; i >= 1; i--) Raylib.UnloadSoundAlias(voices[i]);
        Raylib.UnloadSound(voices[0]);
    }
}
