using System.Globalization;
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Tweening;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Ui;

// What the HUD does on each channel. Every tween here runs in game time on the default curve, so the
// knock-out banner stretches with the slow motion.
public sealed partial class GamePanelController
{
    private static readonly Vector3 MarkScale = new(0.8f, 0.8f, 0.8f);
    private static readonly Vector3 MessageSwell = new(1.1f, 1.1f, 1.1f);
    private static readonly Vector3 FullTurn = new(0f, 0f, 360f);

    /// <summary>The banner grows turning once, swells, shrinks away, then tells the round flow it is done (2 s).</summary>
    private void ShowMessageReaction(MsgType _messageType)
    {
        messageImg.Sprite = msgSpriteList[(int)_messageType];
        msgTr.LocalScale = Vector3.Zero;
        msgTr.LocalRotation = Quaternion.Identity;
        msgGo.SetActive(true);
        Tweens.Sequence()
            .Append(Tweens.Scale(msgTr, Vector3.One, 1f))
            .Join(Tweens.LocalRotateRelative(msgTr, FullTurn, 1f))
            .Append(Tweens.Scale(msgTr, MessageSwell, 0.7f))
            .Append(Tweens.Scale(msgTr, Vector3.Zero, 0.3f))
            .OnComplete(() =>
            {
                msgGo.SetActive(false);
                GameManager.RaiseMsgDoneAction();
            });
    }

    private void PlayerShowChargeBarReaction(float _fillDuration) => ShowChargeBar(playerChargeSlider, playerChargeSliderImage, _fillDuration);

    private void EnemyShowChargeBarReaction(float _fillDuration) => ShowChargeBar(enemyChargeSlider, enemyChargeSliderImage, _fillDuration);

    private void PlayerHideChargeBarReaction(bool _success) => HideChargeBar(playerChargeSlider, playerChargeSliderImage, _success);

    private void EnemyHideChargeBarReaction(bool _success) => HideChargeBar(enemyChargeSlider, enemyChargeSliderImage, _success);

    /// <summary>Always restarts the bar: from nothing, empty, in the charging colour.</summary>
    private void ShowChargeBar(Slider bar, Image fill, float _fillDuration)
    {
        Tweens.Kill(bar);
        // A closing bar's shrink would hide the bar just opened.
        Tweens.Kill(bar.Node);
        bar.Node.LocalScale = Vector3.Zero;
        bar.Value = 0f;
        fill.Color = chargeColor;
        bar.SceneObject.SetActive(true);
        Tweens.Scale(bar.Node, Vector3.One, 0.1f);
        Tweens.Value(bar, 1f, _fillDuration);
    }

    /// <summary>Full and good on success, left where it stood and failed otherwise; then it shrinks away.</summary>
    private void HideChargeBar(Slider bar, Image fill, bool _success)
    {
        if (!bar.SceneObject.ActiveSelf) return;
        // The fill stops where the charge ended; a filling tween left running would go on filling.
        Tweens.Kill(bar);
        fill.Color = _success ? goodColor : failColor;
        if (_success) bar.Value = 1f;
        var go = bar.SceneObject;
        Tweens.Scale(bar.Node, Vector3.Zero, 0.1f).OnComplete(() => go.SetActive(false));
    }

    private void PlayerUpdateHpBarReaction(int _hp, int _maxHp) => UpdateHpBar(playerHpSlider, playerWhiteSlider, playerHpText, _hp, _maxHp);

    private void EnemyUpdateHpBarReaction(int _hp, int _maxHp) => UpdateHpBar(enemyHpSlider, enemyWhiteSlider, enemyHpText, _hp, _maxHp);

    /// <summary>The health bar drops within 0.3 s, the lag bar follows within a second.</summary>
    private void UpdateHpBar(Slider hp, Slider white, Text hpText, int _hp, int _maxHp)
    {
        var ratio = _maxHp > 0 ? (float)_hp / _maxHp : 0f;
        Tweens.Value(hp, ratio, 0.3f);
        Tweens.Value(white, ratio, 1f);
        hpText.Value = _hp.ToString(CultureInfo.InvariantCulture);
    }

    private void PlayerUpdateRoundsReaction(int _roundsLeft) => UpdateRounds(playerRoundImgs, _roundsLeft);

    private void EnemyUpdateRoundsReaction(int _roundsLeft) => UpdateRounds(enemyRoundImgs, _roundsLeft);

    /// <summary>Two rounds left grows both marks; after that the first lost round takes mark 1, the second mark 0.</summary>
    private void UpdateRounds(Image[] marks, int _roundsLeft)
    {
        if (_roundsLeft == 2)
        {
            Tweens.Scale(marks[0].Node, MarkScale, 0.5f);
            Tweens.Scale(marks[1].Node, MarkScale, 0.5f);
            return;
        }
        Tweens.Scale(marks[_roundsLeft].Node, Vector3.Zero, 0.5f);
    }

    private void PlayerOnHitWritingReaction(int _dmg) => WriteOnHit(playerFloatingTextPos, _dmg);

    private void EnemyOnHitWritingReaction(int _dmg) => WriteOnHit(enemyFloatingTextPos, _dmg);

    private void WriteOnHit(Node anchor, int _dmg) =>
        SceneObject.InstantiateOrReuse<FloatingTxt>(floatingTextTemplate, anchor.Owner).SetFloatingText(_dmg);

    /// <summary>
    /// Grows in 0.1 s. An icon still shrinking from the last window counts as gone: it is taken back from where
    /// it stands and its hiding never comes, so the icon is up whenever a counter can be pressed.
    /// </summary>
    private void ShowCounterIconReaction()
    {
        var icon = counterIcon.SceneObject;
        if (icon.ActiveSelf && !counterIconClosing) return;
        Tweens.Kill(icon.Node);
        if (!icon.ActiveSelf) icon.Node.LocalScale = Vector3.Zero;
        counterIconClosing = false;
        counterIcon.Color = Color.White;
        icon.SetActive(true);
        Tweens.Scale(icon.Node, Vector3.One, 0.1f);
    }

    /// <summary>Good when the counter was taken, failed otherwise; it shrinks for 0.1 s, then goes.</summary>
    private void HideCounterIconReaction(bool _result)
    {
        var icon = counterIcon.SceneObject;
        if (!icon.ActiveSelf) return;
        Tweens.Kill(icon.Node);
        counterIconClosing = true;
        counterIcon.Color = _result ? goodColor : failColor;
        Tweens.Scale(icon.Node, Vector3.Zero, 0.1f).OnComplete(() =>
        {
            counterIconClosing = false;
            icon.SetActive(false);
        });
    }

    private void SetTutorialPanelReaction(bool _set) => tutContainer.SetActive(_set);

    private void SetTutorialMsgReaction(int _msg, bool _set) => tutPanels[_msg].SetActive(_set);
}
