using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Content.Ui;

/// <summary>
/// The names a player reads: the skins and weapons in the shops, the stages on the main panel, the enemies
/// on the roulette and the fight's health card. The record keeps numbers; these are only shown.
/// </summary>
public static class Names
{
    /// <summary>By skin type, for the bodies of <c>Bodies/PlayerSkins.cs</c>.</summary>
    public static readonly string[] Skins = ["Street Kid", "Karateka", "Muay Thai", "Neon Punk"];

    /// <summary>By weapon type.</summary>
    public static readonly string[] Weapons = ["Bare Fists", "Katana", "Kunai", "Sai", "Naginata"];

    /// <summary>By stage type.</summary>
    public static readonly string[] Stages = ["Back Street", "Boxing Ring", "The Cage", "Shaolin Temple"];

    /// <summary>Four a stage, stage × 4 + mob, for the bodies of <c>Bodies/MobBodies.cs</c>.</summary>
    public static readonly string[] Mobs =
    [
        "Red Hood", "Snapback", "Spike", "Big Tony",
        "Red Rocket", "Blue Bomber", "Green Viper", "Purple Reign",
        "Rash", "Ink", "Iceman", "Redbeard",
        "Saffron Monk", "Golden Crane", "Grey Wolf", "Red Lotus",
    ];

    /// <summary>By stage, for the bodies of <c>Bodies/BossBodies.cs</c>.</summary>
    public static readonly string[] Bosses = ["Kingpin", "The Champ", "The Titan", "Grand Master"];

    /// <summary>The name of a stage's enemy, a mob or its boss.</summary>
    public static string Enemy(StageType _stage, EnemyType _enemy) =>
        _enemy == EnemyType.Boss ? Bosses[(int)_stage] : Mobs[(int)_stage * 4 + (int)_enemy];
}
