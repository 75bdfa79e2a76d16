using System.Numerics;
using BrawlTour.Engine.Ui;
using BrawlTour.Rendering;
using Raylib_cs;
using EngineScene = BrawlTour.Engine.SceneGraph.Scene;

namespace BrawlTour.Ui;

public sealed partial class CanvasRenderer
{
    // Directions of the copies that make an outline: eight for thin lines, sixteen for thick ones.
    private static readonly Vector2[] ThinOutline = Ring(8);
    private static readonly Vector2[] ThickOutline = Ring(16);

    private float fontsLoadedFor;

    /// <summary>
    /// Loads the faces at the sizes that every label of the scene needs in a window of this size, shown or
    /// not, so that a label first shown in the middle of a fight (the lesson's hints) reads no font file then.
    /// Does something only when the window's scale changed; call it behind the loading screen first.
    /// </summary>
    public void LoadFonts(EngineScene scene, int screenWidth, int screenHeight)
    {
        var scale = CanvasMapping.Fit(screenWidth, screenHeight).Scale;
        if (scale == fontsLoadedFor) return;
        fontsLoadedFor = scale;
        foreach (var o in scene.AllObjects())
            foreach (var c in o.Components)
                if (c is Text text && text.FontSize > 0f) fonts.Preload(text.Font, text.FontSize * scale);
    }

    private unsafe void DrawText(Text text, in UiPlacement placement, in ScreenFrame frame)
    {
        if (text.Value.Length == 0 || text.FontSize <= 0f) return;
        var color = text.DrawColor;
        if (color.A <= 0f) return;
        var (font, layout) = Laid(text, placement);
        var (shrink, lineHeight, _, top) = Block(text, placement, layout);
        var pixels = text.FontSize * shrink * frame.PixelScale.Y;
        var spacing = text.LetterSpacing * shrink * frame.PixelScale.Y;
        var face = ColorBytes.ToRaylib(color);
        var shadow = Faded(text.ShadowColor, color.A);
        var shadowOffset = new Vector2(text.ShadowOffset.X, -text.ShadowOffset.Y) * frame.PixelScale.Y;
        var outline = Faded(text.OutlineColor, color.A);
        var outlineWidth = text.OutlineWidth * frame.PixelScale.Y;
        var directions = outlineWidth > 2.5f ? ThickOutline : ThinOutline;

        // The atlas leaves room around each glyph for an outline; the other passes draw the glyphs' quads
        // with a pixel around them only, so the software renderer blends no more empty pixels than it must.
        var glyphs = font with { GlyphPadding = Math.Min(font.GlyphPadding, 1) };
        frame.Begin();
        fixed (byte* bytes = layout.Bytes)
        {
            for (var line = 0; line < layout.LineCount; line++)
            {
                var x = LineLeft(text, placement, layout.LineWidth(line) * shrink);
                var at = frame.ToPixels(new Vector2(x, top - line * lineHeight));
                if (!frame.IsTurned) at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
                var start = (sbyte*)bytes + layout.LineStart(line);
                if (shadow.A > 0) Raylib.DrawTextEx(glyphs, start, at + shadowOffset, pixels, spacing, shadow);
                if (outlineWidth > 0f && outline.A > 0)
                {
                    if (outlines.Begin(font, outlineWidth * font.BaseSize / pixels))
                    {
                        Raylib.DrawTextEx(font, start, at, pixels, spacing, outline);
                        outlines.End();
                    }
                    else foreach (var d in directions) Raylib.DrawTextEx(glyphs, start, at + d * outlineWidth, pixels, spacing, outline);
                }
                Raylib.DrawTextEx(glyphs, start, at, pixels, spacing, face);
            }
        }
        frame.End();
    }

    /// <summary>The label's font at its size on the screen, and its lines laid out.</summary>
    private (Font Font, LabelLayout Layout) Laid(Text text, in UiPlacement placement)
    {
        var font = fonts.Get(text.Font, text.FontSize * mapping.Scale);
        var layout = layouts.GetValue(text, static _ => new LabelLayout());
        layout.Update(text, font, text.WordWrap ? placement.Size.X : 0f);
        return (font, layout);
    }

    /// <summary>How much a label shrinks to fit, its line height and height, and its top, in canvas units.</summary>
    private static (float Shrink, float LineHeight, float Height, float Top) Block(Text text, in UiPlacement placement, LabelLayout layout)
    {
        var lineHeight = text.FontSize * text.LineSpacing;
        var block = lineHeight * (layout.LineCount - 1) + text.FontSize;
        var shrink = 1f;
        if (text.ShrinkToFit && layout.MaxWidth > 0f)
            shrink = MathF.Min(1f, MathF.Min(placement.Size.X / layout.MaxWidth, placement.Size.Y / block));
        block *= shrink;
        var top = text.VerticalAlignment switch
        {
            VerticalAlignment.Top => placement.RectMax.Y,
            VerticalAlignment.Bottom => placement.RectMin.Y + block,
            _ => placement.RectMin.Y + (placement.Size.Y + block) * 0.5f,
        };
        return (shrink, lineHeight * shrink, block, top);
    }

    /// <summary>Where a line of this width starts, by the label's alignment.</summary>
    private static float LineLeft(Text text, in UiPlacement placement, float width) => text.Alignment switch
    {
        HorizontalAlignment.Left => placement.RectMin.X,
        HorizontalAlignment.Right => placement.RectMax.X - width,
        _ => placement.RectMin.X + (placement.Size.X - width) * 0.5f,
    };

    private static Vector2[] Ring(int count)
    {
        var ring = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count;
            ring[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return ring;
    }
}
