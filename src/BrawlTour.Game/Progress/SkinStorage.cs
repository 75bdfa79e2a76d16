using System.Text.Json.Serialization;

namespace BrawlTour.Game.Progress;

/// <summary>The authored skin catalogue: one skin per SkinType, in its order. A fresh record takes a copy of it.</summary>
public sealed class SkinStorage
{
    [JsonInclude] internal List<SkinUnit> allSkins = [];

    public List<SkinUnit> GetAllSkins => allSkins;
}
