using System.Numerics;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Content.Ui;

/// <summary>
/// Keeps the HUD's enemy side on whichever enemy body is called: the anchor of its floating words follows
/// that body, and its card bears the name of the enemy drawn for the level. Sits on the panel's own object,
/// so it hears the call while the HUD is hidden.
/// </summary>
public sealed class HudEnemySide : Component
{
    /// <summary>The card's title before any level named its enemy.</summary>
    public const string Untitled = "ENEMY";

    public WorldFollower follower = null!;
    public Text title = null!;
    public Node mob = null!;
    public Node boss = null!;
    public Vector3 mobLift;
    public Vector3 bossLift;
    private StageType stage;

    protected override void Awake()
    {
        Listen(EnemyHandler.Channel.CallForMobAction, CallForMobReaction);
        Listen(EnemyHandler.Channel.CallForBossAction, CallForBossReaction);
        Listen(StageController.Channel.ChangeStageAction, ChangeStageReaction);
        Listen(EnemyController.Channel.EnemySetSelfAction, EnemySetSelfReaction);
    }

    private void CallForMobReaction() => Follow(mob, mobLift);

    private void CallForBossReaction() => Follow(boss, bossLift);

    // A level changes to its stage before it draws its enemy.
    private void ChangeStageReaction(StageType _stageType) => stage = _stageType;

    private void EnemySetSelfReaction(EnemyType _enemyType) => title.Value = Names.Enemy(stage, _enemyType);

    private void Follow(Node target, Vector3 lift)
    {
        follower.Target = target;
        follower.Offset = lift;
    }
}
