using BrawlTour.Engine.Rendering;

namespace BrawlTour.Rendering;

/// <summary>
/// The frame's patches of floor in shadow, kept few: past its room, each new patch joins the one it grows
/// least, so the frame darkens a handful of small rectangles rather than one around everything.
/// </summary>
internal sealed class ShadowPatches
{
    private readonly Bounds[] patches = new Bounds[16];

    public int Count { get; private set; }

    public Bounds this[int index] => patches[index];

    public void Clear() => Count = 0;

    public void Add(in Bounds patch)
    {
        if (patch.IsEmpty) return;
        if (Count < patches.Length)
        {
            patches[Count++] = patch;
            return;
        }
        var best = 0;
        var least = float.MaxValue;
        for (var i = 0; i < Count; i++)
        {
            var growth = Area(patches[i].Encapsulate(patch)) - Area(patches[i]);
            if (growth >= least) continue;
            least = growth;
            best = i;
        }
        patches[best] = patches[best].Encapsulate(patch);
    }

    private static float Area(in Bounds b) => (b.Max.X - b.Min.X) * (b.Max.Z - b.Min.Z);
}
