/*
 * Checks how PartialBoxes chooses the parts of the window to redraw. Each frame goes through
 * BeginFrame, Changed for interface changes, Decide and EndFrame, and the outcome is read from
 * Boxes. An empty list means the whole window is drawn; otherwise the first box belongs to what
 * moves and the rest to interface changes. State carries over from one frame to the next, so most
 * tests begin with Settled and then look at the frames after it.
 */
using BrawlTour.Rendering;

namespace BrawlTour.Smoke.Tests;

public class PartialBoxesTests
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly PixelBox Fighters = new(400, 200, 900, 650);
    private static readonly PixelBox HealthBar = new(50, 70, 520, 105);

    /// <summary>Boxes past their first frame, which is always drawn whole.</summary>
    private static PartialBoxes Settled(PixelBox moving)
    {
        var boxes = new PartialBoxes();
        Frame(boxes, moving);
        return boxes;
    }

    /// <summary>
    /// Runs one complete frame and returns its boxes. They are copied out before EndFrame, so the
    /// result does not depend on what the object does with its list afterwards.
    /// </summary>
    private static PixelBox[] Frame(PartialBoxes boxes, PixelBox moving, bool stillView = true, bool hidden = false,
        bool kept = true, int width = Width, params PixelBox[] changes)
    {
        boxes.BeginFrame(width, Height, sameScale: true);
        foreach (var change in changes) boxes.Changed(change);
        boxes.Decide(stillView, moving, hidden, kept);
        var drawn = boxes.Boxes.ToArray();
        boxes.EndFrame(complete: true);
        return drawn;
    }

    [Fact]
    public void A_still_view_redraws_where_things_move_now_and_moved_before_and_where_the_interface_changed()
    {
        var boxes = Settled(Fighters);
        var stepped = Fighters with { X0 = 450, X1 = 950 };

        var drawn = Frame(boxes, stepped, changes: HealthBar);

        // The fighters' old place has to be painted over as well as the new one: 400 to 900 and
        // 450 to 950 join into 400 to 950.
        Assert.Equal([Fighters.Union(stepped), HealthBar], drawn);
        // A view that is not still changes everywhere, so no partial boxes are given.
        Assert.Empty(Frame(boxes, stepped, stillView: false));
    }

    [Fact]
    public void Changes_that_touch_what_moves_join_its_box_and_touching_changes_join_each_other()
    {
        var boxes = Settled(Fighters);
        // The button shares x 850 to 900 with the fighters, and left and right share x 55 to 60,
        // so four areas become two: (400, 200, 1050, 650) and (10, 10, 120, 60).
        var button = new PixelBox(850, 450, 1050, 650);
        var left = new PixelBox(10, 10, 60, 60);
        var right = new PixelBox(55, 20, 120, 40);

        var drawn = Frame(boxes, Fighters, changes: [button, left, right]);

        Assert.Equal([Fighters.Union(button), left.Union(right)], drawn);
    }

    [Fact]
    public void Many_changes_are_merged_into_a_few_boxes_that_still_hold_every_one()
    {
        var boxes = Settled(PixelBox.Empty);
        // Twelve boxes 20 wide and 100 apart, at 20 to 40, 120 to 140 and so on. None touch, so
        // any merging comes from the limit on the number of boxes.
        var dots = Enumerable.Range(0, 12).Select(i => new PixelBox(20 + 100 * i, 20 + 10 * (i % 3), 40 + 100 * i, 30 + 10 * (i % 3))).ToArray();

        var drawn = Frame(boxes, PixelBox.Empty, changes: dots);

        // The limit applies to interface changes; the extra one is the box for movement, which
        // stays first even when it is empty.
        Assert.InRange(drawn.Length, 2, PartialBoxes.MaxChanges + 1);
        Assert.True(drawn[0].IsEmpty);
        Assert.All(dots, dot => Assert.Contains(drawn, box => box.Intersect(dot) == dot));
        // Starts at 1 to skip the empty movement box and compares each pair of change boxes once.
        for (var i = 1; i < drawn.Length; i++)
            for (var j = i + 1; j < drawn.Length; j++) Assert.False(drawn[i].Overlaps(drawn[j]));
    }

    public static TheoryData<string> WholeFrames =>
    [
        "the first frame", "most of the window changes", "the window does not keep its picture",
        "the window was resized", "the frame before left the view out",
    ];

    [Theory]
    [MemberData(nameof(WholeFrames))]
    public void A_frame_is_drawn_whole_when_partial_drawing_cannot_be_trusted_or_would_not_pay(string why)
    {
        var boxes = why == "the first frame" ? new PartialBoxes() : Settled(Fighters);
        // 700 of 720 rows is about 97% of the window, so partial drawing would save next to
        // nothing.
        var moving = why == "most of the window changes" ? new PixelBox(0, 0, Width, 700) : Fighters;
        if (why == "the frame before left the view out")
        {
            // A frame that ends without Decide has not drawn the view, so the picture kept from it
            // cannot be built upon.
            boxes.BeginFrame(Width, Height, sameScale: true);
            boxes.EndFrame(complete: true);
        }

        var drawn = Frame(boxes, moving, kept: why != "the window does not keep its picture", width: why == "the window was resized" ? 1024 : Width);

        Assert.Empty(drawn);
        // A whole frame makes the next one trusted again.
        var recovers = why is "the first frame" or "the window was resized" or "the frame before left the view out";
        // The resized case must keep the width of 1024 here, since going back to 1280 would be
        // another resize and force another whole frame.
        if (recovers) Assert.NotEmpty(Frame(boxes, moving, width: why == "the window was resized" ? 1024 : Width));
    }

    [Fact]
    public void Under_a_cover_only_the_interface_counts_and_the_view_is_redrawn_whole_once_the_cover_goes()
    {
        var boxes = Settled(Fighters);
        var preview = new PixelBox(180, 120, 470, 530);

        // With the view hidden, neither the fighters nor a moving view matter: the movement box is
        // empty and only the preview is redrawn.
        Assert.Equal([PixelBox.Empty, preview], Frame(boxes, Fighters, stillView: false, hidden: true, changes: preview));
        Assert.Empty(Frame(boxes, Fighters));
    }

    [Fact]
    public void A_frame_left_unfinished_is_followed_by_a_whole_one()
    {
        var boxes = Settled(Fighters);
        boxes.BeginFrame(Width, Height, sameScale: true);
        boxes.Decide(true, Fighters, hidden: false, windowKeepsPicture: true);
        // The decision itself was an ordinary partial one; ending the frame as incomplete is what
        // makes the next one whole.
        boxes.EndFrame(complete: false);

        Assert.Empty(Frame(boxes, Fighters));
        Assert.NotEmpty(Frame(boxes, Fighters));
    }
}
