namespace BrawlTour.Game.Progress;

/// <summary>How a level ended; Skip is never produced and counts as a defeat. Stored and passed as its number.</summary>
public enum LevelResult
{
    Victory = 0,
    Defeat = 1,
    Skip = 2,
}
