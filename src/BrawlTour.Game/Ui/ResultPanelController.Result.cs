using System.Globalization;
using BrawlTour.Engine.Tweening;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Ui;

// Writing up the level last settled. The record took every change of the level at its deciding knock-out
// and was saved there; the screen animates from the values the settlement took just before.
public sealed partial class ResultPanelController
{
    private void SetResultPanelUI()
    {
        ResetResultUI();
        var level = settled;
        dataSO.Data.ShowStageProgress();

        levelBarTxt.Value = "LV: " + level.Level.ToString(CultureInfo.InvariantCulture);
        SlideIn(levelBarTr, -SlideFrom);
        var won = level.Result == LevelResult.Victory;
        statusBarBgImg.Color = won ? greenColor : redColor;
        statusBarTxt.Value = level.Result + "!";
        SlideIn(statusBarTr, SlideFrom);
        rewardTxt.Value = level.Reward.ToString(CultureInfo.InvariantCulture);
        uiSfxCtrl.PlaySfx(SfxType.Money);

        if (!won)
        {
            menuBtn.SetActive(true);
            return;
        }
        if (!level.GainedExp)
        {
            ShowButtons();
            return;
        }
        ShowWeaponExp(level);
    }

    /// <summary>The experience bar fills to what the weapon holds now; then the unlock, if any, and the buttons.</summary>
    private void ShowWeaponExp(LevelSettlement _level)
    {
        var type = _level.Weapon;
        var exp = Math.Min(_level.ExpAfter, WeaponUnit.expToUnlock);
        var unlocked = _level.UnlockedAfter;
        weaponIcon.Sprite = weaponSprites[(int)type];
        weaponStatusTxt.Value = weaponNames[(int)type] + " EXP";
        weaponExpTxt.Value = exp.ToString(CultureInfo.InvariantCulture) + "/" + WeaponUnit.expToUnlock.ToString(CultureInfo.InvariantCulture);
        weaponExpContainer.SetActive(true);
        Tweens.Value(weaponExpSlider, exp / (float)WeaponUnit.expToUnlock, 0.5f).OnComplete(() =>
        {
            if (unlocked)
            {
                weaponIcon.Color = Engine.Color.White;
                lockedObj.SetActive(false);
                weaponStatusTxt.Value = weaponNames[(int)type] + " UNLOCKED!";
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
