using System.Text.Json;
using BrawlTour.Engine.Storage;
using BrawlTour.Engine.Timing;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Tests.Progress;

/// <summary>
/// A data directory of its own, a fake wall clock and the authored assets: the surroundings of one
/// <see cref="DataStorage"/>, and of the next one that a restart of the game would make.
/// </summary>
internal sealed class StorageHarness : IDisposable
{
    public const string SaveKey = "_playerSave";

    /// <summary>2026-01-01 12:00:00 UTC, when every harness starts, as a file-time count.</summary>
    public const long StartValue = 134117424000000000;

    public StorageHarness(string? assetsRoot = null)
    {
        Directory.CreateDirectory(DataDirectory);
        Resources = new Resources(assetsRoot ?? Resources.DefaultAssetsRoot);
        Storage = Restart();
    }

    public string DataDirectory { get; } = Path.Combine(Path.GetTempPath(), "brawltour-tests", Guid.NewGuid().ToString("N"));

    public FakeWallClock Clock { get; } = new(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));

    public Resources Resources { get; }

    /// <summary>The storage of the current run.</summary>
    public DataStorage Storage { get; private set; }

    public Data Data => Storage.Data;

    /// <summary>The save text as the preference file on disk holds it.</summary>
    public string StoredText => new PreferenceStore(DataDirectory, Clock).GetString(SaveKey);

    /// <summary>A new run: a new storage over what the last one left on disk (not yet loaded).</summary>
    public DataStorage Restart() => Storage = new DataStorage(new PreferenceStore(DataDirectory, Clock), Resources, Clock);

    public DataStorage Loaded()
    {
        Storage.LoadData();
        return Storage;
    }

    /// <summary>
    /// Leaves on disk only <paramref name="text"/> as the stored save, as if an earlier run had left it; with
    /// <paramref name="backupText"/>, the run before that saved it, so that it is the backup.
    /// </summary>
    public void Store(string text, string? backupText = null)
    {
        foreach (var file in Directory.GetFileSystemEntries(DataDirectory)) File.Delete(file);
        var prefs = new PreferenceStore(DataDirectory, Clock);
        foreach (var version in backupText is null ? [text] : new[] { backupText, text })
        {
            prefs.SetString(SaveKey, version);
            prefs.Save();
        }
    }

    public string FilePath(string name) => Path.Combine(DataDirectory, name);

    public static string TextOf(Data data) => JsonSerializer.Serialize(data, GameDataJsonContext.Default.Data);

    public string[] FileNames() =>
        Directory.GetFiles(DataDirectory).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        if (Directory.Exists(DataDirectory)) Directory.Delete(DataDirectory, recursive: true);
    }
}
