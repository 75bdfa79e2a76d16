/*
 * Stands in for the match flow's partners by subscribing to their static request actions and
 * raising the matching GameManager answer. A request reaches a handler, which either answers
 * inside the raise or starts an After routine that answers once its seconds have passed. Camera
 * moves and messages keep their routine, so a newer request cancels the pending answer; the other
 * timed answers run independently. Start needs no request: it reports the end of the promo by
 * itself.
 */
using System.Collections;
using BrawlTour.Engine.Routines;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Core;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.Core;

/// <summary>
/// Answers the match flow's requests as the stage, the player, the camera, the HUD, the roulette, the loading
/// screen and both fighters would, each after a set number of seconds of game time (0: at once, in the raise).
/// </summary>
internal sealed class FlowStandIns : Component
{
    /// <summary>
    /// Read once, in Start, so it must be set before the component starts. The other delays are
    /// read at each request and can be changed during a run.
    /// </summary>
    public double PromoSeconds { get; set; } = 5;

    public double CameraSeconds { get; set; } = 1;

    public double MessageSeconds { get; set; } = 1.5;

    public double RouletteSeconds { get; set; } = 4;

    public double ReadySeconds { get; set; } = 0.5;

    /// <summary>When false the camera never reports, as a camera that was never built.</summary>
    public bool CameraAnswers { get; set; } = true;

    /// <summary>
    /// The pending camera and message answers, null until the first request of each kind.
    /// </summary>
    private Routine? camera;
    private Routine? message;

    /// <summary>
    /// The actions are static and outlive the scene, so each subscription here needs its match in
    /// OnDisable. One left behind would go on answering requests of later scenes.
    /// </summary>
    protected override void OnEnable()
    {
        StageController.ChangeStageAction += ChangeStage;
        PlayerController.PlayerLoadAction += PlayerLoad;
        MainCameraController.CamLookAtPlayerAction += CameraMove;
        MainCameraController.CamLookAtEnemyAction += CameraMove;
        MainCameraController.CamLookAtArenaAction += CameraMove;
        MainCameraController.CamLookAtPlayerDoingFatalityAction += CameraMove;
        MainCameraController.CamLookAtEnemyDoingFatalityAction += CameraMove;
        GamePanelController.ShowMessageAction += ShowMessage;
        RouletteController.StartRouletteAction += StartRoulette;
        GameManager.RoundPrepareAction += RoundPrepare;
    }

    protected override void OnDisable()
    {
        StageController.ChangeStageAction -= ChangeStage;
        PlayerController.PlayerLoadAction -= PlayerLoad;
        MainCameraController.CamLookAtPlayerAction -= CameraMove;
        MainCameraController.CamLookAtEnemyAction -= CameraMove;
        MainCameraController.CamLookAtArenaAction -= CameraMove;
        MainCameraController.CamLookAtPlayerDoingFatalityAction -= CameraMove;
        MainCameraController.CamLookAtEnemyDoingFatalityAction -= CameraMove;
        GamePanelController.ShowMessageAction -= ShowMessage;
        RouletteController.StartRouletteAction -= StartRoulette;
        GameManager.RoundPrepareAction -= RoundPrepare;
    }

    protected override void Start() => StartRoutine(After(PromoSeconds, GameManager.RaisePromoLoadingEndedAction));

    private void ChangeStage(StageType _stageType) => GameManager.RaiseStageIsSetAction();

    private void PlayerLoad(SkinType _skinType, WeaponType _weaponType) => GameManager.RaisePlayerIsSetAction();

    // A new move replaces the one under way, as the camera's own tweens do.
    private void CameraMove()
    {
        // Returns before the stop, so a move already under way when CameraAnswers turns false
        // still reports.
        if (!CameraAnswers) return;
        StopRoutine(camera);
        camera = StartRoutine(After(CameraSeconds, GameManager.RaiseCamMoveDoneAction));
    }

    private void ShowMessage(MsgType _messageType)
    {
        // With the default 1.5 s, a message at 0 s and another at 1 s give a single answer, at 2.5
        // s.
        StopRoutine(message);
        message = StartRoutine(After(MessageSeconds, GameManager.RaiseMsgDoneAction));
    }

    /// <summary>
    /// Nothing is stopped here, so two requests give two answers.
    /// </summary>
    private void StartRoulette(EnemyType _enemyType) => StartRoutine(After(RouletteSeconds, GameManager.RaiseRouletteEndedAction));

    private void RoundPrepare()
    {
        // Both sides report after the same delay, in two separate routines, the player's started
        // first.
        StartRoutine(After(ReadySeconds, GameManager.RaisePlayerIsReadyToFightAction));
        StartRoutine(After(ReadySeconds, GameManager.RaiseEnemyIsReadyToFightAction));
    }

    /// <summary>
    /// At zero seconds the wait is skipped altogether, so the answer comes in the routine's first
    /// step.
    /// </summary>
    private static IEnumerator After(double _seconds, Action _answer)
    {
        if (_seconds > 0) yield return new WaitForSeconds((float)_seconds);
        _answer();
    }
}
