using BrawlTour.Engine.Audio;
using BrawlTour.Engine.Platform;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Storage;
using BrawlTour.Engine.Timing;
using BrawlTour.Game.Progress;
using BrawlTour.Platform;
using EngineScene = BrawlTour.Engine.SceneGraph.Scene;

namespace BrawlTour.Composition;

/// <summary>
/// The game put together: the scene, the preference store, the resources and the record's storage, and
/// the scene chosen by name. Both the window and the headless run drive it the same way.
/// </summary>
public sealed class GameApp
{
    private GameApp(EngineScene scene, PreferenceStore prefs, Resources resources, DataStorage storage)
    {
        Scene = scene;
        Prefs = prefs;
        Resources = resources;
        Storage = storage;
    }

    public EngineScene Scene { get; }

    public PreferenceStore Prefs { get; }

    public Resources Resources { get; }

    public DataStorage Storage { get; }

    /// <summary>Builds everything and starts the scene; the game scene loads the record on its first frame.</summary>
    /// <param name="prefs">The store opened already (the window reads its placement from it first); opened here when null.</param>
    public static GameApp Start(string sceneName, string dataDirectory, IAudioOutput audio, bool headless, IWallClock? clock = null,
        PreferenceStore? prefs = null)
    {
        clock ??= SystemWallClock.Instance;
        var scene = new EngineScene(clock) { Audio = audio };
        prefs ??= OpenStore(sceneName, replaying: false, dataDirectory, clock);
        var resources = new Resources(Resources.DefaultAssetsRoot);
        var storage = DataStorage.FromAsset(prefs, resources, clock);
        var app = new GameApp(scene, prefs, resources, storage);

        // The loading screen repeats what standard error said of a folder the game cannot save in.
        var notice = prefs.WriteProblem is { } why ? DataDirectory.UnwritableNotice(dataDirectory, why) : null;
        SceneRegistry.Build(sceneName, new SceneContext(scene, storage, resources, headless, notice));
        scene.Begin();
        Log.Info($"scene '{sceneName}' started, record " + (prefs.DataDirectory.Length == 0 ? "in memory" : $"in {prefs.DataDirectory}"));
        return app;
    }

    /// <summary>
    /// Whether a run plays on the player's record in its data folder. Only such a run opens the store on disk,
    /// holds the folder's lock and moves the log aside; a development scene or a replay has a record of its own in
    /// memory, so nothing it does reaches the player's, and it may run beside the game. The one place that decides.
    /// </summary>
    public static bool WritesRecord(string sceneName, bool replaying) => !replaying && !SceneRegistry.IsDevelopment(sceneName);

    /// <summary>The store a run plays on: the player's file, or a record in memory (see <see cref="WritesRecord"/>).</summary>
    public static PreferenceStore OpenStore(string sceneName, bool replaying, string dataDirectory, IWallClock clock) =>
        WritesRecord(sceneName, replaying)
            ? new PreferenceStore(dataDirectory, clock)
            : PreferenceStore.InMemory(new Dictionary<string, string>());

    /// <summary>
    /// The code the run ends with: <paramref name="planned"/>, or <see cref="Program.ExitSaveFailed"/> when the
    /// record's last save failed, whatever else the run would have said.
    /// </summary>
    public int ExitCode(int planned) => Storage.LastSaveFailed ? Program.ExitSaveFailed : planned;

    /// <summary>The application is asked to stop: quit, then tear the scene down.</summary>
    public void Stop()
    {
        if (Scene.IsTornDown) return;
        Scene.NotifyQuit();
        Scene.Teardown();
    }
}
