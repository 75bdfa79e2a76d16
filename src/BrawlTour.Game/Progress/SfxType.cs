namespace BrawlTour.Game.Progress;

/// <summary>A kind of sound effect; each kind has one or more recorded variants. Stored and passed as its number.</summary>
public enum SfxType
{
    None = 0,
    UI_btn = 1,
    Money = 2,
    Upgrade = 3,
    Drum = 4,
    One = 5,
    Two = 6,
    Fight = 7,
    Victory = 8,
    Block_armed_attack = 9,
    Block_unarmed_attack = 10,
    Hit_with_weapon = 11,
    Hurt_by_kick = 12,
    Hurt_by_punch = 13,
    Hurt_by_unarmed_fatality = 14,
    Hurt_by_weapon = 15,
    Jump = 16,
    /// <summary>A press that cannot be done: an upgrade or a skin dearer than the coins, a locked weapon.</summary>
    Refused = 17,
}
