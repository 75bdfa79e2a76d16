using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using BrawlTour.Engine.Platform;

namespace BrawlTour.Engine.Storage;

/// <summary>
/// Authored data by resource path: <c>DataHolders/SkinStorage</c> is <c>&lt;assets root&gt;/DataHolders/SkinStorage.json</c>.
/// Every load reads the asset anew, so each caller gets its own copy and the asset itself never changes.
/// </summary>
public sealed class Resources
{
    public Resources(string assetsRoot) => AssetsRoot = Path.GetFullPath(assetsRoot);

    /// <summary>The <c>assets</c> folder that the build copies next to the application.</summary>
    public static string DefaultAssetsRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    public string AssetsRoot { get; }

    public string GetFilePath(string path) =>
        Path.Combine(AssetsRoot, path.Replace('/', Path.DirectorySeparatorChar) + ".json");

    /// <summary>
    /// A new object read from the asset at <paramref name="path"/>, or null (with one line in the log) when the
    /// asset is missing, unreadable or not what <paramref name="typeInfo"/> describes.
    /// </summary>
    public T? Load<T>(string path, JsonTypeInfo<T> typeInfo) where T : class
    {
        var file = GetFilePath(path);
        try
        {
            using var stream = File.OpenRead(file);
            var loaded = JsonSerializer.Deserialize(stream, typeInfo);
            if (loaded is null) Log.Warning($"resource {path} ({file}) holds null");
            return loaded;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Log.Warning($"resource {path} ({file}) cannot be loaded: {e.Message}");
            return null;
        }
    }
}
