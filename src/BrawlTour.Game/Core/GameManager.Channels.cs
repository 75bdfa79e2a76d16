using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Core;

// The match flow's channels: its requests to the fighters, and the answers it waits for.
public partial class GameManager
{
    /// <summary>The tutorial task in progress; None whenever no tutorial runs. Only the tutorial writes it.</summary>
    public static TutorialMsg TutTaskNum { get; set; } = TutorialMsg.None;

    /// <summary>Both fighters reset for the round and report ready.</summary>
    public static event Action? RoundPrepareAction;

    /// <summary>The fight begins: the player accepts input, the enemy starts deciding.</summary>
    public static event Action? RoundStartAction;

    public static event Action? StageIsSetAction;

    /// <summary>The player wears the skin and weapon it was asked to load.</summary>
    public static event Action? PlayerIsSetAction;

    public static event Action? EnemyIsReadyToFightAction;

    public static event Action? PlayerIsReadyToFightAction;

    public static event Action? LevelStartAction;

    /// <summary>
    /// Raised just before <see cref="LevelStartAction"/>, before the level draws any chance: whatever must hold
    /// from the level's first moment (the seed and the wall clock a replay pins) is set here.
    /// </summary>
    public static event Action? LevelStartingAction;

    /// <summary>A fighter went down after the finishing move: Victory when it was the enemy, Defeat when the player.</summary>
    public static event Action<RoundResult>? RoundFinishAction;

    /// <summary>The knock-out that decided a level has settled it: paid, moved on and saved; what changed.</summary>
    public static event Action<LevelSettlement>? LevelSettledAction;

    public static event Action? RouletteEndedAction;

    public static event Action? PromoLoadingEndedAction;

    public static event Action? MsgDoneAction;

    public static event Action? CamMoveDoneAction;

    public static event Action? TutTaskCompletedAction;

    internal static void RaiseRoundPrepareAction() => RoundPrepareAction?.Invoke();

    internal static void RaiseRoundStartAction() => RoundStartAction?.Invoke();

    internal static void RaiseStageIsSetAction() => StageIsSetAction?.Invoke();

    internal static void RaisePlayerIsSetAction() => PlayerIsSetAction?.Invoke();

    internal static void RaiseEnemyIsReadyToFightAction() => EnemyIsReadyToFightAction?.Invoke();

    internal static void RaisePlayerIsReadyToFightAction() => PlayerIsReadyToFightAction?.Invoke();

    internal static void RaiseLevelStartAction()
    {
        LevelStartingAction?.Invoke();
        LevelStartAction?.Invoke();
    }

    internal static void RaiseRoundFinishAction(RoundResult _roundResult) => RoundFinishAction?.Invoke(_roundResult);

    internal static void RaiseLevelSettledAction(LevelSettlement _settlement) => LevelSettledAction?.Invoke(_settlement);

    internal static void RaiseRouletteEndedAction() => RouletteEndedAction?.Invoke();

    internal static void RaisePromoLoadingEndedAction() => PromoLoadingEndedAction?.Invoke();

    internal static void RaiseMsgDoneAction() => MsgDoneAction?.Invoke();

    internal static void RaiseCamMoveDoneAction() => CamMoveDoneAction?.Invoke();

    internal static void RaiseTutTaskCompletedAction() => TutTaskCompletedAction?.Invoke();

    /// <summary>Where components hear this class's channels, through <see cref="BrawlTour.Engine.SceneGraph.Component.Listen{T}"/>.</summary>
    internal static class Channel
    {
        internal static ref Action? RoundPrepareAction() => ref GameManager.RoundPrepareAction;
        internal static ref Action? RoundStartAction() => ref GameManager.RoundStartAction;
        internal static ref Action? StageIsSetAction() => ref GameManager.StageIsSetAction;
        internal static ref Action? PlayerIsSetAction() => ref GameManager.PlayerIsSetAction;
        internal static ref Action? EnemyIsReadyToFightAction() => ref GameManager.EnemyIsReadyToFightAction;
        internal static ref Action? PlayerIsReadyToFightAction() => ref GameManager.PlayerIsReadyToFightAction;
        internal static ref Action? LevelStartAction() => ref GameManager.LevelStartAction;
        internal static ref Action<RoundResult>? RoundFinishAction() => ref GameManager.RoundFinishAction;
        internal static ref Action<LevelSettlement>? LevelSettledAction() => ref GameManager.LevelSettledAction;
        internal static ref Action? RouletteEndedAction() => ref GameManager.RouletteEndedAction;
        internal static ref Action? PromoLoadingEndedAction() => ref GameManager.PromoLoadingEndedAction;
        internal static ref Action? MsgDoneAction() => ref GameManager.MsgDoneAction;
        internal static ref Action? CamMoveDoneAction() => ref GameManager.CamMoveDoneAction;
        internal static ref Action? TutTaskCompletedAction() => ref GameManager.TutTaskCompletedAction;
    }
}
