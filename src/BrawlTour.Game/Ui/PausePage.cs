namespace BrawlTour.Game.Ui;

/// <summary>The pages of the pause overlay.</summary>
public enum PausePage
{
    Main,
    Settings,
    Controls,
}
