using BrawlTour.Engine.Audio;
using BrawlTour.Engine.Platform;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Storage;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Content.Fighters;
using BrawlTour.Game.Content.Ui;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Tests.Progress;
using BrawlTour.Game.Ui;
using EngineScene = BrawlTour.Engine.SceneGraph.Scene;

namespace BrawlTour.Game.Tests.Ui;

/// <summary>
/// The player's fighter, the music, the panel manager, both shops with their menu buttons and the info bar, all
/// from the content, over a record of its own; the record is loaded when asked, as the start-up loads it. The
/// player presses widgets where they are drawn, through the pointer. Disposing tears the scene down.
/// </summary>
internal sealed class ShopScene : IDisposable
{
    private readonly StorageHarness storage = new();

    public ShopScene()
    {
        UIController.ResetRegistry();
        VibrationController.CanVibration = true;
        Scene = new EngineScene(storage.Clock);
        Driver = new HeadlessDriver(Scene, storage.Clock);
        var world = new SceneObject(Scene, "World");
        var sounds = SoundBank.Load(Resources.DefaultAssetsRoot);
        Player = FighterBuilder.Player(world, Storage, sounds, FightArea.Build(world).Player);
        var ui = new SceneObject(Scene, "UiSfx");
        UiSfx = ui.AddComponent<SfxController>();
        UiSfx.dataSO = Storage;
        UiSfx.audioSource = ui.AddComponent<AudioSource>();
        UiSfx.sounds = sounds.Units();
        var music = new SceneObject(Scene, "Music");
        Bgm = music.AddComponent(new BgmController
        {
            dataSO = Storage, audioSource = music.AddComponent<AudioSource>(), bgmClip = new AudioClip("bgm", new short[600], 100),
        });
        var canvas = new SceneObject(Scene, "Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UIController>();
        Shops = ShopPanels.Build(canvas, Storage, UiSfx, Player.SceneObject);
        Bar = InfoBar.Build(canvas, Storage, UiSfx);
        Scene.Begin();
    }

    public EngineScene Scene { get; }

    public HeadlessDriver Driver { get; }

    public DataStorage Storage => storage.Storage;

    public Data Data => Storage.Data;

    /// <summary>The preference file as it stands on disk; empty before the first save.</summary>
    public string StoredFile => File.Exists(Path.Combine(storage.DataDirectory, "prefs.json"))
        ? File.ReadAllText(Path.Combine(storage.DataDirectory, "prefs.json"))
        : "";

    public PlayerController Player { get; }

    public SfxController UiSfx { get; }

    public BgmController Bgm { get; }

    public ShopPanels Shops { get; }

    public InfoBarController Bar { get; }

    /// <summary>The UI sounds played since the last call, by kind, in order.</summary>
    public List<SfxType> TakeSounds()
    {
        var output = (RecordingAudioOutput)Scene.Audio;
        var kinds = output.Played.Where(p => p.Source == UiSfx.audioSource)
            .Select(p => Enum.Parse<SfxType>(p.Clip.Name[..p.Clip.Name.LastIndexOf('_')])).ToList();
        output.Played.Clear();
        return kinds;
    }

    /// <summary>Loads the first-run record, as the start-up does: the shops build their cells on it.</summary>
    public void Load()
    {
        storage.Loaded();
        Driver.RunSeconds(0.5);
    }

    public void Show(params UIPanelType[] _panels) => UIController.RaiseShowUIPanelsAction(_panels);

    /// <summary>A press and release at the middle of the widget as it is drawn now: the topmost widget there hears it.</summary>
    public void Tap(Component _widget)
    {
        var at = _widget.SceneObject.GetComponent<UiNode>()!.Placement.Center;
        var ui = UiSystem.Of(Scene);
        ui.PointerDown(UiSystem.MousePointer, at);
        ui.PointerUp(UiSystem.MousePointer, at);
    }

    public void Dispose()
    {
        Scene.Teardown();
        storage.Dispose();
    }
}
