using BrawlTour.Engine.Animation;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Content.Clips;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Ui;

namespace BrawlTour.Autoplay;

// The fight, as a patient player fights a stronger enemy: never swing into an enemy that is free to guard,
// answer every announced blow (the counter icon) with a counter, break every charge (the enemy's charge bar)
// with a quick blow before it lands, and in between hold the attack button, so that a charge goes off whenever
// the enemy leaves it time. Every press waits for a human moment after what it answers, and for the player's
// fighter to stand back in its stance: a press while it still swings would be wasted.
public sealed partial class AutoplayBot
{
    // The charge launches after its delay and two seconds of hold; a little more makes sure.
    private const double ChargeHold = 2.5;
    private const double GuardHold = 1.2;
    // A release before this much hold is a tap, not a charge let go.
    private const double TapHold = 0.2;
    // By this much hold the charge bar shows, if the press was taken.
    private const double ChargeShows = 0.4;
    // One reaction in this many is slow.
    private const int SlowEvery = 25;
    // The part of a swing or a reel after which the fighter is free again.
    private const float RecoveredAt = 0.85f;

    private double attackUntil = -1;
    private double attackSince = -1;
    private double blockUntil = -1;
    private Threat seen;
    private double answerAt = -1;
    private Animator? playerAnim;

    private enum Threat
    {
        None,
        Announced,
        Charging,
    }

    private void FightStep(GamePanelController _hud)
    {
        if (HintShown(_hud) is { } task)
        {
            LessonStep(task);
            return;
        }
        var threat = ThreatShown(_hud);
        if (threat != seen)
        {
            seen = threat;
            answerAt = Now + ReactionTime();
        }
        var free = PlayerFree();
        // The charge went off, a blow broke it, or the press came at a moment the fighter could not take it.
        if (Holding(FightButtons.Attack) && Now >= attackSince + TapHold && (!free || (Now >= attackSince + ChargeShows && !Charging(_hud))))
            attackUntil = Now;
        if (threat == Threat.None || Now < answerAt || !free)
        {
            // Between blows the attack button is held: the charge goes off if the enemy leaves it time.
            if (threat == Threat.None && free && !Holding(FightButtons.Attack) && Now >= nextActionAt)
                PressAttack(double.MaxValue);
            ApplyHolds();
            return;
        }
        if (threat == Threat.Announced)
        {
            // The hold is let go first: a counter with the attack still held would be followed by the charge.
            attackUntil = Now;
            ApplyHolds();
            Press(FightButtons.Block);
            Answered();
            return;
        }
        // The enemy charges: a quick blow breaks it. A hold let go early is that blow; a longer hold let go is a
        // charge lost, and the blow is a tap of its own on the next frame.
        if (!Holding(FightButtons.Attack))
        {
            PressAttack(Now + 0.05);
            Answered();
        }
        else
        {
            if (Now < attackSince + TapHold) Answered();
            attackUntil = Now;
        }
        ApplyHolds();
    }

    /// <summary>The player's own charge bar fills: the held attack button is building a charge.</summary>
    private static bool Charging(GamePanelController _hud) =>
        _hud.playerChargeSlider.SceneObject.ActiveInHierarchy && _hud.playerChargeSliderImage.Color == _hud.chargeColor;

    /// <summary>The answer is given: none again for this sight unless it stays up well past the answer.</summary>
    private void Answered()
    {
        answerAt = Now + 0.6;
        Pause(0.2, 0.3);
    }

    /// <summary>
    /// A person reacts to what shows after a moment, not in the frame it shows, and now and then is slow to:
    /// against an enemy whose every blow fells, such a moment can lose a round.
    /// </summary>
    private double ReactionTime() => random.Next(SlowEvery) == 0 ? 0.3 + random.NextDouble() * 0.2 : 0.1 + random.NextDouble() * 0.1;

    /// <summary>Does what the hint on screen asks.</summary>
    private void LessonStep(TutorialMsg _task)
    {
        // A hold from between blows is no part of the lesson.
        if (attackUntil == double.MaxValue) attackUntil = Now;
        if (Now >= nextActionAt && !Holding(FightButtons.Attack) && !Holding(FightButtons.Block))
        {
            switch (_task)
            {
                case TutorialMsg.TapAttack:
                    PressAttack(Now + 0.05);
                    break;
                case TutorialMsg.HoldBlock:
                    blockUntil = Now + GuardHold;
                    break;
                case TutorialMsg.HoldAttack:
                    PressAttack(Now + ChargeHold);
                    break;
                default:
                    blockUntil = Now + 0.05;
                    break;
            }
            Pause(0.45, 0.75);
        }
        ApplyHolds();
    }

    private void PressAttack(double _until)
    {
        attackUntil = _until;
        attackSince = Now;
    }

    private void ApplyHolds()
    {
        Hold(FightButtons.Attack, attackUntil);
        Hold(FightButtons.Block, blockUntil);
    }

    /// <summary>A press and its release in one frame.</summary>
    private void Press(string _binding)
    {
        ui.Bindings.SetHeld(_binding, true);
        ui.Bindings.SetHeld(_binding, false);
    }

    private bool Holding(string _binding) => ui.Bindings.IsHeld(_binding);

    // The icon shows white while the window is open; green or red while it shrinks away. The enemy's charge
    // bar fills in the charging colour and turns green or red as it goes.
    private static Threat ThreatShown(GamePanelController _hud)
    {
        if (_hud.counterIcon.SceneObject.ActiveInHierarchy && _hud.counterIcon.Color != _hud.goodColor && _hud.counterIcon.Color != _hud.failColor)
            return Threat.Announced;
        if (_hud.enemyChargeSlider.SceneObject.ActiveInHierarchy && _hud.enemyChargeSliderImage.Color == _hud.chargeColor)
            return Threat.Charging;
        return Threat.None;
    }

    /// <summary>
    /// The player's fighter can act: it stands in its stance, or a swing or a reel of it is in its last part,
    /// where the fighter is already back on guard (a player learns that rhythm and presses on it).
    /// </summary>
    private bool PlayerFree()
    {
        playerAnim ??= FindPlayerAnimator();
        if (playerAnim?.CurrentState is not { } state) return false;
        if (state.Name == FighterAnimatorController.Idle) return true;
        var recovering = state.Name.StartsWith("attack_", StringComparison.Ordinal) || state.Name.StartsWith("armed_", StringComparison.Ordinal)
            || state.Name.StartsWith("hurt_", StringComparison.Ordinal);
        return recovering && playerAnim.StateTime >= RecoveredAt * state.Clip.Length;
    }

    private Animator? FindPlayerAnimator()
    {
        foreach (var o in scene.AllObjects())
            if (o.GetComponent<PlayerController>() is { } player) return player.anim;
        return null;
    }

    private static TutorialMsg? HintShown(GamePanelController _hud)
    {
        if (!_hud.tutContainer.ActiveInHierarchy) return null;
        for (var i = 0; i < _hud.tutPanels.Length; i++)
            if (_hud.tutPanels[i].ActiveInHierarchy) return (TutorialMsg)i;
        return null;
    }

    /// <summary>Keeps the named button held until the given moment; true while it is held.</summary>
    private bool Hold(string _binding, double _until)
    {
        var held = Now < _until;
        ui.Bindings.SetHeld(_binding, held);
        return held;
    }

    private void ReleaseFightButtons()
    {
        attackUntil = blockUntil = answerAt = attackSince = -1;
        seen = Threat.None;
        ui.Bindings.SetHeld(FightButtons.Attack, false);
        ui.Bindings.SetHeld(FightButtons.Block, false);
    }
}
