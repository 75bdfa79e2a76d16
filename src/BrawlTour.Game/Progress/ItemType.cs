namespace BrawlTour.Game.Progress;

/// <summary>What a shop cell sells. Stored and passed as its number.</summary>
public enum ItemType
{
    Unset = 0,
    Skin = 1,
    Weapon = 2,
}
