namespace BrawlTour.Engine.Ui;

/// <summary>Where an arrow key or the d-pad moves the interface's focus.</summary>
public enum MoveDirection
{
    Up,
    Down,
    Left,
    Right,
}
