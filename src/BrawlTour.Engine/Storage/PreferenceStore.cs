using BrawlTour.Engine.Platform;
using BrawlTour.Engine.Timing;

namespace BrawlTour.Engine.Storage;

/// <summary>
/// Text values by key, kept in one JSON object file, <c>prefs.json</c>, in the data directory. Values live in
/// memory; <see cref="Save"/> writes the whole file atomically and keeps the previous good one as
/// <c>prefs.json.bak</c>. Whatever is found damaged is kept aside byte for byte as
/// <c>&lt;name&gt;.damaged-&lt;UTC stamp&gt;</c>, once, and never becomes the backup.
/// </summary>
public sealed partial class PreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, string> values;
    private readonly IWallClock clock;
    private readonly bool inMemory;
    private string? writeProblem;
    private bool writeChecked;

    // Whether a value changed since this store last wrote its file; a store that has not written yet writes.
    private bool changed = true;

    /// <summary>Opens the store of <paramref name="dataDirectory"/>, reading <c>prefs.json</c> (or its backup).</summary>
    /// <param name="clock">Stamps the names of files kept aside; the system clock when null.</param>
    public PreferenceStore(string dataDirectory, IWallClock? clock = null)
    {
        DataDirectory = Path.GetFullPath(dataDirectory);
        FilePath = Path.Combine(DataDirectory, FileName);
        replacedPath = FilePath;
        this.clock = clock ?? SystemWallClock.Instance;
        values = Open();
    }

    private PreferenceStore(Dictionary<string, string> _values)
    {
        DataDirectory = "";
        FilePath = FileName;
        replacedPath = FilePath;
        clock = SystemWallClock.Instance;
        values = _values;
        inMemory = true;
    }

    /// <summary>A store that lives in memory only: it starts with <paramref name="initial"/> and its saves write nothing.</summary>
    public static PreferenceStore InMemory(IReadOnlyDictionary<string, string> initial) => new(new Dictionary<string, string>(initial));

    public string DataDirectory { get; }

    public string FilePath { get; }

    public string BackupPath => field ??= FilePath + ".bak";

    /// <summary>The file a save replaces: <see cref="FilePath"/>, or the file it links to, so that a link stays one.</summary>
    private string replacedPath;

    /// <summary>Written beside the file it replaces, so the rename is atomic even where a link points to another disk.</summary>
    internal string TemporaryPath => replacedPath + ".tmp";

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetString(string key, string value)
    {
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        changed = true;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>True when the values were read from a file, so that a value missing from them may have been lost.</summary>
    public bool IsFromFile => opened is not null;

    /// <summary>
    /// Writes every value to disk, unless none changed since this store last wrote them: the file then holds them
    /// already, and the backup keeps the version before. Returns false (and logs why) when the file could not be written.
    /// </summary>
    public bool Save()
    {
        if (inMemory || !changed) return true;
        try
        {
            WriteTemporaryFile();
            CommitTemporaryFile();
            changed = false;
            Log.Info($"saved {FilePath}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"preferences not saved to {FilePath}: {e.Message}");
            return false;
        }
    }

    /// <summary>Why the data directory cannot be written (see <see cref="FindWriteProblem"/>), checked once; null when it can.</summary>
    public string? WriteProblem
    {
        get
        {
            if (!writeChecked && !inMemory) writeProblem = FindWriteProblem(DataDirectory);
            writeChecked = true;
            return writeProblem;
        }
    }

    /// <summary>
    /// Null when <paramref name="directory"/> can be created and a file written in it; otherwise why not (its path
    /// runs through a file, it is read-only, the disk is full).
    /// </summary>
    public static string? FindWriteProblem(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
            // No longer than the save's own names (prefs.json.tmp), so a path near the system's limit passes if a save
            // would. Create, not CreateNew: a probe left by a killed run is taken over; shared: two checks can overlap.
            // A link planted at the name is removed first, never written through: Create truncated the file it led to.
            // A folder at the name is someone else's, and no reason a save would fail: the probe takes the next name.
            var probe = Path.Combine(directory, ".write-check");
            for (var n = 1; Directory.Exists(probe) && new FileInfo(probe).LinkTarget is null; n++)
                probe = Path.Combine(directory, $".write-check{n}");
            if (new FileInfo(probe).LinkTarget is not null) File.Delete(probe);
            using var file = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, 1,
                FileOptions.DeleteOnClose);
            file.WriteByte(0);
            file.Flush(flushToDisk: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            for (var above = Path.GetFullPath(directory); above is not null; above = Path.GetDirectoryName(above))
            {
                if (File.Exists(above)) return $"its path runs through the file {above}";
            }
            return e is UnauthorizedAccessException ? $"no permission to write there: {e.Message}" : e.Message;
        }
    }
}
