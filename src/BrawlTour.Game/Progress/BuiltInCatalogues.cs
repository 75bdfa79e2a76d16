namespace BrawlTour.Game.Progress;

/// <summary>
/// The content of the authored catalogues, for a first run that cannot read them. Each call makes new lists.
/// </summary>
internal static class BuiltInCatalogues
{
    public static List<SkinUnit> Skins() =>
    [
        new(SkinType.Default, _isUnlocked: true, _cost: 0),
        new(SkinType.Type_0, _isUnlocked: false, _cost: 300),
        new(SkinType.Type_1, _isUnlocked: false, _cost: 900),
        new(SkinType.Type_2, _isUnlocked: false, _cost: 2000),
    ];

    public static List<WeaponUnit> Weapons() =>
    [
        new(WeaponType.Fists, _isUnlocked: true, _baseDmg: 0, _currentExp: 0),
        new(WeaponType.Katana, _isUnlocked: false, _baseDmg: 15, _currentExp: 0),
        new(WeaponType.Kunai, _isUnlocked: false, _baseDmg: 8, _currentExp: 0),
        new(WeaponType.Sai, _isUnlocked: false, _baseDmg: 10, _currentExp: 0),
        new(WeaponType.Naginata, _isUnlocked: false, _baseDmg: 20, _currentExp: 0),
    ];

    public static List<Stage> Stages() => [.. Enum.GetValues<StageType>().Select(type => new Stage(type, AllEnemies()))];

    /// <summary>A stage's enemy list with everyone alive: Mob_0 to Mob_3, then the Boss.</summary>
    public static List<EnemyType> AllEnemies() => [.. Enum.GetValues<EnemyType>().Where(enemy => enemy != EnemyType.Deceased)];
}
