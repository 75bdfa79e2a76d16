namespace BrawlTour.Smoke.Tests;

/// <summary>A test of the real sound device: skipped, with the reason, on a Linux machine with no sound set up.</summary>
public sealed class AudioDeviceFactAttribute : FactAttribute
{
    public AudioDeviceFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) return;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var card = File.Exists("/proc/asound/cards") && File.ReadAllLines("/proc/asound/cards").Any(l => l.TrimStart().Length > 0 && char.IsDigit(l.TrimStart()[0]));
        if (!card && !File.Exists("/etc/asound.conf") && !File.Exists(Path.Combine(home, ".asoundrc")))
            Skip = "no sound card and no ALSA configuration (.ci/run sets up a null device): the device tests are skipped";
    }
}
