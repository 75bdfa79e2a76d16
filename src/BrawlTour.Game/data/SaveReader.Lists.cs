/*
 * Restores the skins, weapons, stages and skills of a save into the lists already present in the
 * fresh record. The four small readers each hand ReadList a key, a way to tell an entry's type and
 * a callback that copies the fields of one matched entry. ReadList first indexes the saved entries
 * by type, then walks the fresh list and calls back for each match, so the fresh list keeps its
 * own length and order. Whatever cannot be used is added to the shared problems list and leaves
 * the fresh value standing.
 */
using System.Text.Json;

namespace BrawlTour.Game.Data;

// The record's lists. Saved entries are matched to the fresh ones by their type, so a list in the wrong order
// or of the wrong length still gives back every entry that can be found; the rest stay fresh.
internal sealed partial class SaveReader
{
    private void ReadSkins(JsonElement _root) =>
        ReadList(_root, nameof(Data.skins), data.skins, skin => skin.skinType, nameof(SkinUnit.skinType), (skin, saved, prefix) =>
        {
            // Nothing ever locks a skin again: one free in the catalogue stays owned.
            if (Bool(saved, nameof(SkinUnit.isUnlocked), prefix) is { } unlocked) skin.isUnlocked |= unlocked;
            if (Int(saved, nameof(SkinUnit.cost), prefix) is { } cost) skin.cost = cost;
        });

    private void ReadWeapons(JsonElement _root) =>
        ReadList(_root, nameof(Data.weapons), data.weapons, weapon => weapon.weaponType, nameof(WeaponUnit.weaponType), (weapon, saved, prefix) =>
        {
            if (Bool(saved, nameof(WeaponUnit.isUnlocked), prefix) is { } unlocked) weapon.isUnlocked |= unlocked;
            if (Int(saved, nameof(WeaponUnit.baseDmg), prefix) is { } damage) weapon.baseDmg = damage;
            if (Int(saved, nameof(WeaponUnit.currentExp), prefix) is { } exp) weapon.currentExp = exp;
            // Must follow the reads above, so that a weapon the restored values make ready is
            // unlocked even if the save has it locked. ReadRecord later relies on this state when
            // it checks the selected weapon.
            if (weapon.IsReadyToUnlock) weapon.Unlock();
        });

    private void ReadStages(JsonElement _root) =>
        ReadList(_root, nameof(Data.stages), data.stages, stage => stage.stageType, nameof(Stage.stageType), (stage, saved, prefix) =>
            ReadEnemies(stage.stageEnemies, saved, prefix));

    private void ReadSkills(JsonElement _root) =>
        ReadList(_root, nameof(Data.skills), data.skills, skill => skill.skillType, nameof(Skill.skillType), (skill, saved, prefix) =>
        {
            // Levels start at 1, so a stored 0 is reported and the fresh level stays.
            if (Int(saved, nameof(Skill.skillLevel), prefix, _min: 1) is { } level) skill.skillLevel = level;
        });

    /// <summary>Position i holds enemy number i while it lives and Deceased once beaten; anything else stays alive.</summary>
    private void ReadEnemies(List<EnemyType> _enemies, JsonElement _stage, string _prefix)
    {
        const string key = nameof(Stage.stageEnemies);
        if (Array(_stage, key, _prefix) is not { } saved) return;
        // A wrong length is only reported: a short list leaves the remaining enemies fresh, and a
        // long one is cut off by the break below.
        if (saved.GetArrayLength() != _enemies.Count) problems.Add($"{_prefix}{key} (length {saved.GetArrayLength()})");
        var i = 0;
        foreach (var entry in saved.EnumerateArray())
        {
            if (i == _enemies.Count) break;
            var path = $"{_prefix}{key}[{i}]";
            if (EnumValue<EnemyType>(entry, path) is { } enemy)
            {
                // At position 2, for example, only enemy number 2 or Deceased is accepted; enemy
                // number 1 there is reported and the fresh entry kept.
                if (enemy == (EnemyType)i || enemy == EnemyType.Deceased) _enemies[i] = enemy;
                else problems.Add($"{path} (out of place)");
            }
            i++;
        }
    }

    private void ReadList<TItem, TType>(JsonElement _root, string _key, List<TItem> _fresh, Func<TItem, TType> _typeOf,
        string _typeKey, Action<TItem, JsonElement, string> _readEntry) where TType : struct, Enum
    {
        if (Array(_root, _key, "") is not { } saved) return;

        var found = new Dictionary<TType, (JsonElement Entry, string Prefix)>();
        // One slot per saved entry, null where the type could not be read, so a bad entry also
        // shows up as a mismatch in the order check below.
        var savedTypes = new List<TType?>();
        var index = 0;
        foreach (var entry in saved.EnumerateArray())
        {
            var prefix = $"{_key}[{index++}].";
            TType? type = null;
            // TryAdd keeps the first entry of a type; a later one is reported and ignored.
            if (entry.ValueKind != JsonValueKind.Object) problems.Add(prefix.TrimEnd('.'));
            else if ((type = Enum<TType>(entry, _typeKey, prefix)) is { } known && !found.TryAdd(known, (entry, prefix)))
                problems.Add($"{prefix}{_typeKey} (repeated)");
            savedTypes.Add(type);
        }
        // Reports without rejecting: with fresh types A, B, C and saved B, A, C, the list is named
        // as a problem, yet all three entries are still read.
        if (!savedTypes.SequenceEqual(_fresh.Select(item => (TType?)_typeOf(item))))
            problems.Add($"{_key} (order or length)");

        foreach (var item in _fresh)
        {
            if (found.TryGetValue(_typeOf(item), out var match)) _readEntry(item, match.Entry, match.Prefix);
        }
    }
}
