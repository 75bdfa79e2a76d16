using System.Runtime.CompilerServices;
using BrawlTour.Engine.Effects;
using BrawlTour.Engine.Rendering;
using BrawlTour.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using Texture2D = Raylib_cs.Texture2D;
using EngineScene = BrawlTour.Engine.SceneGraph.Scene;

namespace BrawlTour.Ui;

/// <summary>
/// Draws every enabled canvas of a scene over the 3D view, in hierarchy order: shapes, pictures,
/// labels and the particles of effects that play on the canvas. Call between the 3D pass and the end
/// of the frame. Allocates nothing once every label and picture on screen has been seen once. Pictures come from the window's texture cache: a sprite made
/// at run time (no asset path) is taken to lie upside down in its texture, as render targets do.
/// </summary>
public sealed partial class CanvasRenderer : IUiVisitor, IDisposable
{
    private readonly Func<Sprite, Texture2D> textureOf;
    private readonly Func<Sprite, long> versionOf;
    private readonly FontLibrary fonts;
    private readonly ConditionalWeakTable<Text, LabelLayout> layouts = new();
    private CanvasMapping mapping;
    private readonly ScreenCover cover = new();
    private readonly OutlineShader outlines = new();
    private int width, height;
    private Canvas drawn = null!;
    private Image? coverImage;
    private bool clipping;

    /// <param name="textureOf">The texture of a sprite; one with id 0 while it has none, and the image is drawn as a shape.</param>
    /// <param name="fontFolder">Where the shipped fonts are; assets/fonts beside the program unless given.</param>
    /// <param name="versionOf">What changes whenever a sprite's picture does; its texture unless given.</param>
    public CanvasRenderer(Func<Sprite, Texture2D> textureOf, string? fontFolder = null, Func<Sprite, long>? versionOf = null)
    {
        this.textureOf = textureOf;
        this.versionOf = versionOf ?? (sprite => textureOf(sprite).Id);
        fonts = new FontLibrary(fontFolder ?? Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
    }

    /// <summary>True while an opaque picture covers the whole window: the 3D view behind it can be drawn clipped away.</summary>
    public bool HidesScene => cover.Current is not null;

    public void Draw(EngineScene scene, int screenWidth, int screenHeight) =>
        Draw(scene, screenWidth, screenHeight, int.MinValue, int.MaxValue);

    /// <summary>
    /// Draws only the canvases whose sort order lies in the range, so that something else (the interface
    /// camera's 3D layer) can be drawn between the canvases below it and those above it.
    /// </summary>
    public void Draw(EngineScene scene, int screenWidth, int screenHeight, int fromSortOrder, int toSortOrder)
    {
        mapping = CanvasMapping.Fit(screenWidth, screenHeight);
        (width, height) = (screenWidth, screenHeight);
        var canvases = UiSystem.Of(scene).Canvases;
        coverImage = cover.Current;
        var coverAt = -1;
        for (var i = 0; coverImage is not null && i < canvases.Count; i++)
            if (ReferenceEquals(canvases[i], cover.Canvas)) coverAt = i;
        if (Partial is not { IsActive: true } partial)
        {
            DrawCanvases(canvases, fromSortOrder, toSortOrder, coverAt);
            return;
        }
        // Each box of a partial frame draws what overlaps it, scissored to it.
        for (drawnBox = 0; drawnBox < partial.Boxes.Length; drawnBox++)
        {
            if (partial.Boxes[drawnBox].IsEmpty) continue;
            partial.Use(drawnBox);
            DrawCanvases(canvases, fromSortOrder, toSortOrder, coverAt);
        }
        drawnBox = 0;
    }

    private void DrawCanvases(IReadOnlyList<Canvas> canvases, int fromSortOrder, int toSortOrder, int coverAt)
    {
        var self = this;
        for (var i = 0; i < canvases.Count; i++)
        {
            drawn = canvases[i];
            if (drawn.SortOrder < fromSortOrder || drawn.SortOrder > toSortOrder) continue;
            // Before the cover's canvas, all is hidden; on it, all until the cover itself.
            clipping = i <= coverAt;
            if (clipping) ClippedAway.Begin();
            UiTree.Walk(drawn, ref self);
            if (clipping) ClippedAway.End(Partial);
            clipping = false;
        }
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
                    if (Shown(image, placement, frame)) DrawImage(image, placement, frame);
                    break;
                case Text { IsActiveAndEnabled: true } text:
                    if (Shown(text, placement, frame)) DrawText(text, placement, frame);
                    break;
                case ParticleEffect { IsActiveAndEnabled: true, Count: > 0 } effect:
                    if (Shown(effect)) DrawParticles(effect);
                    break;
            }
        }
    }

    /// <summary>An outline's or a shadow's colour, fading with the face it belongs to.</summary>
    private static Raylib_cs.Color Faded(Engine.Color c, float alpha) => ColorBytes.ToRaylib(c.WithAlpha(c.A * alpha));

    public void Dispose()
    {
        fonts.Dispose();
        outlines.Dispose();
        UnloadShapes();
    }
}
