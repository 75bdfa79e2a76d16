namespace BrawlTour.Game.Ui;

/// <summary>How a key cap names keys given by their stored names: short capitals ("LeftShift" is "SHIFT").</summary>
public static class KeyCaps
{
    /// <summary>Between the keys, or the gamepad's buttons, that press one button.</summary>
    public const string Separator = "  /  ";

    private static readonly string[] Digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

    /// <summary>"J  /  SPACE".</summary>
    public static string Label(IEnumerable<string> _keyNames) => string.Join(Separator, _keyNames.Select(Short));

    public static string Short(string _keyName) => _keyName switch
    {
        "LeftShift" => "SHIFT",
        "RightShift" => "R SHIFT",
        "LeftControl" => "CTRL",
        "RightControl" => "R CTRL",
        "LeftSuper" or "RightSuper" => "SUPER",
        "Apostrophe" => "'",
        "Comma" => ",",
        "Minus" => "-",
        "Period" => ".",
        "Slash" => "/",
        "Semicolon" => ";",
        "Equal" => "=",
        "LeftBracket" => "[",
        "RightBracket" => "]",
        "Backslash" => "\\",
        "Grave" => "`",
        ['K', 'p', >= '0' and <= '9'] => "NUM " + _keyName[2],
        _ when Array.IndexOf(Digits, _keyName) is >= 0 and var digit => digit.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => _keyName.ToUpperInvariant(),
    };
}
