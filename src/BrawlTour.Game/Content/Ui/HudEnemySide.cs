using System.Numerics;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Content.Ui;

/// <summary>
/// Keeps the HUD's enemy side on whichever enemy body is called: the anchor of its floating words follows
/// that body, and its card is titled for it. Sits on the panel's own object, so it hears the call while
/// the HUD is hidden.
/// </summary>
public sealed class HudEnemySide : Component
{
    public const string MobTitle = "ENEMY";
    public const string BossTitle = "BOSS";

    public WorldFollower follower = null!;
    public Text title = null!;
    public Node mob = null!;
    public Node boss = null!;
    public Vector3 mobLift;
    public Vector3 bossLift;

    protected override void Awake()
    {
        Listen(EnemyHandler.Channel.CallForMobAction, CallForMobReaction);
        Listen(EnemyHandler.Channel.CallForBossAction, CallForBossReaction);
    }

    private void CallForMobReaction() => Take(mob, mobLift, MobTitle);

    private void CallForBossReaction() => Take(boss, bossLift, BossTitle);

    private void Take(Node target, Vector3 lift, string name)
    {
        follower.Target = target;
        follower.Offset = lift;
        title.Value = name;
    }
}
