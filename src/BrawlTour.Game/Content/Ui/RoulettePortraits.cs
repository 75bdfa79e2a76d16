using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Content.Bodies;
using BrawlTour.Game.Content.Clips;
using BrawlTour.Game.Content.Rig;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Content.Ui;

/// <summary>
/// Head-and-shoulders pictures of every fighter, from the same bodies the fighters wear: each body is built
/// again in a hidden studio, set in the guard stance, and drawn by a camera of its own. The player looks
/// right, towards the enemies; the enemies look left, towards the player. A roulette shows one stage's
/// enemies and the player's skin, so only those are drawn, as it starts; the ones of the stage and skin
/// shown before are let go. Each picture is plain memory on a software renderer, and all twenty-four would
/// be ten megabytes.
/// </summary>
public sealed class RoulettePortraits : Component
{
    public const int Size = 320;

    private static readonly Color PlayerBackground = Color.FromHex("#2f6fd6");
    private static readonly Color MobBackground = Color.FromHex("#a8323d");
    private static readonly Color BossBackground = Color.FromHex("#5a1f8a");

    private DataStorage dataSO = null!;
    private Camera[] playerCameras = [];
    private Camera[] mobCameras = [];
    private Camera[] bossCameras = [];

    /// <summary>One per skin, by skin type.</summary>
    public Sprite[] Players { get; private set; } = [];

    /// <summary>Sixteen: stage × 4 + mob.</summary>
    public Sprite[] Mobs { get; private set; } = [];

    /// <summary>Four, by stage.</summary>
    public Sprite[] Bosses { get; private set; } = [];

    public static RoulettePortraits Build(Scene scene, DataStorage dataSO)
    {
        var holder = new SceneObject(scene, "RoulettePortraits");
        var studio = new SceneObject(scene, "PortraitStudio", holder);
        studio.SetActive(false);
        var portraits = holder.AddComponent(new RoulettePortraits { dataSO = dataSO });
        (portraits.Players, portraits.playerCameras) = Draw(studio, PlayerSkins.All(), 1f, PlayerBackground, lookRight: true);
        (portraits.Mobs, portraits.mobCameras) = Draw(studio, MobBodies.All(), 1f, MobBackground, lookRight: false);
        (portraits.Bosses, portraits.bossCameras) = Draw(studio, BossBodies.All(), BossBodies.Scale, BossBackground, lookRight: false);
        return portraits;
    }

    protected override void Awake() => Listen(RouletteController.Channel.StartRouletteAction, StartRouletteReaction);

    private void StartRouletteReaction(EnemyType _) => ShowOnly(dataSO.Data.CurrentStageType, dataSO.Data.CurrentSkinType);

    /// <summary>Draws the pictures of this stage's enemies and of this skin, if not drawn yet, and lets the others go.</summary>
    private void ShowOnly(StageType stage, SkinType skin)
    {
        for (var i = 0; i < playerCameras.Length; i++) Keep(playerCameras[i], i == (int)skin);
        for (var i = 0; i < mobCameras.Length; i++) Keep(mobCameras[i], i / 4 == (int)stage);
        for (var i = 0; i < bossCameras.Length; i++) Keep(bossCameras[i], i == (int)stage);
    }

    private static void Keep(Camera camera, bool shown)
    {
        var sprite = camera.TargetSprite!;
        var drawn = sprite.IsReady || camera.IsRenderRequested;
        if (shown && !drawn) camera.RequestRender();
        else if (!shown && drawn)
        {
            camera.ConsumeRenderRequest();
            sprite.Release();
        }
    }

    private static (Sprite[], Camera[]) Draw(SceneObject studio, BodyLook[] looks, float scale, Color background, bool lookRight)
    {
        var sprites = new Sprite[looks.Length];
        var cameras = new Camera[looks.Length];
        for (var i = 0; i < looks.Length; i++)
        {
            var stand = new SceneObject(studio.Scene, looks[i].Name + " sitter", studio);
            stand.Node.LocalScale = new Vector3(scale);
            var body = BodyBuilder.Build(stand, looks[i], secondRenderer: false);
            Pose(body, Stances.Guard);
            sprites[i] = Sprite.RenderTarget("portrait " + looks[i].Name, Size, Size);
            // From in front of the fighter (it faces -z) and a little to its side, slightly from above.
            var view = new Vector3(lookRight ? -0.45f : 0.45f, -0.12f, 1f);
            cameras[i] = Camera.Portrait(studio.Scene, sprites[i], body, view, background, 0.85f, HeadAndShoulders(body, scale), drawNow: false);
        }
        return (sprites, cameras);
    }

    /// <summary>Turns each bone of the body to the pose, as the animator would at that frame.</summary>
    private static void Pose(SceneObject body, Pose pose)
    {
        foreach (var o in Descendants(body))
        {
            foreach (var (name, _, offset) in Bones.All)
            {
                if (o.Name != name) continue;
                o.Node.LocalRotation = pose.Rotation(name);
                if (name == Bones.Hips) o.Node.LocalPosition = offset + pose.HipsOffset;
            }
        }
    }

    private static Bounds HeadAndShoulders(SceneObject body, float scale)
    {
        var head = Descendants(body).First(o => o.Name == Bones.Head).Node;
        var center = head.TransformPoint(new Vector3(0f, -0.02f, 0f));
        var half = new Vector3(0.2f * scale);
        return new Bounds(center - half, center + half);
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        yield return root;
        foreach (var child in root.Children)
            foreach (var o in Descendants(child)) yield return o;
    }
}
