namespace BrawlTour.Game.Presentation;

public static partial class VibrationController
{
    /// <summary>The class-wide gate: while false, vibrating does nothing. Loading the record sets it.</summary>
    public static bool CanVibration { get; set; } = true;
}
