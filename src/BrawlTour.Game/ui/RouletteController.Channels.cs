using BrawlTour.Game.Data;

namespace BrawlTour.Game.Ui;

public partial class RouletteController
{
    /// <summary>Spin and land on <c>_enemyType</c>; answered with GameManager.RouletteEndedAction.</summary>
    public static event Action<EnemyType>? StartRouletteAction;

    internal static void RaiseStartRouletteAction(EnemyType _enemyType) => StartRouletteAction?.Invoke(_enemyType);
}
