/*
 * Turns running totals in public static counters into per-frame averages, with switches read from
 * the environment once. Frames paces it all: Tick takes the CPU baseline only when called while it
 * is 300, and Report measures CPU time from there. Without that baseline the starts stay zero, so
 * the CPU figures reach back to the process's start.
 */
namespace BrawlTour.Rendering;
public static class Probe
{
    private static readonly string Off = Environment.GetEnvironmentVariable("BT_OFF") ?? "";
    public static readonly bool NoShadow = Off.Contains("shadow"), NoCanvas = Off.Contains("canvas"), NoOutline = Off.Contains("outline"),
        NoSky = Off.Contains("sky"), NoParticles = Off.Contains("particles"), No3D = Off.Contains("3d"), NoText = Off.Contains("text"), NoSoft = Off.Contains("soft"),
        NoTex = Off.Contains("tex");
    public static int Frames, Renderers, Batches, Singles, BatchVerts, CanvasQuads, TextCalls, Glyphs, Shadowed, SingleVerts;
    private static TimeSpan cpu0; private static int f0; private static double main0;
    /// <summary>
    /// Splitting after the last ')' keeps spaces in the thread's name from shifting the fields;
    /// items 11 and 12 are user and system clock ticks, counted as 10 ms each.
    /// </summary>
    private static double MainCpu() { var st = System.IO.File.ReadAllText("/proc/thread-self/stat"); var parts = st[(st.LastIndexOf(')') + 2)..].Split(' '); return (long.Parse(parts[11]) + long.Parse(parts[12])) * 10.0; }
    /// <summary>
    /// With 60 this holds at frames 0, 60 and 120; the default -1 fails the first test, which also
    /// keeps zero from the remainder.
    /// </summary>
    public static bool Dump => DumpAt > 0 && Frames % DumpAt == 0;
    private static readonly int DumpAt = int.Parse(Environment.GetEnvironmentVariable("BT_DUMP") ?? "-1");
    public static void Log(string s) => System.IO.File.AppendAllText("/tmp/render/dump.txt", Frames + " " + s + "\n");
    public static void Tick() { if (Frames == 300) { cpu0 = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime; f0 = Frames; main0 = MainCpu(); } }
    public static void Report()
    {
        if (Frames == 0) return;
        // At frame 900 after a baseline, CPU time is divided by 600, but the counters by all 900,
        // in whole numbers.
        var n = Frames - f0;
        BrawlTour.Platform.RunOutput.Line($"cpu_ms_per_frame={(System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds / n:F2} main_ms_per_frame={(MainCpu() - main0) / n:F2}");
        BrawlTour.Platform.RunOutput.Line($"probe frames={Frames} renderers={Renderers / Frames} batches={Batches / Frames} singles={Singles / Frames} batchverts={BatchVerts / Frames} singleverts={SingleVerts / Frames} canvasquads={CanvasQuads / Frames} textcalls={TextCalls / Frames}");
    }
}
