namespace BrawlTour.Game.Progress;

/// <summary>The panels of the interface. Stored and passed as its number.</summary>
public enum UIPanelType
{
    None = 0,
    Promo = 1,
    Main = 2,
    MenuBtns = 3,
    Roulette = 4,
    Game = 5,
    Result = 6,
    RateUs = 7,
    Skins = 8,
    Weapons = 9,
    Info = 10,
}
