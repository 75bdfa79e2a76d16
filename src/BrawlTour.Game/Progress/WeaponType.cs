namespace BrawlTour.Game.Progress;

/// <summary>The player's weapons, in the order of the weapon catalogue. Stored and passed as its number.</summary>
public enum WeaponType
{
    Fists = 0,
    Katana = 1,
    Kunai = 2,
    Sai = 3,
    Naginata = 4,
}
