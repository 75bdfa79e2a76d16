namespace BrawlTour.Replays;

/// <summary>
/// What a replay notes at a step: the inputs it plays back (the fight buttons going down and up, the game clock
/// held and let go) and the checks it compares (the fighters' health, the rounds' ends).
/// </summary>
public enum ReplayEventKind
{
    AttackDown,
    AttackUp,
    BlockDown,
    BlockUp,
    Pause,
    Resume,
    PlayerHp,
    EnemyHp,
    RoundEnd,
}
