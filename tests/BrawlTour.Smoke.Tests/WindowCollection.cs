namespace BrawlTour.Smoke.Tests;

/// <summary>
/// The tests that open the game's window share one display, one test at a time: keys pressed on it reach the
/// one window there, and two fixtures starting at once would pick the same display number.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "window";
}
