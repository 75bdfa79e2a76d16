using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Audio;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Content.Cameras;
using BrawlTour.Game.Content.Fighters;
using BrawlTour.Game.Content.Stages;
using BrawlTour.Game.Content.Ui;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Content.Scenes;

/// <summary>
/// The game: the world with its stages and camera, the player and the two enemy bodies, the sound players,
/// the interface with every panel, and the match director. Built before the scene begins, so every
/// component is listening when the director loads the record on the first frame.
/// </summary>
public static class GameScene
{
    public static GameSceneParts Build(Scene scene, DataStorage dataSO, string assetsRoot)
    {
        // Class-wide registries from a scene built before this one must not reach into it.
        ClassWideState.ResetWith(scene);

        // One line per builder, in creation order; each reads what the lines above it made (see GameSceneParts).
        var parts = new GameSceneParts(scene, dataSO, assetsRoot);
        World(parts);
        StageSet.Build(parts.World, parts.Environment);
        (parts.CameraDirector, parts.Camera) = CameraRig.Build(parts.World);
        Fighters(parts);
        StageSet.EnemyPresence(parts.World, parts.Mob.SceneObject, parts.Boss.SceneObject);
        SoundPlayers(parts);
        Interface(parts);
        // The panels follow: the order they are made in is the order they register and draw in.
        parts.Hud = HudPanel.Build(parts.Canvas, parts.Camera, parts.Player.Node, parts.Mob.Node, parts.Boss.Node);
        RoulettePanel.Build(parts.Canvas, parts.DataSO, RoulettePortraits.Build(parts.Scene, parts.DataSO));
        ResultPanel.Build(parts.Canvas, parts.DataSO, parts.UiSfxCtrl);
        parts.MainPanel = MainPanel.Build(parts.Canvas, parts.DataSO, parts.UiSfxCtrl);
        parts.Shops = ShopPanels.Build(parts.Canvas, parts.DataSO, parts.UiSfxCtrl, parts.Player.SceneObject);
        // The interface camera is the shops' view of the player, drawn into their picture.
        parts.CameraDirector.uiCamera = parts.Shops.Preview.SceneObject;
        parts.InfoBar = InfoBar.Build(parts.Canvas, parts.DataSO, parts.UiSfxCtrl);
        // the keys' focus: a ring drawn over the panels
        FocusRing.Build(parts.Scene);
        // the loading screen: last, so it covers everything shown behind it during the warm-up
        parts.Promo = LoadingScreen.Build(parts.Scene);
        // the pause overlay: a canvas of its own over everything, the loading screen included
        PauseOverlay.Build(parts.Scene, parts.DataSO, parts.UiSfxCtrl, parts.InfoBar, parts.Hud);
        if (dataSO.SaveProblem is not null)
            parts.Promo.ShowNotice("Your progress cannot be saved: the game cannot write its data folder. Start it with --data-dir DIR.");
        Director(parts);
        return parts;
    }

    // The sky and the light are each stage's own, set when its scenery is shown.
    private static void World(GameSceneParts parts)
    {
        parts.World = new SceneObject(parts.Scene, "World");
        parts.Environment = parts.World.AddComponent<SceneEnvironment>();
    }

    private static void Fighters(GameSceneParts parts)
    {
        var (player, mob, boss) = FightArea.Build(parts.World);
        parts.PlayerPath = player;
        parts.MobPath = mob;
        parts.BossPath = boss;
        parts.Player = FighterBuilder.Player(parts.World, parts.DataSO, parts.Sounds, player);
        parts.Mob = FighterBuilder.Mob(parts.World, parts.DataSO, parts.Sounds, mob);
        parts.Boss = FighterBuilder.Boss(parts.World, parts.DataSO, parts.Sounds, boss);
        parts.Boss.SceneObject.SetActive(false);
    }

    private static void SoundPlayers(GameSceneParts parts)
    {
        var sounds = new SceneObject(parts.Scene, "Sounds");
        parts.SfxCtrl = SoundPlayer(sounds, "MatchSfx", parts);
        parts.UiSfxCtrl = SoundPlayer(sounds, "UiSfx", parts);
        var music = new SceneObject(parts.Scene, "Music", sounds);
        var bgm = music.AddComponent<BgmController>();
        bgm.dataSO = parts.DataSO;
        bgm.audioSource = music.AddComponent<AudioSource>();
        bgm.bgmClip = MusicClip(parts.AssetsRoot);
        parts.Bgm = bgm;
    }

    private static SfxController SoundPlayer(SceneObject parent, string name, GameSceneParts parts)
    {
        var o = new SceneObject(parts.Scene, name, parent);
        var sfx = o.AddComponent<SfxController>();
        sfx.dataSO = parts.DataSO;
        sfx.audioSource = o.AddComponent<AudioSource>();
        sfx.sounds = parts.Sounds.Units();
        return sfx;
    }

    // The music streams from its file; only its length is read here, from the Ogg headers.
    private static AudioClip MusicClip(string assetsRoot)
    {
        const string asset = "sounds/music/bgm_loop.ogg";
        return new AudioClip("bgm_loop", asset, OggReader.ReadFile(Path.Combine(assetsRoot, asset)).Length);
    }

    private static void Interface(GameSceneParts parts)
    {
        parts.Canvas = new SceneObject(parts.Scene, "Canvas");
        parts.Canvas.AddComponent<Canvas>();
        parts.UIController = parts.Canvas.AddComponent<UIController>();
    }

    private static void Director(GameSceneParts parts)
    {
        var gameManager = new SceneObject(parts.Scene, "GameManager").AddComponent<GameManager>();
        gameManager.dataSO = parts.DataSO;
        gameManager.sfxCtrl = parts.SfxCtrl;
        parts.GameManager = gameManager;
    }
}
