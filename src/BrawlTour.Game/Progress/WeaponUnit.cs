using System.Text.Json.Serialization;

namespace BrawlTour.Game.Progress;

/// <summary>A weapon: the damage it adds to the player's hits, and the experience that unlocks it.</summary>
public sealed class WeaponUnit
{
    /// <summary>The experience at which a weapon unlocks; the result screen shows progress against it.</summary>
    internal const int expToUnlock = 100;
    private const int expPerVictory = 20;

    [JsonInclude] internal WeaponType weaponType;
    [JsonInclude] internal bool isUnlocked;
    [JsonInclude] internal int baseDmg;
    [JsonInclude] internal int currentExp;

    public WeaponUnit(WeaponType _weaponType, bool _isUnlocked, int _baseDmg, int _currentExp)
    {
        weaponType = _weaponType;
        isUnlocked = _isUnlocked;
        baseDmg = _baseDmg;
        currentExp = _currentExp;
    }

    [JsonConstructor]
    internal WeaponUnit() { }

    public WeaponType WeaponType => weaponType;

    public bool IsUnlocked => isUnlocked;

    public int Dmg => baseDmg;

    public int CurrentExp => currentExp;

    public int ExpToUnlock => expToUnlock;

    /// <summary>
    /// Locked with enough experience. True from 100 up, not only at exactly 100: a damaged save can hold
    /// experience that is no multiple of 20, and such a weapon must still unlock.
    /// </summary>
    public bool IsReadyToUnlock => !isUnlocked && currentExp >= expToUnlock;

    /// <summary>The experience of one won level on the weapon's stage.</summary>
    public void AddExp() => currentExp = BalanceMath.Add(currentExp, expPerVictory);

    public void Unlock()
    {
        if (!isUnlocked) isUnlocked = true;
    }
}
