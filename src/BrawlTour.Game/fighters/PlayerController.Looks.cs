using BrawlTour.Game.Core;
using BrawlTour.Game.Data;

namespace BrawlTour.Game.Fighters;

// The skin and the weapon the player chose.
public sealed partial class PlayerController
{
    private void PlayerSetSetSkinReaction(SkinType _skinType)
    {
        WearSkin(_skinType);
        dataSO.Data.CurrentSkinType = _skinType;
    }

    /// <summary>The model and "weaponId" change at once; health and damage follow at the next round preparation.</summary>
    private void PlayerSetWeaponReaction(WeaponType _weaponType)
    {
        HoldWeapon(_weaponType);
        dataSO.Data.CurrentWeaponType = _weaponType;
    }

    private void PlayerLoadReaction(SkinType _skinType, WeaponType _weaponType)
    {
        PlayerSetSetSkinReaction(_skinType);
        PlayerSetWeaponReaction(_weaponType);
        GameManager.RaisePlayerIsSetAction();
    }

    private void WearSkin(SkinType _skinType) =>
        mainRndr = ShowBody((int)_skinType).GetComponent<BodyRenderer>();

    private void HoldWeapon(WeaponType _weaponType)
    {
        ShowWeapon(_weaponType);
        anim.SetTrigger(FighterAnim.WeaponChanged);
    }
}
