namespace BrawlTour.CommandLine;

/// <summary>
/// One option as the parser and the help know it: its name, the name of its value (null for a switch), its line
/// in the help, whether a player uses it or only a developer, and what it sets. <see cref="Read"/> gets the value
/// (empty for a switch) and throws <see cref="BadArgument"/> when the value will not do.
/// </summary>
internal sealed record OptionSpec(string Name, string? ValueName, string Description, bool ForPlayers, Func<Options, string, Options> Read)
{
    public bool TakesValue => ValueName is not null;

    /// <summary>The option as the help shows it: <c>--seed N</c>.</summary>
    public string Shown => TakesValue ? $"{Name} {ValueName}" : Name;
}
