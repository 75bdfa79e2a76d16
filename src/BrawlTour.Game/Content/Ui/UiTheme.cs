/*
 * Holds the colours, corner radii and text sizes that the interface builders read, so a change
 * here reaches each screen that uses the value.
 */
using BrawlTour.Engine;

namespace BrawlTour.Game.Content.Ui;

/// <summary>The interface's palette and sizes, shared by every panel so the screens read as one game.</summary>
public static class UiTheme
{
    /// <summary>
    /// The same colour as PanelSolid and Ink, but at 0.9 opacity; the three are separate values, so
    /// a new tint has to be entered in each.
    /// </summary>
    public static readonly Color Panel = Color.FromHex("#1b1f2a", 0.9f);
    public static readonly Color PanelSolid = Color.FromHex("#1b1f2a");
    public static readonly Color PanelLight = Color.FromHex("#2a3142", 0.95f);
    public static readonly Color Primary = Color.FromHex("#ffb400");
    public static readonly Color Secondary = Color.FromHex("#3a86ff");
    public static readonly Color Success = Color.FromHex("#2ecc71");
    public static readonly Color Failure = Color.FromHex("#e63946");
    public static readonly Color Coin = Color.FromHex("#ffd166");
    public static readonly Color Ink = Color.FromHex("#1b1f2a");
    public static readonly Color TextLight = Color.FromHex("#f4f6fb");
    public static readonly Color TextMuted = Color.FromHex("#9aa3b5");
    public static readonly Color Shade = Color.FromHex("#000000", 0.55f);

    /// <summary>
    /// Builders also derive radii from these: the menu buttons take CornerLarge - 6 = 30 and the
    /// shop card CornerSmall + 6 = 24.
    /// </summary>
    public const float CornerLarge = 36f;
    public const float CornerSmall = 18f;
    public const float TitleSize = 96f;
    public const float HeadingSize = 56f;
    public const float BodySize = 36f;
}
