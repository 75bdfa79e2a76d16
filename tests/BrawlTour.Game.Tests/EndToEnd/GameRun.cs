using BrawlTour.Engine.Platform;
using BrawlTour.Engine.Storage;
using BrawlTour.Engine.Timing;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Content.Scenes;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Tests.Core;
using BrawlTour.Game.Tests.Progress;
using BrawlTour.Game.Ui;
using EngineScene = BrawlTour.Engine.SceneGraph.Scene;

namespace BrawlTour.Game.Tests.EndToEnd;

/// <summary>
/// The whole game scene as the executable builds it, over a data directory of its own, stepped at 60 frames a
/// second with a fake wall clock, played through its on-screen buttons: clicks go down the canvas's pointer
/// path at a button's centre, the fight buttons are held through their key bindings.
/// </summary>
internal sealed class GameRun : IDisposable
{
    private const int Pointer = 7;
    private readonly bool ownsStorage;
    private GamePanelController? hud;

    /// <param name="_wallClock">The scene's wall clock, when it is not the storage's fake one (the driver still moves that one).</param>
    public GameRun(StorageHarness? _storage = null, IWallClock? _wallClock = null)
    {
        ownsStorage = _storage is null;
        Storage = _storage ?? new StorageHarness();
        Storage.Restart();
        Scene = new EngineScene(_wallClock ?? Storage.Clock);
        Driver = new HeadlessDriver(Scene, Storage.Clock);
        Log = new FlowLog(() => Driver.Elapsed);
        Parts = GameScene.Build(Scene, Storage.Storage, Resources.DefaultAssetsRoot);
        Ui = UiSystem.Of(Scene);
        Scene.Begin();
    }

    public StorageHarness Storage { get; }

    public Data Data => Storage.Data;

    public EngineScene Scene { get; }

    public HeadlessDriver Driver { get; }

    public FlowLog Log { get; }

    public GameSceneParts Parts { get; }

    public UiSystem Ui { get; }

    public GamePanelController Hud => hud ??= Panel<GamePanelController>();

    public double Now => Driver.Elapsed;

    public T Panel<T>() where T : InterfacePanel => UIController.InterfacePanels.OfType<T>().Single();

    /// <summary>The panels whose containers are shown, in registration order.</summary>
    public List<UIPanelType> Shown =>
        [.. UIController.InterfacePanels.OfType<InterfacePanel>().Where(p => p.panelContainer.ActiveInHierarchy).Select(p => p.UIPanelType)];

    // A loop, not the list above: the fight helper asks every frame, and a benchmark of the frame may be watching.
    public bool IsShown(UIPanelType _panel)
    {
        var panels = UIController.InterfacePanels;
        for (var i = 0; i < panels.Count; i++)
            if (panels[i] is InterfacePanel p && p.UIPanelType == _panel && p.panelContainer.ActiveInHierarchy) return true;
        return false;
    }

    public void RunUntil(Func<bool> _condition, double _limit, string _what) =>
        Assert.True(Driver.RunUntil(_condition, _limit), $"{_what} did not happen within {_limit} s (the flow waits for '{Parts.GameManager.WaitingFor}')");

    /// <summary>From the first frame to the main menu.</summary>
    public void StartUp() => RunUntil(() => IsShown(UIPanelType.Main) && !IsShown(UIPanelType.Promo), 60, "the main menu");

    /// <summary>A click at the button's centre; whatever lies on top there takes it.</summary>
    public void Click(Button _button)
    {
        var at = _button.SceneObject.GetComponent<UiNode>()!.Placement.Center;
        Ui.PointerDown(Pointer, at);
        Ui.PointerUp(Pointer, at);
    }

    /// <summary>Holds a fight button through its key binding for this many seconds, then lets go.</summary>
    public void Hold(string _binding, double _seconds)
    {
        Ui.Bindings.SetHeld(_binding, true);
        Driver.RunSeconds(_seconds);
        Ui.Bindings.SetHeld(_binding, false);
    }

    public void Tap(string _binding) => Hold(_binding, 0.05);

    /// <summary>The game closed (quit, then torn down) and started again over the same data directory.</summary>
    public GameRun Restart()
    {
        Close();
        return new GameRun(Storage);
    }

    public void Close()
    {
        if (Scene.IsTornDown) return;
        Scene.NotifyQuit();
        Scene.Teardown();
        Log.Dispose();
    }

    public void Dispose()
    {
        Scene.Teardown();
        Log.Dispose();
        if (ownsStorage) Storage.Dispose();
        GameManager.TutTaskNum = TutorialMsg.None;
    }
}
