/*
 * Points one WorldFollower at the mob or the boss when EnemyHandler raises the matching event,
 * each body with its own lift. The follower keeps whatever target it had until the first event, so
 * the fields must be set before then.
 */
using System.Numerics;
using BrawlTour.Engine.Scene;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Content.Ui;

/// <summary>Keeps the enemy's floating-text anchor over whichever enemy body is shown, the mob or the boss.</summary>
public sealed class HudTextAnchor : Component
{
    public WorldFollower follower = null!;
    public Node mob = null!;
    public Node boss = null!;
    public Vector3 mobLift;
    public Vector3 bossLift;

    protected override void OnEnable()
    {
        EnemyHandler.CallForMobAction += CallForMobReaction;
        EnemyHandler.CallForBossAction += CallForBossReaction;
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable: the events are reached through the type, so a handler left attached
        // would keep moving the follower after disabling.
        EnemyHandler.CallForMobAction -= CallForMobReaction;
        EnemyHandler.CallForBossAction -= CallForBossReaction;
    }

    private void CallForMobReaction() => Follow(mob, mobLift);

    private void CallForBossReaction() => Follow(boss, bossLift);

    private void Follow(Node target, Vector3 lift)
    {
        follower.Target = target;
        follower.Offset = lift;
    }
}
