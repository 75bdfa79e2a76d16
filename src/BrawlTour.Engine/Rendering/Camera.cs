using System.Numerics;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Rendering;

/// <summary>
/// Looks along its node's forward (-z) axis with a perspective projection. Every active camera draws, in
/// order of <see cref="Depth"/>: the main camera first, an interface camera over it while it is shown.
/// A camera with a <see cref="TargetSprite"/> draws into that picture instead, once per <see cref="RequestRender"/>.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Layer mask of the main camera: meshes of layer 0.</summary>
    public const int MainLayers = 1 << 0;

    /// <summary>Layer mask of the interface camera's own content: meshes of layer 1.</summary>
    public const int InterfaceLayers = 1 << 1;

    /// <summary>The widest shape the game is framed for; a narrower window sees as much across as this one.</summary>
    public const float ReferenceAspect = 16f / 9f;

    /// <summary>Vertical field of view in degrees, in a view of <see cref="ReferenceAspect"/> or wider.</summary>
    public float FieldOfView { get; set; } = 50f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 200f;

    public CameraClear Clear { get; set; } = CameraClear.Sky;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public int Depth { get; set; }

    /// <summary>Which mesh layers it draws: bit n draws <see cref="MeshRenderer.Layer"/> n.</summary>
    public int LayerMask { get; set; } = MainLayers;

    public ViewRect Viewport { get; set; } = ViewRect.Full;

    /// <summary>The farthest <see cref="LensShift"/> moves the view, each way, in fractions of the view's height.</summary>
    public const float MaxLensShift = 0.015f;

    /// <summary>
    /// Moves the whole view across the window, in fractions of its height (x right, y up), with no parallax:
    /// the tremble of a hand-held camera. A picture kept of the still stage serves as it is, moved the same.
    /// </summary>
    public Vector2 LensShift
    {
        get;
        set => field = Vector2.Clamp(value, new Vector2(-MaxLensShift), new Vector2(MaxLensShift));
    }

    /// <summary>Drawn after the canvas instead of before it, so its view sits above the interface's panels.</summary>
    public bool OverCanvas { get; set; }

    /// <summary>Draws into this picture instead of the window.</summary>
    public Sprite? TargetSprite { get; set; }

    /// <summary>With a target sprite: only this object and what is below it are drawn, even while it is hidden.</summary>
    public SceneObject? Subject { get; set; }

    /// <summary>A drawing into the target sprite was asked for and has not been done yet.</summary>
    public bool IsRenderRequested { get; private set; }

    public bool DrawsLayer(int layer) => layer is >= 0 and < 32 && (LayerMask & (1 << layer)) != 0;

    /// <summary>Asks the renderer to draw into <see cref="TargetSprite"/> once, at the next frame's drawing.</summary>
    public void RequestRender() => IsRenderRequested = true;

    /// <summary>Called by the renderer when it takes the request.</summary>
    public bool ConsumeRenderRequest()
    {
        var requested = IsRenderRequested;
        IsRenderRequested = false;
        return requested;
    }

    /// <summary>World to camera space; the node's scale is ignored.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var position = Node.Position;
            var rotation = Node.Rotation;
            return Matrix4x4.CreateLookAt(position, position + Vector3.Transform(-Vector3.UnitZ, rotation),
                Vector3.Transform(Vector3.UnitY, rotation));
        }
    }

    /// <summary>
    /// The vertical field of view in degrees for a view of <paramref name="aspect"/>: a window narrower than
    /// <see cref="ReferenceAspect"/> keeps the horizontal view and sees more above and below, so both fighters
    /// stay in frame. A picture's camera frames its subject for the picture's own shape and keeps its field.
    /// </summary>
    public float VerticalFieldOfView(float aspect)
    {
        if (TargetSprite is not null || aspect >= ReferenceAspect || aspect <= 0f) return FieldOfView;
        var halfTan = MathF.Tan(FieldOfView * MathF.PI / 360f) * ReferenceAspect / aspect;
        return MathF.Atan(halfTan) * 360f / MathF.PI;
    }

    /// <summary>Camera to clip space, with depth from 0 at the near plane to 1 at the far one.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfView(VerticalFieldOfView(aspect) * MathF.PI / 180f, aspect, NearClip, FarClip);

    /// <summary>
    /// Where a world point shows in the camera's view: x and y as fractions of the view from its top-left
    /// corner, z the distance in front of the camera (negative behind it). For placing words over a fighter.
    /// </summary>
    public Vector3 WorldToViewport(Vector3 world, float aspect)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix(aspect));
        var w = MathF.Abs(clip.W) > 1e-6f ? clip.W : 1e-6f;
        return new Vector3(0.5f + 0.5f * clip.X / w + LensShift.X / aspect, 0.5f - 0.5f * clip.Y / w - LensShift.Y, -view.Z);
    }

    /// <summary>Turns the camera to look at a world point, keeping world up as up.</summary>
    public void LookAt(Vector3 target) => Node.Rotation = LookRotation(target - Node.Position, Vector3.UnitY);

    /// <summary>
    /// Places the camera to see the whole box from <paramref name="viewDirection"/> (the way the camera looks),
    /// with <paramref name="margin"/> as a factor of room around it.
    /// </summary>
    public void Frame(Bounds bounds, Vector3 viewDirection, float margin = 1.1f)
    {
        var radius = Math.Max(bounds.Size.Length() * 0.5f, 0.01f);
        var halfFov = FieldOfView * MathF.PI / 360f;
        var distance = radius * margin / MathF.Sin(halfFov);
        var direction = Vector3.Normalize(viewDirection);
        Node.Position = bounds.Center - direction * distance;
        Node.Rotation = LookRotation(direction, Vector3.UnitY);
    }

    /// <summary>
    /// A camera that draws <paramref name="subject"/> once into <paramref name="target"/> (a portrait, an
    /// icon), framed on its meshes (or on <paramref name="framing"/>, a world box such as the head and
    /// shoulders) as seen along <paramref name="viewDirection"/>, over a plain background. Call
    /// <see cref="RequestRender"/> again to redraw it, after a change of skin for example.
    /// </summary>
    /// <param name="drawNow">False leaves the first drawing to a <see cref="RequestRender"/> when the picture is needed.</param>
    public static Camera Portrait(Scene scene, Sprite target, SceneObject subject, Vector3 viewDirection,
        Color background, float margin = 1.05f, Bounds? framing = null, bool drawNow = true)
    {
        var camera = new SceneObject(scene, $"{target.Name} camera").AddComponent<Camera>();
        camera.TargetSprite = target;
        camera.Subject = subject;
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = background;
        camera.FieldOfView = 30f;
        camera.Frame(framing ?? Bounds.OfRenderers(subject), viewDirection, margin);
        if (drawNow) camera.RequestRender();
        return camera;
    }

    /// <summary>The rotation that turns forward (-z) onto <paramref name="forward"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        if (MathF.Abs(Vector3.Dot(f, Vector3.Normalize(up))) > 0.999f) up = MathF.Abs(f.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX;
        var right = Vector3.Normalize(Vector3.Cross(f, up));
        var trueUp = Vector3.Cross(right, f);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            trueUp.X, trueUp.Y, trueUp.Z, 0f,
            -f.X, -f.Y, -f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }
}
