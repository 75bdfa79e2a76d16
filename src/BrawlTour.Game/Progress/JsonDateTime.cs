using System.Text.Json.Serialization;

namespace BrawlTour.Game.Progress;

/// <summary>
/// A UTC moment as 100-nanosecond intervals since 1601-01-01 00:00:00 UTC (the Windows file-time count).
/// A new one holds 0, which the game reads as never set.
/// </summary>
public sealed class JsonDateTime
{
    private static readonly long epochTicks = new DateTime(1601, 1, 1, 0, 0, 0, DateTimeKind.Utc).Ticks;

    /// <summary>The largest count a date-time can hold: the last moment of the year 9999.</summary>
    internal static readonly long MaxValue = DateTime.MaxValue.Ticks - epochTicks;

    [JsonInclude] internal long value;

    /// <summary>True when the count names a moment from 1601 to 9999, the range both conversions cover.</summary>
    internal bool IsRepresentable => value >= 0 && value <= MaxValue;

    /// <summary>A local time is brought to UTC; a time of unspecified kind is taken as UTC already.</summary>
    public static implicit operator JsonDateTime(DateTime _dateTime)
    {
        var utc = _dateTime.Kind == DateTimeKind.Local ? _dateTime.ToUniversalTime() : _dateTime;
        return new JsonDateTime { value = utc.Ticks - epochTicks };
    }

    /// <summary>The UTC date-time; a count beyond what a date-time can hold stops at the nearer end instead of failing.</summary>
    public static implicit operator DateTime(JsonDateTime _jsonDateTime) =>
        new(epochTicks + Math.Clamp(_jsonDateTime.value, -epochTicks, MaxValue), DateTimeKind.Utc);
}
