using System.Numerics;
using BrawlTour.Engine.Ui;
using Raylib_cs;

namespace BrawlTour.Input;

// The menus' keys: the arrows or the d-pad move the interface's focus, Enter, Space or the gamepad's A press the
// focused button, Esc or B go back on the screen that has a way back (Esc opens the pause where none has).
// Moving the mouse hides the focus until the next key. While the pause overlay is open its own keys rule.
public sealed partial class InputRouter
{
    private static readonly GamepadButton[] PressPad = [GamepadButton.RightFaceDown];
    private static readonly GamepadButton[] BackPad = [GamepadButton.RightFaceRight];

    private Vector2? mouseSeen;
    private bool mouseSettled;
    private bool escapeTaken;

    private void DeliverToFocus(UiSystem ui)
    {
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
        if (input.Keys.WasPressed(KeyboardKey.Up) || PadPressed(GamepadButton.LeftFaceUp)) focus.Move(MoveDirection.Up);
        if (input.Keys.WasPressed(KeyboardKey.Down) || PadPressed(GamepadButton.LeftFaceDown)) focus.Move(MoveDirection.Down);
        if (input.Keys.WasPressed(KeyboardKey.Left) || PadPressed(GamepadButton.LeftFaceLeft)) focus.Move(MoveDirection.Left);
        if (input.Keys.WasPressed(KeyboardKey.Right) || PadPressed(GamepadButton.LeftFaceRight)) focus.Move(MoveDirection.Right);
        var escape = input.Keys.WasPressed(KeyboardKey.Escape);
        if ((escape || PadPressed(BackPad[0])) && focus.Back()) escapeTaken = escape;
    }

    /// <summary>Enter, Space or A down, or tapped in this step; an Enter that made Alt+Enter is not.</summary>
    private bool PressHeld()
    {
        if (input.Keys.IsDown(KeyboardKey.Enter) || input.Keys.IsDown(KeyboardKey.KpEnter) || input.Keys.IsDown(KeyboardKey.Space)) return true;
        if (input.Keys.WasPressed(KeyboardKey.Enter) || input.Keys.WasPressed(KeyboardKey.KpEnter) || input.Keys.WasPressed(KeyboardKey.Space) ||
            PadPressed(PressPad[0])) return true;
        for (var pad = 0; pad < Gamepads; pad++)
            if (Raylib.IsGamepadAvailable(pad) && Raylib.IsGamepadButtonDown(pad, PressPad[0])) return true;
        return false;
    }
}
