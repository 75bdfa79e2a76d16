using BrawlTour.Game.Ui;
using Raylib_cs;

namespace BrawlTour.Input;

/// <summary>How keys and gamepad buttons are stored (their raylib names) and shown (short capitals on a key cap).</summary>
internal static class KeyNames
{
    /// <summary>Keys kept for the game itself: they cannot hold a fight button.</summary>
    public static bool IsReserved(KeyboardKey key) =>
        key is KeyboardKey.Escape or KeyboardKey.F11 or KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.LeftAlt or KeyboardKey.RightAlt
            or KeyboardKey.Null;

    public static KeyboardKey[] Parse(string[] names)
    {
        var keys = new List<KeyboardKey>(names.Length);
        foreach (var name in names)
            if (Enum.TryParse<KeyboardKey>(name, ignoreCase: false, out var key) && Enum.IsDefined(key) && !IsReserved(key)) keys.Add(key);
        return [.. keys];
    }

    /// <summary>"J  /  SPACE", as the key caps show them.</summary>
    public static string Label(KeyboardKey[] keys) => KeyCaps.Label(keys.Select(key => key.ToString()));

    /// <summary>The gamepad's buttons by the names printed on it: PlayStation pads name shapes, the others letters.</summary>
    public static string PadLabel(GamepadButton[] buttons, bool playStation) => string.Join(KeyCaps.Separator, buttons.Select(b => Pad(b, playStation)));

    private static string Pad(GamepadButton button, bool playStation) => button switch
    {
        GamepadButton.RightFaceLeft => playStation ? "SQUARE" : "X",
        GamepadButton.RightFaceDown => playStation ? "CROSS" : "A",
        GamepadButton.RightFaceRight => playStation ? "CIRCLE" : "B",
        GamepadButton.RightFaceUp => playStation ? "TRIANGLE" : "Y",
        GamepadButton.RightTrigger1 => playStation ? "R1" : "RB",
        GamepadButton.LeftTrigger1 => playStation ? "L1" : "LB",
        GamepadButton.MiddleRight => playStation ? "OPTIONS" : "START",
        _ => button.ToString().ToUpperInvariant(),
    };

    public static bool IsPlayStation(string padName) =>
        padName.Contains("PlayStation", StringComparison.OrdinalIgnoreCase) || padName.Contains("Sony", StringComparison.OrdinalIgnoreCase) ||
        padName.Contains("DualShock", StringComparison.OrdinalIgnoreCase) || padName.Contains("DualSense", StringComparison.OrdinalIgnoreCase) ||
        padName.Contains("PS4", StringComparison.OrdinalIgnoreCase) || padName.Contains("PS5", StringComparison.OrdinalIgnoreCase) ||
        padName.Equals("Wireless Controller", StringComparison.OrdinalIgnoreCase);
}
