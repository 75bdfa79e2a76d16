using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.Scene;
using BrawlTour.Game.Content.Bodies;
using BrawlTour.Game.Content.Clips;
using BrawlTour.Game.Content.Rig;

namespace BrawlTour.Game.Content.Ui;

/// <summary>
/// Head-and-shoulders pictures of every fighter, drawn once from the same bodies the fighters wear: each
/// body is built again in a hidden studio, set in the guard stance, and drawn by a camera of its own. The
/// player looks right, towards the enemies; the enemies look left, towards the player.
/// </summary>
public sealed class RoulettePortraits
{
    public const int Size = 320;

    private static readonly Color PlayerBackground = Color.FromHex("#2f6fd6");
    private static readonly Color MobBackground = Color.FromHex("#a8323d");
    private static readonly Color BossBackground = Color.FromHex("#5a1f8a");

    private RoulettePortraits(Sprite[] players, Sprite[] mobs, Sprite[] bosses)
    {
        Players = players;
        Mobs = mobs;
        Bosses = bosses;
    }

    /// <summary>One per skin, by skin type.</summary>
    public Sprite[] Players { get; }

    /// <summary>Sixteen: stage × 4 + mob.</summary>
    public Sprite[] Mobs { get; }

    /// <summary>Four, by stage.</summary>
    public Sprite[] Bosses { get; }

    public static RoulettePortraits Build(Scene scene)
    {
        var studio = new SceneObject(scene, "PortraitStudio");
        studio.SetActive(false);
        var players = Draw(studio, PlayerSkins.All(), 1f, PlayerBackground, lookRight: true);
        var mobs = Draw(studio, MobBodies.All(), 1f, MobBackground, lookRight: false);
        var bosses = Draw(studio, BossBodies.All(), BossBodies.Scale, BossBackground, lookRight: false);
        return new RoulettePortraits(players, mobs, bosses);
    }

    private static Sprite[] Draw(SceneObject studio, BodyLook[] looks, float scale, Color background, bool lookRight)
    {
        var sprites = new Sprite[looks.Length];
        for (var i = 0; i < looks.Length; i++)
        {
            var stand = new SceneObject(studio.Scene, looks[i].Name + " sitter", studio);
            stand.Node.LocalScale = new Vector3(scale);
            var body = BodyBuilder.Build(stand, looks[i], secondRenderer: false);
            Pose(body, Stances.Guard);
            sprites[i] = Sprite.RenderTarget("portrait " + looks[i].Name, Size, Size);
            // From in front of the fighter (it faces -z) and a little to its side, slightly from above.
            var view = new Vector3(lookRight ? -0.45f : 0.45f, -0.12f, 1f);
            Camera.Portrait(studio.Scene, sprites[i], body, view, background, 0.85f, HeadAndShoulders(body, scale));
        }
        return sprites;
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
