namespace BrawlTour.Game.Progress;

/// <summary>The player's skins; the names are shown as they are. Stored and passed as its number.</summary>
public enum SkinType
{
    Default = 0,
    Type_0 = 1,
    Type_1 = 2,
    Type_2 = 3,
}
