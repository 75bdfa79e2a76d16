using BrawlTour.Audio;

namespace BrawlTour.Smoke.Tests;

public class DeviceClockTests
{
    // Frames the device took in each tenth of a second, as a list of (tenths, frames per second); the
    // tenth at which the clock first says the device plays into nothing, or -1.
    [Theory]
    [InlineData("a real device at 48 kHz", "100x48000", -1)]
    [InlineData("a real device at 384 kHz", "100x384000", -1)]
    [InlineData("a null device", "100x40000000", 20)]
    [InlineData("a device filling its buffers at the start, then keeping time", "3x5000000,97x48000", -1)]
    [InlineData("one fast second between slow ones", "10x48000,10x9000000,10x48000,10x9000000,60x48000", -1)]
    [InlineData("a null device after a real one", "30x48000,70x40000000", 50)]
    public void A_device_is_judged_to_play_into_nothing_after_two_seconds_far_faster_than_real_time(string what, string pace, int expected)
    {
        var clock = new DeviceClock();
        long frames = 0;
        var tenth = 0;
        var judged = -1;
        foreach (var part in pace.Split(','))
        {
            var (count, rate) = (int.Parse(part.Split('x')[0]), long.Parse(part.Split('x')[1]));
            for (var i = 0; i < count; i++)
            {
                if (clock.PlaysIntoNothing(tenth / 10.0, frames) && judged < 0) judged = tenth;
                frames += rate / 10;
                tenth++;
            }
        }
        Assert.True(expected == judged, $"{what}: judged at tenth {judged}, expected {expected}");
    }
}
