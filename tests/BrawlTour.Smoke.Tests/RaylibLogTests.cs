/*
 * Checks how RaylibLog.Severity maps raylib's log levels, given the level and the unformatted
 * message text.
 */
using BrawlTour.Platform;
using Raylib_cs;

namespace BrawlTour.Smoke.Tests;

public class RaylibLogTests
{
    /// <summary>
    /// Both have to match for a downgrade: the font message becomes Info as a Warning but stays an
    /// Error as an Error, and another Warning keeps its level.
    /// </summary>
    [Theory]
    [InlineData(TraceLogLevel.Warning, "FONT: Character [0x%08x] size is bigger than expected font size", TraceLogLevel.Info)]
    [InlineData(TraceLogLevel.Warning, "TEXTURE: Failed to load texture", TraceLogLevel.Warning)]
    [InlineData(TraceLogLevel.Error, "FONT: Character [0x%08x] size is bigger than expected font size", TraceLogLevel.Error)]
    [InlineData(TraceLogLevel.Info, "TEXTURE: [ID 3] Texture loaded successfully", TraceLogLevel.Info)]
    public void Only_the_loaders_routine_warnings_are_kept_out_of_the_log(TraceLogLevel level, string format, TraceLogLevel kept) =>
        Assert.Equal(kept, RaylibLog.Severity(level, format));
}
