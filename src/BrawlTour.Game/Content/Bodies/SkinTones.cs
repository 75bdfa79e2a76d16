/*
 * Keeps named skin colours in one place, parsed once when the class initialises. Looks also use
 * them as ShoesColor for bare feet, so retuning a tone recolours both together.
 */
using BrawlTour.Engine;

namespace BrawlTour.Game.Content.Bodies;

/// <summary>The skin colours the bodies are drawn from.</summary>
public static class SkinTones
{
    public static readonly Color Pale = Color.FromHex("#f3cfae");
    public static readonly Color Light = Color.FromHex("#e8b48c");
    public static readonly Color Tan = Color.FromHex("#d19a6e");
    public static readonly Color Olive = Color.FromHex("#b98255");
    public static readonly Color Brown = Color.FromHex("#8d5a3b");
    public static readonly Color Dark = Color.FromHex("#5e3a26");
}
