namespace BrawlTour.Game.Progress;

/// <summary>The three skills that coins upgrade. Stored and passed as its number.</summary>
public enum SkillType
{
    HealthCapacity = 0,
    DamagePower = 1,
    OfflineEarning = 2,
}
