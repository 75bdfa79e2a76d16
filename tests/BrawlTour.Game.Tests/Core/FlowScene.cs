using BrawlTour.Engine.Audio;
using BrawlTour.Engine.Platform;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Core;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Tests.Progress;
using EngineScene = BrawlTour.Engine.SceneGraph.Scene;

namespace BrawlTour.Game.Tests.Core;

/// <summary>
/// The match director alone with stand-ins that answer its requests, over a stored record of the test's
/// choosing, stepped at 60 frames a second with a fake wall clock.
/// </summary>
internal sealed class FlowScene : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    private readonly bool ownsStorage;

    /// <param name="_record">Changes to a first-run record, stored before the director loads it; null for a first run.</param>
    /// <param name="_storage">The data directory of an earlier run to go on from; null for a new one.</param>
    public FlowScene(Action<Data>? _record = null, StorageHarness? _storage = null)
    {
        ownsStorage = _storage is null;
        Storage = _storage ?? new StorageHarness();
        Storage.Restart();
        GameManager.TutTaskNum = TutorialMsg.None;
        if (_record is not null)
        {
            var data = Storage.Loaded().Data;
            _record(data);
            Storage.Store(StorageHarness.TextOf(data));
            Storage.Restart();
        }
        Scene = new EngineScene(Storage.Clock);
        Driver = new HeadlessDriver(Scene, Storage.Clock);
        Log = new FlowLog(() => Driver.Elapsed);

        StandIns = new SceneObject(Scene, "stand-ins").AddComponent<FlowStandIns>();
        var sounds = new SceneObject(Scene, "sounds");
        var sfx = sounds.AddComponent(new SfxController
        {
            dataSO = Storage.Storage,
            audioSource = sounds.AddComponent<AudioSource>(),
            sounds = [.. Enum.GetValues<SfxType>().Select(t => new SfxUnit(t, [new AudioClip(t.ToString(), [], 44100)]))],
        });
        Manager = new SceneObject(Scene, "GameManager").AddComponent(new GameManager { dataSO = Storage.Storage, sfxCtrl = sfx });
    }

    public StorageHarness Storage { get; }

    public Data Data => Storage.Data;

    public EngineScene Scene { get; }

    public HeadlessDriver Driver { get; }

    public FlowLog Log { get; }

    public FlowStandIns StandIns { get; }

    public GameManager Manager { get; }

    public double Now => Driver.Elapsed;

    /// <summary>The sounds the director played, by kind, in order.</summary>
    public List<string> Sounds => [.. ((RecordingAudioOutput)Scene.Audio).Played.Select(p => p.Clip.Name)];

    /// <summary>Begins the scene and steps until the main menu is shown.</summary>
    public void StartUp()
    {
        Scene.Begin();
        RunUntil(new ShowUIPanels(UIPanelType.Main, UIPanelType.MenuBtns, UIPanelType.Info), 30);
    }

    /// <summary>The play button: a level starts.</summary>
    public void Play() => GameManager.RaiseLevelStartAction();

    /// <summary>Steps until the raise has come (after <paramref name="_after"/>), and returns when it did.</summary>
    public double RunUntil(Raise _raise, double _limit, double _after = 0)
    {
        Assert.True(Driver.RunUntil(() => Log.TimeOf(_raise, _after) is not null, _limit), $"'{_raise}' never came");
        return Log.TimeOf(_raise, _after)!.Value;
    }

    /// <summary>Waits for the fight of a round to begin, then knocks one side out.</summary>
    public void FightRound(RoundResult _result)
    {
        var fights = Log.Count<RoundStart>();
        Assert.True(Driver.RunUntil(() => Log.Count<RoundStart>() > fights, 30), "the round never started");
        GameManager.RaiseRoundFinishAction(_result);
    }

    /// <summary>The game closed (quit, then torn down) and started again over the same data directory.</summary>
    public FlowScene Restart()
    {
        Scene.NotifyQuit();
        Scene.Teardown();
        Log.Dispose();
        return new FlowScene(_storage: Storage);
    }

    public void Dispose()
    {
        Scene.Teardown();
        Log.Dispose();
        if (ownsStorage) Storage.Dispose();
        GameManager.TutTaskNum = TutorialMsg.None;
    }
}
