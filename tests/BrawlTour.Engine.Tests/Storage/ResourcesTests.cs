/*
 * Checks that Resources turns a path without extension into a .json file under its root, and that
 * loading gives a new object each time or null when the content is unusable. Author writes the one
 * sample asset into a temporary root, and SampleJsonContext supplies the type information Load
 * needs to read it.
 */
using System.Text.Json.Serialization;
using BrawlTour.Engine.Storage;

namespace BrawlTour.Engine.Tests.Storage;

public sealed class ResourcesTests : IDisposable
{
    private readonly TempDirectory dir = new();
    private readonly Resources resources;

    public ResourcesTests()
    {
        // File.WriteAllText does not create folders, so Author depends on this one being there.
        Directory.CreateDirectory(dir.File("DataHolders"));
        resources = new Resources(dir.Path);
    }

    public void Dispose() => dir.Dispose();

    private void Author(string content) => File.WriteAllText(dir.File("DataHolders/Sample.json"), content);

    [Fact]
    public void A_path_names_a_json_file_under_the_assets_root()
    {
        Assert.Equal(Path.Combine(dir.Path, "DataHolders", "Sample.json"), resources.GetFilePath("DataHolders/Sample"));
    }

    [Fact]
    public void Every_load_hands_out_its_own_copy()
    {
        Author("""{"name":"authored","items":[1,2]}""");

        var first = resources.Load("DataHolders/Sample", SampleJsonContext.Default.SampleAsset)!;
        first.name = "changed";
        // Changes the list as well as the string, because a shallow copy of a cached asset would
        // still share its items.
        first.items.Add(3);
        var second = resources.Load("DataHolders/Sample", SampleJsonContext.Default.SampleAsset)!;

        Assert.NotSame(first, second);
        Assert.Equal("authored", second.name);
        Assert.Equal([1, 2], second.items);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"name\":")]
    [InlineData("{\"name\":42}")]
    [InlineData("null")]
    public void A_missing_or_unreadable_asset_loads_as_null(string? content)
    {
        // The null row writes no file at all and stands for the missing asset; the others are
        // empty, cut short, of the wrong type, or a JSON null.
        if (content is not null) Author(content);

        Assert.Null(resources.Load("DataHolders/Sample", SampleJsonContext.Default.SampleAsset));
    }
}

public sealed class SampleAsset
{
    public string name = "";
    public List<int> items = [];
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SampleAsset))]
internal sealed partial class SampleJsonContext : JsonSerializerContext;
