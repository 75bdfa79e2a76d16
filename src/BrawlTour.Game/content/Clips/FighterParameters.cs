/*
 * Holds the animator parameter names as constants, so code using them shares one spelling; a
 * mistyped literal would still compile. Attack, hurt, death, fatality and weapon pair an id with a
 * trg_ name, while stun, jump and return have only the trg_ name.
 */
namespace BrawlTour.Game.Content.Clips;

/// <summary>The parameters the fighters set on their animators.</summary>
public static class FighterParameters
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
}
