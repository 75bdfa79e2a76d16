/*
 * Parses a save and copies it into the caller's record, collecting the path of each value it could
 * not use. Read is the entry point: it makes a reader for one text, parses it and passes the root
 * object to ReadRecord, which restores the lists first because the selections are checked against
 * them. The typed helpers all go through Field and share one convention: null means the problem is
 * already recorded and the caller just keeps the fresh value. An empty problems list therefore
 * means that the whole save was read as stored.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace BrawlTour.Game.Data;

/// <summary>
/// Reads a save text into a fresh record field by field, so that one damaged field costs only itself: every
/// value of the right type and range replaces the fresh one, every other is named in the problems.
/// </summary>
internal sealed partial class SaveReader
{
    /// <summary>
    /// The caller's own record, changed in place; whatever is not assigned keeps its fresh value.
    /// </summary>
    private readonly Data data;
    private readonly List<string> problems = [];

    private SaveReader(Data _data) => data = _data;

    /// <summary>Writes what reads correctly from <paramref name="_text"/> into <paramref name="_fresh"/>; returns what did not.</summary>
    public static List<string> Read(string _text, Data _fresh)
    {
        var reader = new SaveReader(_fresh);
        try
        {
            // The elements are views into this document and die with it, so only plain values may
            // be copied into the record.
            using var document = JsonDocument.Parse(_text);
            if (document.RootElement.ValueKind == JsonValueKind.Object) reader.ReadRecord(document.RootElement);
            else reader.problems.Add("not a JSON object");
        }
        catch (JsonException)
        {
            // Parsing fails before a single field is assigned, so the fresh record is still
            // untouched here.
            reader.problems.Add("not JSON");
        }
        return reader.problems;
    }

    private void ReadRecord(JsonElement _root)
    {
        // The lists come before the selections: ownership below is judged by the unlock flags
        // these calls restore.
        ReadSkins(_root);
        ReadWeapons(_root);
        ReadStages(_root);
        ReadSkills(_root);

        // The selections must name something the player owns.
        if (Enum<SkinType>(_root, nameof(Data.currentSkinType)) is { } skin)
        {
            // A skin absent from the record gives null, which counts as not owned, and the fresh
            // selection stays.
            if (data.GetSkinByType(skin)?.IsUnlocked == true) data.currentSkinType = skin;
            else problems.Add($"{nameof(Data.currentSkinType)} (not owned)");
        }
        if (Enum<WeaponType>(_root, nameof(Data.currentWeaponType)) is { } weapon)
        {
            if (data.GetWeaponByType(weapon)?.IsUnlocked == true) data.currentWeaponType = weapon;
            else problems.Add($"{nameof(Data.currentWeaponType)} (locked)");
        }
        if (Enum<StageType>(_root, nameof(Data.currentStageType)) is { } stage) data.currentStageType = stage;
        if (Int(_root, nameof(Data.currentLevel)) is { } level) data.currentLevel = level;
        // The level within the stage moves with the levels won; a stored one that disagrees is taken from them.
        if (Int(_root, nameof(Data.fakeCurrentLevel), _max: Data.LEVEL_MAX_COUNT - 1) is { } position
            && position != data.currentLevel % Data.LEVEL_MAX_COUNT)
            problems.Add($"{nameof(Data.fakeCurrentLevel)} (not {nameof(Data.currentLevel)} mod {Data.LEVEL_MAX_COUNT})");
        // Assigned whatever the check above found, so the two levels agree even when the stored
        // position is missing or out of range. currentLevel must already have its final value.
        data.fakeCurrentLevel = data.currentLevel % Data.LEVEL_MAX_COUNT;
        // The current enemy may be missing from its stage's list: after a won level it is marked Deceased there.
        if (Enum<EnemyType>(_root, nameof(Data.currentEnemyType)) is { } enemy) data.currentEnemyType = enemy;
        if (Enum<LevelResult>(_root, nameof(Data.lastLevelResult)) is { } result) data.lastLevelResult = result;
        if (Int(_root, nameof(Data.coins)) is { } coins) data.coins = coins;
        if (Bool(_root, nameof(Data.isTutorialDone)) is { } tutorial) data.isTutorialDone = tutorial;
        if (Bool(_root, nameof(Data.isBgmOn)) is { } bgm) data.isBgmOn = bgm;
        if (Bool(_root, nameof(Data.isSfxOn)) is { } sfx) data.isSfxOn = sfx;
        if (Bool(_root, nameof(Data.isVibrationOn)) is { } vibration) data.isVibrationOn = vibration;
        ReadTimeLastSession(_root);
    }

    /// <summary>
    /// The moment is stored as an object holding one number. A missing object, a missing number and
    /// an unusable number are each reported, and all leave the fresh time in place.
    /// </summary>
    private void ReadTimeLastSession(JsonElement _root)
    {
        const string key = nameof(Data.timeLastSession);
        if (Object(_root, key, "") is not { } stamp) return;
        var path = $"{key}.{nameof(JsonDateTime.value)}";
        if (Field(stamp, nameof(JsonDateTime.value), path) is not { } value) return;
        var moment = new JsonDateTime();
        // TryGetInt64 refuses fractions and overflow, and IsRepresentable then checks the range;
        // the record is assigned only after both pass.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out moment.value) && moment.IsRepresentable)
            data.timeLastSession = moment;
        else problems.Add(path);
    }

    /// <summary>
    /// _object must be a JSON object, since TryGetProperty throws on other kinds; Read, ReadList
    /// and Object check that beforehand. A JSON null counts as present here and is turned down by
    /// the caller's kind check.
    /// </summary>
    private JsonElement? Field(JsonElement _object, string _key, string _path)
    {
        if (_object.TryGetProperty(_key, out var value)) return value;
        problems.Add($"{_path} (missing)");
        return null;
    }

    private JsonElement? Object(JsonElement _object, string _key, string _prefix) =>
        Kind(_object, _key, _prefix, JsonValueKind.Object);

    private JsonElement? Array(JsonElement _object, string _key, string _prefix) =>
        Kind(_object, _key, _prefix, JsonValueKind.Array);

    /// <summary>
    /// Returns the field only if it has the wanted kind; otherwise exactly one problem is recorded,
    /// either by Field for a missing key or here for a wrong kind.
    /// </summary>
    private JsonElement? Kind(JsonElement _object, string _key, string _prefix, JsonValueKind _kind)
    {
        var path = _prefix + _key;
        if (Field(_object, _key, path) is not { } value) return null;
        if (value.ValueKind == _kind) return value;
        problems.Add(path);
        return null;
    }

    /// <summary>
    /// The default range starts at 0, so negative numbers are reported unless the caller widens it.
    /// </summary>
    private int? Int(JsonElement _object, string _key, string _prefix = "", int _min = 0, int _max = int.MaxValue) =>
        Field(_object, _key, _prefix + _key) is { } value ? IntValue(value, _prefix + _key, _min, _max) : null;

    private int? IntValue(JsonElement _value, string _path, int _min, int _max)
    {
        // The kind is tested first because TryGetInt32 throws on anything but a number. It returns
        // false for 1.5 or 3000000000, which are then reported like a value out of range.
        if (_value.ValueKind == JsonValueKind.Number && _value.TryGetInt32(out var number) && number >= _min && number <= _max)
            return number;
        problems.Add(_path);
        return null;
    }

    private bool? Bool(JsonElement _object, string _key, string _prefix = "")
    {
        var path = _prefix + _key;
        if (Field(_object, _key, path) is not { } value) return null;
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False) return value.GetBoolean();
        problems.Add(path);
        return null;
    }

    /// <summary>
    /// Hides System.Enum by name inside this class, which is why EnumValue writes that type out in
    /// full.
    /// </summary>
    private T? Enum<T>(JsonElement _object, string _key, string _prefix = "") where T : struct, Enum =>
        Field(_object, _key, _prefix + _key) is { } value ? EnumValue<T>(value, _prefix + _key) : null;

    /// <summary>
    /// Enums are read as numbers, so a name in quotes is refused, as is a number the enum does not
    /// define. BitCast needs both types to be the same size, so T must have a 32-bit underlying
    /// type.
    /// </summary>
    private T? EnumValue<T>(JsonElement _value, string _path) where T : struct, Enum
    {
        if (_value.ValueKind == JsonValueKind.Number && _value.TryGetInt32(out var number)
            && System.Enum.IsDefined(Unsafe.BitCast<int, T>(number)))
            return Unsafe.BitCast<int, T>(number);
        problems.Add(_path);
        return null;
    }
}
