using BrawlTour.Engine.Audio;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Content.Ui;
using BrawlTour.Game.Core;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Tests.Progress;
using BrawlTour.Game.Ui;
using EngineScene = BrawlTour.Engine.SceneGraph.Scene;

namespace BrawlTour.Game.Tests.Ui;

/// <summary>
/// The main panel and the loading screen under their canvases in a scene of their own, with the panel
/// manager, a sound player that records, and a storage over a temporary data directory and a fake wall
/// clock. Counts the level starts and loading ends it hears; steps fixed frames of 1/60 s.
/// </summary>
internal sealed class MenuScene : IDisposable
{
    public const float Frame = 1f / 60f;

    public MenuScene(StorageHarness harness, bool loadingScreen = false)
    {
        Harness = harness;
        UIController.ResetRegistry();
        GameManager.LevelStartAction += OnLevelStart;
        GameManager.PromoLoadingEndedAction += OnLoadingEnded;
        Scene = new EngineScene(harness.Clock);
        new SceneObject(Scene, "UI").AddComponent<UIController>();
        var sounds = new SceneObject(Scene, "UiSounds");
        Sfx = sounds.AddComponent(new SfxController
        {
            dataSO = harness.Storage,
            audioSource = sounds.AddComponent<AudioSource>(),
            sounds = [.. new[] { SfxType.Drum, SfxType.Upgrade, SfxType.Money, SfxType.Refused }.Select(t => new SfxUnit(t, [new AudioClip(t.ToString(), [], 44100)]))],
        });
        var canvas = new SceneObject(Scene, "Canvas");
        canvas.AddComponent<Canvas>();
        Panel = MainPanel.Build(canvas, harness.Storage, Sfx);
        if (loadingScreen) Promo = LoadingScreen.Build(Scene);
        Scene.Begin();
    }

    public StorageHarness Harness { get; }

    public EngineScene Scene { get; }

    public SfxController Sfx { get; }

    public MainPanelController Panel { get; }

    public PromoPanelController? Promo { get; }

    public int LevelStarts { get; private set; }

    public int LoadingEnds { get; private set; }

    public DataStorage Storage => Harness.Storage;

    public Data Data => Storage.Data;

    public UiSystem Ui => UiSystem.Of(Scene);

    public SkillViewer Card(SkillType _type) => Panel.skillViewers.Single(v => v.concreteSkill!.ConcreteSkillType == _type);

    /// <summary>Names of the sounds played, in order.</summary>
    public List<string> Played => [.. ((RecordingAudioOutput)Scene.Audio).Played.Select(p => p.Clip.Name)];

    /// <summary>A press and release of the mouse at the centre of a widget, as the player clicks it.</summary>
    public void Click(Component _widget) => ClickAt(_widget.SceneObject.GetComponent<UiNode>()!.Placement.Center);

    public void ClickAt(System.Numerics.Vector2 _point)
    {
        Ui.PointerDown(UiSystem.MousePointer, _point);
        Ui.PointerUp(UiSystem.MousePointer, _point);
    }

    public void RunFrames(int _count)
    {
        for (var i = 0; i < _count; i++) Scene.Step(Frame);
    }

    public void Dispose()
    {
        GameManager.LevelStartAction -= OnLevelStart;
        GameManager.PromoLoadingEndedAction -= OnLoadingEnded;
        Scene.Teardown();
        UIController.ResetRegistry();
    }

    private void OnLevelStart() => LevelStarts++;

    private void OnLoadingEnded() => LoadingEnds++;
}
