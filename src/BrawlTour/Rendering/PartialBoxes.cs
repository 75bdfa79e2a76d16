namespace BrawlTour.Rendering;

/// <summary>
/// Which boxes of the window a frame redraws when its view stands still: the first around what moves now
/// and what moved in the last frame, with the interface's changes that touch it; then, apart, the other
/// changes of the interface, merged where they touch and kept to a few. A frame that would redraw most of
/// the window, or follows one that left it unfinished, is drawn whole.
/// </summary>
public sealed class PartialBoxes
{
    /// <summary>At most this many boxes of the interface's changes are kept apart; more are merged.</summary>
    public const int MaxChanges = 4;

    // More of the window than this is drawn whole: the boxes' own costs outweigh the pixels they leave out.
    private const float MostOfWindow = 0.85f;

    private readonly PixelBox[] boxes = new PixelBox[MaxChanges + 1];
    private readonly PixelBox[] changes = new PixelBox[MaxChanges];
    private int changeCount;
    private int boxCount;
    private bool lastComplete;
    private bool decided;
    private bool sameScale;
    private PixelBox lastMoving;
    private int width, height;

    /// <summary>The boxes this frame redraws, apart from one another; none when it is drawn whole.</summary>
    public ReadOnlySpan<PixelBox> Boxes => boxes.AsSpan(0, boxCount);

    public bool IsPartial => boxCount > 0;

    /// <summary>A new frame; the interface's changes are told next.</summary>
    /// <param name="sameScale">The interface's pixels are the window's (no display scaling).</param>
    public void BeginFrame(int width, int height, bool sameScale)
    {
        if ((width, height) != (this.width, this.height)) lastComplete = false;
        (this.width, this.height) = (width, height);
        this.sameScale = sameScale;
        changeCount = 0;
        decided = false;
    }

    /// <summary>Notes a box where the interface differs from the last frame's.</summary>
    public void Changed(in PixelBox box)
    {
        var added = box.Intersect(PixelBox.Window(width, height));
        if (added.IsEmpty) return;
        // Boxes that touch become one, which may then touch another.
        for (var i = 0; i < changeCount; i++)
        {
            if (!changes[i].Overlaps(added)) continue;
            added = added.Union(changes[i]);
            changes[i] = changes[--changeCount];
            i = -1;
        }
        if (changeCount == MaxChanges)
        {
            var merged = Cheapest(added);
            added = added.Union(changes[merged]);
            changes[merged] = changes[--changeCount];
            Changed(added);
            return;
        }
        changes[changeCount++] = added;
    }

    /// <summary>Decides, once a frame, for the view over the whole window, whether the frame is drawn in boxes.</summary>
    /// <param name="stillView">The view and its kept scenery are the last frame's, and nothing else draws on the window.</param>
    /// <param name="moving">Where this frame's moving meshes, shadows and particles fall.</param>
    /// <param name="hidden">An opaque cover hides the view: only the interface's changes count.</param>
    /// <param name="windowKeepsPicture">The window still holds the last frame's picture when a frame begins.</param>
    public void Decide(bool stillView, in PixelBox moving, bool hidden, bool windowKeepsPicture)
    {
        if (decided) return;
        decided = true;
        var window = PixelBox.Window(width, height);
        var first = hidden ? PixelBox.Empty : moving.Union(lastMoving).Intersect(window);
        // Once a cover goes, all of the view shows anew.
        lastMoving = hidden ? window : moving;
        if (!(stillView || hidden) || !lastComplete || !windowKeepsPicture || !sameScale) return;
        var count = 1;
        boxes[0] = first;
        for (var i = 0; i < changeCount; i++) boxes[count++] = changes[i];
        // The interface's changes over what moves are drawn with it.
        for (var merging = true; merging;)
        {
            merging = false;
            for (var i = 1; i < count; i++)
            {
                if (!boxes[0].Overlaps(boxes[i])) continue;
                boxes[0] = boxes[0].Union(boxes[i]);
                boxes[i--] = boxes[--count];
                merging = true;
            }
        }
        long area = 0;
        for (var i = 0; i < count; i++) area += (long)boxes[i].Width * boxes[i].Height;
        if (area <= MostOfWindow * width * height) boxCount = count;
    }

    /// <summary>The frame is finished as decided; <paramref name="complete"/> is false when something was drawn over it after.</summary>
    public void EndFrame(bool complete)
    {
        boxCount = 0;
        lastComplete = complete;
        // A frame without the view over the whole window leaves nothing known of where things move.
        if (!decided) lastMoving = PixelBox.Window(width, height);
    }

    /// <summary>The kept box whose union with the added one grows least.</summary>
    private int Cheapest(in PixelBox added)
    {
        var best = 0;
        var bestGrowth = long.MaxValue;
        for (var i = 0; i < changeCount; i++)
        {
            var union = changes[i].Union(added);
            var growth = (long)union.Width * union.Height - (long)changes[i].Width * changes[i].Height;
            if (growth < bestGrowth) (best, bestGrowth) = (i, growth);
        }
        return best;
    }
}
