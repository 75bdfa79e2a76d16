using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Game.Content.Ui;

/// <summary>
/// The shops' view of the player's fighter: while its object is shown (the interface camera, switched with the
/// shops), its camera follows the fighter and draws it, lit and moving, into the picture that the shop panels
/// show, once a frame. Drawn into a picture, the view sits inside the panel's order on the canvas, so the
/// loading screen covers it as it covers the shops.
/// </summary>
public sealed class ShopsPreview : Component
{
    /// <summary>Where the camera sits in the fighter's own frame (it faces its -z): ahead, a little to its left, at chest height.</summary>
    private static readonly Vector3 Seat = new(-1.4f, 1.35f, -4.2f);

    /// <summary>What it looks at, in the fighter's frame: the middle of the body.</summary>
    private static readonly Vector3 Aim = new(0f, 1.12f, 0f);

    public Camera camera = null!;
    public SceneObject fighter = null!;

    public static ShopsPreview Build(Scene scene, SceneObject fighter, Sprite target)
    {
        var o = new SceneObject(scene, "UICamera");
        var camera = o.AddComponent<Camera>();
        camera.TargetSprite = target;
        camera.Subject = fighter;
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = Color.FromHex("#232a3b");
        camera.FieldOfView = 35f;
        var preview = o.AddComponent(new ShopsPreview { camera = camera, fighter = fighter });
        o.SetActive(false);
        return preview;
    }

    protected override void Update()
    {
        var f = fighter.Node;
        Node.Position = f.TransformPoint(Seat);
        camera.LookAt(f.TransformPoint(Aim));
        camera.RequestRender();
    }
}
