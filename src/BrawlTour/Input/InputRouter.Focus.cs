using System.Numerics;
using BrawlTour.Engine.Ui;
using Raylib_cs;

namespace BrawlTour.Input;

// The menus' keys: the arrows, the d-pad or the left stick move the interface's focus, and repeat while held
// (MenuMoves); Enter, Space or the gamepad's A press the focused button, Esc or B go back on the screen that has
// a way back (Esc opens the pause where none has). Moving the mouse hides the focus until the next key. While
// the pause overlay is open its own keys rule, and the same moves, W, A, S and D besides, work it.
public sealed partial class InputRouter
{
    private static readonly GamepadButton[] PressPad = [GamepadButton.RightFaceDown];
    private static readonly GamepadButton[] BackPad = [GamepadButton.RightFaceRight];

    private readonly MenuMoves menuMoves = new();
    private Vector2? mouseSeen;
    private bool mouseSettled;
    private bool escapeTaken;
    private Ways moves;

    private void DeliverToFocus(UiSystem ui)
    {
        // Worked out every step, the fight's included, so that a way held counts its repeat from its press.
        moves = Moves(ui.Scene.Time.RealTime, Pause is { IsOpen: true });
        var focus = ui.Focus;
        // The first change is the pointer found where it was as the window opened, not a move.
        var mouse = Raylib.GetMousePosition();
        var moved = mouseSeen is { } seen && seen != mouse;
        if ((moved && mouseSettled) || input.MouseChanges.Count > 0) focus.Hide();
        mouseSettled |= moved;
        mouseSeen = mouse;
        // Held state is followed even under the overlay: Enter that closes it is already down when the menu is back.
        focus.SetPressHeld(PressHeld());
        escapeTaken = false;
        if (Pause is { IsOpen: true } || Pause?.AwaitingKey is not null) return;
        if (moves.HasFlag(Ways.Up)) focus.Move(MoveDirection.Up);
        if (moves.HasFlag(Ways.Down)) focus.Move(MoveDirection.Down);
        if (moves.HasFlag(Ways.Left)) focus.Move(MoveDirection.Left);
        if (moves.HasFlag(Ways.Right)) focus.Move(MoveDirection.Right);
        var escape = input.Keys.WasPressed(KeyboardKey.Escape);
        if ((escape || PadPressed(BackPad[0])) && focus.Back()) escapeTaken = escape;
    }

    /// <summary>The ways to move in this step, from the arrows, the d-pad and the left stick; the pause's letters too.</summary>
    private Ways Moves(double now, bool withLetters)
    {
        var (pressed, held) = (Ways.None, Ways.None);
        Way(Ways.Up, KeyboardKey.Up, withLetters ? KeyboardKey.W : null, GamepadButton.LeftFaceUp, ref pressed, ref held);
        Way(Ways.Down, KeyboardKey.Down, withLetters ? KeyboardKey.S : null, GamepadButton.LeftFaceDown, ref pressed, ref held);
        Way(Ways.Left, KeyboardKey.Left, withLetters ? KeyboardKey.A : null, GamepadButton.LeftFaceLeft, ref pressed, ref held);
        Way(Ways.Right, KeyboardKey.Right, withLetters ? KeyboardKey.D : null, GamepadButton.LeftFaceRight, ref pressed, ref held);
        return menuMoves.Step(now, pressed, held, input.Stick);
    }

    private void Way(Ways way, KeyboardKey arrow, KeyboardKey? letter, GamepadButton pad, ref Ways pressed, ref Ways held)
    {
        if (input.Keys.WasPressed(arrow) || (letter is { } l && input.Keys.WasPressed(l)) || PadPressed(pad)) pressed |= way;
        if (input.Keys.IsDown(arrow) || (letter is { } k && input.Keys.IsDown(k)) || PadDown(pad)) held |= way;
    }

    private static bool PadDown(GamepadButton button)
    {
        for (var pad = 0; pad < Gamepads; pad++)
            if (Raylib.IsGamepadAvailable(pad) && Raylib.IsGamepadButtonDown(pad, button)) return true;
        return false;
    }

    /// <summary>Enter, Space or A down, or tapped in this step; an Enter that made Alt+Enter is not.</summary>
    private bool PressHeld()
    {
        if (input.Keys.IsDown(KeyboardKey.Enter) || input.Keys.IsDown(KeyboardKey.KpEnter) || input.Keys.IsDown(KeyboardKey.Space)) return true;
        if (input.Keys.WasPressed(KeyboardKey.Enter) || input.Keys.WasPressed(KeyboardKey.KpEnter) || input.Keys.WasPressed(KeyboardKey.Space) ||
            PadPressed(PressPad[0])) return true;
        return PadDown(PressPad[0]);
    }
}
