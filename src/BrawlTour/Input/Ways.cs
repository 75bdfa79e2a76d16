namespace BrawlTour.Input;

/// <summary>The ways the menus' keys point, as flags: a step may press more than one.</summary>
[Flags]
internal enum Ways
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 4,
    Right = 8,
}
