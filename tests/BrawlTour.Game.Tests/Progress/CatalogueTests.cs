/*
 * Checks where the game's skins, weapons, stages and tuning come from: authored JSON under
 * DataHolders, or content built into the code when a file is absent or unusable. Tests that need
 * broken or altered files write them into a private temporary assets folder and point a harness or
 * Resources at it, while the authored assets are only read. Files must be in place before the
 * storage loads, and results are compared as serialized text.
 */
using System.Text.Json;
using BrawlTour.Engine.Storage;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Tests.Progress;

public sealed class CatalogueTests : IDisposable
{
    /// <summary>
    /// The random folder name keeps test cases that run at the same time out of each other's files.
    /// </summary>
    private readonly string assets = Path.Combine(Path.GetTempPath(), "brawltour-tests", Guid.NewGuid().ToString("N"));
    private readonly Resources authored = new(Resources.DefaultAssetsRoot);

    /// <summary>
    /// Neither File.Copy nor File.WriteAllText creates missing folders, so DataHolders has to exist
    /// first.
    /// </summary>
    public CatalogueTests() => Directory.CreateDirectory(Path.Combine(assets, "DataHolders"));

    public void Dispose() => Directory.Delete(assets, recursive: true);

    /// <summary>
    /// Turns object graphs into text so that they compare by content rather than by reference. T
    /// must be a type that GameDataJsonContext knows, or serialization throws.
    /// </summary>
    private static string Json<T>(T value) => JsonSerializer.Serialize(value, typeof(T), GameDataJsonContext.Default);

    private void CopyAuthored(string name) =>
        File.Copy(authored.GetFilePath($"DataHolders/{name}"), Path.Combine(assets, "DataHolders", name + ".json"));

    /// <summary>
    /// Whoever edits an authored catalogue must edit BuiltInCatalogues to match, and the other way
    /// round.
    /// </summary>
    [Fact]
    public void The_built_in_content_is_the_authored_content()
    {
        Assert.Equal(Json(BuiltInCatalogues.Skins()), Json(authored.Load("DataHolders/SkinStorage", GameDataJsonContext.Default.SkinStorage)!.GetAllSkins));
        Assert.Equal(Json(BuiltInCatalogues.Weapons()), Json(authored.Load("DataHolders/WeaponStorage", GameDataJsonContext.Default.WeaponStorage)!.GetAllWeapons));
        Assert.Equal(Json(BuiltInCatalogues.Stages()), Json(authored.Load("DataHolders/StageStorage", GameDataJsonContext.Default.StageStorage)!.GetAllStages));
    }

    [Theory]
    [InlineData("SkinStorage", null)]
    [InlineData("SkinStorage", "{\"allSkins\":[{\"skinType\":0,")]
    [InlineData("SkinStorage", "{\"allSkins\":[{\"skinType\":0,\"isUnlocked\":true,\"cost\":0}]}")]
    [InlineData("SkinStorage", "{\"allSkins\":[null,null,null,null]}")]
    [InlineData("WeaponStorage", "{\"allWeapons\":[]}")]
    [InlineData("WeaponStorage", "{\"allWeapons\":[{\"weaponType\":1},{\"weaponType\":0},{\"weaponType\":2},{\"weaponType\":3},{\"weaponType\":4}]}")]
    [InlineData("StageStorage", "{\"stages\":[{\"stageType\":0},{\"stageType\":1},{\"stageType\":2},{\"stageType\":3}]}")]
    [InlineData("StageStorage", "{\"stages\":[{\"stageType\":0,\"stageEnemies\":[0,1,2,3]},{\"stageType\":1,\"stageEnemies\":[0,1,2,3,4]},{\"stageType\":2,\"stageEnemies\":[0,1,2,3,4]},{\"stageType\":3,\"stageEnemies\":[0,1,2,3,4]}]}")]
    public void A_first_run_without_a_usable_catalogue_uses_the_built_in_content(string broken, string? content)
    {
        // The other two catalogues are good copies, so the fallback is exercised for one catalogue
        // at a time. Null content means the file is absent; the rest are cut short, incomplete,
        // out of order or, in the last case, one enemy short in the first stage.
        foreach (var name in new[] { "SkinStorage", "WeaponStorage", "StageStorage" }.Where(name => name != broken)) CopyAuthored(name);
        if (content is not null) File.WriteAllText(Path.Combine(assets, "DataHolders", broken + ".json"), content);
        using var harness = new StorageHarness(assets);
        // Both listeners start before the load, since they hear only what happens while they live.
        using var log = new LogCapture();
        using var channels = new ChannelRecorder();

        var storage = harness.Loaded();

        Assert.Equal(SaveTextTests.FirstSave, StorageHarness.TextOf(storage.Data));
        Assert.Contains(log.Lines, line => line.Contains($"DataHolders/{broken}"));
        Assert.Equal([new DataLoaded()], channels.Raises);
    }

    [Fact]
    public void A_fresh_record_never_shares_its_lists_with_another()
    {
        using var harness = new StorageHarness();
        var first = harness.Loaded().Data;
        // Changes an entry and then an element of an inner array, so a copy of the outer list
        // alone would not be enough to pass. A shared catalogue would carry either change into the
        // second record.
        first.GetSkinByType(SkinType.Type_0)!.BuySkin();
        first.GetStageByType(StageType.Street)!.GetStageEnemies[0] = EnemyType.Deceased;

        var second = harness.Restart();
        second.LoadData();

        Assert.Equal(SaveTextTests.FirstSave, StorageHarness.TextOf(second.Data));
    }

    [Fact]
    public void The_authored_tuning_holds_the_defaults_and_is_what_the_storage_reads()
    {
        using var harness = new StorageHarness();
        var prefs = new PreferenceStore(harness.DataDirectory);

        Assert.Equal(Json(new DataStorage(prefs, authored, harness.Clock)), Json(DataStorage.FromAsset(prefs, authored, harness.Clock)));

        // If the serialized text lacked this exact pair, Replace would change nothing and the
        // health below would be 110 instead of 200 + 10 = 210.
        var tuned = Json(new DataStorage(prefs, authored, harness.Clock)).Replace("\"playerBaseHp\":100", "\"playerBaseHp\":200");
        File.WriteAllText(Path.Combine(assets, "DataHolders", "DataStorage.json"), tuned);
        var storage = DataStorage.FromAsset(prefs, new Resources(assets), harness.Clock);
        Assert.Equal(210, storage.GetPlayerHp());
    }

    [Fact]
    public void Tuning_that_cannot_be_read_leaves_the_defaults()
    {
        using var harness = new StorageHarness();
        // Valid JSON with a text where a number belongs: FromAsset must not throw, but keep the
        // default base of 100 (110 at level 1) and log one line.
        File.WriteAllText(Path.Combine(assets, "DataHolders", "DataStorage.json"), "{\"playerBaseHp\":\"many\"}");
        using var log = new LogCapture();

        var storage = DataStorage.FromAsset(new PreferenceStore(harness.DataDirectory), new Resources(assets), harness.Clock);

        Assert.Equal(110, storage.GetPlayerHp());
        Assert.Single(log.Lines);
    }
}
