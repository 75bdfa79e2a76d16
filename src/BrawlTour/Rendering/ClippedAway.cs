using Raylib_cs;

namespace BrawlTour.Rendering;

/// <summary>
/// Drawing that nobody will see, clipped to nothing: its meshes, pictures and fonts are still prepared as
/// they would be, while the software renderer fills no pixel of it.
/// </summary>
internal static class ClippedAway
{
    public static void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, 0, 0);
    }

    /// <param name="partial">A frame drawn only in boxes goes back to the box it was drawing in.</param>
    public static void End(PartialFrame? partial)
    {
        Rlgl.DrawRenderBatchActive();
        if (partial is { IsActive: true }) partial.Resume();
        else Rlgl.DisableScissorTest();
    }
}
