namespace BrawlTour.Game.Progress;

/// <summary>An enemy of a stage: four mobs and the boss; Deceased marks one already beaten. Stored and passed as its number.</summary>
public enum EnemyType
{
    Mob_0 = 0,
    Mob_1 = 1,
    Mob_2 = 2,
    Mob_3 = 3,
    Boss = 4,
    Deceased = 5,
}
