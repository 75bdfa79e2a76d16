/*
 * Pins how JsonDateTime converts between its stored count and DateTime in both directions,
 * including the kinds of DateTime and counts too large or too small to represent.
 * StorageHarness.StartValue serves as the known count for noon UTC on the harness's first day.
 */
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Tests.Progress;

public sealed class JsonDateTimeTests
{
    private static readonly DateTime Epoch = new(1601, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void A_count_is_read_as_100_nanosecond_steps_from_1601_in_utc()
    {
        DateTime zero = new JsonDateTime();
        DateTime one = new JsonDateTime { value = 1 };
        DateTime start = new JsonDateTime { value = StorageHarness.StartValue };

        Assert.Equal((Epoch, DateTimeKind.Utc), (zero, zero.Kind));
        Assert.Equal(Epoch.AddTicks(1), one);
        Assert.Equal(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc), start);
    }

    [Fact]
    public void A_date_time_is_brought_to_utc_first_unless_its_kind_is_unspecified()
    {
        var utc = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

        Assert.Equal(StorageHarness.StartValue, ((JsonDateTime)utc).value);
        Assert.Equal(StorageHarness.StartValue, ((JsonDateTime)utc.ToLocalTime()).value);
        // An unspecified kind is taken as UTC already, so the clock reading is not shifted.
        Assert.Equal(StorageHarness.StartValue, ((JsonDateTime)DateTime.SpecifyKind(utc, DateTimeKind.Unspecified)).value);
        // Seven single ticks survive the round trip, so nothing is rounded to milliseconds.
        Assert.Equal(utc.AddTicks(7), (DateTime)(JsonDateTime)utc.AddTicks(7));
    }

    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    public void A_count_no_date_time_can_hold_stops_at_the_nearer_end(long value)
    {
        // Adding either extreme to the 1601 origin would leave DateTime's range; the conversion
        // must clamp instead of throwing.
        DateTime read = new JsonDateTime { value = value };

        Assert.Equal(value > 0 ? DateTime.MaxValue.Ticks : DateTime.MinValue.Ticks, read.Ticks);
    }
}
