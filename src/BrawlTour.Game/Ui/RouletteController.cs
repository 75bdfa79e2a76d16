using System.Collections;
using System.Numerics;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.Routines;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Tweening;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Ui;

/// <summary>
/// Stages the choice of the next opponent, already made by the level flow: the player's portrait and the
/// VS sign slide in, the stage's enemies stream past twice (the beaten ones marked), and in the second pass
/// the chosen one leaves the stream for the winner's place. Every place is a local position in one frame.
/// </summary>
public sealed class RouletteController : InterfacePanel
{
    /// <summary>Spin and land on <c>_enemyType</c>; answered with GameManager.RouletteEndedAction.</summary>
    public static event Action<EnemyType>? StartRouletteAction;

    internal static void RaiseStartRouletteAction(EnemyType _enemyType) => StartRouletteAction?.Invoke(_enemyType);

    private static readonly Vector3 StreamScale = new(0.5f, 0.5f, 0.5f);

    public DataStorage dataSO = null!;
    public Node vsTr = null!;
    public Node vsBornPos = null!;
    public Node vsEndPos = null!;
    public Node plIconTr = null!;
    public Image plIconImg = null!;
    public Node plIconBornPos = null!;
    public Node plIconEndPos = null!;

    /// <summary>One portrait per <see cref="SkinType"/>, indexed by its value.</summary>
    public Sprite[] plIcons = [];

    /// <summary>Copied for the enemy portraits (hidden when they are past, and reused); carries a <see cref="RouletteIcon"/>.</summary>
    public SceneObject iconTemplate = null!;

    public Node rouletteTr = null!;
    public Node iconBornPos = null!;
    public Node iconCheckPos = null!;
    public Node iconWinPos = null!;
    public Node iconDeathPos = null!;

    private readonly WaitForSeconds wait_0p2_sec = new(0.2f);
    private readonly WaitForSeconds wait_1p5_sec = new(1.5f);

    // A portrait streams for a second and one starts every 0.2 s: six copies, made with the panel, serve every roulette.
    private const int SparePortraits = 6;

    public RouletteController() => uiPanelType = UIPanelType.Roulette;

    protected override void Awake()
    {
        base.Awake();
        SceneObject.AddSpareCopies(iconTemplate, rouletteTr.Owner, SparePortraits);
        Listen(Channel.StartRouletteAction, StartRouletteReaction);
    }

    private void StartRouletteReaction(EnemyType _enemyType) => StartRoutine(RouletteRoutine(_enemyType));

    /// <summary>2 × slots × 0.2 s of portraits, then 1.5 s on the winner: 3.5 s for a stage of five.</summary>
    private IEnumerator RouletteRoutine(EnemyType _winnerType)
    {
        var data = dataSO.Data;
        plIconTr.LocalPosition = plIconBornPos.LocalPosition;
        plIconImg.Sprite = plIcons[(int)data.CurrentSkinType];
        vsTr.LocalPosition = vsBornPos.LocalPosition;
        Tweens.LocalMove(plIconTr, plIconEndPos.LocalPosition, 1f);
        Tweens.LocalMove(vsTr, vsEndPos.LocalPosition, 1f);

        var stageType = data.CurrentStageType;
        var stageEnemies = new List<EnemyType>(data.GetStageByType(stageType)?.GetStageEnemies ?? []);
        // A beaten slot still shows who it held: slot m holds enemy m until beaten.
        var memoEnemies = new List<EnemyType>(stageEnemies.Count);
        for (var m = 0; m < stageEnemies.Count; m++)
            memoEnemies.Add(stageEnemies[m] == EnemyType.Deceased ? (EnemyType)m : stageEnemies[m]);

        SceneObject? winner = null;
        for (var i = 0; i < 2; i++)
        {
            for (var j = 0; j < stageEnemies.Count; j++)
            {
                var portrait = SceneObject.InstantiateOrReuse<RouletteIcon>(iconTemplate, rouletteTr.Owner);
                portrait.SetIcon(stageType, stageEnemies[j], memoEnemies[j]);
                var icon = portrait.SceneObject;
                icon.Node.LocalScale = StreamScale;
                icon.Node.LocalPosition = iconBornPos.LocalPosition;
                Tweens.LocalMove(icon.Node, iconDeathPos.LocalPosition, 1f).SetEase(Ease.Linear).OnComplete(() => icon.SetActive(false));
                if (i == 1 && stageEnemies[j] == _winnerType)
                {
                    winner = icon;
                    WinnerMove(icon.Node);
                }
                yield return wait_0p2_sec;
            }
        }
        yield return wait_1p5_sec;
        winner?.SetActive(false);
        GameManager.RaiseRouletteEndedAction();
    }

    /// <summary>The chosen portrait leaves the stream: to the check place, then grows into the winner's place.</summary>
    private void WinnerMove(Node icon)
    {
        // Dropping the stream move drops the hiding at its end.
        Tweens.Kill(icon);
        Tweens.Sequence()
            .Append(Tweens.LocalMove(icon, iconCheckPos.LocalPosition, 0.5f))
            .Append(Tweens.LocalMove(icon, iconWinPos.LocalPosition, 0.5f))
            .Join(Tweens.Scale(icon, Vector3.One, 0.5f))
            .SetEase(Ease.Linear);
    }

    /// <summary>Where components hear this class's channels, through <see cref="BrawlTour.Engine.SceneGraph.Component.Listen{T}"/>.</summary>
    internal static class Channel
    {
        internal static ref Action<EnemyType>? StartRouletteAction() => ref RouletteController.StartRouletteAction;
    }
}
