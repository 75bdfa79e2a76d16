namespace BrawlTour.Game.Ui;

/// <summary>
/// The fight HUD's two buttons by the names that keys and gamepad buttons hold them by, and the keys that hold
/// them until the player rebinds them, by their stored names (see <see cref="PauseSettings"/>).
/// </summary>
public static class FightButtons
{
    public const string Attack = "attack";
    public const string Block = "block";

    public static readonly string[] DefaultAttackKeys = ["J", "Space"];
    public static readonly string[] DefaultBlockKeys = ["K", "LeftShift"];

    /// <summary>A copy of the keys that hold <paramref name="_button"/> by default.</summary>
    public static string[] DefaultKeys(string _button) => _button == Block ? [.. DefaultBlockKeys] : [.. DefaultAttackKeys];

    /// <summary>What the button's key cap shows before the window names the keys chosen.</summary>
    public static string DefaultCap(string _button) => KeyCaps.Label(_button == Block ? DefaultBlockKeys : DefaultAttackKeys);
}
