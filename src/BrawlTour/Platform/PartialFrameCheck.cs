using BrawlTour.Engine.Platform;
using BrawlTour.Rendering;

namespace BrawlTour.Platform;

/// <summary>
/// A check of partial frames for the tests (BRAWLTOUR_CHECK_PARTIAL_FRAMES=1): every twentieth one is read
/// back, drawn again whole and compared pixel for pixel; each difference is logged as a warning, and the
/// count at the end.
/// </summary>
internal sealed unsafe class PartialFrameCheck
{
    private const int Every = 20;

    private byte[] partly = [];
    private byte[] whole = [];
    private int seen, compared, differing;

    public static bool IsWanted => Environment.GetEnvironmentVariable("BRAWLTOUR_CHECK_PARTIAL_FRAMES") == "1";

    public bool IsDue(PartialFrame partial) => partial.IsActive && ++seen % Every == 0;

    public void ReadPartial(int width, int height) => Read(ref partly, width, height);

    public void CompareWhole(int width, int height)
    {
        Read(ref whole, width, height);
        compared++;
        var count = 0;
        var (x0, y0, x1, y1) = (width, height, -1, -1);
        for (var i = 0; i < width * height; i++)
        {
            var p = 4 * i;
            if (partly[p] == whole[p] && partly[p + 1] == whole[p + 1] && partly[p + 2] == whole[p + 2]) continue;
            count++;
            var (x, y) = (i % width, height - 1 - i / width);
            (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
        }
        if (count == 0) return;
        differing++;
        Log.Warning($"a partial frame differs from the whole one in {count} pixels, from ({x0}, {y0}) to ({x1}, {y1})");
    }

    public void Report() => Log.Info($"partial frames: {compared} compared with whole ones, {differing} differing");

    private static void Read(ref byte[] pixels, int width, int height)
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (pixels.Length != width * height * 4) pixels = new byte[width * height * 4];
        fixed (byte* p = pixels) Gl.ReadPixels(0, 0, width, height, Gl.Rgba, Gl.UnsignedByte, p);
    }
}
