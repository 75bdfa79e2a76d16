/*
 * Ties each sound name to a variant count and a render method, held as a delegate, so building the
 * table synthesizes nothing.
 */
namespace SoundForge.Sfx;

/// <summary>Every effect of the game, by the name of its sound kind.</summary>
public static class SfxCatalog
{
    /// <summary>
    /// Raise a count only after extending its renderer: Metal.Clang indexes three-entry arrays by
    /// zero-based variant, so 3 covers 0 to 2 and variant 3 would throw.
    /// </summary>
    public static IReadOnlyList<SfxSet> Sets { get; } =
    [
        new("UI_btn", 2, UiSounds.Click),
        new("Money", 2, UiSounds.Coin),
        new("Refused", 1, UiSounds.Refuse),
        new("Upgrade", 2, UiSounds.PowerUp),
        new("Drum", 2, WarDrum.Hit),
        new("Block_armed_attack", 3, Metal.Clang),
        new("Block_unarmed_attack", 3, Impacts.ArmBlock),
        new("Hit_with_weapon", 3, Blades.Swish),
        new("Hurt_by_kick", 3, Impacts.Kick),
        new("Hurt_by_punch", 4, Impacts.Punch),
        new("Hurt_by_unarmed_fatality", 2, Fatality.Crunch),
        new("Hurt_by_weapon", 3, Blades.Cut),
        new("Jump", 2, Moves.Jump),
    ];
}
