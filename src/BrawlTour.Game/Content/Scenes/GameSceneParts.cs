using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Content.Fighters;
using BrawlTour.Game.Content.Ui;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Content.Scenes;

/// <summary>
/// What the game scene is made of, filled in as it is built: each builder takes what earlier ones made
/// (the fighters, the canvas, the sound players) and adds its own.
/// </summary>
public sealed class GameSceneParts(Scene scene, DataStorage dataSO, string assetsRoot)
{
    public Scene Scene { get; } = scene;

    public DataStorage DataSO { get; } = dataSO;

    public string AssetsRoot { get; } = assetsRoot;

    public SoundBank Sounds { get; } = SoundBank.Load(assetsRoot);

    /// <summary>The parent of the 3D world: scenery, fighters, camera.</summary>
    public SceneObject World { get; internal set; } = null!;

    public SceneEnvironment Environment { get; internal set; } = null!;

    /// <summary>The main camera, the one the fight is seen through.</summary>
    public Camera Camera { get; set; } = null!;

    public MainCameraController CameraDirector { get; internal set; } = null!;

    public FighterPath PlayerPath { get; internal set; } = null!;

    public FighterPath MobPath { get; internal set; } = null!;

    public FighterPath BossPath { get; internal set; } = null!;

    public PlayerController Player { get; internal set; } = null!;

    public EnemyController Mob { get; internal set; } = null!;

    public EnemyController Boss { get; internal set; } = null!;

    /// <summary>The match's own sounds: the announcer's words and the victory.</summary>
    public SfxController SfxCtrl { get; internal set; } = null!;

    /// <summary>The interface's clicks, coins and upgrades.</summary>
    public SfxController UiSfxCtrl { get; internal set; } = null!;

    public BgmController Bgm { get; internal set; } = null!;

    /// <summary>The root of the interface; panels go under it in creation order, later ones drawn on top.</summary>
    public SceneObject Canvas { get; internal set; } = null!;

    public UIController UIController { get; internal set; } = null!;

    /// <summary>The fight's HUD.</summary>
    public GamePanelController Hud { get; internal set; } = null!;

    /// <summary>The menu buttons, both shops, and the interface camera (the shops' view of the player) to switch with them.</summary>
    public ShopPanels Shops { get; internal set; } = null!;

    public InfoBarController InfoBar { get; internal set; } = null!;

    public MainPanelController MainPanel { get; internal set; } = null!;

    public PromoPanelController Promo { get; internal set; } = null!;

    public GameManager GameManager { get; internal set; } = null!;
}
