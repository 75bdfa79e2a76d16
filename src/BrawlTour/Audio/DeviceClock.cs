using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace BrawlTour.Audio;

/// <summary>
/// Watches how fast the sound device takes the mixed sound. A device that plays into nothing (ALSA's null
/// device on a machine without a sound card) takes it as fast as it can be mixed, hundreds of times faster
/// than it would sound: its thread then mixes without pause, holding the lock that every sound call of the
/// game waits for, and frames stutter. Such a device is better closed.
/// </summary>
internal sealed unsafe class DeviceClock
{
    // The fastest devices play 384,000 frames a second; a null one takes tens of millions.
    private const double MostFramesPerSecond = 2 * 384_000;
    private const int WindowsToJudge = 2;

    private static long mixed;

    private double windowStart = double.NaN;
    private long mixedAtWindowStart;
    private int windowsTooFast;

    /// <summary>All the frames mixed for the device since the count was attached.</summary>
    public static long Mixed => Interlocked.Read(ref mixed);

    /// <summary>Starts counting; called once the device is open.</summary>
    public static void Attach() => Raylib.AttachAudioMixedProcessor(&Count);

    public static void Detach() => Raylib.DetachAudioMixedProcessor(&Count);

    // On the device's thread, for each buffer it takes.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Count(void* buffer, uint frames) => Interlocked.Add(ref mixed, frames);

    /// <summary>
    /// Takes the count at a moment of wall time, in seconds; true once the device has taken sound far faster
    /// than it can be played for two whole seconds running.
    /// </summary>
    public bool PlaysIntoNothing(double now, long mixedFrames)
    {
        if (double.IsNaN(windowStart) || now < windowStart) (windowStart, mixedAtWindowStart) = (now, mixedFrames);
        var seconds = now - windowStart;
        if (seconds < 1.0) return false;
        var rate = (mixedFrames - mixedAtWindowStart) / seconds;
        windowsTooFast = rate > MostFramesPerSecond ? windowsTooFast + 1 : 0;
        (windowStart, mixedAtWindowStart) = (now, mixedFrames);
        return windowsTooFast >= WindowsToJudge;
    }
}
