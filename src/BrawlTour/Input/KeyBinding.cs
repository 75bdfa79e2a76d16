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

    /// <summary>Whether one of its keys or buttons was pressed in this step, held or not by now.</summary>
    public bool WasTapped(InputSampler input)
    {
        foreach (var key in Keys)
            if (input.Keys.WasPressed(key)) return true;
        foreach (var button in PadButtons)
            if (input.PadPressed(button)) return true;
        return false;
    }
}
