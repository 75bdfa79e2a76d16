using BrawlTour.Engine.Platform;
using Raylib_cs;

namespace BrawlTour.Rendering;

/// <summary>
/// For a software renderer whose window keeps its picture from one frame to the next: a frame whose view
/// stands still redraws only the boxes where something changed (see <see cref="PartialBoxes"/>). In the
/// first box all of the frame is drawn, scissored to it, the kept scenery's copy included, so the picture
/// there is made afresh; in the others, where only the interface changed, the scenery's colour is put
/// back and the interface drawn over it. Outside the boxes the last frame's pixels stay.
/// </summary>
/// <remarks>
/// Whether the window keeps its picture is not promised by GLX, so it is tried in the first frames: a
/// pixel in the corner is set to a colour of its own each frame and read back in the next.
/// </remarks>
public sealed unsafe class PartialFrame
{
    // Near-black colours, each set for one frame in one corner pixel.
    private static readonly byte[][] ProbeColors = [[3, 1, 2], [1, 3, 2], [2, 1, 3]];

    private readonly PartialBoxes boxes = new();
    private int probe = -1;
    private bool? windowKeepsPicture;
    private int height;
    private int current;

    /// <summary>True while this frame is drawn only inside its <see cref="Boxes"/>.</summary>
    public bool IsActive => boxes.IsPartial;

    /// <summary>The boxes this frame redraws, while <see cref="IsActive"/>: the first whole, the others where only the interface changed.</summary>
    public ReadOnlySpan<PixelBox> Boxes => boxes.Boxes;

    /// <summary>Draws the frame whole, whatever changed: for comparing a partial frame with the same frame drawn whole.</summary>
    internal bool DrawWhole { get; set; }

    /// <summary>A new frame: the interface's changes are told next, through <see cref="Changed"/>.</summary>
    /// <param name="sameScale">The interface's pixels are the window's (no display scaling).</param>
    public void BeginFrame(int width, int height, bool sameScale)
    {
        CheckProbe();
        this.height = height;
        boxes.BeginFrame(width, height, sameScale);
    }

    /// <summary>Notes a box where the interface differs from the last frame's.</summary>
    public void Changed(in PixelBox box) => boxes.Changed(box);

    /// <summary>Decides, for the view over the whole window, whether this frame is drawn only where things changed.</summary>
    /// <param name="stillView">The view and its kept scenery are the last frame's, and nothing else draws on the window.</param>
    /// <param name="moving">Where this frame's moving meshes, shadows and particles fall.</param>
    /// <param name="hidden">An opaque cover hides the view.</param>
    public void Decide(bool stillView, in PixelBox moving, bool hidden) =>
        boxes.Decide(stillView && !DrawWhole, moving, hidden && !DrawWhole, windowKeepsPicture == true);

    /// <summary>Scissors what follows to one of the frame's boxes.</summary>
    public void Use(int box)
    {
        current = box;
        Resume();
    }

    /// <summary>Scissors what follows to the box last used, after something else set the scissor.</summary>
    public void Resume()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        var b = Boxes[current];
        // The scissor counts rows from the bottom.
        if (b.IsEmpty) Rlgl.Scissor(0, 0, 0, 0);
        else Rlgl.Scissor(b.X0, height - b.Y1, b.Width, b.Height);
    }

    /// <summary>Ends the frame's drawing, before the swap: everything drawn so far is flushed inside the boxes.</summary>
    public void EndFrame()
    {
        Rlgl.DrawRenderBatchActive();
        if (IsActive) Rlgl.DisableScissorTest();
        current = 0;
        var probing = windowKeepsPicture is null;
        // The corner pixel is the probe's until a frame draws all of the window again.
        boxes.EndFrame(complete: !probing);
        if (probing) WriteProbe();
    }

    private void WriteProbe()
    {
        probe++;
        var c = ProbeColors[probe];
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, 1, 1);
        Rlgl.ClearColor(c[0], c[1], c[2], 255);
        Gl.Clear(Gl.ColorBufferBit);
        Rlgl.DisableScissorTest();
    }

    private void CheckProbe()
    {
        if (windowKeepsPicture is not null || probe < 0) return;
        var pixel = stackalloc byte[4];
        Gl.ReadPixels(0, 0, 1, 1, Gl.Rgba, Gl.UnsignedByte, pixel);
        var c = ProbeColors[probe];
        if (pixel[0] != c[0] || pixel[1] != c[1] || pixel[2] != c[2])
        {
            windowKeepsPicture = false;
            Log.Info("the window does not keep its picture between frames: every frame is drawn whole");
        }
        else if (probe == ProbeColors.Length - 1)
        {
            windowKeepsPicture = true;
            Log.Info("the window keeps its picture between frames: a still view redraws only what changed");
        }
    }
}
