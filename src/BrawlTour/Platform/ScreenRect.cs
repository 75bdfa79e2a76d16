namespace BrawlTour.Platform;

/// <summary>A screen's rectangle on the desktop, in pixels.</summary>
public readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public bool Holds(int x, int y) => x >= X && x < X + Width && y >= Y && y < Y + Height;
}
