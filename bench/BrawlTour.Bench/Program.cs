/*
 * Measures what persistence costs and what a headless fight allocates, printing one line for each
 * measurement. Main builds a changed progress record in a temporary directory named after the
 * process id, saves it, and reads its text back. Time then runs the whole save and load, followed
 * by the serialising, parsing and store-opening steps alone, so their shares can be compared. Duel
 * comes last, stepping a scene in a subdirectory of the same place, and everything written there
 * is deleted on the way out, even after an exception.
 */
using System.Diagnostics;
using System.Text.Json;
using BrawlTour.Engine.Platform;
using BrawlTour.Engine.Randomness;
using BrawlTour.Engine.Storage;
using BrawlTour.Engine.Timing;
using BrawlTour.Game.Progress;
using BrawlTour.Platform;

namespace BrawlTour.Bench;

/// <summary>
/// Times saving and loading the progress record, and counts what a headless duel allocates per frame once warmed
/// up: run with <c>dotnet run -c Release --project bench/BrawlTour.Bench</c>, optionally followed by the number of
/// timed runs of each step.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // A missing, unparsable, zero or negative count falls back to 2000, so the divisions by
        // runs and the percentile indexes in Time have at least one sample.
        var runs = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 2000;
        var dataDirectory = Path.Combine(Path.GetTempPath(), "brawltour-bench-" + Environment.ProcessId);
        Log.WriteTo(null);
        try
        {
            var clock = new FakeWallClock();
            var resources = new Resources(Resources.DefaultAssetsRoot);
            var storage = DataStorage.FromAsset(new PreferenceStore(dataDirectory, clock), resources, clock);
            storage.LoadData();
            PlayedRecord(storage.Data);
            storage.SaveData();
            // Reads through a second store opened on the same directory, so the text comes from
            // what SaveData wrote there.
            var text = new PreferenceStore(dataDirectory, clock).GetString("_playerSave");

            Console.WriteLine($"record: {text.Length} characters of save text; {runs} timed runs each, after warm-up");
            Console.WriteLine($"{"step",-46} {"median",10} {"mean",10} {"p99",10} {"alloc/run",11}");
            Time("SaveData (stamp, serialise, write, flush, rename)", runs, storage.SaveData);
            // Opened once outside the timed step, so the load figure leaves out the cost of
            // opening the store, which has its own row below.
            var prefs = new PreferenceStore(dataDirectory, clock);
            Time("LoadData (catalogues, read, offline, channel)", runs, () => new DataStorage(prefs, resources, clock).LoadData());
            Time("  serialise the record only", runs, () => JsonSerializer.Serialize(storage.Data, GameDataJsonContext.Default.Data));
            // Each run fills a new record, so none reads over an earlier result; building the
            // three catalogues is therefore part of this figure.
            Time("  read the save text only, into a fresh record", runs, () => SaveReader.Read(text, FreshRecord()));
            Time("  open the preference store (read prefs.json)", runs, () => new PreferenceStore(dataDirectory, clock));
            Duel(Path.Combine(dataDirectory, "duel"));
            return 0;
        }
        finally
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    /// <summary>The duel scene fighting on its own: bytes per frame over two minutes of game time after ten seconds of warm-up.</summary>
    private static void Duel(string dataDirectory)
    {
        const int warmUp = 600, measured = 7200;
        // A fixed seed, set before the host starts, keeps the random draws from differing between
        // runs by their seed.
        GameRandom.Seed(1);
        var host = HeadlessHost.Start("duel", dataDirectory);
        try
        {
            for (var i = 0; i < warmUp; i++) host.StepFrame();
            var allocating = 0;
            var total = 0L;
            for (var i = 0; i < measured; i++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                host.StepFrame();
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                total += bytes;
                if (bytes > 0) allocating++;
            }
            // Math.Max guards the division when no frame allocated. For example, 720000 bytes
            // spread over 100 of the 7200 frames print as 100.0 B/frame and 7200 B each.
            Console.WriteLine($"duel: {measured} frames after {warmUp} of warm-up: {total / (double)measured:F1} B/frame, {allocating} frames allocate, {total / Math.Max(1, allocating)} B each");
        }
        finally
        {
            host.App.Stop();
        }
    }

    private static Data FreshRecord() => new(BuiltInCatalogues.Skins(), BuiltInCatalogues.Weapons(), BuiltInCatalogues.Stages());

    /// <summary>
    /// Called between LoadData and SaveData, so the text that is timed carries these changes.
    /// </summary>
    private static void PlayedRecord(Data data)
    {
        data.GetSkinByType(SkinType.Type_1)!.BuySkin();
        data.GetWeaponByType(WeaponType.Katana)!.AddExp();
        data.AddCoins(12345);
        for (var i = 0; i < 7; i++)
        {
            data.GetRandomAliveEnemyType();
            data.UpdateStageProgress(LevelResult.Victory);
        }
    }

    /// <summary>
    /// Warms up with a tenth of the runs but at least 50 (2000 gives 200, 100 gives 50), then times
    /// each call separately and sorts the ticks for the percentiles.
    /// </summary>
    private static void Time(string name, int runs, Action step)
    {
        for (var i = 0; i < Math.Max(50, runs / 10); i++) step();
        var ticks = new long[runs];
        // Read after the ticks array is created, so that array is not counted; only allocations on
        // this thread are.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            step();
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(ticks);
        static string Us(double t) => $"{t * 1e6 / Stopwatch.Frequency,8:F1}µs";
        // With 2000 runs the median is ticks[1000] and p99 is ticks[1980]; bytes per run are
        // rounded down by integer division.
        Console.WriteLine($"{name,-46} {Us(ticks[runs / 2]),10} {Us(ticks.Average()),10} {Us(ticks[(int)(runs * 0.99)]),10} {allocated / runs,9} B");
    }
}
