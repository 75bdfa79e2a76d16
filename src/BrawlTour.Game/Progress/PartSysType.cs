namespace BrawlTour.Game.Progress;

/// <summary>The fighters' particle effects: trails of fists, legs and weapons, and blood. Stored and passed as its number.</summary>
public enum PartSysType
{
    L_Fist = 0,
    R_Fist = 1,
    L_Leg = 2,
    R_Leg = 3,
    L_Katana = 4,
    R_Katana = 5,
    L_Kunai = 6,
    R_Kunai = 7,
    L_Sai = 8,
    R_Sai = 9,
    R_Naginata = 10,
    Head_Blood = 11,
    Body_Blood = 12,
    Legs_Blood = 13,
    None = 14,
}
