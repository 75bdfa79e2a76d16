using BrawlTour.Engine.Randomness;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Content.Scenes;

/// <summary>Who meets whom in the duel: the player's skin and weapon, and the enemy of a stage (a mob or its boss).</summary>
public sealed record DuelSetup(SkinType Skin, WeaponType Weapon, StageType Stage, EnemyType Enemy)
{
    /// <summary>A matchup drawn from the game's random source, so a seed picks it.</summary>
    public static DuelSetup Random() => new(
        (SkinType)GameRandom.Range(0, Enum.GetValues<SkinType>().Length),
        GameRandom.Range(0, 3) == 0 ? (WeaponType)GameRandom.Range(1, Enum.GetValues<WeaponType>().Length) : WeaponType.Fists,
        (StageType)GameRandom.Range(0, Enum.GetValues<StageType>().Length),
        (EnemyType)GameRandom.Range((int)EnemyType.Mob_0, (int)EnemyType.Boss + 1));
}
