using System.Runtime.CompilerServices;
using BrawlTour.Engine.Scene;
using BrawlTour.Engine.Ui;
using EngineScene = BrawlTour.Engine.Scene.Scene;

namespace BrawlTour.Ui;

/// <summary>
/// Draws every enabled canvas of a scene over the 3D view, in hierarchy order: shapes, pictures and
/// labels. Call between the 3D pass and the end of the frame. Allocates nothing once every label and
/// picture on screen has been seen once.
/// </summary>
public sealed partial class CanvasRenderer : IUiVisitor, IDisposable
{
    private readonly FontLibrary fonts;
    private readonly ConditionalWeakTable<Text, LabelLayout> layouts = new();
    private CanvasMapping mapping;

    public CanvasRenderer(string? fontFolder = null) =>
        fonts = new FontLibrary(fontFolder ?? Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));

    public void Draw(EngineScene scene, int screenWidth, int screenHeight)
    {
        mapping = CanvasMapping.Fit(screenWidth, screenHeight);
        var self = this;
        UiTree.WalkAll(UiSystem.Of(scene), ref self);
    }

    public void Visit(SceneObject sceneObject, in UiPlacement placement)
    {
        var frame = new ScreenFrame(placement, mapping);
        if (!frame.IsVisible) return;
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { IsActiveAndEnabled: true } image:
                    DrawImage(image, placement, frame);
                    break;
                case Text { IsActiveAndEnabled: true } text:
                    DrawText(text, placement, frame);
                    break;
            }
        }
    }

    public void Dispose()
    {
        fonts.Dispose();
        UnloadShapes();
    }
}
