namespace BrawlTour.Smoke.Tests;

/// <summary>
/// Tests that build the game inside this process: its channels are static, so they run one after another,
/// never beside each other.
/// </summary>
[CollectionDefinition(Name)]
public sealed class InProcessGame
{
    public const string Name = "in-process game";
}
