namespace BrawlTour.Game.Progress;

/// <summary>A task of the first-run tutorial, and its hint. Stored and passed as its number.</summary>
public enum TutorialMsg
{
    TapAttack = 0,
    HoldBlock = 1,
    HoldAttack = 2,
    TapBlock = 3,
    None = 4,
}
