using System.Text.Encodings.Web;
using System.Text.Json;
using BrawlTour.Engine.Platform;

namespace BrawlTour.Engine.Storage;

public sealed partial class PreferenceStore
{
    private static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = true,
        // The file is read by people too: keep quotes inside values as \" rather than \u0022.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private Dictionary<string, string> Open()
    {
        if (TryRead(FilePath) is { } main) return main;
        SetAsideIfDamaged(FilePath);
        if (TryRead(BackupPath) is { } backup)
        {
            Log.Warning($"preferences restored from {BackupPath}");
            return backup;
        }
        SetAsideIfDamaged(BackupPath);
        return [];
    }

    internal void WriteTemporaryFile()
    {
        Directory.CreateDirectory(DataDirectory);
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values) writer.WriteString(key, value);
            writer.WriteEndObject();
        }
        using var file = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None);
        file.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
        // On disk before the rename, or a power cut could leave an empty file in place of the old one.
        file.Flush(flushToDisk: true);
    }

    internal void CommitTemporaryFile()
    {
        // The backup is refreshed only from a main file that still reads, so it is always a good version.
        if (!SetAsideIfDamaged(BackupPath) || !SetAsideIfDamaged(FilePath))
            throw new IOException("a damaged preferences file could not be kept aside");
        if (File.Exists(FilePath)) File.Replace(TemporaryPath, FilePath, BackupPath);
        else File.Move(TemporaryPath, FilePath);
    }

    /// <summary>Moves a damaged file out of the way; false when it is damaged and still there.</summary>
    private bool SetAsideIfDamaged(string path)
    {
        if (!File.Exists(path) || TryRead(path) is not null) return true;
        var aside = DamagedPath(path);
        try
        {
            File.Move(path, aside);
            Log.Warning($"damaged preferences file kept aside as {aside}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot move damaged preferences file {path} aside: {e.Message}");
            return false;
        }
    }

    private string DamagedPath(string path)
    {
        var stem = $"{path}.damaged-{clock.UtcNow:yyyyMMdd'T'HHmmss'Z'}";
        var candidate = stem;
        for (var n = 1; File.Exists(candidate); n++) candidate = $"{stem}-{n}";
        return candidate;
    }

    /// <summary>The values of a store file, or null when it is missing, unreadable or not an object of texts.</summary>
    private static Dictionary<string, string>? TryRead(string path)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return null;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot read preferences file {path}: {e.Message}");
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return null;
            var read = new Dictionary<string, string>();
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String) return null;
                read[entry.Name] = entry.Value.GetString()!;
            }
            return read;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
