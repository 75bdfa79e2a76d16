namespace BrawlTour.Game.Progress;

/// <summary>How a round ended, seen from the player. Stored and passed as its number.</summary>
public enum RoundResult
{
    Victory = 0,
    Defeat = 1,
}
