using System.Runtime.CompilerServices;
using System.Text.Json;
using Fields = System.Collections.Generic.Dictionary<string, System.Text.Json.JsonElement>;

namespace BrawlTour.Game.Progress;

/// <summary>
/// Reads a save text into a record field by field, so that one damaged field costs only itself: every value of
/// the right type and range replaces the record's own, every other is named in the problems and leaves the
/// record's value as it was. The record read into is a fresh one, or one already read from an older save.
/// </summary>
internal sealed partial class SaveReader
{
    private readonly Data data;
    private readonly List<string> problems = [];

    private SaveReader(Data _data) => data = _data;

    /// <summary>Writes what reads correctly from <paramref name="_text"/> into <paramref name="_data"/>; returns what did not.</summary>
    public static List<string> Read(string _text, Data _data)
    {
        var reader = new SaveReader(_data);
        try
        {
            using var document = JsonDocument.Parse(_text);
            if (document.RootElement.ValueKind == JsonValueKind.Object) reader.ReadRecord(reader.FieldsOf(document.RootElement, ""));
            else reader.problems.Add("not a JSON object");
        }
        catch (JsonException)
        {
            reader.problems.Add("not JSON");
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // System.Text.Json's answer to a text that is not valid Unicode, such as a lone surrogate.
            reader.problems.Add("not valid Unicode");
        }
        reader.MakeConsistent();
        return reader.problems;
    }

    private void ReadRecord(Fields _root)
    {
        ReadSkins(_root);
        ReadWeapons(_root);
        ReadStages(_root);
        ReadSkills(_root);

        // The selections must name something the player owns.
        if (Enum<SkinType>(_root, nameof(Data.currentSkinType)) is { } skin)
        {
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
        if (Int(_root, nameof(Data.fakeCurrentLevel), _max: Data.LEVEL_MAX_COUNT - 1) is { } position) data.fakeCurrentLevel = position;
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

    private void ReadTimeLastSession(Fields _root)
    {
        const string key = nameof(Data.timeLastSession);
        if (Object(_root, key, "") is not { } stamp) return;
        var path = $"{key}.{nameof(JsonDateTime.value)}";
        if (Field(stamp, nameof(JsonDateTime.value), path) is not { } value) return;
        var moment = new JsonDateTime();
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out moment.value) && moment.IsRepresentable)
            data.timeLastSession = moment;
        else problems.Add(path);
    }

    /// <summary>
    /// The keys of an object. A key that is not valid Unicode is left out; of a key written twice the last is
    /// taken, as the store does. Both are named in the problems.
    /// </summary>
    private Fields FieldsOf(JsonElement _object, string _prefix)
    {
        var fields = new Fields();
        foreach (var property in _object.EnumerateObject())
        {
            string name;
            try
            {
                name = property.Name;
            }
            catch (InvalidOperationException)
            {
                problems.Add($"{_prefix}(a key that is not valid Unicode)");
                continue;
            }
            if (!fields.TryAdd(name, property.Value))
            {
                problems.Add($"{_prefix}{name} (twice)");
                fields[name] = property.Value;
            }
        }
        return fields;
    }

    private JsonElement? Field(Fields _object, string _key, string _path)
    {
        if (_object.TryGetValue(_key, out var value)) return value;
        problems.Add($"{_path} (missing)");
        return null;
    }

    private Fields? Object(Fields _object, string _key, string _prefix) =>
        Kind(_object, _key, _prefix, JsonValueKind.Object) is { } value ? FieldsOf(value, $"{_prefix}{_key}.") : null;

    private JsonElement? Array(Fields _object, string _key, string _prefix) =>
        Kind(_object, _key, _prefix, JsonValueKind.Array);

    private JsonElement? Kind(Fields _object, string _key, string _prefix, JsonValueKind _kind)
    {
        var path = _prefix + _key;
        if (Field(_object, _key, path) is not { } value) return null;
        if (value.ValueKind == _kind) return value;
        problems.Add(path);
        return null;
    }

    private int? Int(Fields _object, string _key, string _prefix = "", int _min = 0, int _max = int.MaxValue) =>
        Field(_object, _key, _prefix + _key) is { } value ? IntValue(value, _prefix + _key, _min, _max) : null;

    private int? IntValue(JsonElement _value, string _path, int _min, int _max)
    {
        if (_value.ValueKind == JsonValueKind.Number && _value.TryGetInt32(out var number) && number >= _min && number <= _max)
            return number;
        problems.Add(_path);
        return null;
    }

    private bool? Bool(Fields _object, string _key, string _prefix = "")
    {
        var path = _prefix + _key;
        if (Field(_object, _key, path) is not { } value) return null;
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False) return value.GetBoolean();
        problems.Add(path);
        return null;
    }

    private T? Enum<T>(Fields _object, string _key, string _prefix = "") where T : struct, Enum =>
        Field(_object, _key, _prefix + _key) is { } value ? EnumValue<T>(value, _prefix + _key) : null;

    private T? EnumValue<T>(JsonElement _value, string _path) where T : struct, Enum
    {
        if (_value.ValueKind == JsonValueKind.Number && _value.TryGetInt32(out var number)
            && System.Enum.IsDefined(Unsafe.BitCast<int, T>(number)))
            return Unsafe.BitCast<int, T>(number);
        problems.Add(_path);
        return null;
    }
}
