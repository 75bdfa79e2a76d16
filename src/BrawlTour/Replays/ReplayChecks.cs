using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Replays;

/// <summary>
/// What a replay notes of a level beside its buttons, heard the same way by the recorder, which writes it down,
/// and by the playback, which compares: the level's start, each health bar's value, each round's end, the
/// settlement. Disposing stops hearing them.
/// </summary>
public sealed class ReplayChecks : IDisposable
{
    private readonly Action levelStarting;
    private readonly Action<int, int> playerHp;
    private readonly Action<int, int> enemyHp;
    private readonly Action<RoundResult> roundEnd;
    private readonly Action<LevelSettlement> levelSettled;

    public ReplayChecks(Action levelStarting, Action<ReplayEventKind, int> check, Action<LevelSettlement> levelSettled)
    {
        this.levelStarting = levelStarting;
        playerHp = (hp, _) => check(ReplayEventKind.PlayerHp, hp);
        enemyHp = (hp, _) => check(ReplayEventKind.EnemyHp, hp);
        roundEnd = r => check(ReplayEventKind.RoundEnd, (int)r);
        this.levelSettled = levelSettled;
        GameManager.LevelStartingAction += levelStarting;
        GamePanelController.PlayerUpdateHpBarAction += playerHp;
        GamePanelController.EnemyUpdateHpBarAction += enemyHp;
        GameManager.RoundFinishAction += roundEnd;
        GameManager.LevelSettledAction += levelSettled;
    }

    public void Dispose()
    {
        GameManager.LevelStartingAction -= levelStarting;
        GamePanelController.PlayerUpdateHpBarAction -= playerHp;
        GamePanelController.EnemyUpdateHpBarAction -= enemyHp;
        GameManager.RoundFinishAction -= roundEnd;
        GameManager.LevelSettledAction -= levelSettled;
    }
}
