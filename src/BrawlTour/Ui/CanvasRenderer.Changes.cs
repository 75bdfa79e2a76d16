using System.Numerics;
using BrawlTour.Engine.Effects;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Rendering;
using Raylib_cs;
using EngineScene = BrawlTour.Engine.SceneGraph.Scene;
using Image = BrawlTour.Engine.Ui.Image;

namespace BrawlTour.Ui;

// Where the interface changes from one frame to the next, for a frame drawn only where something changed
// (see PartialFrame): every picture, label and effect is noted with a print of all that decides its look
// and the box it covers, and compared with the last frame's, one by one in drawing order.
public sealed partial class CanvasRenderer
{
    private List<Noted> notes = new(256);
    private List<Noted> lastNotes = new(256);
    private bool noting;

    // The partial frame's box being drawn.
    private int drawnBox;
    private long frames;

    /// <summary>The frame being drawn only inside a box, if it is: what lies wholly outside it is left out.</summary>
    public PartialFrame? Partial { get; set; }

    /// <summary>
    /// Tells the partial frame where this frame's interface differs from the last one's: the boxes, then and
    /// now, of everything that appeared, went, moved or changed its look. An effect's particles change every frame.
    /// </summary>
    public void NoteChanges(EngineScene scene, int screenWidth, int screenHeight)
    {
        if (Partial is not { } partial) return;
        mapping = CanvasMapping.Fit(screenWidth, screenHeight);
        (width, height) = (screenWidth, screenHeight);
        (notes, lastNotes) = (lastNotes, notes);
        notes.Clear();
        frames++;
        noting = true;
        var self = this;
        var canvases = UiSystem.Of(scene).Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            drawn = canvases[i];
            UiTree.Walk(drawn, ref self);
        }
        noting = false;
        for (var i = 0; i < Math.Max(notes.Count, lastNotes.Count); i++)
        {
            if (i >= notes.Count) partial.Changed(lastNotes[i].Box);
            else if (i >= lastNotes.Count) partial.Changed(notes[i].Box);
            else if (notes[i] != lastNotes[i])
            {
                partial.Changed(notes[i].Box);
                partial.Changed(lastNotes[i].Box);
            }
        }
    }

    /// <summary>While noting, notes the part; while drawing, true when it is to be drawn.</summary>
    private bool Shown(Component part, long look, in PixelBox box)
    {
        if (noting)
        {
            notes.Add(new Noted(part, look, box));
            return false;
        }
        return Partial is not { IsActive: true } partial || box.Overlaps(partial.Boxes[drawnBox]);
    }

    private bool Shown(Image image, in UiPlacement placement, in ScreenFrame frame)
    {
        var scale = MathF.Min(frame.PixelScale.X, frame.PixelScale.Y);
        var rect = frame.ToPixels(placement.RectMin, placement.Size);
        var box = frame.Covered(rect, 2);
        if (image.ShadowColor.A > 0f)
        {
            var shadow = frame.ToPixels(placement.RectMin + image.ShadowOffset, placement.Size);
            box = box.Union(frame.Covered(shadow, 2 + (int)MathF.Ceiling(image.ShadowSoftness * scale)));
        }
        if (!noting) return Shown(image, 0, box);
        var print = Printed(placement, image.DrawColor);
        print.Add(image.Sprite is { } sprite ? versionOf(sprite) : 0L);
        print.Add((int)image.Shape);
        print.Add(image.CornerRadius);
        print.Add(image.PreserveAspect);
        print.Add((int)image.FillMethod);
        print.Add(image.FillReversed);
        print.Add(image.FillAmount);
        print.Add(image.OutlineWidth);
        print.Add(image.FillCenter);
        print.Add(image.OutlineColor);
        print.Add(image.ShadowColor);
        print.Add(image.ShadowOffset);
        print.Add(image.ShadowSoftness);
        return Shown(image, print.Value, box);
    }

    private bool Shown(Text text, in UiPlacement placement, in ScreenFrame frame)
    {
        var box = PixelBox.Empty;
        if (text.Value.Length > 0 && text.FontSize > 0f)
        {
            var (_, layout) = Laid(text, placement);
            var (shrink, _, blockHeight, top) = Block(text, placement, layout);
            var blockWidth = layout.MaxWidth * shrink;
            var left = LineLeft(text, placement, blockWidth);
            var min = Vector2.Min(placement.RectMin, new Vector2(left, top - blockHeight));
            var max = Vector2.Max(placement.RectMax, new Vector2(left + blockWidth, top));
            // Glyphs reach past their line box by a little, and outlines and shadows further.
            var reach = (text.FontSize * 0.25f + text.OutlineWidth + text.ShadowOffset.Length()) * frame.PixelScale.Y;
            box = frame.Covered(frame.ToPixels(min, max - min), 2 + (int)MathF.Ceiling(reach));
        }
        if (!noting) return Shown(text, 0, box);
        var print = Printed(placement, text.DrawColor);
        print.Add(text.Version);
        print.Add(text.Font.GetHashCode(StringComparison.Ordinal));
        print.Add(text.FontSize);
        print.Add((int)text.Alignment);
        print.Add((int)text.VerticalAlignment);
        print.Add(text.LetterSpacing);
        print.Add(text.LineSpacing);
        print.Add(text.WordWrap);
        print.Add(text.ShrinkToFit);
        print.Add(text.OutlineWidth);
        print.Add(text.OutlineColor);
        print.Add(text.ShadowColor);
        print.Add(text.ShadowOffset);
        return Shown(text, print.Value, box);
    }

    private bool Shown(ParticleEffect effect)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (ref readonly var p in effect.Particles)
        {
            var at = mapping.ToScreen(new Vector2(p.Position.X, p.Position.Y));
            var half = new Vector2(p.Size * mapping.Scale * 0.5f);
            min = Vector2.Min(min, at - half);
            max = Vector2.Max(max, at + half);
        }
        return Shown(effect, frames, PixelBox.Around(min, max, 2));
    }

    private static Fingerprint Printed(in UiPlacement placement, Engine.Color color)
    {
        var print = new Fingerprint();
        print.Add(placement.Matrix);
        print.Add(placement.RectMin);
        print.Add(placement.Size);
        print.Add(color);
        return print;
    }

    private readonly record struct Noted(Component Part, long Look, PixelBox Box)
    {
        public bool Equals(Noted other) => ReferenceEquals(Part, other.Part) && Look == other.Look && Box == other.Box;

        public override int GetHashCode() => HashCode.Combine(Look, Box);
    }
}
