namespace BrawlTour.CommandLine;

/// <summary>The options read, or why they could not be.</summary>
public sealed record ParseResult(Options? Options, string? Error)
{
    public static ParseResult Success(Options options) => new(options, null);

    public static ParseResult Failure(string error) => new(null, error);
}
