using BrawlTour.Engine.Platform;
using BrawlTour.Engine.Routines;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Core;

/// <summary>
/// Directs the match: brings the game up, starts each level and runs its rounds and the first-run lesson.
/// It only raises channels and waits for the answers, each of which sets one of its flags.
/// </summary>
public sealed partial class GameManager : Component
{
    public DataStorage dataSO = null!;
    public SfxController sfxCtrl = null!;
    internal bool promoEnded;
    internal bool stageSet;
    internal bool playerSet;
    internal bool playerReady;
    internal bool enemyReady;
    internal bool rouletteEnded;
    internal bool msgDone;
    internal bool tutTaskCompleted;
    internal bool camMoveDone;
    internal int roundCount;
    internal int playerRoundsLeft = 2;
    internal int enemyRoundsLeft = 2;
    private bool counterClosed;

    private Data Data => dataSO.Data;

    /// <summary>The answer a routine of the flow is waiting for (a flag's name), or empty when none waits.</summary>
    public string WaitingFor { get; private set; } = "";

    protected override void Awake()
    {
        Listen(Channel.StageIsSetAction, StageIsSetReaction);
        Listen(Channel.PlayerIsSetAction, PlayerIsSetReaction);
        Listen(Channel.PlayerIsReadyToFightAction, PlayerIsReadyToFightReaction);
        Listen(Channel.EnemyIsReadyToFightAction, EnemyIsReadyToFightReaction);
        Listen(Channel.RouletteEndedAction, RouletteEndedReaction);
        Listen(Channel.PromoLoadingEndedAction, PromoLoadingEndedReaction);
        Listen(Channel.MsgDoneAction, MsgDoneReaction);
        Listen(Channel.CamMoveDoneAction, CamMoveDoneReaction);
        Listen(Channel.TutTaskCompletedAction, TutTaskCompletedReaction);
        Listen(Channel.LevelStartAction, LevelStartReaction);
        Listen(Channel.RoundFinishAction, RoundFinishReaction);
        Listen(DataStorage.Channel.DataLoadedAction, DataLoadedReaction);
        Listen(GamePanelController.Channel.HideCounterIconAction, HideCounterIconReaction);
    }

    protected override void OnDisable() => dataSO.SaveData();

    // First frame: the service, then the record; the rest starts when the record is loaded.
    protected override void Start()
    {
        Analytics.Initialize();
        dataSO.LoadData();
    }

    protected override void OnDestroy() => dataSO.SaveData();

    protected override void OnApplicationQuit() => dataSO.SaveData();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) dataSO.SaveData();
    }

    private WaitWhile Awaiting(string _answer, Func<bool> _isMissing)
    {
        WaitingFor = _answer;
        return new WaitWhile(() =>
        {
            if (_isMissing()) return true;
            WaitingFor = "";
            return false;
        });
    }

    private void DataLoadedReaction() => StartRoutine(InitGame());

    private void StageIsSetReaction() => stageSet = true;

    private void PlayerIsSetReaction() => playerSet = true;

    private void PlayerIsReadyToFightReaction() => playerReady = true;

    private void EnemyIsReadyToFightReaction() => enemyReady = true;

    private void RouletteEndedReaction() => rouletteEnded = true;

    private void PromoLoadingEndedReaction() => promoEnded = true;

    private void MsgDoneReaction() => msgDone = true;

    private void CamMoveDoneReaction() => camMoveDone = true;

    private void TutTaskCompletedReaction() => tutTaskCompleted = true;
}
