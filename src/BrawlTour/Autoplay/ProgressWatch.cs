using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Autoplay;

/// <summary>
/// Tells a stuck run from a slow one by what moves, not by how long a level lasts: a fighter's health (a blow
/// landed, a round set up), a panel shown, a level settled, the answer the match flow waits for, the screen
/// the bot is on. A late boss may take many minutes, every one of them full of blows; a run is stuck only when
/// none of these has moved for <see cref="StuckAfter"/> seconds of game time.
/// </summary>
public sealed class ProgressWatch : IDisposable
{
    /// <summary>Seconds of game time with nothing moving after which the run is stuck.</summary>
    public const double StuckAfter = 300;

    private readonly Func<double> now;
    private readonly Action<int, int> playerHp;
    private readonly Action<int, int> enemyHp;
    private readonly Action<UIPanelType[]> panelsShown;
    private readonly Action<LevelSettlement> levelSettled;
    private double lastMoveAt;
    private int lastPlayerHp = -1;
    private int lastEnemyHp = -1;
    private string waitingFor = "";
    private string screen = "";

    /// <param name="_now">The game time, in seconds.</param>
    public ProgressWatch(Func<double> _now)
    {
        now = _now;
        lastMoveAt = _now();
        playerHp = (hp, _) => Health(ref lastPlayerHp, hp);
        enemyHp = (hp, _) => Health(ref lastEnemyHp, hp);
        panelsShown = _ => Moved();
        levelSettled = _ => Moved();
        GamePanelController.PlayerUpdateHpBarAction += playerHp;
        GamePanelController.EnemyUpdateHpBarAction += enemyHp;
        UIController.ShowUIPanelsAction += panelsShown;
        GameManager.LevelSettledAction += levelSettled;
    }

    /// <summary>Seconds of game time since anything last moved.</summary>
    public double StillFor => now() - lastMoveAt;

    /// <summary>
    /// One frame's look at what is read rather than heard: the flow's awaited answer (empty when none) and the
    /// bot's screen. True once nothing has moved for <see cref="StuckAfter"/> seconds.
    /// </summary>
    public bool IsStuck(string _waitingFor, string _screen)
    {
        if (_waitingFor != waitingFor || _screen != screen)
        {
            waitingFor = _waitingFor;
            screen = _screen;
            Moved();
        }
        return StillFor > StuckAfter;
    }

    public void Dispose()
    {
        GamePanelController.PlayerUpdateHpBarAction -= playerHp;
        GamePanelController.EnemyUpdateHpBarAction -= enemyHp;
        UIController.ShowUIPanelsAction -= panelsShown;
        GameManager.LevelSettledAction -= levelSettled;
    }

    private void Health(ref int _last, int _hp)
    {
        if (_hp == _last) return;
        _last = _hp;
        Moved();
    }

    private void Moved() => lastMoveAt = now();
}
