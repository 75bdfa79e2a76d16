using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Game.Presentation;

/// <summary>
/// Which enemy body is in the scene: the mob or the boss. Only the shown body's controller is enabled, so
/// this also decides which of the two answers the enemy channels.
/// </summary>
public sealed class EnemyHandler : Component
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

    public SceneObject mob = null!;
    public SceneObject boss = null!;

    protected override void Awake()
    {
        Listen(Channel.CallForMobAction, CallForMobReaction);
        Listen(Channel.CallForBossAction, CallForBossReaction);
        Listen(Channel.HideMobAfterFakeHitAction, HideMobAfterFakeHitReaction);
    }

    private void CallForMobReaction()
    {
        boss.SetActive(false);
        mob.SetActive(true);
    }

    private void CallForBossReaction()
    {
        mob.SetActive(false);
        boss.SetActive(true);
    }

    private void HideMobAfterFakeHitReaction() => mob.SetActive(false);

    /// <summary>Where components hear this class's channels, through <see cref="BrawlTour.Engine.SceneGraph.Component.Listen{T}"/>.</summary>
    internal static class Channel
    {
        internal static ref Action? CallForMobAction() => ref EnemyHandler.CallForMobAction;
        internal static ref Action? CallForBossAction() => ref EnemyHandler.CallForBossAction;
        internal static ref Action? HideMobAfterFakeHitAction() => ref EnemyHandler.HideMobAfterFakeHitAction;
    }
}
