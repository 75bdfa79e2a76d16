using BrawlTour.Engine.Ui;
using BrawlTour.Game.Data;
using BrawlTour.Game.Ui;

namespace BrawlTour.Autoplay;

// The fight: the hints of the lesson when one shows, a block tap when the counter icon shows, and otherwise
// mostly taps, now and then a hold long enough to charge, and a guard.
public sealed partial class AutoplayBot
{
    // The charge launches after its delay and two seconds of hold; a little more makes sure.
    private const double ChargeHold = 2.5;
    private const double GuardHold = 1.2;

    private double attackUntil = -1;
    private double blockUntil = -1;
    private double counterSeenAt = -1;

    private void FightStep(GamePanelController _hud)
    {
        // A charge is given up for a counter: the announced blow would land first.
        if (attackUntil > Now && CounterInvited(_hud) && HintShown(_hud) is null) attackUntil = Now;
        var attackHeld = Hold(ButtonBindings.Attack, attackUntil);
        var blockHeld = Hold(ButtonBindings.Block, blockUntil);
        if (attackHeld || blockHeld) return;

        // A person reacts to the icon after a moment, not in the frame it shows.
        if (CounterInvited(_hud))
        {
            if (counterSeenAt < 0) counterSeenAt = Now + 0.1 + random.NextDouble() * 0.2;
            if (Now >= counterSeenAt)
            {
                counterSeenAt = -1;
                blockUntil = Now + 0.05;
            }
            return;
        }
        counterSeenAt = -1;
        if (Now < nextActionAt) return;

        if (HintShown(_hud) is { } task)
        {
            Lesson(task);
            return;
        }
        var roll = random.Next(100);
        if (roll < 75) Tap();
        else if (roll < 90) attackUntil = Now + ChargeHold;
        else blockUntil = Now + GuardHold * (0.6 + random.NextDouble() * 0.6);
        if (roll >= 75) Pause(0.3, 0.6);
    }

    /// <summary>Does what the hint on screen asks.</summary>
    private void Lesson(TutorialMsg _task)
    {
        switch (_task)
        {
            case TutorialMsg.TapAttack:
                Tap();
                break;
            case TutorialMsg.HoldBlock:
                blockUntil = Now + GuardHold;
                Pause(0.3, 0.5);
                break;
            case TutorialMsg.HoldAttack:
                attackUntil = Now + ChargeHold;
                Pause(0.3, 0.5);
                break;
            default:
                blockUntil = Now + 0.05;
                Pause(0.3, 0.5);
                break;
        }
    }

    private void Tap()
    {
        attackUntil = Now + 0.05;
        Pause(0.45, 0.75);
    }

    // The icon shows white while the window is open; green or red while it shrinks away.
    private static bool CounterInvited(GamePanelController _hud) =>
        _hud.counterIcon.SceneObject.ActiveInHierarchy && _hud.counterIcon.Color != _hud.goodColor && _hud.counterIcon.Color != _hud.failColor;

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
        attackUntil = blockUntil = counterSeenAt = -1;
        ui.Bindings.SetHeld(ButtonBindings.Attack, false);
        ui.Bindings.SetHeld(ButtonBindings.Block, false);
    }
}
