using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Tweening;
using BrawlTour.Game.Core;

namespace BrawlTour.Game.Presentation;

/// <summary>
/// Moves the main camera between the authored points of view when the match flow asks, and answers every
/// finished move with <c>GameManager.CamMoveDoneAction</c>. A finishing move is filmed through two close-ups
/// in slow motion. It also shows and hides the interface camera for the shops.
/// </summary>
public sealed class MainCameraController : Component
{
    /// <summary>Back to the opening view.</summary>
    public static event Action? CamLookAtSkyAction;

    public static event Action? CamLookAtPlayerAction;

    public static event Action? CamLookAtEnemyAction;

    /// <summary>Both fighters in view, the fight HUD around them.</summary>
    public static event Action? CamLookAtArenaAction;

    /// <summary>The slowed run over the player's finishing move.</summary>
    public static event Action? CamLookAtPlayerDoingFatalityAction;

    /// <summary>The slowed run over the enemy's finishing move.</summary>
    public static event Action? CamLookAtEnemyDoingFatalityAction;

    /// <summary>The interface camera (the shops' fighter view) shown (true) or hidden.</summary>
    public static event Action<bool>? SetUICameraAction;

    internal static void RaiseCamLookAtSkyAction() => CamLookAtSkyAction?.Invoke();

    internal static void RaiseCamLookAtPlayerAction() => CamLookAtPlayerAction?.Invoke();

    internal static void RaiseCamLookAtEnemyAction() => CamLookAtEnemyAction?.Invoke();

    internal static void RaiseCamLookAtArenaAction() => CamLookAtArenaAction?.Invoke();

    internal static void RaiseCamLookAtPlayerDoingFatalityAction() => CamLookAtPlayerDoingFatalityAction?.Invoke();

    internal static void RaiseCamLookAtEnemyDoingFatalityAction() => CamLookAtEnemyDoingFatalityAction?.Invoke();

    internal static void RaiseSetUICameraAction(bool _set) => SetUICameraAction?.Invoke(_set);

    private const float MoveDuration = 1f;
    private const float FatalityStepDuration = 0.25f;
    private const float FatalityTimeScale = 0.2f;

    public Node cameraTr = null!;
    public SceneObject uiCamera = null!;
    public Node initPov = null!;
    public Node playerPov = null!;
    public Node enemyPov = null!;
    public Node arenaPov = null!;
    public Node[] playerFatalityPovSet = [];
    public Node[] enemyFatalityPovSet = [];

    protected override void Awake()
    {
        Listen(Channel.CamLookAtSkyAction, CamLookAtSkyReaction);
        Listen(Channel.CamLookAtPlayerAction, CamLookAtPlayerReaction);
        Listen(Channel.CamLookAtEnemyAction, CamLookAtEnemyReaction);
        Listen(Channel.CamLookAtArenaAction, CamLookAtArenaReaction);
        Listen(Channel.CamLookAtPlayerDoingFatalityAction, CamLookAtPlayerDoingFatalityReaction);
        Listen(Channel.CamLookAtEnemyDoingFatalityAction, CamLookAtEnemyDoingFatalityReaction);
        Listen(Channel.SetUICameraAction, SetUICameraReaction);
    }

    // The opening view from the first frame, behind the loading screen.
    protected override void Start()
    {
        cameraTr.Position = initPov.Position;
        cameraTr.Rotation = initPov.Rotation;
    }

    private void CamLookAtSkyReaction() => MoveTo(initPov);

    private void CamLookAtPlayerReaction() => MoveTo(playerPov);

    private void CamLookAtEnemyReaction() => MoveTo(enemyPov);

    private void CamLookAtArenaReaction() => MoveTo(arenaPov);

    private void CamLookAtPlayerDoingFatalityReaction() => FlyThrough(playerFatalityPovSet);

    private void CamLookAtEnemyDoingFatalityReaction() => FlyThrough(enemyFatalityPovSet);

    private void SetUICameraReaction(bool _set) => uiCamera.SetActive(_set);

    // A new request does not stop a move still running: the flow waits for each move before the next.
    private void MoveTo(Node _pov)
    {
        Tweens.Move(cameraTr, _pov.Position, MoveDuration);
        Tweens.Rotate(cameraTr, _pov.Rotation, MoveDuration).OnComplete(GameManager.RaiseCamMoveDoneAction);
    }

    private void FlyThrough(Node[] _povs)
    {
        // Slowed at once rather than at the sequence's first step, so the frame after the request is slowed too.
        Time.TimeScale = FatalityTimeScale;
        var sequence = Tweens.Sequence();
        sequence.SetTarget(cameraTr);
        for (var i = 0; i < 2; i++)
        {
            sequence.Append(Tweens.Move(cameraTr, _povs[i].Position, FatalityStepDuration));
            sequence.Join(Tweens.Rotate(cameraTr, _povs[i].Rotation, FatalityStepDuration));
        }
        sequence.OnComplete(() =>
        {
            Time.TimeScale = 1f;
            GameManager.RaiseCamMoveDoneAction();
        });
    }

    /// <summary>Where components hear this class's channels, through <see cref="BrawlTour.Engine.SceneGraph.Component.Listen{T}"/>.</summary>
    internal static class Channel
    {
        internal static ref Action? CamLookAtSkyAction() => ref MainCameraController.CamLookAtSkyAction;
        internal static ref Action? CamLookAtPlayerAction() => ref MainCameraController.CamLookAtPlayerAction;
        internal static ref Action? CamLookAtEnemyAction() => ref MainCameraController.CamLookAtEnemyAction;
        internal static ref Action? CamLookAtArenaAction() => ref MainCameraController.CamLookAtArenaAction;
        internal static ref Action? CamLookAtPlayerDoingFatalityAction() => ref MainCameraController.CamLookAtPlayerDoingFatalityAction;
        internal static ref Action? CamLookAtEnemyDoingFatalityAction() => ref MainCameraController.CamLookAtEnemyDoingFatalityAction;
        internal static ref Action<bool>? SetUICameraAction() => ref MainCameraController.SetUICameraAction;
    }
}
