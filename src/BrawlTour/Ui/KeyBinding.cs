/*
 * Ties one button name to its inputs: IsDown polls Raylib's live state, WasTapped asks the key
 * queue, and InputRouter holds the button when either is true.
 */
using Raylib_cs;

namespace BrawlTour.Ui;

/// <summary>The keys and gamepad buttons that hold down one named on-screen button.</summary>
internal sealed record KeyBinding(string Name, KeyboardKey[] Keys, GamepadButton[] PadButtons)
{
    private const int Gamepads = 4;

    public bool IsDown()
    {
        foreach (var key in Keys)
            if (Raylib.IsKeyDown(key)) return true;
        for (var pad = 0; pad < Gamepads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad)) continue;
            foreach (var button in PadButtons)
                if (Raylib.IsGamepadButtonDown(pad, button)) return true;
        }
        return false;
    }

    /// <summary>
    /// Gamepad buttons are not asked about here, so only keys count as tapped.
    /// </summary>
    public bool WasTapped(KeyQueue queue)
    {
        foreach (var key in Keys)
            if (queue.WasPressed(key)) return true;
        return false;
    }
}
