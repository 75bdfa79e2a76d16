/*
 * Damages prefs.json, prefs.json.bak or both, opens them through DataStorage and judges the
 * outcome. GoodFiles plays and saves twice to make a good pair, an entry of Damages alters the
 * bytes, and Check writes the pair to disk, loads, saves and reopens it. Damage aimed at the
 * record goes through OnRecord or OnRecordText, which take its text out of the store file and wrap
 * it again afterwards. StoreValues reads files strictly and independently of PreferenceStore, so
 * it can serve as the measure for what was readable. GoodFiles has to run before Check, which
 * empties the shared directory each time.
 */
using System.Text.Json.Nodes;
using System.Text.Json;
using System.Text.Unicode;
using System.Text;
using BrawlTour.Engine.Platform;
using BrawlTour.Engine.Storage;
using BrawlTour.Engine.Timing;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;
using Xunit.Abstractions;

namespace BrawlTour.Game.Tests.Progress;

/// <summary>
/// Thousands of damaged store files made from a real mid-game save (a bought skin, a chosen weapon, switched
/// settings, and the desktop's volumes, keys and window place beside it), seeded so that any failure repeats, over the
/// main file alone, the backup alone and both. For every one: opening never throws; the record is valid and owns
/// nothing that neither saved version owned; every damaged file that was not used as it was is kept aside byte
/// for byte; and a save followed by a fresh open gives back the same record.
/// </summary>
public sealed class SaveFuzzTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Counts per target, so one kind of damage runs 3 × 120 = 360 cases.
    /// </summary>
    private const int SeedsPerTarget = 120;
    private const string Key = StorageHarness.SaveKey;

    // On a memory file system where there is one: the cases are about the bytes, not about the disk.
    private readonly string directory = Path.Combine(Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath(),
        "brawltour-fuzz", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Moves only when told to. GoodFiles advances it between its two saves, and the cases of one
    /// kind then all run at the same moment.
    /// </summary>
    private readonly FakeWallClock clock = new(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
    private readonly Resources resources = new(Resources.DefaultAssetsRoot);

    public void Dispose()
    {
        if (Directory.Exists(directory)) Directory.Delete(directory, recursive: true);
    }

    private enum Target { Main, Backup, Both }

    /// <summary>A kind of damage: from a good store file's bytes to damaged ones.</summary>
    private delegate byte[] Damage(Random random, byte[] file);

    private static readonly byte[][] InvalidUtf8 = [[0xFF], [0xC3], [0x80], [0xC0, 0xAF], [0xED, 0xA0, 0x80], [0xF8, 0x88, 0x80, 0x80, 0x80], [0xF4, 0x90, 0x80, 0x80]];

    /// <summary>
    /// Verbatim strings, so the backslash itself lands in the JSON. The bytes remain valid UTF-8,
    /// and inside a string the fault shows only when that string is decoded, not when the document
    /// is parsed.
    /// </summary>
    private static readonly string[] SurrogateEscapes = [@"\ud800", @"\udfff", @"\udc00\ud800", @"\ud83d"];

    /// <summary>
    /// Includes both sides of the int limit (2147483647 and 2147483648), the ends of the long
    /// range, a number beyond it, and values that are no integers in range, so that narrowing and
    /// overflow are exercised.
    /// </summary>
    private static readonly string[] Extremes = ["-1", "-2147483648", "2147483647", "2147483648", "9223372036854775807", "-9223372036854775808", "1e300", "-0.5", "99999999999999999999999"];

    /// <summary>
    /// Types is the exclusive upper bound for a random type number: 4 yields 0 to 3. It has to
    /// follow the enumeration when a type is added, or the new one is not drawn.
    /// </summary>
    private static readonly (string List, string TypeKey, int Types)[] ItemLists =
        [("skins", "skinType", 4), ("weapons", "weaponType", 5), ("stages", "stageType", 4), ("skills", "skillType", 3)];

    /// <summary>
    /// A kind's position among the keys determines its seeds in the test below, so placing a new
    /// kind ahead of others changes the cases those others run.
    /// </summary>
    private static readonly Dictionary<string, Damage> Damages = new()
    {
        ["bytes flipped"] = (random, file) =>
        {
            // Works on a copy because the good bytes are reused by the later cases. One to three
            // bytes are overwritten; a draw may hit the same place twice or write the value
            // already there, so a case can leave the file unchanged.
            var damaged = (byte[])file.Clone();
            for (var n = random.Next(1, 4); n > 0; n--) damaged[random.Next(damaged.Length)] = (byte)random.Next(256);
            return damaged;
        },
        ["invalid UTF-8"] = (random, file) => Insert(random, file, InvalidUtf8[random.Next(InvalidUtf8.Length)]),
        ["surrogate escape in the file"] = (random, file) => Insert(random, file, Encoding.UTF8.GetBytes(SurrogateEscapes[random.Next(SurrogateEscapes.Length)])),
        ["surrogate escape in the record"] = OnRecordText((random, text) =>
            text.Insert(random.Next(text.Length + 1), SurrogateEscapes[random.Next(SurrogateEscapes.Length)])),
        ["cut short"] = (random, file) => file[..random.Next(file.Length)],
        ["record key missing"] = OnRecord((random, record) =>
        {
            var (owner, key) = Pick(random, Properties(record));
            owner.Remove(key);
        }),
        ["record key doubled"] = OnRecordText((random, text) =>
        {
            var record = JsonNode.Parse(text)!;
            var (owner, key) = Pick(random, Properties(record));
            // The second value either repeats the first or has another JSON kind, which covers
            // both agreeing and contradicting duplicates.
            return WriteWithDouble(record, owner, key, Pick(random, [owner[key]?.DeepClone(), OtherKind(random, owner[key])]));
        }),
        ["store key doubled or lost"] = (random, file) =>
        {
            var record = StoreValues(file)![Key];
            // Three ways to spoil the store around the record: its key twice (the second text
            // differs where 12345 occurs), its key with an empty text, or its key with the last
            // letter replaced by x. Each result holds only that key or pair, so the desktop
            // settings are lost as well.
            var json = random.Next(3) switch
            {
                0 => $"{{\"{Key}\":{JsonSerializer.Serialize(record)},\"{Key}\":{JsonSerializer.Serialize(record.Replace("12345", "99"))}}}",
                1 => $"{{\"{Key}\":\"\"}}",
                _ => $"{{\"{Key[..^1]}x\":{JsonSerializer.Serialize(record)}}}",
            };
            return Encoding.UTF8.GetBytes(json);
        },
        ["record keys reordered"] = OnRecord((random, record) => Shuffle(random, record)),
        ["wrong kind"] = OnRecord((random, record) =>
        {
            var (owner, key) = Pick(random, Values(record));
            Set(owner, key, OtherKind(random, Get(owner, key)));
        }),
        ["huge or negative number"] = OnRecord((random, record) =>
        {
            // Only number nodes qualify, so the case tests the range of a value and not its kind.
            var (owner, key) = Pick(random, Values(record).Where(place => Get(place.Owner, place.Key) is JsonValue value
                && value.GetValueKind() == JsonValueKind.Number).ToList());
            // Parsing the text keeps the digits as written, so a number too large for long reaches
            // the file unrounded.
            Set(owner, key, JsonNode.Parse(Extremes[random.Next(Extremes.Length)]));
        }),
        ["item relabelled, swapped or repeated"] = OnRecord((random, record) =>
        {
            var (list, typeKey, types) = Pick(random, ItemLists);
            var items = record[list]!.AsArray();
            var i = random.Next(items.Count);
            var j = random.Next(items.Count);
            switch (random.Next(3))
            {
                case 0: items[i]![typeKey] = random.Next(types); break;
                // A JsonNode can have only one parent, and assigning one that is still attached
                // throws; hence the clones. The two indexes may be equal, in which case nothing
                // changes.
                case 1: (items[i], items[j]) = (items[j]!.DeepClone(), items[i]!.DeepClone()); break;
                // Makes the list one entry longer than the enumeration, with a type that occurs
                // twice.
                default: items.Add(items[i]!.DeepClone()); break;
            }
        }),
    };

    /// <summary>
    /// Hands out names and not delegates, so each kind appears as a test case of its own under a
    /// readable name.
    /// </summary>
    public static TheoryData<string> Kinds => [.. Damages.Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_damaged_store_always_opens_to_a_valid_record_and_loses_nothing(string kind)
    {
        var (goodMain, goodBackup) = GoodFiles();
        // Keeps the seed ranges of the kinds apart: the third kind starts at 200000 and uses
        // 200000 to 200119. The three targets share the same seeds.
        var kindSeed = Damages.Keys.ToList().IndexOf(kind) * 100_000;
        var cases = 0;
        Log.WriteTo(null);
        try
        {
            foreach (var target in Enum.GetValues<Target>())
            {
                for (var seed = kindSeed; seed < kindSeed + SeedsPerTarget; seed++)
                {
                    var random = new Random(seed);
                    // For Both, the main file draws from the random sequence first and the backup
                    // continues it. Swapping these two lines would turn a reported seed into a
                    // different case.
                    var main = target == Target.Backup ? goodMain : Damages[kind](random, goodMain);
                    var backup = target == Target.Main ? goodBackup : Damages[kind](random, goodBackup);
                    var broken = Check(main, backup, goodMain, goodBackup, target);
                    // Stops at the first failing case; kind, target and seed in the message are
                    // all that is needed to repeat it.
                    Assert.True(broken.Count == 0, $"{kind}, {target}, seed {seed}: {string.Join("; ", broken)}");
                    cases++;
                }
            }
        }
        finally
        {
            // The log target is set through a static call and would outlast this test, so it is
            // set again even when an assertion throws.
            Log.WriteTo(Console.Error);
        }
        output.WriteLine($"{kind}: {cases} cases");
    }

    /// <summary>Opens, checks, saves and opens again one pair of files; returns what went wrong.</summary>
    private List<string> Check(byte[] main, byte[] backup, byte[] goodMain, byte[] goodBackup, Target target)
    {
        // Starts from an empty directory, because copies set aside by an earlier case would
        // otherwise be counted as this one's.
        if (Directory.Exists(directory)) Directory.Delete(directory, recursive: true);
        Directory.CreateDirectory(directory);
        File.WriteAllBytes(Path.Combine(directory, "prefs.json"), main);
        File.WriteAllBytes(Path.Combine(directory, "prefs.json.bak"), backup);

        var store = new PreferenceStore(directory, clock);
        var storage = new DataStorage(store, resources, clock);
        storage.LoadData();
        // Taken before the save, which stamps the record with the current moment; the later
        // comparisons need the text exactly as it was loaded.
        var loaded = StorageHarness.TextOf(storage.Data);
        var broken = RecordRules.Broken(storage.Data);
        var desktop = DesktopSettings(store, broken);

        var owned = RecordRules.Owned(storage.Data);
        // Ownership in either good version is legitimate, since the record may have come from the
        // main file or from the backup.
        owned.ExceptWith(OwnedIn(goodMain).Union(OwnedIn(goodBackup)));
        // Damage can raise a weapon's experience, and loading then rightly unlocks it. Such a
        // weapon is excused when its experience reaches the threshold; a skin has no such excuse.
        owned.RemoveWhere(item => storage.Data.weapons.Exists(w => $"weapon {w.weaponType}" == item && w.currentExp >= w.ExpToUnlock));
        if (owned.Count > 0) broken.Add($"owns what no saved version owned: {string.Join(", ", owned)}");
        if (target == Target.Backup && loaded != StoreValues(goodMain)![Key]) broken.Add("a damaged backup changed the record of a good main file");

        storage.SaveData();
        if (storage.LastSaveFailed) broken.Add("the save failed");
        // Read after the save and before the reopening, so that the last check can tell whether
        // the second load set anything further aside.
        var kept = Directory.GetFiles(directory, "*.damaged-*").Select(File.ReadAllBytes).ToList();
        bool IsKept(byte[] bytes) => kept.Exists(copy => copy.AsSpan().SequenceEqual(bytes));
        // A main file may go without a copy only if it reads strictly and its record equals the
        // loaded one, as when a flipped byte changed nothing.
        if (target != Target.Backup && !IsKept(main) && !HoldsRecord(main, loaded)) broken.Add("the damaged main file is neither used as it was nor kept aside");
        // Asks less than for the main file: a copy is demanded only when the store file itself
        // cannot be read strictly. Damage confined to the record's text inside a readable backup
        // is not held against it here.
        if (target != Target.Main && !IsKept(backup) && StoreValues(backup) is null) broken.Add("the damaged backup is not kept aside");

        // A second store and storage over the same directory make the values come from disk and
        // not from the first pair's memory.
        var reopenedStore = new PreferenceStore(directory, clock);
        var reopened = new DataStorage(reopenedStore, resources, clock);
        reopened.LoadData();
        // Read again after the save, because the stamp may differ from the one in the text taken
        // at loading.
        var saved = StorageHarness.TextOf(storage.Data);
        if (StorageHarness.TextOf(reopened.Data) != saved) broken.Add("a save and a fresh open do not give back the same record");
        if (DesktopSettings(reopenedStore, broken) != desktop) broken.Add("a save and a fresh open do not give back the same desktop settings");
        // An equal count means the reopening found nothing new to set aside, so what the save
        // wrote was accepted as it stood.
        if (Directory.GetFiles(directory, "*.damaged-*").Length != kept.Count) broken.Add("the saved record is found damaged again");
        return broken;
    }

    /// <summary>
    /// The pause menu's volumes and keys and the window's place as the game reads them back: whatever damage hit
    /// them, each reads as a usable value (a level from 0 to 1, at least one key per button).
    /// </summary>
    private static string DesktopSettings(PreferenceStore store, List<string> broken)
    {
        var settings = new PauseSettings(store, Key);
        float[] levels = [settings.MusicVolume, settings.SoundVolume];
        // NaN needs its own test, because it is neither below 0 nor above 1 and would pass the
        // range pattern.
        if (levels.Any(level => level is < 0f or > 1f || float.IsNaN(level))) broken.Add($"a volume reads as {string.Join(", ", levels)}");
        var attack = settings.KeysOf(FightButtons.Attack);
        var block = settings.KeysOf(FightButtons.Block);
        if (attack.Length == 0 || block.Length == 0) broken.Add("a fight button reads with no key");
        // Serves as a fingerprint to compare before and after the save. The window width is only
        // carried along, not checked for a usable value.
        return $"{levels[0]} {levels[1]} {string.Join(' ', attack)} / {string.Join(' ', block)} {store.GetString("window.width")}";
    }

    /// <summary>A played save as the main file, over the save of an earlier moment of the same play as its backup.</summary>
    private (byte[] Main, byte[] Backup) GoodFiles()
    {
        Directory.CreateDirectory(directory);
        var store = new PreferenceStore(directory, clock);
        var storage = new DataStorage(store, resources, clock);
        storage.LoadData();
        PlayedRecord.Play(storage.Data);
        // The desktop's own keys beside the record: the pause menu's volumes and keys, the window's place.
        var desktop = new PauseSettings(store, Key);
        desktop.MusicVolume = 0.4f;
        desktop.Rebind(FightButtons.Attack, "L");
        store.SetString("window.width", "960");
        store.SetString("window.fullscreen", "false");
        // The played record already has this skin chosen. Locking it and choosing Default first
        // gives the backup a record without the skin, while the main file gets one that bought it,
        // so the ownership check has a difference to work with.
        storage.Data.GetSkinByType(SkinType.Type_1)!.SetLocked();
        storage.Data.CurrentSkinType = SkinType.Default;
        storage.SaveData();
        clock.Advance(TimeSpan.FromMinutes(5));
        storage.Data.GetSkinByType(SkinType.Type_1)!.BuySkin();
        storage.Data.CurrentSkinType = SkinType.Type_1;
        // The second save turns the first into prefs.json.bak, which is read below; without two
        // differing saves there would be no backup to damage.
        storage.SaveData();
        var main = File.ReadAllBytes(Path.Combine(directory, "prefs.json"));
        // Guards the test itself: if these settings were missing from the main file, the damage
        // could not touch them and the desktop checks would prove little.
        foreach (var key in new[] { PauseSettings.MusicVolumeKey, PauseSettings.AttackKeysKey, "window.width" })
            Assert.Contains($"\"{key}\"", Encoding.UTF8.GetString(main));
        return (main, File.ReadAllBytes(Path.Combine(directory, "prefs.json.bak")));
    }

    /// <summary>True when the file is a clean store file whose record is the loaded one: it was used as it was.</summary>
    private static bool HoldsRecord(byte[] file, string loaded) =>
        StoreValues(file)?.GetValueOrDefault(Key) is { Length: > 0 } record
        && Parsed(record) is { } node
        && JsonNode.DeepEquals(node, JsonNode.Parse(loaded));

    /// <summary>
    /// Loads the good record through the real loader, so ownership is compared after the same rules
    /// have been applied to both sides. The store is in memory and leaves the case's directory
    /// alone. The file must be one that StoreValues can read.
    /// </summary>
    private HashSet<string> OwnedIn(byte[] file)
    {
        var scratch = PreferenceStore.InMemory(new Dictionary<string, string> { [Key] = StoreValues(file)![Key] });
        var storage = new DataStorage(scratch, resources, clock);
        storage.LoadData();
        return RecordRules.Owned(storage.Data);
    }

    /// <summary>The values of a store file read strictly (UTF-8, texts only, no key twice), or null.</summary>
    private static Dictionary<string, string>? StoreValues(byte[] file)
    {
        if (!Utf8.IsValid(file)) return null;
        try
        {
            using var document = JsonDocument.Parse(file);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return null;
            var values = new Dictionary<string, string>();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                // JsonDocument lists a repeated property each time it occurs, so a failed TryAdd
                // is what reveals a doubled key.
                if (property.Value.ValueKind != JsonValueKind.String || !values.TryAdd(property.Name, property.Value.GetString()!)) return null;
            }
            return values;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // InvalidOperationException belongs here because a lone surrogate escape passes the
            // parser and fails only when GetString decodes it.
            return null;
        }
    }

    /// <summary>
    /// Gives null for text that does not parse and also for the JSON text null, so HoldsRecord
    /// takes both as no record.
    /// </summary>
    private static JsonNode? Parsed(string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    private static byte[] Insert(Random random, byte[] file, byte[] inserted)
    {
        // The upper bound is exclusive, so adding 1 allows insertion after the last byte. Nothing
        // is overwritten.
        var at = random.Next(file.Length + 1);
        return [.. file[..at], .. inserted, .. file[at..]];
    }

    /// <summary>
    /// The change edits the parsed tree in place and the tree is written out again, so the result
    /// remains well-formed JSON with wrong content. Faults in the syntax itself need OnRecordText.
    /// </summary>
    private static Damage OnRecord(Action<Random, JsonNode> change) => OnRecordText((random, text) =>
    {
        var record = JsonNode.Parse(text)!;
        change(random, record);
        return record.ToJsonString();
    });

    /// <summary>A damage of the record's text, wrapped back into a store file as the store writes one.</summary>
    private static Damage OnRecordText(Func<Random, string, string> change) => (random, file) =>
    {
        // Needs a good store file, since StoreValues gives null for others. The remaining keys are
        // written back unchanged, which confines the damage to the record.
        var values = StoreValues(file)!;
        values[Key] = change(random, values[Key]);
        return JsonSerializer.SerializeToUtf8Bytes(values);
    };

    /// <summary>Every property of every object in the record, as (object, key).</summary>
    private static List<(JsonObject Owner, string Key)> Properties(JsonNode node)
    {
        var found = new List<(JsonObject, string)>();
        void Walk(JsonNode? current)
        {
            if (current is JsonObject obj)
                foreach (var (key, value) in obj.ToList())
                {
                    // Lists a container before its contents, so a whole list such as skins can be
                    // picked as well as the cost of one skin. Array elements have no key and are
                    // only walked through.
                    found.Add((obj, key));
                    Walk(value);
                }
            else if (current is JsonArray array)
                foreach (var item in array) Walk(item);
        }
        Walk(node);
        return found;
    }

    /// <summary>Every value below the root, as (object or array, key or index).</summary>
    private static List<(JsonNode Owner, object Key)> Values(JsonNode node)
    {
        var found = new List<(JsonNode, object)>();
        void Walk(JsonNode? current)
        {
            if (current is JsonObject obj)
                foreach (var (key, value) in obj.ToList())
                {
                    found.Add((obj, key));
                    Walk(value);
                }
            else if (current is JsonArray array)
                for (var i = 0; i < array.Count; i++)
                {
                    // Elements are recorded under their index as a boxed int; the type of the key
                    // later tells Get and Set whether the owner is an array or an object.
                    found.Add((array, i));
                    Walk(array[i]);
                }
        }
        Walk(node);
        return found;
    }

    private static JsonNode? Get(JsonNode owner, object key) => key is int i ? owner.AsArray()[i] : owner.AsObject()[(string)key];

    private static void Set(JsonNode owner, object key, JsonNode? value)
    {
        if (key is int i) owner.AsArray()[i] = value;
        else owner.AsObject()[(string)key] = value;
    }

    private static T Pick<T>(Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    /// <summary>A value of another JSON kind than <paramref name="value"/>.</summary>
    private static JsonNode? OtherKind(Random random, JsonNode? value)
    {
        // Built anew on each call because the chosen node gets attached to the record, and a node
        // with a parent cannot be attached again.
        JsonNode?[] others = [JsonValue.Create("7"), JsonValue.Create(true), null, new JsonObject(), new JsonArray(1), JsonValue.Create(3)];
        var kind = value?.GetValueKind() ?? JsonValueKind.Null;
        // True and false are separate kinds in System.Text.Json. Without the second condition,
        // replacing false by true would count as a change of kind although both are booleans.
        var candidates = others.Where(other => (other?.GetValueKind() ?? JsonValueKind.Null) != kind
            && !(kind is JsonValueKind.True or JsonValueKind.False && other?.GetValueKind() is JsonValueKind.True or JsonValueKind.False)).ToList();
        return Pick(random, candidates);
    }

    private static void Shuffle(Random random, JsonNode? node)
    {
        if (node is JsonArray array)
        {
            // Arrays keep their order, since position has meaning there; only the keys of the
            // objects inside are shuffled.
            foreach (var item in array) Shuffle(random, item);
            return;
        }
        if (node is not JsonObject obj) return;
        var properties = obj.ToList();
        // Clearing detaches the values from the object. They could not be added again while they
        // still had a parent, which is why the pairs are copied to a list first.
        obj.Clear();
        foreach (var (key, value) in properties.OrderBy(_ => random.Next()))
        {
            Shuffle(random, value);
            obj[key] = value;
        }
    }

    /// <summary>The record as compact text with <paramref name="key"/> of <paramref name="owner"/> written a second time.</summary>
    private static string WriteWithDouble(JsonNode record, JsonObject owner, string key, JsonNode? second)
    {
        // A JsonObject cannot hold one key twice, so the text is written by hand with
        // Utf8JsonWriter, which does not object to repeated names.
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            void Write(JsonNode? node)
            {
                if (node is JsonObject obj)
                {
                    writer.WriteStartObject();
                    foreach (var (name, value) in obj)
                    {
                        writer.WritePropertyName(name);
                        Write(value);
                        // Compares the object by reference because a key such as cost occurs in
                        // several objects, and only the picked one should get the duplicate. It
                        // follows directly after the first value.
                        if (!ReferenceEquals(obj, owner) || name != key) continue;
                        writer.WritePropertyName(name);
                        Write(second);
                    }
                    writer.WriteEndObject();
                }
                else if (node is JsonArray array)
                {
                    writer.WriteStartArray();
                    foreach (var item in array) Write(item);
                    writer.WriteEndArray();
                }
                else if (node is null) writer.WriteNullValue();
                else node.WriteTo(writer);
            }
            Write(record);
        }
        // Read only after the using block has disposed the writer, which flushes its pending
        // output into the buffer.
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
