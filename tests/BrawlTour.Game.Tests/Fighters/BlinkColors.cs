using BrawlTour.Engine;

namespace BrawlTour.Game.Tests.Fighters;

/// <summary>The blink colours as the game promises them.</summary>
internal static class BlinkColors
{
    public static readonly Color Red = new(1f, 0f, 0f, 1f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color White = new(1f, 1f, 1f, 1f);
}
