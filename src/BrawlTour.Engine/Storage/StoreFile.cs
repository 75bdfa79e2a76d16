using System.Text.Json;
using System.Text.Unicode;

namespace BrawlTour.Engine.Storage;

/// <summary>What a store file at one path holds.</summary>
internal enum StoreFileState
{
    /// <summary>Nothing at the path.</summary>
    Missing,

    /// <summary>An object of texts, each key once.</summary>
    Clean,

    /// <summary>An object of texts with a key written twice; the last of each is used.</summary>
    Duplicates,

    /// <summary>Bytes that are no object of texts: not UTF-8, not JSON, a value of another kind, a bad escape.</summary>
    Damaged,

    /// <summary>Not read at all: a folder, a pipe, a device, a link to nowhere, an empty or huge file.</summary>
    NotReadable,
}

/// <summary>
/// One store file as found on disk. Only a regular file of a sensible size is ever opened: .NET does not tell a
/// pipe or a device from a file, but on Linux both report a length of 0, and opening a pipe to read blocks until
/// someone writes to it. An empty file is as unreadable as either, so nothing is lost by never opening one.
/// </summary>
internal sealed class StoreFile
{
    /// <summary>Far beyond any save; a larger file is not read into memory, and none is written.</summary>
    public const long MaxLength = 16 << 20;

    private StoreFile(StoreFileState state, string problem, byte[]? bytes = null, Dictionary<string, string>? values = null)
    {
        State = state;
        Problem = problem;
        Bytes = bytes;
        Values = values;
    }

    public StoreFileState State { get; }

    /// <summary>Why the file is not clean, for the log; empty when it is.</summary>
    public string Problem { get; }

    /// <summary>The file's bytes, when it was read.</summary>
    public byte[]? Bytes { get; }

    /// <summary>The values, when the file is <see cref="StoreFileState.Clean"/> or has <see cref="StoreFileState.Duplicates"/>.</summary>
    public Dictionary<string, string>? Values { get; }

    public bool IsUsable => State is StoreFileState.Clean or StoreFileState.Duplicates;

    public static StoreFile Read(string path)
    {
        if (!Exists(path)) return new StoreFile(StoreFileState.Missing, "missing");
        if (WhyNotReadable(path) is { } why) return new StoreFile(StoreFileState.NotReadable, why);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new StoreFile(StoreFileState.NotReadable, $"cannot be read: {e.Message}");
        }
        return Parse(bytes);
    }

    /// <summary>True when anything is at the path, a link to nowhere included.</summary>
    public static bool Exists(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>
    /// The full path of the file that a link at <paramref name="path"/> leads to; null when it is no link, or leads to no file
    /// worth replacing (nowhere, a folder, or an empty length: a device, a pipe).
    /// </summary>
    public static string? LinkedFile(string path)
    {
        try
        {
            if (new FileInfo(path).LinkTarget is null) return null;
            var target = File.ResolveLinkTarget(path, returnFinalTarget: true);
            return target is FileInfo { Exists: true, Length: > 0 } file ? file.FullName : null;
        }
        catch (IOException)
        {
            // A loop of links: nothing to follow.
            return null;
        }
    }

    /// <summary>Null when the path is a regular file (or a link to one) worth reading; otherwise what it is.</summary>
    public static string? WhyNotReadable(string path)
    {
        try
        {
            var resolved = path;
            if (new FileInfo(path).LinkTarget is not null)
                resolved = File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
            if (Directory.Exists(resolved)) return "a folder";
            var file = new FileInfo(resolved);
            if (!file.Exists) return "a link to nowhere";
            if (file.Length == 0) return "empty, or not a regular file (a pipe or a device)";
            if (file.Length > MaxLength) return $"too large ({file.Length} bytes)";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot be looked at: {e.Message}";
        }
    }

    public static StoreFile Parse(byte[] bytes)
    {
        var json = bytes.AsMemory();
        // A byte-order mark, as some editors write one, is no damage.
        if (json.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) json = json[3..];
        if (!Utf8.IsValid(json.Span)) return Damaged(bytes, "not valid UTF-8");
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return Damaged(bytes, "not a JSON object");
            var values = new Dictionary<string, string>();
            var repeated = false;
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String) return Damaged(bytes, $"a value of another kind than text ({entry.Value.ValueKind})");
                // Both throw InvalidOperationException on an escaped lone surrogate.
                var key = entry.Name;
                var value = entry.Value.GetString()!;
                repeated |= !values.TryAdd(key, value);
                values[key] = value;
            }
            return repeated
                ? new StoreFile(StoreFileState.Duplicates, "a key written twice", bytes, values)
                : new StoreFile(StoreFileState.Clean, "", bytes, values);
        }
        catch (JsonException e)
        {
            return Damaged(bytes, $"not JSON: {e.Message}");
        }
        catch (InvalidOperationException)
        {
            return Damaged(bytes, "a text that is not valid Unicode");
        }
    }

    private static StoreFile Damaged(byte[] bytes, string problem) => new(StoreFileState.Damaged, problem, bytes);
}
