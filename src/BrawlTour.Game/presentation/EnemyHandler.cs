using BrawlTour.Engine.Scene;

namespace BrawlTour.Game.Presentation;

/// <summary>
/// Which enemy body is in the scene: the mob or the boss. Only the shown body's controller is enabled, so
/// this also decides which of the two answers the enemy channels.
/// </summary>
public sealed partial class EnemyHandler : Component
{
    public SceneObject mob = null!;
    public SceneObject boss = null!;

    protected override void OnEnable()
    {
        CallForMobAction += CallForMobReaction;
        CallForBossAction += CallForBossReaction;
        HideMobAfterFakeHitAction += HideMobAfterFakeHitReaction;
    }

    protected override void OnDisable()
    {
        CallForMobAction -= CallForMobReaction;
        CallForBossAction -= CallForBossReaction;
        HideMobAfterFakeHitAction -= HideMobAfterFakeHitReaction;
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
}
