using System.Text.Json.Serialization;

namespace BrawlTour.Game.Progress;

/// <summary>The authored weapon catalogue: one weapon per WeaponType, at the position of its number. A fresh record takes a copy of it.</summary>
public sealed class WeaponStorage
{
    [JsonInclude] internal List<WeaponUnit> allWeapons = [];

    public List<WeaponUnit> GetAllWeapons => allWeapons;
}
