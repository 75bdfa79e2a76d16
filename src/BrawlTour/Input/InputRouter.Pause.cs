using Raylib_cs;

namespace BrawlTour.Input;

// The pause overlay's keys: Esc or Start opens and backs out, the menus' moves (with W, A, S and D) move the
// focus and change a value, Enter or A presses, B backs out; while a fight key is being changed, the next key
// pressed is the new one.
public sealed partial class InputRouter
{
    private void DeliverToPause()
    {
        if (Pause is not { } pause) return;
        if (pause.AwaitingKey is not null)
        {
            if (input.Keys.WasPressed(KeyboardKey.Escape) || PadPressed(GamepadButton.MiddleRight) || PadPressed(GamepadButton.RightFaceRight))
            {
                pause.Back();
                return;
            }
            for (var i = 0; i < input.Keys.Pressed.Count; i++)
            {
                if (KeyNames.IsReserved(input.Keys.Pressed[i])) continue;
                pause.BindKey(input.Keys.Pressed[i].ToString());
                return;
            }
            return;
        }
        if ((input.Keys.WasPressed(KeyboardKey.Escape) && !escapeTaken) || PadPressed(GamepadButton.MiddleRight))
        {
            pause.PauseKey();
            return;
        }
        if (!pause.IsOpen) return;
        if (moves.HasFlag(Ways.Up)) pause.Navigate(-1);
        if (moves.HasFlag(Ways.Down)) pause.Navigate(1);
        if (moves.HasFlag(Ways.Left)) pause.Adjust(-1);
        if (moves.HasFlag(Ways.Right)) pause.Adjust(1);
        if (input.Keys.WasPressed(KeyboardKey.Enter) || input.Keys.WasPressed(KeyboardKey.KpEnter) || input.Keys.WasPressed(KeyboardKey.Space) ||
            PadPressed(GamepadButton.RightFaceDown)) pause.Confirm();
        else if (PadPressed(GamepadButton.RightFaceRight)) pause.Back();
    }

    private bool PadPressed(GamepadButton button) => input.PadPressed(button);
}
