using Raylib_cs;

namespace BrawlTour.Input;

// The pause overlay's keys: Esc or Start opens and backs out, arrows or the pad's cross move the focus,
// Enter or A presses, B backs out; while a fight key is being changed, the next key pressed is the new one.
public sealed partial class InputRouter
{
    private void DeliverToPause()
    {
        if (Pause is not { } pause) return;
        if (pause.AwaitingKey is not null)
        {
            if (keys.WasPressed(KeyboardKey.Escape) || PadPressed(GamepadButton.MiddleRight) || PadPressed(GamepadButton.RightFaceRight))
            {
                pause.Back();
                return;
            }
            for (var i = 0; i < keys.Pressed.Count; i++)
            {
                if (KeyNames.IsReserved(keys.Pressed[i])) continue;
                pause.BindKey(keys.Pressed[i].ToString());
                return;
            }
            return;
        }
        if (keys.WasPressed(KeyboardKey.Escape) || PadPressed(GamepadButton.MiddleRight))
        {
            pause.PauseKey();
            return;
        }
        if (!pause.IsOpen) return;
        if (keys.WasPressed(KeyboardKey.Up) || keys.WasPressed(KeyboardKey.W) || PadPressed(GamepadButton.LeftFaceUp)) pause.Navigate(-1);
        if (keys.WasPressed(KeyboardKey.Down) || keys.WasPressed(KeyboardKey.S) || PadPressed(GamepadButton.LeftFaceDown)) pause.Navigate(1);
        if (keys.WasPressed(KeyboardKey.Left) || keys.WasPressed(KeyboardKey.A) || PadPressed(GamepadButton.LeftFaceLeft)) pause.Adjust(-1);
        if (keys.WasPressed(KeyboardKey.Right) || keys.WasPressed(KeyboardKey.D) || PadPressed(GamepadButton.LeftFaceRight)) pause.Adjust(1);
        if (keys.WasPressed(KeyboardKey.Enter) || keys.WasPressed(KeyboardKey.KpEnter) || keys.WasPressed(KeyboardKey.Space) ||
            PadPressed(GamepadButton.RightFaceDown)) pause.Confirm();
        else if (PadPressed(GamepadButton.RightFaceRight)) pause.Back();
    }

    private static bool PadPressed(GamepadButton button)
    {
        for (var pad = 0; pad < 4; pad++)
            if (Raylib.IsGamepadAvailable(pad) && Raylib.IsGamepadButtonPressed(pad, button)) return true;
        return false;
    }
}
