namespace BrawlTour.Game.Presentation;

// Which enemy body is present: the mob's or the boss's.
public partial class EnemyHandler
{
    /// <summary>Boss body hidden, mob body shown.</summary>
    public static event Action? CallForMobAction;

    /// <summary>Mob body hidden, boss body shown.</summary>
    public static event Action? CallForBossAction;

    /// <summary>The warm-up is over: the mob body goes.</summary>
    public static event Action? HideMobAfterFakeHitAction;

    internal static void RaiseCallForMobAction() => CallForMobAction?.Invoke();

    internal static void RaiseCallForBossAction() => CallForBossAction?.Invoke();

    internal static void RaiseHideMobAfterFakeHitAction() => HideMobAfterFakeHitAction?.Invoke();
}
