using BrawlTour.Engine.Randomness;
using BrawlTour.Game.Data;

namespace BrawlTour.Game.Fighters;

// Becoming one enemy of the current stage, once per level: body, weapon and boss flag.
public sealed partial class EnemyController
{
    private const int MobsPerStage = 4;

    private void EnemySetSelfReaction(EnemyType _enemyType)
    {
        Node.Position = entryPoint.Position;
        enemyType = _enemyType;
        isBoss = _enemyType == EnemyType.Boss;
        currentStage = dataSO.Data.CurrentStageType;
        var index = isBoss ? (int)currentStage : (int)_enemyType + MobsPerStage * (int)currentStage;
        var body = ShowBody(index);
        mainRndr = body.GetComponent<BodyRenderer>();
        if (!isBoss) subRndr = body.Node.Children.Count > 0 ? body.Node.Children[0].Owner.GetComponent<BodyRenderer>() : null;
        // A boss always holds one of the real weapons, drawn anew for every level.
        var weaponType = isBoss ? (WeaponType)GameRandom.Range(1, dataSO.Data.Weapons.Count) : WeaponType.Fists;
        currWeapon = dataSO.Data.GetWeaponByType(weaponType);
        ShowWeapon(weaponType);
        isArmed = weaponType != WeaponType.Fists;
    }

    private WeaponType WeaponTypeInHand => currWeapon?.WeaponType ?? WeaponType.Fists;
}
