using System.Text.Json.Serialization.Metadata;
using BrawlTour.Engine.Platform;

namespace BrawlTour.Game.Progress;

// A fresh record is built from copies of the three authored catalogues; one that cannot be read, or that does
// not hold what the game expects, is replaced by the built-in content.
public sealed partial class DataStorage
{
    private const string SkinStoragePath = "DataHolders/SkinStorage";
    private const string WeaponStoragePath = "DataHolders/WeaponStorage";
    private const string StageStoragePath = "DataHolders/StageStorage";

    private Data CreateFreshData() => new(
        Catalogue(SkinStoragePath, GameDataJsonContext.Default.SkinStorage, c => c.allSkins, AreSkinsUsable, BuiltInCatalogues.Skins),
        Catalogue(WeaponStoragePath, GameDataJsonContext.Default.WeaponStorage, c => c.allWeapons, AreWeaponsUsable, BuiltInCatalogues.Weapons),
        Catalogue(StageStoragePath, GameDataJsonContext.Default.StageStorage, c => c.stages, AreStagesUsable, BuiltInCatalogues.Stages));

    private List<TItem> Catalogue<TCatalogue, TItem>(string _path, JsonTypeInfo<TCatalogue> _typeInfo,
        Func<TCatalogue, List<TItem>> _items, Func<List<TItem>, bool> _isUsable, Func<List<TItem>> _builtIn)
        where TCatalogue : class
    {
        // Resources hands out a new copy at every load, so the record never shares a list with the asset.
        var items = resources.Load(_path, _typeInfo) is { } catalogue ? _items(catalogue) : null;
        if (items is not null && _isUsable(items)) return items;
        Log.Warning($"catalogue {_path} is {(items is null ? "unreadable" : "not as the game expects it")}; using the built-in content");
        return _builtIn();
    }

    // Position i holds the entry of type number i, one per type: the game indexes the lists by type.
    private static bool AreSkinsUsable(List<SkinUnit> _skins) =>
        HoldsEachTypeInOrder(_skins, Enum.GetValues<SkinType>(), skin => skin.skinType) && _skins.TrueForAll(skin => skin.cost >= 0);

    private static bool AreWeaponsUsable(List<WeaponUnit> _weapons) =>
        HoldsEachTypeInOrder(_weapons, Enum.GetValues<WeaponType>(), weapon => weapon.weaponType)
        && _weapons.TrueForAll(weapon => weapon.baseDmg >= 0 && weapon.currentExp >= 0);

    private static bool AreStagesUsable(List<Stage> _stages) =>
        HoldsEachTypeInOrder(_stages, Enum.GetValues<StageType>(), stage => stage.stageType)
        && _stages.TrueForAll(stage => stage.stageEnemies is not null && stage.stageEnemies.SequenceEqual(BuiltInCatalogues.AllEnemies()));

    private static bool HoldsEachTypeInOrder<TItem, TType>(IReadOnlyList<TItem?> _items, TType[] _types, Func<TItem, TType> _typeOf)
        where TItem : class where TType : struct, Enum =>
        _items.Count == _types.Length && _items.Select((item, i) => item is not null && _typeOf(item).Equals(_types[i])).All(ok => ok);
}
