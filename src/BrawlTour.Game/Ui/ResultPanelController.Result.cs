using System.Globalization;
using BrawlTour.Engine.Tweening;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Ui;

// Settling a level and writing it up. The record takes every change of the level at once and is saved
// there and then; the screen animates from the values taken just before. A quit during the animation
// thus neither loses the pay nor pays the same level again on the next start.
public sealed partial class ResultPanelController
{
    private const float LostLevelShare = 0.3f;

    private void SetResultPanelUI()
    {
        ResetResultUI();
        var data = dataSO.Data;
        var result = data.LastLevelResult;
        var level = data.CurrentLevel + 1;
        var weapon = data.GetWeaponByType((WeaponType)((int)data.CurrentStageType + 1));
        var reward = dataSO.GetEnemyReward();
        if (result != LevelResult.Victory) reward = (int)(reward * LostLevelShare);
        var gainsExp = result == LevelResult.Victory && weapon is { IsUnlocked: false };

        data.AddCoins(reward);
        if (gainsExp)
        {
            weapon!.AddExp();
            if (weapon.IsReadyToUnlock) weapon.Unlock();
        }
        data.UpdateStageProgress(result);
        dataSO.SaveData();

        levelBarTxt.Value = "LV: " + level.ToString(CultureInfo.InvariantCulture);
        SlideIn(levelBarTr, -SlideFrom);
        statusBarBgImg.Color = result == LevelResult.Victory ? greenColor : redColor;
        statusBarTxt.Value = result + "!";
        SlideIn(statusBarTr, SlideFrom);
        rewardTxt.Value = reward.ToString(CultureInfo.InvariantCulture);
        uiSfxCtrl.PlaySfx(SfxType.Money);

        if (result != LevelResult.Victory)
        {
            menuBtn.SetActive(true);
            return;
        }
        if (!gainsExp)
        {
            ShowButtons();
            return;
        }
        ShowWeaponExp(weapon!);
    }

    /// <summary>The experience bar fills to what the weapon holds now; then the unlock, if any, and the buttons.</summary>
    private void ShowWeaponExp(WeaponUnit weapon)
    {
        var type = weapon.WeaponType;
        var exp = Math.Min(weapon.CurrentExp, weapon.ExpToUnlock);
        var unlocked = weapon.IsUnlocked;
        weaponIcon.Sprite = weaponSprites[(int)type];
        weaponStatusTxt.Value = type + " EXP";
        weaponExpTxt.Value = exp.ToString(CultureInfo.InvariantCulture) + "/" + weapon.ExpToUnlock.ToString(CultureInfo.InvariantCulture);
        weaponExpContainer.SetActive(true);
        Tweens.Value(weaponExpSlider, exp / (float)weapon.ExpToUnlock, 0.5f).OnComplete(() =>
        {
            if (unlocked)
            {
                weaponIcon.Color = Engine.Color.White;
                lockedObj.SetActive(false);
                weaponStatusTxt.Value = type + " UNLOCKED!";
            }
            ShowButtons();
        });
    }

    private void ShowButtons()
    {
        menuBtn.SetActive(true);
        nextBtn.SetActive(true);
    }
}
