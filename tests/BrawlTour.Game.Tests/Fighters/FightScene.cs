using System.Numerics;
using BrawlTour.Engine.Animation;
using BrawlTour.Engine.Audio;
using BrawlTour.Engine.Effects;
using BrawlTour.Engine.Platform;
using BrawlTour.Engine.Randomness;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Timing;
using BrawlTour.Game.Core;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;
using EngineScene = BrawlTour.Engine.SceneGraph.Scene;

namespace BrawlTour.Game.Tests.Fighters;

/// <summary>
/// A player fighter and the two enemy fighters (mob shown, boss hidden) on the test clips, with a fresh record
/// (tutorial done unless asked), stepped at 60 frames a second with a fake wall clock. Every sound kind has one
/// clip named after it. Disposing tears the scene down, so the fighters leave their channels.
/// </summary>
internal sealed class FightScene : IDisposable
{
    public static readonly Vector3 EntryPoint = new(-10f, 0f, 0f);
    public static readonly Vector3 StandPoint = new(-2f, 0f, 0f);

    public FightScene(bool _tutorialDone = true, int _seed = 7)
    {
        GameRandom.Seed(_seed);
        GameManager.TutTaskNum = TutorialMsg.None;
        VibrationController.CanVibration = true;
        Clock = new FakeWallClock();
        Scene = new EngineScene(Clock);
        Driver = new HeadlessDriver(Scene, Clock);
        Storage = new DataStorage();
        Data.IsTutorialDone = _tutorialDone;
        Log = new ChannelLog(() => Driver.Elapsed);

        Player = Build<PlayerController>("player", null, Enum.GetValues<SkinType>().Length, secondPart: false);
        var enemies = new SceneObject(Scene, "enemy");
        Mob = Build<EnemyController>("mob", enemies, 16, secondPart: true);
        Boss = Build<EnemyController>("boss", enemies, 4, secondPart: false);
        Boss.SceneObject.SetActive(false);
        Vibrations = new SceneObject(Scene, "camera").AddComponent<VibrationRecorder>();
        Scene.Begin();

        PlayerController.RaisePlayerLoadAction(SkinType.Default, WeaponType.Fists);
        EnemyController.RaiseEnemySetSelfAction(EnemyType.Mob_0);
        Log.Clear();
    }

    public FakeWallClock Clock { get; }

    public EngineScene Scene { get; }

    public HeadlessDriver Driver { get; }

    public DataStorage Storage { get; }

    public Data Data => Storage.Data;

    public ChannelLog Log { get; }

    public PlayerController Player { get; }

    public EnemyController Mob { get; }

    public EnemyController Boss { get; }

    /// <summary>The enemy fighter whose body is shown.</summary>
    public EnemyController Enemy => Mob.SceneObject.ActiveSelf ? Mob : Boss;

    public VibrationRecorder Vibrations { get; }

    public double Now => Driver.Elapsed;

    /// <summary>Shows the boss instead of the mob, as the level flow does on a boss level, and sets it up.</summary>
    public void CallForBoss()
    {
        Mob.SceneObject.SetActive(false);
        Boss.SceneObject.SetActive(true);
        EnemyController.RaiseEnemySetSelfAction(EnemyType.Boss);
    }

    /// <summary>Prepares a round and waits for both fighters to report ready (the enemy runs in first).</summary>
    public void PrepareRound()
    {
        var readyBefore = Log.Count<EnemyIsReadyToFight>();
        GameManager.RaiseRoundPrepareAction();
        Assert.True(Driver.RunUntil(() => Log.Count<EnemyIsReadyToFight>() > readyBefore, 5), "the enemy never got ready");
    }

    /// <summary>A prepared round (the log and the sounds cleared) in which the enemy attacks and guards only at the given rates (-1: never).</summary>
    public void StartRound(int _attackRate = -1, int _blockRate = -1, int _chargedAttackRate = -1)
    {
        PrepareRound();
        Enemy.SetRates(_attackRate, _blockRate, _chargedAttackRate);
        GameManager.RaiseRoundStartAction();
        Log.Clear();
        Played.Clear();
    }

    public void PressAttack() => GamePanelController.RaiseAttackBtnPressedAction();

    public void ReleaseAttack() => GamePanelController.RaiseAttackBtnReleasedAction();

    public void PressBlock() => GamePanelController.RaiseBlockBtnPressedAction();

    public void ReleaseBlock() => GamePanelController.RaiseBlockBtnReleasedAction();

    /// <summary>Holds the attack button for this many seconds of wall time, then lets go.</summary>
    public void HoldAttack(double _seconds)
    {
        PressAttack();
        Driver.RunSeconds(_seconds);
        ReleaseAttack();
    }

    public void Run(double _seconds) => Driver.RunSeconds(_seconds);

    /// <summary>The names of the sounds a fighter's own player was asked to play, in order.</summary>
    public List<string> SoundsOf(Fighter _fighter) =>
        [.. ((RecordingAudioOutput)Scene.Audio).Played.Where(p => ReferenceEquals(p.Source, _fighter.sfxCtrl.audioSource)).Select(p => p.Clip.Name)];

    public List<PlayedSound> Played => ((RecordingAudioOutput)Scene.Audio).Played;

    /// <summary>The tint of the fighter's shown body, read from one of its meshes.</summary>
    public static BrawlTour.Engine.Color TintOf(SceneObject _body) => _body.GetComponentInChildren<MeshRenderer>()!.Material.Color;

    public void Dispose()
    {
        Scene.Teardown();
        Log.Dispose();
        GameManager.TutTaskNum = TutorialMsg.None;
        VibrationController.CanVibration = true;
        VibrationController.Vibrator = null;
    }

    private T Build<T>(string _name, SceneObject? _parent, int _bodies, bool secondPart) where T : Fighter, new()
    {
        var root = new SceneObject(Scene, _name, _parent);
        var anim = root.AddComponent<Animator>();
        anim.Controller = TestClips.Controller();
        var audio = root.AddComponent<AudioSource>();
        var sfx = root.AddComponent(new SfxController
        {
            dataSO = Storage,
            audioSource = audio,
            sounds = [.. Enum.GetValues<SfxType>().Select(t => new SfxUnit(t, [new AudioClip(t.ToString(), [], 44100)]))],
        });
        var vfx = root.AddComponent(new VfxController());
        foreach (var type in Enum.GetValues<PartSysType>().Where(t => t != PartSysType.None))
            vfx.partSysUnits.Add(new VfxController.PartSysUnit(type, Effect(root, type.ToString())));

        var fighter = new T
        {
            dataSO = Storage,
            vfxCtrl = vfx,
            sfxCtrl = sfx,
            anim = anim,
            skins = [.. Enumerable.Range(0, _bodies).Select(i => Body(root, $"body {i}", secondPart))],
            L_hand_weapons = Weapons(root, "L"),
            R_hand_weapons = Weapons(root, "R"),
            entryPoint = Point(root, "entry", EntryPoint),
            shortJumpPoint = Point(root, "short jump", new Vector3(-6f, 0f, 0f)),
            longJumpPoint = Point(root, "long jump", new Vector3(-4f, 0f, 0f)),
            standPoint = Point(root, "stand", StandPoint),
            L_fist_charge_PS = Effect(root, "L charge"),
            R_fist_charge_PS = Effect(root, "R charge"),
        };
        root.AddComponent(fighter);
        fighter.BindAnimEvents();
        return fighter;
    }

    private SceneObject Body(SceneObject _root, string _name, bool _secondPart)
    {
        var body = new SceneObject(Scene, _name, _root);
        body.AddComponent<BodyRenderer>();
        var first = new SceneObject(Scene, _secondPart ? "outfit" : "torso", body);
        first.AddComponent<MeshRenderer>();
        if (_secondPart) first.AddComponent<BodyRenderer>();
        new SceneObject(Scene, "head", body).AddComponent<MeshRenderer>();
        return body;
    }

    private SceneObject[] Weapons(SceneObject _root, string _hand) =>
        [.. Enum.GetValues<WeaponType>().Select(w => new SceneObject(Scene, $"{_hand} {w}", _root))];

    // The points stand apart from the fighters, so moving a fighter does not move them.
    private Node Point(SceneObject _root, string _name, Vector3 _at)
    {
        var point = new SceneObject(Scene, $"{_root.Name} {_name}");
        point.Node.Position = _at;
        return point.Node;
    }

    private ParticleEffect Effect(SceneObject _root, string _name) =>
        new SceneObject(Scene, _name, _root).AddComponent<ParticleEffect>();
}
