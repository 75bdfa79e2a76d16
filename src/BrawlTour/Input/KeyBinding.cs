using Raylib_cs;

namespace BrawlTour.Input;

/// <summary>The keys and gamepad buttons that hold down one named on-screen button; the keys can be changed.</summary>
internal sealed class KeyBinding(string name, KeyboardKey[] keys, GamepadButton[] padButtons)
{
    private const int Gamepads = 4;

    public string Name { get; } = name;

    public KeyboardKey[] Keys { get; set; } = keys;

    public GamepadButton[] PadButtons { get; } = padButtons;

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

    public bool WasTapped(KeyQueue queue)
    {
        foreach (var key in Keys)
            if (queue.WasPressed(key)) return true;
        return false;
    }
}
