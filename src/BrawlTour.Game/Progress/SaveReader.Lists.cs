using System.Text.Json;
using Fields = System.Collections.Generic.Dictionary<string, System.Text.Json.JsonElement>;

namespace BrawlTour.Game.Progress;

// The record's lists, and the agreement between the level and the current stage's enemies. Saved entries are
// matched to the record's own by their type, so a list in the wrong order or of the wrong length still gives back
// every entry that can be found; the rest keep the record's values.
internal sealed partial class SaveReader
{
    private void ReadSkins(Fields _root) =>
        ReadList(_root, nameof(Data.skins), data.skins, skin => skin.skinType, nameof(SkinUnit.skinType), (skin, saved, prefix) =>
        {
            // Nothing ever locks a skin again: one free in the catalogue stays owned.
            if (Bool(saved, nameof(SkinUnit.isUnlocked), prefix) is { } unlocked) skin.isUnlocked |= unlocked;
            if (Int(saved, nameof(SkinUnit.cost), prefix) is { } cost) skin.cost = cost;
        });

    private void ReadWeapons(Fields _root) =>
        ReadList(_root, nameof(Data.weapons), data.weapons, weapon => weapon.weaponType, nameof(WeaponUnit.weaponType), (weapon, saved, prefix) =>
        {
            if (Bool(saved, nameof(WeaponUnit.isUnlocked), prefix) is { } unlocked) weapon.isUnlocked |= unlocked;
            if (Int(saved, nameof(WeaponUnit.baseDmg), prefix) is { } damage) weapon.baseDmg = damage;
            if (Int(saved, nameof(WeaponUnit.currentExp), prefix) is { } exp) weapon.currentExp = exp;
            if (weapon.IsReadyToUnlock) weapon.Unlock();
        });

    private void ReadStages(Fields _root) =>
        ReadList(_root, nameof(Data.stages), data.stages, stage => stage.stageType, nameof(Stage.stageType), (stage, saved, prefix) =>
            ReadEnemies(stage.stageEnemies, saved, prefix));

    private void ReadSkills(Fields _root) =>
        ReadList(_root, nameof(Data.skills), data.skills, skill => skill.skillType, nameof(Skill.skillType), (skill, saved, prefix) =>
        {
            if (Int(saved, nameof(Skill.skillLevel), prefix, _min: 1) is { } level) skill.skillLevel = level;
        });

    /// <summary>Position i holds enemy number i while it lives and Deceased once beaten; anything else keeps the record's.</summary>
    private void ReadEnemies(List<EnemyType> _enemies, Fields _stage, string _prefix)
    {
        const string key = nameof(Stage.stageEnemies);
        if (Array(_stage, key, _prefix) is not { } saved) return;
        if (saved.GetArrayLength() != _enemies.Count) problems.Add($"{_prefix}{key} (length {saved.GetArrayLength()})");
        var i = 0;
        foreach (var entry in saved.EnumerateArray())
        {
            if (i == _enemies.Count) break;
            var path = $"{_prefix}{key}[{i}]";
            if (EnumValue<EnemyType>(entry, path) is { } enemy)
            {
                if (enemy == (EnemyType)i || enemy == EnemyType.Deceased) _enemies[i] = enemy;
                else problems.Add($"{path} (out of place)");
            }
            i++;
        }
    }

    /// <summary>
    /// Reads each saved entry into the record's entry of the same type. A type found in two saved entries is
    /// damage in one of them, and which one cannot be told: neither is trusted, so a relabelled entry never hands
    /// its unlock to another item.
    /// </summary>
    private void ReadList<TItem, TType>(Fields _root, string _key, List<TItem> _items, Func<TItem, TType> _typeOf,
        string _typeKey, Action<TItem, Fields, string> _readEntry) where TType : struct, Enum
    {
        if (Array(_root, _key, "") is not { } saved) return;

        var found = new Dictionary<TType, List<(Fields Entry, string Prefix)>>();
        var savedTypes = new List<TType?>();
        var index = 0;
        foreach (var entry in saved.EnumerateArray())
        {
            var prefix = $"{_key}[{index++}].";
            TType? type = null;
            if (entry.ValueKind != JsonValueKind.Object)
            {
                problems.Add(prefix.TrimEnd('.'));
            }
            else
            {
                var fields = FieldsOf(entry, prefix);
                if ((type = Enum<TType>(fields, _typeKey, prefix)) is { } known)
                {
                    if (!found.TryGetValue(known, out var entries)) found[known] = entries = [];
                    entries.Add((fields, prefix));
                }
            }
            savedTypes.Add(type);
        }
        if (!savedTypes.SequenceEqual(_items.Select(item => (TType?)_typeOf(item))))
            problems.Add($"{_key} (order or length)");

        foreach (var item in _items)
        {
            if (!found.TryGetValue(_typeOf(item), out var entries)) continue;
            if (entries.Count == 1) _readEntry(item, entries[0].Entry, entries[0].Prefix);
            else problems.Add($"{_key}: {_typeKey} {_typeOf(item)} in {entries.Count} entries (none used)");
        }
    }

    /// <summary>
    /// The level stands, and what follows from it is made to agree: the position within the stage, the stage,
    /// and the current stage's enemies (as many mobs beaten as the position says, the boss alive).
    /// </summary>
    private void MakeConsistent()
    {
        var position = data.currentLevel % Data.LEVEL_MAX_COUNT;
        if (data.fakeCurrentLevel != position)
        {
            problems.Add($"{nameof(Data.fakeCurrentLevel)} (not {nameof(Data.currentLevel)} mod {Data.LEVEL_MAX_COUNT})");
            data.fakeCurrentLevel = position;
        }
        var stage = (StageType)(data.currentLevel / Data.LEVEL_MAX_COUNT % Data.STAGE_MAX_COUNT);
        if (data.currentStageType != stage)
        {
            problems.Add($"{nameof(Data.currentStageType)} (not the stage of {nameof(Data.currentLevel)})");
            data.currentStageType = stage;
        }
        if (data.GetStageByType(stage)?.stageEnemies is not { } enemies) return;

        var beaten = 0;
        var changed = false;
        for (var i = 0; i < enemies.Count; i++)
        {
            if (enemies[i] != EnemyType.Deceased) continue;
            // The boss of the current stage is still to come, and so are the mobs beyond the position.
            if ((EnemyType)i == EnemyType.Boss || beaten == position)
            {
                enemies[i] = (EnemyType)i;
                changed = true;
            }
            else beaten++;
        }
        for (var i = 0; i < enemies.Count && beaten < position; i++)
        {
            if ((EnemyType)i == EnemyType.Boss || enemies[i] == EnemyType.Deceased) continue;
            enemies[i] = EnemyType.Deceased;
            beaten++;
            changed = true;
        }
        if (changed) problems.Add($"{nameof(Data.stages)}: {stage} (beaten enemies not as at position {position})");
    }
}
