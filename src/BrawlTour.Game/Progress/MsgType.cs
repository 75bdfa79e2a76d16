namespace BrawlTour.Game.Progress;

/// <summary>The banners shown over the fight. Stored and passed as its number.</summary>
public enum MsgType
{
    Round_1 = 0,
    Round_2 = 1,
    Final_Round = 2,
    Fight = 3,
    KO = 4,
    Boss = 5,
    None = 6,
}
