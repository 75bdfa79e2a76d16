namespace BrawlTour.Game.Progress;

/// <summary>The four stages of the tour, in the order they are played. Stored and passed as its number.</summary>
public enum StageType
{
    Street = 0,
    Ring = 1,
    MMA = 2,
    Shaolin = 3,
}
