using BrawlTour.Engine.Platform;
using BrawlTour.Engine.Timing;

namespace BrawlTour.Engine.Storage;

/// <summary>
/// Text values by key, kept in one JSON object file, <c>prefs.json</c>, in the data directory. Values live in
/// memory; <see cref="Save"/> writes the whole file atomically and keeps the previous good one as
/// <c>prefs.json.bak</c>. A damaged file is moved aside as <c>prefs.json.damaged-&lt;UTC stamp&gt;</c>, never
/// overwritten.
/// </summary>
public sealed partial class PreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, string> values;
    private readonly IWallClock clock;

    /// <summary>Opens the store of <paramref name="dataDirectory"/>, reading <c>prefs.json</c> (or its backup).</summary>
    /// <param name="clock">Stamps the names of files kept aside; the system clock when null.</param>
    public PreferenceStore(string dataDirectory, IWallClock? clock = null)
    {
        DataDirectory = Path.GetFullPath(dataDirectory);
        this.clock = clock ?? SystemWallClock.Instance;
        values = Open();
    }

    public string DataDirectory { get; }

    public string FilePath => Path.Combine(DataDirectory, FileName);

    public string BackupPath => FilePath + ".bak";

    internal string TemporaryPath => FilePath + ".tmp";

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetString(string key, string value) => values[key] = value;

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Writes every value to disk. Returns false (and logs why) when the file could not be written.</summary>
    public bool Save()
    {
        try
        {
            WriteTemporaryFile();
            CommitTemporaryFile();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"preferences not saved to {FilePath}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Writes <paramref name="text"/> to a new file <c>&lt;name&gt;.damaged-&lt;UTC stamp&gt;</c> in the data
    /// directory, so that a value found damaged survives its repair. Returns the file's path, or null (logged)
    /// when it could not be written.
    /// </summary>
    public string? KeepAside(string name, string text)
    {
        var safeName = string.Concat(name.Select(c => Path.GetInvalidFileNameChars().Contains(c) ? '_' : c));
        var path = DamagedPath(Path.Combine(DataDirectory, safeName));
        try
        {
            Directory.CreateDirectory(DataDirectory);
            File.WriteAllText(path, text);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot keep a damaged copy at {path}: {e.Message}");
            return null;
        }
    }
}
