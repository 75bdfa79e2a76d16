/*
 * Runs a table of damaged saves through one shared check, AssertRepaired. The constructor plays
 * and saves a good record and keeps its text; each case then damages a parsed copy of it, and the
 * expected record is built from the same text. The field cases run twice, without a backup and
 * beside a good one, because the source of the replacement differs. Results are compared as JSON
 * text, so the order of properties and list entries counts as well as the values.
 */
using System.Text.Json.Nodes;
using BrawlTour.Engine.Storage;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Tests.Progress;

/// <summary>
/// Damaged save texts, each made from a played record's save: loading keeps what reads correctly, takes the
/// rest from the backup's record when there is one and from a fresh record otherwise, keeps the damaged file
/// aside byte for byte, logs one line and starts the game once.
/// </summary>
public sealed class DamagedSaveTests : IDisposable
{
    /// <summary>
    /// The stamp is the harness clock at the moment of loading: noon plus the minute the
    /// constructor adds gives 120100. Changing either shifts this name.
    /// </summary>
    private const string AsideName = "prefs.json.damaged-20260101T120100Z";
    /// <summary>
    /// Counted in 100-nanosecond steps like the stored moment, so one minute adds 600,000,000.
    /// </summary>
    private static readonly long LoadMoment = StorageHarness.StartValue + TimeSpan.FromMinutes(1).Ticks;

    private readonly StorageHarness harness = new();
    private readonly string playedText;

    /// <summary>
    /// The order matters: the text is taken before the clock moves on, so the moment stored in it
    /// differs from LoadMoment. Without that minute, a kept moment and one replaced at load would
    /// look the same.
    /// </summary>
    public DamagedSaveTests()
    {
        var storage = harness.Loaded();
        PlayedRecord.Play(storage.Data);
        storage.SaveData();
        playedText = harness.StoredText;
        harness.Clock.Advance(TimeSpan.FromMinutes(1));
    }

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// Parses anew on each access, so a caller may alter its tree without affecting others; changes
    /// made through a second access are lost unless the tree is held in a variable.
    /// </summary>
    private static JsonObject Fresh => JsonNode.Parse(SaveTextTests.FirstSave)!.AsObject();

    private static JsonArray ArrayOf(JsonObject record, string key) => record[key]!.AsArray();

    /// <summary>
    /// Hands out the live node, not a copy: assigning to its properties changes the record it came
    /// from.
    /// </summary>
    private static JsonObject Entry(JsonObject record, string key, int index) => ArrayOf(record, key)[index]!.AsObject();

    /// <summary>
    /// A JsonNode can have only one parent, and adding one that is still attached elsewhere throws.
    /// Cloning detaches the entries so they can be put in a new order; null entries stay null.
    /// </summary>
    private static JsonArray Cloned(IEnumerable<JsonNode?> nodes) => new([.. nodes.Select(node => node?.DeepClone())]);

    /// <summary>
    /// Replaces the number inside the existing object, which keeps the property's place in the text
    /// being compared.
    /// </summary>
    private static void Now(JsonObject record) => record["timeLastSession"]!["value"] = LoadMoment;

    /// <summary>How each case damages the played save, and what the repaired record then holds.</summary>
    private static readonly Dictionary<string, (Action<JsonObject> Damage, Action<JsonObject> Repair)> FieldCases = new()
    {
        ["coins as a text"] = (r => r["coins"] = "100", r => r["coins"] = 0),
        ["coins missing"] = (r => r.Remove("coins"), r => r["coins"] = 0),
        ["coins negative"] = (r => r["coins"] = -5, r => r["coins"] = 0),
        ["coins beyond 32 bits"] = (r => r["coins"] = 3000000000L, r => r["coins"] = 0),
        ["coins with a fraction"] = (r => r["coins"] = 1.5, r => r["coins"] = 0),
        ["coins null"] = (r => r["coins"] = null, r => r["coins"] = 0),
        ["unknown skin chosen"] = (r => r["currentSkinType"] = 9, r => r["currentSkinType"] = 0),
        ["locked skin chosen"] = (r => r["currentSkinType"] = 3, r => r["currentSkinType"] = 0),
        ["weapon as a flag"] = (r => r["currentWeaponType"] = true, r => r["currentWeaponType"] = 0),
        ["locked weapon chosen"] = (r => r["currentWeaponType"] = 2, r => r["currentWeaponType"] = 0),
        ["unknown stage"] = (r => r["currentStageType"] = -1, _ => { }),          // the level tells the stage
        ["stage not the level's"] = (r => r["currentStageType"] = 3, _ => { }),
        ["unknown level result"] = (r => r["lastLevelResult"] = 7, r => r["lastLevelResult"] = 0),
        ["unknown enemy"] = (r => r["currentEnemyType"] = 6, r => r["currentEnemyType"] = 5),
        ["flag as a text"] = (r => r["isBgmOn"] = "no", r => r["isBgmOn"] = true),
        ["flag missing"] = (r => r.Remove("isTutorialDone"), r => r["isTutorialDone"] = false),
        ["negative level"] = (r => r["currentLevel"] = -1, r =>
        {
            // Position and stage follow from the level, so a level that falls back to 0 takes both
            // with it.
            r["currentLevel"] = 0;
            r["fakeCurrentLevel"] = 0;
            r["currentStageType"] = 0;
            // Level 0 means nobody in the first stage is beaten, so its five beaten entries (5)
            // give way to enemies 0 to 4, each in its own place. Ring's list is not the current
            // one any more and stays as played.
            Entry(r, "stages", 0)["stageEnemies"] = new JsonArray(0, 1, 2, 3, 4);
        }),
        ["position disagreeing with the level"] = (r => r["fakeCurrentLevel"] = 4, _ => { }),
        ["position out of range"] = (r => r["fakeCurrentLevel"] = 9, _ => { }),
        ["skins reversed"] = (r => r["skins"] = Cloned(ArrayOf(r, "skins").Reverse()), _ => { }),
        ["bought skin missing"] = (r => ArrayOf(r, "skins").RemoveAt(2), r => { Entry(r, "skins", 2)["isUnlocked"] = false; r["currentSkinType"] = 0; }),
        // Which of the two entries is the damaged one cannot be told: neither is used.
        ["skin repeated"] = (r => ArrayOf(r, "skins").Add(Entry(Fresh, "skins", 2).DeepClone()), r => { Entry(r, "skins", 2)["isUnlocked"] = false; r["currentSkinType"] = 0; }),
        ["fists relabelled as the sai"] = (r => Entry(r, "weapons", 0)["weaponType"] = 3, _ => { }),
        ["bought skin relabelled"] = (r => Entry(r, "skins", 2)["skinType"] = 3, r => { Entry(r, "skins", 2)["isUnlocked"] = false; r["currentSkinType"] = 0; }),
        ["skin cost as a text"] = (r => Entry(r, "skins", 2)["cost"] = "cheap", _ => { }),
        ["skin entry not an object"] = (r => ArrayOf(r, "skins")[1] = 7, _ => { }),
        ["unknown weapon in the list"] = (r => Entry(r, "weapons", 2)["weaponType"] = 9, r => Entry(r, "weapons", 2)["currentExp"] = 0),
        ["weapon experience as a text"] = (r => Entry(r, "weapons", 1)["currentExp"] = "x", r => Entry(r, "weapons", 1)["currentExp"] = 0),
        ["weapons not a list"] = (r => r["weapons"] = new JsonObject(), r => { r["weapons"] = Fresh["weapons"]!.DeepClone(); r["currentWeaponType"] = 0; }),
        ["enemy list too long"] = (r => Entry(r, "stages", 1)["stageEnemies"] = new JsonArray(5, 1, 5, 3, 4, 4), _ => { }),
        ["enemy list too short"] = (r => Entry(r, "stages", 0)["stageEnemies"] = new JsonArray(5, 5), r => Entry(r, "stages", 0)["stageEnemies"] = new JsonArray(5, 5, 2, 3, 4)),
        ["unknown enemy in the current stage"] = (r => Entry(r, "stages", 1)["stageEnemies"]![0] = 9, _ => { }),  // two beaten, as the level says
        ["unknown enemy in another stage"] = (r => Entry(r, "stages", 2)["stageEnemies"]![1] = 9, _ => { }),
        ["enemy out of place"] = (r => Entry(r, "stages", 0)["stageEnemies"]![3] = 1, r => Entry(r, "stages", 0)["stageEnemies"]![3] = 3),
        ["stages swapped"] = (r => r["stages"] = Cloned([ArrayOf(r, "stages")[1], ArrayOf(r, "stages")[0], ArrayOf(r, "stages")[2], ArrayOf(r, "stages")[3]]), _ => { }),
        ["current stage missing"] = (r => ArrayOf(r, "stages").RemoveAt(1), r => Entry(r, "stages", 1)["stageEnemies"] = new JsonArray(5, 5, 2, 3, 4)),
        ["enemy list missing"] = (r => Entry(r, "stages", 0).Remove("stageEnemies"), r => Entry(r, "stages", 0)["stageEnemies"] = new JsonArray(0, 1, 2, 3, 4)),
        ["skill level zero"] = (r => Entry(r, "skills", 1)["skillLevel"] = 0, r => Entry(r, "skills", 1)["skillLevel"] = 1),
        ["skill missing"] = (r => ArrayOf(r, "skills").RemoveAt(1), r => Entry(r, "skills", 1)["skillLevel"] = 1),
        ["moment before 1601"] = (r => r["timeLastSession"]!["value"] = -1, Now),
        ["moment past 9999"] = (r => r["timeLastSession"]!["value"] = long.MaxValue, Now),
        ["moment as a text"] = (r => r["timeLastSession"]!["value"] = "soon", Now),
        ["moment with an exponent"] = (r => r["timeLastSession"]!["value"] = JsonNode.Parse("1e17"), Now),
        ["moment missing"] = (r => r.Remove("timeLastSession"), r => { r.Remove("timeLastSession"); r["timeLastSession"] = new JsonObject { ["value"] = LoadMoment }; }),
    };

    /// <summary>Texts with nothing to keep: the record is a fresh one.</summary>
    private static readonly Dictionary<string, string> WholeTextCases = new()
    {
        ["cut short"] = """{"skins":[{"skinType":0,""",
        ["only spaces"] = "   ",
        ["an array"] = "[]",
        ["null"] = "null",
        ["a text"] = "\"save\"",
        ["nested too deep"] = "{\"coins\":" + new string('[', 70) + new string(']', 70) + "}",
    };

    /// <summary>
    /// Only the names go through the theory: xUnit can serialize a text but not the delegates, so
    /// each case can be listed and run by its name.
    /// </summary>
    public static TheoryData<string> FieldCaseNames => [.. FieldCases.Keys];

    public static TheoryData<string> WholeTextCaseNames => [.. WholeTextCases.Keys];

    private string Damaged(string name)
    {
        // Damages a fresh parse, leaving playedText intact for building the expected record and
        // the backup.
        var damaged = JsonNode.Parse(playedText)!.AsObject();
        FieldCases[name].Damage(damaged);
        return damaged.ToJsonString();
    }

    [Theory]
    [MemberData(nameof(FieldCaseNames))]
    public void Without_a_backup_a_damaged_field_is_taken_from_a_fresh_record_and_the_rest_is_kept(string name)
    {
        // Starts from the undamaged record and applies only the case's repair. An empty repair
        // therefore claims that the value is recovered in full from the rest of the save, as with
        // a stage that the level implies.
        var expected = JsonNode.Parse(playedText)!.AsObject();
        FieldCases[name].Repair(expected);

        AssertRepaired(Damaged(name), null, expected.ToJsonString());
    }

    /// <summary>
    /// The backup holds the very record that was damaged, so the result is the whole played text
    /// whatever the case, its stored moment included. The Repair half of each case plays no part
    /// here.
    /// </summary>
    [Theory]
    [MemberData(nameof(FieldCaseNames))]
    public void Beside_a_good_backup_a_damaged_field_is_taken_from_the_backups_record(string name) =>
        AssertRepaired(Damaged(name), playedText, playedText);

    [Theory]
    [MemberData(nameof(WholeTextCaseNames))]
    public void A_text_that_is_no_record_gives_a_fresh_one_or_the_backups(string name)
    {
        var fresh = Fresh;
        // FirstSave carries the harness's start moment, but a record created during this load is
        // stamped a minute later.
        Now(fresh);

        AssertRepaired(WholeTextCases[name], null, fresh.ToJsonString());
        // Both calls use the same text at the same clock moment, so the file set aside has the
        // same name and bytes in each.
        AssertRepaired(WholeTextCases[name], playedText, playedText);
    }

    /// <summary>
    /// Stores the damaged text, loads it and checks the record, the log and the file set aside,
    /// then saves and loads once more to show that the repair lasts. A null backupText means that
    /// no backup exists.
    /// </summary>
    private void AssertRepaired(string damagedText, string? backupText, string expectedText)
    {
        harness.Store(damagedText, backupText);
        // Read before loading, because the load moves the damaged content to another name and the
        // save further down writes a new prefs.json.
        var damagedFile = File.ReadAllBytes(harness.FilePath("prefs.json"));
        using var log = new LogCapture();
        using var channels = new ChannelRecorder();

        var storage = harness.Restart();
        storage.LoadData();

        Assert.Equal(expectedText, StorageHarness.TextOf(storage.Data));
        Assert.Equal([new DataLoaded()], channels.Raises);
        // Assert.Single returns the only line, so this also fails when one damaged save is
        // reported in several lines.
        Assert.Contains("damaged", Assert.Single(log.Lines));
        Assert.Equal(damagedFile, File.ReadAllBytes(harness.FilePath(AsideName)));

        // The repaired record saves and loads back cleanly, and the damaged file never became the backup.
        storage.SaveData();
        Assert.False(storage.LastSaveFailed);
        // This second load has no assertion of its own: a record still found damaged would add a
        // warning, which the check of the log lines below would catch.
        harness.Restart().LoadData();
        // After the first warning only the save speaks: the repaired record is not found damaged again.
        Assert.Collection(log.Lines.Skip(1), line => Assert.Contains(" INFO saved ", line));
        // Opens a new store on the folder, so the answer comes from what was written to disk and
        // not from the running storage.
        var backupNow = new PreferenceStore(harness.DataDirectory).GetBackupString(StorageHarness.SaveKey);
        // A good backup must survive the save unaltered, and where there was none the save must
        // not have made one out of the damaged text.
        if (backupText is not null) Assert.Equal(backupText, backupNow);
        else Assert.Null(backupNow);
    }

    /// <summary>
    /// Draws the line on the other side: unknown properties and flags that disagree with other
    /// values are settled during loading, without a warning, a file set aside or a fallback.
    /// </summary>
    [Fact]
    public void Oddities_that_are_no_damage_load_quietly()
    {
        var odd = JsonNode.Parse(playedText)!.AsObject();
        odd["comment"] = "edited by hand";
        Entry(odd, "skins", 0)["isUnlocked"] = false;   // nothing ever locks a skin again
        Entry(odd, "weapons", 2)["currentExp"] = 110;   // locked with enough experience
        harness.Store(odd.ToJsonString());
        using var log = new LogCapture();

        var data = harness.Restart();
        data.LoadData();

        Assert.Empty(log.Lines);
        // With no backup stored, a second file here could only mean that the save was treated as
        // damaged or written again.
        Assert.Equal(["prefs.json"], harness.FileNames());
        Assert.True(data.Data.GetSkinByType(SkinType.Default)!.IsUnlocked);
        // The experience decides: the save says this weapon is locked, yet 110 points load it as
        // unlocked, with the points kept.
        Assert.Equal((true, 110), (data.Data.Weapons[2].IsUnlocked, data.Data.Weapons[2].CurrentExp));
    }
}
