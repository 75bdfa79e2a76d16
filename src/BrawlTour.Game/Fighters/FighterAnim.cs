namespace BrawlTour.Game.Fighters;

/// <summary>The names of the animator parameters and states the fighters drive; the clips must offer them.</summary>
public static class FighterAnim
{
    public const string AttackId = "attackId";
    public const string Attack = "trg_attack";
    public const string HurtId = "hurtId";
    public const string Hurt = "trg_hurt";
    public const string DeathId = "deathId";
    public const string Death = "trg_death";
    public const string FatalityId = "fatalityId";
    public const string Fatality = "trg_fatality";
    public const string Stun = "trg_stun";
    public const string Jump = "trg_jump";
    public const string IsBlocking = "isBlocking";
    public const string WeaponId = "weaponId";
    public const string WeaponChanged = "trg_weapon_changed";
    public const string ReturnToScene = "trg_return_to_scene";

    /// <summary>The enemy's run, played at once when it enters or leaves the stage.</summary>
    public const string RunState = "run";
}
