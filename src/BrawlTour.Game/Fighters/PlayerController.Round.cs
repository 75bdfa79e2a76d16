using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Fighters;

// Rounds and levels (the reset before each round, the walk back onto the stage, input on and off), the skin and
// weapon worn, and the tutorial's hooks.
public sealed partial class PlayerController
{
    protected override void RoundPrepareReaction()
    {
        currHp = maxHp = dataSO.GetPlayerHp();
        currWeapon = dataSO.Data.GetWeaponByType(dataSO.Data.CurrentWeaponType);
        currDmg = dataSO.GetPlayerDamage() + (currWeapon?.Dmg ?? 0);
        isArmed = WeaponTypeInHand != WeaponType.Fists;
        chargedAttackDelay = dataSO.ChargedAttackDelay;
        chargeDuration = dataSO.TimeToChargeAttack;
        ResetFightFlags();
        TakePlace();
    }

    protected override void RoundStartReaction() => isPlayerControllable = true;

    // A level starts with no memory of the last level's blows, so it plays the same whatever came before it.
    private void PlayerResetRoundsReaction() => ResetRounds();

    private void PlayerGoToStageReaction()
    {
        anim.SetTrigger(FighterAnim.ReturnToScene);
        WalkOntoStage();
    }

    protected override void GoToStage() => PlayerGoToStageReaction();

    protected override void OnLanded() => ResultPanelController.RaisePlayerIsOnStageAction();

    protected override void UpdateRoundsLeft() => GamePanelController.RaisePlayerUpdateRoundsAction(roundsLeft);

    protected override void AnnounceReady() => GameManager.RaisePlayerIsReadyToFightAction();

    // The skin and the weapon the player chose.

    private void PlayerSetSetSkinReaction(SkinType _skinType)
    {
        WearSkin(_skinType);
        dataSO.Data.CurrentSkinType = _skinType;
    }

    private void PlayerPreviewSkinReaction(SkinType _skinType) => WearSkin(_skinType);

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

    // The tutorial's hooks: which buttons a task accepts, and when a task is done.

    /// <summary>The first-run lesson is under way (the start-up warm-up is no lesson).</summary>
    private bool IsTutorialRunning => !fakeMode && !dataSO.Data.IsTutorialDone;

    private void TutorialPlayerSetControllableReaction(bool _set) => isPlayerControllable = _set;

    private void TutorialPlayerSetTutorialModeReaction(bool _set) => tutMode = _set;

    /// <summary>Completes the current task if it is <paramref name="_task"/>: its hint goes, then the tutorial hears of it.</summary>
    private void CompleteTutorialTask(TutorialMsg _task)
    {
        if (!IsTutorialRunning || GameManager.TutTaskNum != _task) return;
        GamePanelController.RaiseSetTutorialMsgAction((int)GameManager.TutTaskNum, false);
        GameManager.RaiseTutTaskCompletedAction();
    }
}
