using System.Numerics;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Ui;

/// <summary>
/// Keeps its interface node's pivot over a point of the 3D scene as a camera shows it (the place above a
/// fighter's head where hit texts rise), placed in the late phase of each frame, once the camera and the
/// fighters have moved. While the point is behind the camera the node stays where it was.
/// </summary>
public sealed class WorldFollower : Component, IFrameTicker
{
    public Camera? Camera { get; set; }

    /// <summary>The node whose world position is followed.</summary>
    public Node? Target { get; set; }

    /// <summary>Added to the target's world position (metres), such as a lift above the head.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>The point lay in front of the camera when last placed.</summary>
    public bool IsInView { get; private set; }

    public FramePhase Phase => FramePhase.Late;

    public void Tick(float deltaTime) => Follow();

    /// <summary>Places the node now; done every frame on its own.</summary>
    public void Follow()
    {
        if (Camera is null || Target is null || SceneObject.GetComponent<UiNode>() is not { } node) return;
        var screen = UiSystem.Of(Scene).ScreenSize;
        var view = Camera.Viewport;
        var aspect = screen.X * view.Width / MathF.Max(1f, screen.Y * view.Height);
        var at = Camera.WorldToViewport(Target.Position + Offset, aspect);
        IsInView = at.Z > Camera.NearClip;
        if (!IsInView) return;
        // The 3D view fills the window (or its part of it); the canvas is fitted inside the window.
        var pixel = new Vector2((view.X + at.X * view.Width) * screen.X, (view.Y + at.Y * view.Height) * screen.Y);
        node.MovePivotTo(CanvasMapping.Fit((int)screen.X, (int)screen.Y).ToCanvas(pixel));
    }
}
