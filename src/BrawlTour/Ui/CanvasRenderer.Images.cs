using System.Numerics;
using BrawlTour.Engine.Ui;
using BrawlTour.Rendering;
using Raylib_cs;
using Image = BrawlTour.Engine.Ui.Image;

namespace BrawlTour.Ui;

public sealed partial class CanvasRenderer
{
    private void DrawImage(Image image, in UiPlacement placement, in ScreenFrame frame)
    {
        // The cover is reached: it and what comes after it are drawn.
        if (clipping && ReferenceEquals(image, coverImage))
        {
            ClippedAway.End(Partial);
            clipping = false;
        }
        var color = image.DrawColor;
        var (min, size, from, part) = Filled(image, placement.RectMin, placement.Size);
        if (size.X <= 0f || size.Y <= 0f) return;
        var texture = image.Sprite is { } sprite ? textureOf(sprite) : default;
        var hasTexture = texture.Id != 0;
        if (hasTexture && image.PreserveAspect) (min, size) = FitAspect(texture, min, size);
        var radius = image.CornerRadius * MathF.Min(frame.PixelScale.X, frame.PixelScale.Y);
        var rect = frame.ToPixels(min, size);
        var fill = ColorBytes.ToRaylib(color);
        frame.Begin();
        DropShadow? trimmed = null;
        var shadowColor = default(Color);
        if (image.ShadowColor.A > 0f)
        {
            var shadow = frame.ToPixels(min + new Vector2(image.ShadowOffset.X, image.ShadowOffset.Y), size);
            shadowColor = Faded(image.ShadowColor, color.A);
            var blur = image.ShadowSoftness * MathF.Min(frame.PixelScale.X, frame.PixelScale.Y);
            if (hasTexture) DrawSprite(image, texture, shadow, from, part, frame, shadowColor);
            else if (blur >= 1f) DrawSoftShadow(shadow, blur, shadowColor);
            else if (TrimmedShadow(image, frame, rect, shadow, radius, fill) is { } plan)
            {
                DrawParts(plan, Layer.Shadow, shadow, radius, shadowColor);
                trimmed = plan;
            }
            else DrawShape(image, shadow, radius, shadowColor);
        }
        if (!clipping) cover.Consider(image, rect, frame.IsTurned, drawn, width, height);
        // The cover (a plain untextured rectangle over the whole window) replaces all drawn before it, which is
        // clipped away: it is a clear of the window to its colour, which a software renderer does far faster than
        // a fill. One seen moving off the window this frame is drawn as it is.
        if (ReferenceEquals(image, coverImage) && ReferenceEquals(cover.Current, image)) ClearWindow(fill);
        else if (color.A > 0f && image.FillCenter)
        {
            if (hasTexture) DrawSprite(image, texture, rect, from, part, frame, fill);
            else if (image.FillMethod == FillMethod.Radial) DrawPie(image, rect, fill);
            else if (trimmed is { } cut)
            {
                DrawParts(cut, Layer.Face, rect, radius, fill);
                DrawParts(cut, Layer.FoldedFace, rect, radius, DropShadow.Fold(fill, shadowColor));
            }
            else DrawShape(image, rect, radius, fill);
        }
        if (image.OutlineWidth > 0f && image.OutlineColor.A > 0f)
        {
            var width = image.OutlineWidth * MathF.Min(frame.PixelScale.X, frame.PixelScale.Y);
            DrawOutline(image.Shape, rect, radius, width, Faded(image.OutlineColor, color.A));
        }
        frame.End();
    }

    /// <summary>How a hard shadow under a whole untextured rounded rectangle is cut down, or null when it is drawn whole.</summary>
    private static DropShadow? TrimmedShadow(Image image, in ScreenFrame frame, Rectangle face, Rectangle shadow, float radius, Color fill)
    {
        if (frame.IsTurned || image.Shape != ImageShape.Rectangle || image.FillMethod != FillMethod.None || fill.A == 0 || !image.FillCenter) return null;
        return DropShadow.Plan(face, Fitted(face, radius), shadow, Fitted(shadow, radius));
    }

    private void DrawParts(in DropShadow plan, Layer layer, Rectangle rect, float radius, Color color)
    {
        for (var i = 0; i < DropShadow.Parts; i++)
        {
            var (drawn, rows, columns) = plan.Part(i);
            if (drawn == layer) DrawRounded(rect, radius, color, rows, columns);
        }
    }

    private static void ClearWindow(Color color)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>The part a horizontal or vertical fill leaves shown, and which share of the picture it is.</summary>
    private static (Vector2 Min, Vector2 Size, float From, float Part) Filled(Image image, Vector2 min, Vector2 size)
    {
        var amount = image.FillAmount;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                var w = size.X * amount;
                var x = image.FillReversed ? min.X + size.X - w : min.X;
                return (new Vector2(x, min.Y), new Vector2(w, size.Y), image.FillReversed ? 1f - amount : 0f, amount);
            }
            case FillMethod.Vertical:
            {
                var h = size.Y * amount;
                var y = image.FillReversed ? min.Y + size.Y - h : min.Y;
                return (new Vector2(min.X, y), new Vector2(size.X, h), image.FillReversed ? 1f - amount : 0f, amount);
            }
            default:
                return (min, size, 0f, 1f);
        }
    }

    private static (Vector2, Vector2) FitAspect(Texture2D texture, Vector2 min, Vector2 size)
    {
        var aspect = texture.Width / (float)Math.Max(1, texture.Height);
        var fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
        return (min + (size - fitted) * 0.5f, fitted);
    }

    private static void DrawSprite(Image image, Texture2D texture, Rectangle rect, float from, float part, in ScreenFrame frame, Color tint)
    {
        var sprite = image.Sprite!;
        var border = sprite.Border;
        if (border != Vector4.Zero)
        {
            // Borders keep their size in canvas units, one unit per picture pixel.
            var sx = frame.PixelScale.X;
            var sy = frame.PixelScale.Y;
            NineSlice(texture, new Rectangle(0, 0, texture.Width, texture.Height),
                new Vector4(border.X, border.W, border.Z, border.Y), rect,
                new Vector4(border.X * sx, border.W * sy, border.Z * sx, border.Y * sy), tint);
            return;
        }
        // The fill's share is measured from the bottom; picture rows run top down.
        var (x, w) = image.FillMethod == FillMethod.Horizontal ? (from, part) : (0f, 1f);
        var (y, h) = image.FillMethod == FillMethod.Vertical ? (1f - from - part, part) : (0f, 1f);
        var source = new Rectangle(texture.Width * x, texture.Height * y, texture.Width * w, texture.Height * h);
        // A picture drawn at run time lies upside down in its texture, as OpenGL draws it.
        if (sprite.AssetPath is null) source = new Rectangle(source.X, texture.Height - source.Y - source.Height, source.Width, -source.Height);
        Raylib.DrawTexturePro(texture, source, rect, Vector2.Zero, 0f, tint);
    }
}
