using System.Text.Json.Serialization;

namespace BrawlTour.Game.Progress;

/// <summary>A skin with its price and whether the player owns it (bought or free).</summary>
public sealed class SkinUnit
{
    [JsonInclude] internal SkinType skinType;
    [JsonInclude] internal bool isUnlocked;
    [JsonInclude] internal int cost;

    public SkinUnit(SkinType _skinType, bool _isUnlocked, int _cost)
    {
        skinType = _skinType;
        isUnlocked = _isUnlocked;
        cost = _cost;
    }

    [JsonConstructor]
    internal SkinUnit() { }

    public SkinType SkinType => skinType;

    public bool IsUnlocked => isUnlocked;

    public int Cost => cost;

    /// <summary>Marks the skin owned; the skins panel has checked and debited the cost.</summary>
    public void BuySkin() => isUnlocked = true;
}
