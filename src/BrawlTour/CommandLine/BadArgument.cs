namespace BrawlTour.CommandLine;

/// <summary>A value the option cannot take, with the one line that says why.</summary>
internal sealed class BadArgument(string message) : Exception(message);
